using Zorvik.Game.lang;
using Zorvik.Game.powerups;
using Zorvik.Game.state;

namespace Zorvik.Game.economy.shop;

/// <summary>
/// The six power-ups whose level the shop raises, by their upgrade code 0..5: the level field and its save
/// operation; the row's name, title and icon are the power-up's (<see cref="PowerUpKind"/>). Each level bought
/// lengthens the power-up (<see cref="PowerUpKind.duration"/>).
/// </summary>
public sealed record UpgradeKind(int codeItem, TypeItems powerUp, Func<int> level, Action<int> setLevel, Action save)
{
    /// <summary>The dearest level; a level-10 row still shows it.</summary>
    public const float maxCost = 256000f;

    public static readonly IReadOnlyList<UpgradeKind> all =
    [
        new(0, TypeItems.jetpack, () => Modules.levelUpgradeRocket, v => Modules.levelUpgradeRocket = v, Modules.SaveLevelRocket),
        new(1, TypeItems.sneaker, () => Modules.levelUpgradePower, v => Modules.levelUpgradePower = v, Modules.SaveLevelPower),
        new(2, TypeItems.magnet, () => Modules.levelUpgradeMagnet, v => Modules.levelUpgradeMagnet = v, Modules.SaveLevelMagnet),
        new(3, TypeItems.xpoint, () => Modules.levelUpgradeXPoint, v => Modules.levelUpgradeXPoint = v, Modules.SaveLevelXPoint),
        new(4, TypeItems.hoverbike, () => Modules.levelUpgradeCable, v => Modules.levelUpgradeCable = v, Modules.SaveLevelCable),
        new(5, TypeItems.hoverboard, () => Modules.levelUpgradeSkis, v => Modules.levelUpgradeSkis = v, Modules.SaveLevelSkis),
    ];

    public static UpgradeKind? Of(int codeItem) => codeItem >= 0 && codeItem < all.Count ? all[codeItem] : null;

    /// <summary>The power-up's row: every upgraded power-up has one.</summary>
    public PowerUpKind kind => PowerUpKind.Of(powerUp) ?? throw new InvalidOperationException($"{powerUp} has no power-up row");

    public IReadOnlyList<string> title => kind.title ?? throw new InvalidOperationException($"{powerUp} has no title");

    /// <summary>The note under the row: the upgrade line and the power-up's name.</summary>
    public string note => Words.Of(AllLanguages.shopDetailUpgrades) + " " + Words.Of(title);

    /// <summary>The price of the next level at <paramref name="level"/>: 250 x 2^(level+1), at most <see cref="maxCost"/>.</summary>
    public static float PriceAt(int level) => MathF.Min(250f * MathF.Pow(2f, level + 1), maxCost);
}
