namespace Zorvik.Game.online.race;

/// <summary>
/// The coin bonuses for 3, 10 and 30 races won. A win counts up to 100 wins; reaching a milestone pays it
/// and every milestone skipped below it (1000 + 5000 + 10000 = 16000 for a first reward at 30).
/// </summary>
public readonly record struct WinMilestone(int totalWin, int bonusWin, int bonusCoins, int milestoneWins)
{
    public const int maxCountedWins = 100;

    private static readonly (int wins, int level, int coins)[] milestones = [(3, 1, 1000), (10, 2, 5000), (30, 3, 10000)];

    /// <summary>One more race won from <paramref name="totalWin"/> wins with milestone level
    /// <paramref name="bonusWin"/> rewarded: the new counts, the coins due and the milestone reached (0 for none).</summary>
    public static WinMilestone AfterWin(int totalWin, int bonusWin)
    {
        if (totalWin > maxCountedWins - 1)
            return new WinMilestone(totalWin, bonusWin, 0, 0);
        totalWin++;
        for (int m = milestones.Length - 1; m >= 0; m--)
        {
            if (totalWin < milestones[m].wins)
                continue;
            if (bonusWin >= milestones[m].level)
                return new WinMilestone(totalWin, bonusWin, 0, 0);
            int coins = 0;
            for (int k = bonusWin; k <= m; k++)
                coins += milestones[k].coins;
            return new WinMilestone(totalWin, milestones[m].level, coins, milestones[m].wins);
        }
        return new WinMilestone(totalWin, bonusWin, 0, 0);
    }
}
