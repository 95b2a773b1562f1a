using Zorvik.Game.state;

namespace Zorvik.Game.economy.box;

/// <summary>
/// The five prizes of a mystery box, in the order of the page's prize list, with the share of the draws
/// 0..99 each takes (40 : 20 : 15 : 15 : 10), the stock it raises, its cap and the mark before its name.
/// </summary>
public sealed record PrizeKind(int lastDraw, Func<int> stock, Action<int> setStock, int cap, Action save, string amountMark)
{
    public static readonly IReadOnlyList<PrizeKind> all =
    [
        new(39, () => Modules.totalCoin, v => Modules.totalCoin = v, int.MaxValue, Modules.SaveCoin, ""),
        new(59, () => Modules.totalKey, v => Modules.totalKey = v, int.MaxValue, Modules.SaveKey, ""),
        new(74, () => Modules.totalSkis, v => Modules.totalSkis = v, Modules.maxHoverboard, Modules.SaveSkis, "x"),
        new(89, () => Modules.totalHeadStart, v => Modules.totalHeadStart = v, Modules.maxHeadstart, Modules.SaveHeadStart, "x"),
        new(99, () => Modules.totalScoreBooster, v => Modules.totalScoreBooster = v, Modules.maxScorebooster, Modules.SaveScoreBooster, "x"),
    ];

    public const int coins = 0;

    /// <summary>The position of the prize a draw 0..99 gives.</summary>
    public static int IndexOfDraw(int draw)
    {
        for (int i = 0; i < all.Count; i++)
        {
            if (draw <= all[i].lastDraw) return i;
        }
        return all.Count - 1;
    }

    /// <summary>A coin prize: at least 100, rounded to the nearest hundred (halves to even hundreds).</summary>
    public static int RoundCoins(int amount) =>
        (int)Math.Round(Math.Max(amount, 100) / 100.0, MidpointRounding.ToEven) * 100;

    /// <summary>Adds <paramref name="amount"/> to the stock, no higher than the cap, and stores it.</summary>
    public void Grant(int amount)
    {
        long raised = (long)stock() + amount;
        setStock((int)Math.Min(raised, cap));
        save();
    }
}
