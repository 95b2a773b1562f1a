using System.Text.Json;
using Zorvik.Game.state;

namespace Zorvik.Game.online.sharing;

/// <summary>
/// Where shares and ratings go, from the "sharing" entry of the profile's settings file (every part optional):
/// <code>
/// { "sharing": { "dialog": "https://share.example/dialog/feed", "appId": "...", "returnAddress": "https://...",
///                "storePrefix": "https://...", "storeLink": "?index=0", "picture": "https://..." } }
/// </code>
/// They fill <c>Modules.linkShareDialog</c>, <c>idShareApp</c>, <c>linkShareReturn</c>, <c>linkChange</c>,
/// <c>linkStoreGame</c> and <c>linkIconGame</c>. A part that is missing or not a text keeps its default; a
/// file that cannot be read keeps them all. Without a dialog a share goes to the clipboard only, and without
/// a store prefix that makes the store link a web address there is nothing to rate.
/// </summary>
public static class ShareSettings
{
    public const string settingName = "sharing";

    public static void Apply(string settingsFile)
    {
        JsonElement? sharing = Read(settingsFile);
        if (sharing is not { } entry)
            return;
        Modules.linkShareDialog = Text(entry, "dialog") ?? Modules.linkShareDialog;
        Modules.idShareApp = Text(entry, "appId") ?? Modules.idShareApp;
        Modules.linkShareReturn = Text(entry, "returnAddress") ?? Modules.linkShareReturn;
        Modules.linkChange = Text(entry, "storePrefix") ?? Modules.linkChange;
        Modules.linkStoreGame = Text(entry, "storeLink") ?? Modules.linkStoreGame;
        Modules.linkIconGame = Text(entry, "picture") ?? Modules.linkIconGame;
    }

    private static string? Text(JsonElement entry, string name) =>
        entry.TryGetProperty(name, out JsonElement value) && value.ValueKind == JsonValueKind.String ? value.GetString() : null;

    private static JsonElement? Read(string settingsFile) =>
        SettingsEntry.Read(settingsFile, settingName, "the sharing settings", "shares keep their defaults") is { ValueKind: JsonValueKind.Object } entry
            ? entry
            : null;
}
