using Zorvik.Game.lang;
using Zorvik.Game.state;

namespace Zorvik.Game.economy.shop;

/// <summary>
/// The goods of the buy-items tab by their item code: coins (0) and keys (1) only show a total, the
/// hoverboard (2), head start (4) and score booster (5) are stocked up to a cap, and the mystery box (3)
/// is opened at once.
/// </summary>
public sealed record GoodKind(int codeItem, Func<int>? stock, Action<int>? setStock, int cap, Action? save)
{
    public const int coins = 0, keys = 1, hoverboard = 2, mysteryBox = 3, headStart = 4, scoreBooster = 5;

    public static readonly IReadOnlyList<GoodKind> all =
    [
        new(coins, () => Modules.totalCoin, null, int.MaxValue, null),
        new(keys, () => Modules.totalKey, null, int.MaxValue, null),
        new(hoverboard, () => Modules.totalSkis, v => Modules.totalSkis = v, Modules.maxHoverboard, Modules.SaveSkis),
        new(mysteryBox, null, null, int.MaxValue, null),
        new(headStart, () => Modules.totalHeadStart, v => Modules.totalHeadStart = v, Modules.maxHeadstart, Modules.SaveHeadStart),
        new(scoreBooster, () => Modules.totalScoreBooster, v => Modules.totalScoreBooster = v, Modules.maxScorebooster, Modules.SaveScoreBooster),
    ];

    public static GoodKind? Of(int codeItem) => codeItem >= 0 && codeItem < all.Count ? all[codeItem] : null;

    /// <summary>The row's stock line: the total and the count, or for the box that it is opened at once.</summary>
    public string stockLine => stock is null
        ? Words.Of(AllLanguages.shopUseRight)
        : Words.Of(AllLanguages.shopTotal) + " " + Words.Number(stock());

    /// <summary>A good the player's stock holds (not the display-only coins and keys, not the box).</summary>
    public bool isStocked => setStock is not null;
}
