using Zorvik.Game.economy;
using Zorvik.Game.lang;

namespace Zorvik.Game.online.panels;

/// <summary>
/// What the online panels tell the player for a moment (a quick message, the room box's wait), in the chosen
/// language. Captions that stay on a panel show their rows through <see cref="content.ui.LocalizedLabel"/>
/// instead, so they follow a language change.
/// </summary>
public static class OnlineTexts
{
    /// <summary>The loading caption's text: the row's word with the dots of a wait.</summary>
    public static string Loading(string word) => word + "...";

    public static string waitMoment => Words.Of(AllLanguages.menuWaitMoment);
    public static string offline => Words.Of(AllLanguages.onlineOffline);
    public static string kicked => Words.Of(AllLanguages.onlineKicked);
    public static string roomClosed => Words.Of(AllLanguages.onlineRoomClosed);
    public static string disconnected => Words.Of(AllLanguages.onlineDisconnected);

    /// <summary>What a refusal of the room service tells the player; an unknown one names its code.</summary>
    public static string Refusal(string code) => code switch
    {
        "roomFull" => Words.Of(AllLanguages.onlineRoomFull),
        "roomNotFound" => Words.Of(AllLanguages.onlineRoomNotFound),
        "roomTaken" => Words.Of(AllLanguages.onlineRoomTaken),
        "nameTaken" => Words.Of(AllLanguages.onlineNameTaken),
        "badName" => Words.Of(AllLanguages.onlineBadName),
        "noOpponent" => Words.Of(AllLanguages.onlineNoOpponent),
        _ => Words.Of(AllLanguages.onlineRefused).Replace("?", code, StringComparison.Ordinal),
    };
}
