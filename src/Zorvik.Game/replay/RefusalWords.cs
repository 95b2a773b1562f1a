using Zorvik.Contract.Replays;
using Zorvik.Game.economy;
using Zorvik.Game.lang;

namespace Zorvik.Game.replay;

/// <summary>Why a replay is refused, as the player reads it: in their language, without the build numbers and
/// file details the refusal's own message gives the log.</summary>
public static class RefusalWords
{
    public static string Of(ReplayRefusedException refused) => Words.Of(refused.Reason switch
    {
        ReplayRefusal.notReplay => AllLanguages.replayRefusedNotReplay,
        ReplayRefusal.otherVersion => AllLanguages.replayRefusedVersion,
        ReplayRefusal.unreadable => AllLanguages.replayRefusedUnreadable,
        _ => AllLanguages.replayRefusedDamaged,
    });

    /// <summary>For a file that could not even be opened.</summary>
    public static string Unreadable => Words.Of(AllLanguages.replayRefusedUnreadable);
}
