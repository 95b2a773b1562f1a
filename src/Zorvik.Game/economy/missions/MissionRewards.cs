/*
 * Turns a reward kind into an increase of one total in Modules, worked out by Add and saved by
 * that total's own method; MissionProgress and ChallengeLetters call it on completion, before they
 * clear the accepted record.
 */
using Zorvik.Game.state;

namespace Zorvik.Game.economy.missions;

/// <summary>Pays a mission's or a challenge's reward into the player's totals and stores the total at once,
/// within the caps the shop also keeps.</summary>
public static class MissionRewards
{
    /// <summary>
    /// Keeps no memory of earlier payments, so callers set their done flag first; a kind without a
    /// case changes nothing.
    /// </summary>
    public static void Pay(RewardKind kind, int amount)
    {
        switch (kind)
        {
            case RewardKind.coin:
                Modules.totalCoin = Add(Modules.totalCoin, amount, int.MaxValue);
                Modules.SaveCoin();
                break;
            case RewardKind.key:
                Modules.totalKey = Add(Modules.totalKey, amount, int.MaxValue);
                Modules.SaveKey();
                break;
            case RewardKind.hoverboard:
                Modules.totalSkis = Add(Modules.totalSkis, amount, Modules.maxHoverboard);
                Modules.SaveSkis();
                break;
            case RewardKind.headStart:
                Modules.totalHeadStart = Add(Modules.totalHeadStart, amount, Modules.maxHeadstart);
                Modules.SaveHeadStart();
                break;
            case RewardKind.scoreBooster:
                Modules.totalScoreBooster = Add(Modules.totalScoreBooster, amount, Modules.maxScorebooster);
                Modules.SaveScoreBooster();
                break;
        }
    }

    /// <summary>
    /// Sums as long so a large reward stops at the cap instead of wrapping. A total already above
    /// the cap is kept: with cap 10, 8 + 5 gives 10, but 12 + 5 stays 12.
    /// </summary>
    private static int Add(int total, int amount, int cap) => (int)Math.Min((long)total + amount, Math.Max(total, cap));
}
