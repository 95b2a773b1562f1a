using System.Text.Json;
using Zorvik.Contract.Forms;
using Zorvik.Engine.Diagnostics;
using Zorvik.Engine.Web;
using Zorvik.Game.state;

namespace Zorvik.Game.online;

/// <summary>
/// Where the leaderboard and the room service live. One base address gives all of them: the five form
/// endpoints under their standard paths and the room service's WebSocket. The base comes from the command
/// line (<c>--server BASE</c>) or, without it, from the "server" entry of the profile's settings file:
/// <code>{ "server": "http://127.0.0.1:5080" }</code>
/// With neither, every link stays empty and each request fails at once, as an unreachable server would.
/// </summary>
public static class ServerAddresses
{
    /// <summary>The settings entry that holds the base address.</summary>
    public const string settingName = "server";

    /// <summary>
    /// Sets <c>Modules.linkPost</c>, <c>linkGetCountry</c>, <c>linkGetDataMultiplayer</c>,
    /// <c>linkGetMissions</c>, <c>linkGetChallenge</c>, <c>linkIdentity</c>, the board and replay links and <c>linkRoomService</c> from
    /// <paramref name="baseUrl"/>, or from the settings file when it is null. Returns the base in use, or
    /// null when the game plays offline (the links are then empty; <c>linkGet</c> is never set).
    /// </summary>
    public static Uri? Apply(string? baseUrl, string? settingsFile)
    {
        string? chosen = baseUrl ?? ReadSetting(settingsFile);
        if (chosen is null)
        {
            SetLinks(null);
            return null;
        }
        if (!HttpAddress.TryParse(chosen, out Uri address) || address.Query.Length > 0 || address.Fragment.Length > 0)
        {
            Log.Warn($"The server address \"{chosen}\" is not a plain http or https address; the game plays offline");
            SetLinks(null);
            return null;
        }
        SetLinks(address);
        return address;
    }

    private static void SetLinks(Uri? address)
    {
        if (address is null)
        {
            Modules.linkPost = Modules.linkIdentity = Modules.linkGetCountry = Modules.linkGetDataMultiplayer = "";
            Modules.linkWorld = Modules.linkDaily = Modules.linkAround = Modules.linkReplay = "";
            Modules.linkGetMissions = Modules.linkGetChallenge = Modules.linkRoomService = "";
            return;
        }
        string root = address.GetLeftPart(UriPartial.Path).TrimEnd('/');
        Modules.linkPost = root + WirePath.Post;
        Modules.linkIdentity = root + WirePath.Identity;
        Modules.linkWorld = root + WirePath.World;
        Modules.linkDaily = root + WirePath.Daily;
        Modules.linkAround = root + WirePath.Around;
        Modules.linkReplay = root + WirePath.Replay;
        Modules.linkGetCountry = root + WirePath.Country;
        Modules.linkGetDataMultiplayer = root + WirePath.Multiplayer;
        Modules.linkGetMissions = root + WirePath.Missions;
        Modules.linkGetChallenge = root + WirePath.Challenge;
        string socketScheme = address.Scheme == Uri.UriSchemeHttps ? "wss" : "ws";
        Modules.linkRoomService = socketScheme + root[address.Scheme.Length..] + WirePath.Rooms;
    }

    private static string? ReadSetting(string? settingsFile)
    {
        if (settingsFile is null
            || SettingsEntry.Read(settingsFile, settingName, "the server address", "the game plays offline") is not { } entry)
            return null;
        if (entry.ValueKind == JsonValueKind.String)
            return entry.GetString();
        Log.Warn($"\"{settingName}\" in {settingsFile} is not a text; the game plays offline");
        return null;
    }
}
