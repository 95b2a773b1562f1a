using System.Numerics;
using Zorvik.Engine.Core;
using Zorvik.Engine.Rendering;
using Zorvik.Engine.UI;
using Zorvik.Game.content.economy;
using Zorvik.Game.content.figures;
using Zorvik.Game.content.powerups;
using Zorvik.Game.economy.shop;
using Zorvik.Game.hero;
using Zorvik.Game.lang;
using Zorvik.Game.state;

namespace Zorvik.Game.powerups;

/// <summary>
/// One row per pick-up with an effect of its own (every kind the track hands out but the coin and the key):
/// what the rest of the game needs to know about it, in one place.
/// <para><paramref name="name"/> names its objects (the shop's upgrade row is "RowUpgrade" and the name);
/// <paramref name="title"/> is its language row, null where the player never reads its name.</para>
/// <para>Its flag is <see cref="isOn"/>, kept by <see cref="Modules.SetPowerUp"/> and cleared with every
/// other by <see cref="Modules.AllPowerUpsOff"/>. A timed one has <paramref name="baseTime"/> (the seconds it
/// lasts at upgrade level 0), a countdown panel showing the icon at <paramref name="panelSlot"/> of
/// <c>Modules.listIconItem</c>, and <paramref name="end"/>, what that panel's close does (null: it ends on its
/// own, as the flights do). Its shop upgrade, if any, is <see cref="upgrade"/>.</para>
/// <para><paramref name="icon"/> is its flat picture (shop, panels, dialogs), <paramref name="model"/> builds its
/// floating token on the track (null: it stands on the track in its own shape) and <paramref name="colour"/>
/// is the colour the player learns to look for.</para>
/// </summary>
public sealed record PowerUpKind(
    TypeItems item,
    string name,
    IReadOnlyList<string>? title,
    Func<Vector2>? baseTime,
    int panelSlot,
    Action<HeroController?>? end,
    Func<Sprite>? icon,
    Action<GameObject>? model,
    Color colour)
{
    /// <summary>No countdown panel.</summary>
    public const int noPanel = -1;

    public static readonly IReadOnlyList<PowerUpKind> all =
    [
        new(TypeItems.hoverboard, "Hoverboard", AllLanguages.shopHoverboard, () => Modules.timeUseSkis, 0, EndHoverboard,
            () => ShopIcons.hoverboard, PickUpModels.Board, Palette.Hex("#4CC9F0")),
        new(TypeItems.sneaker, "Sneakers", AllLanguages.shopSneaker, () => Modules.timeUsePower, 1, hero => hero?.RemovePowerItem(),
            () => ShopIcons.sneaker, PickUpModels.Sneaker, Palette.Hex("#7BD389")),
        new(TypeItems.magnet, "Magnet", AllLanguages.shopCoinMagnet, () => Modules.timeUseMagnet, 2, hero => hero?.RemoveMagnetItem(true),
            () => ShopIcons.magnet, PickUpModels.Magnet, Palette.Hex("#E63946")),
        new(TypeItems.jetpack, "Jetpack", AllLanguages.shopJetpack, () => Modules.timeUseRocket, 3, null,
            () => ShopIcons.jetpack, PickUpModels.Jetpack, Palette.Hex("#9AA5B1")),
        new(TypeItems.xpoint, "Multiplier", AllLanguages.shop2xMultiplier, () => Modules.timeUseXPoint, 4, hero => hero?.RemoveXPointItem(),
            () => ShopIcons.multiplier, PickUpModels.Multiplier, Palette.Hex("#B5179E")),
        new(TypeItems.hoverbike, "Hoverbike", AllLanguages.shopHoverbike, () => Modules.timeUseCable, 5, null,
            () => ShopIcons.hoverbike, PickUpModels.Hoverbike, Palette.Hex("#DDE3EE")),
        new(TypeItems.trampoline, "Trampoline", null, null, noPanel, null,
            null, null, Palette.Hex("#4361EE")),
        new(TypeItems.roadBonus, "RoadBonus", null, null, noPanel, null,
            null, null, Palette.Hex("#DDE3EE")),
        new(TypeItems.scoreBooster, "ScoreBooster", AllLanguages.shopScoreBooster, null, noPanel, null,
            () => ShopIcons.scoreBooster, PickUpModels.Star, Palette.Hex("#F77F00")),
        new(TypeItems.headStart, "HeadStart", AllLanguages.shopHeadStart, null, noPanel, null,
            () => ShopIcons.headStart, PickUpModels.Rocket, Palette.Hex("#FCBF49")),
        new(TypeItems.mysteryBox, "ChestBox", AllLanguages.shopChestBox, null, noPanel, null,
            () => ShopIcons.mysteryBox, PickUpModels.Box, Palette.Hex("#8E44AD")),
    ];

    private static readonly Dictionary<TypeItems, PowerUpKind> byItem = all.ToDictionary(kind => kind.item);

    public static PowerUpKind? Of(TypeItems item) => byItem.GetValueOrDefault(item);

    /// <summary>The rows whose countdown panel shows on the HUD, by panel slot.</summary>
    public static IEnumerable<PowerUpKind> timed => all.Where(kind => kind.panelSlot != noPanel).OrderBy(kind => kind.panelSlot);

    public bool isOn => Modules.IsPowerUpOn(item);

    /// <summary>The shop row that lengthens it, if it has one.</summary>
    public UpgradeKind? upgrade
    {
        get
        {
            // A loop, not a query: its predicate and enumerator were new objects at every pick-up of a power-up.
            var rows = UpgradeKind.all;
            for (int i = 0; i < rows.Count; i++)
            {
                if (rows[i].powerUp == item) return rows[i];
            }
            return null;
        }
    }

    /// <summary>The seconds it lasts now: its base range with <see cref="Modules.timeAddPerLevel"/> added to
    /// both ends for every upgrade level bought. Untimed rows have none.</summary>
    public Vector2 duration
    {
        get
        {
            if (baseTime is null) return Vector2.Zero;
            float more = Modules.timeAddPerLevel * (upgrade?.level() ?? 0);
            Vector2 range = baseTime();
            return new Vector2(range.X + more, range.Y + more);
        }
    }

    /// <summary>The board's countdown is its protection: when it closes the board stays, its glow goes.</summary>
    private static void EndHoverboard(HeroController? hero)
    {
        Modules.useSkis = false;
        if (hero && hero.boardEff) hero.boardEff.SetActive(false);
    }
}
