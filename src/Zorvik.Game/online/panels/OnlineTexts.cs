using Zorvik.Game.lang;
using Zorvik.Game.state;

namespace Zorvik.Game.online.panels;

/// <summary>
/// The texts of the online panels. Captions the language tables hold come from there in the chosen
/// language; the few the tables do not hold yet (room and refusal texts) are English until they get rows.
/// </summary>
public static class OnlineTexts
{
    private static string Row(IReadOnlyList<string> row) => row[Math.Clamp(Modules.indexLanguage, 0, row.Count - 1)];

    public static string network => Row(AllLanguages.menuOnline);
    public static string ranking => Row(AllLanguages.topTopMultiplayer);
    public static string findOpponents => Row(AllLanguages.menuFindOpponents);
    public static string loading => Row(AllLanguages.topLoading);
    public static string waitMoment => Row(AllLanguages.menuWaitMoment);
    public static string start => Row(AllLanguages.menuPlay);
    public static string close => Row(AllLanguages.menuCancel);
    public static string noName => Row(AllLanguages.topNoName);

    public const string playerName = "PLAYER NAME";
    public const string roomName = "ROOM NAME";
    public const string createRoom = "CREATE ROOM";
    public const string joinRandom = "QUICK MATCH";
    public const string join = "JOIN";
    public const string kick = "KICK";
    public const string offline = "The race service cannot be reached";
    public const string leaderboardOffline = "The leaderboard cannot be reached";
    public const string kicked = "You were sent out of the room";
    public const string roomClosed = "The room was closed";
    public const string disconnected = "The connection to the race service was lost";

    /// <summary>What a refusal of the room service tells the player.</summary>
    public static string Refusal(string code) => code switch
    {
        "roomFull" => "This room is full",
        "roomNotFound" => "There is no room of that name",
        "roomTaken" => "That room name is taken",
        "nameTaken" => "Your opponent has the same name; choose another",
        "badName" => "That name cannot be used",
        "noOpponent" => "Nobody has joined yet",
        _ => "The race service refused (" + code + ")",
    };
}
