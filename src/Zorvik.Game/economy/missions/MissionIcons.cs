using System.Numerics;
using Zorvik.Engine.Core;
using Zorvik.Engine.Rendering;
using Zorvik.Engine.UI;
using Zorvik.Game.content.ui;
using Zorvik.Game.lang;
using Zorvik.Game.powerups;
using Zorvik.Game.settings;
using Zorvik.Game.state;

namespace Zorvik.Game.economy.missions;

/// <summary>
/// The icons and names of what missions ask for and pay: each pick-up's own picture (the coin, the key, a
/// power-up's icon from its row) and its name in the language tables, so the dialog and the run line say
/// what to collect. A kind with no picture of its own shows a disc in its track colour with a lighter rim; the
/// disc is told from the others by its colour alone, so it is repainted in the colour-blind-safe colour of its
/// kind when the player chooses that scheme (<see cref="Recolour"/>), as the track's rings are.
/// </summary>
public static class MissionIcons
{
    private const int side = 64;

    private static readonly Color neutral = Color.FromBytes(0xDD, 0xE3, 0xEE);

    // One disc per kind for the whole program, so a scheme change repaints the pictures the pages already show.
    private static readonly Dictionary<TypeItems, Sprite> discs = [];

    private static readonly Dictionary<RewardKind, TypeItems> rewardLooks = new()
    {
        [RewardKind.coin] = TypeItems.coin,
        [RewardKind.key] = TypeItems.key,
        [RewardKind.hoverboard] = TypeItems.hoverboard,
        [RewardKind.headStart] = TypeItems.headStart,
        [RewardKind.scoreBooster] = TypeItems.scoreBooster,
    };

    /// <summary>One entry per pick-up kind, in the kinds' order: what <c>Modules.listMissions</c> holds.</summary>
    public static List<ListMissionsClass> Requirements() =>
        Enum.GetValues<TypeItems>().Select(kind => new ListMissionsClass(IconOf(kind), null, TitleOf(kind))).ToList();

    /// <summary>One icon per reward kind, in the kinds' order: what <c>Modules.listIconBonus</c> holds.</summary>
    public static List<Sprite> Rewards() =>
        Enum.GetValues<RewardKind>().Select(kind => IconOf(rewardLooks[kind])).ToList();

    /// <summary>The name a mission gives the pick-up it asks for; null for a kind the player never reads a name of.</summary>
    public static IReadOnlyList<string>? TitleOf(TypeItems kind) => kind switch
    {
        TypeItems.coin => AllLanguages.itemCoins,
        TypeItems.key => AllLanguages.itemKeys,
        // No shop row names these two, but a mission may ask for them.
        TypeItems.trampoline => AllLanguages.itemSpringboards,
        TypeItems.roadBonus => AllLanguages.itemBonusRoads,
        _ => PowerUpKind.Of(kind)?.title,
    };

    private static Sprite IconOf(TypeItems kind) => kind switch
    {
        TypeItems.coin => Icons.coin,
        TypeItems.key => Icons.key,
        _ => PowerUpKind.Of(kind)?.icon?.Invoke() ?? DiscOf(kind),
    };

    /// <summary>A white arrow pointing right, from what is asked to what it pays.</summary>
    public static Sprite Arrow()
    {
        var texture = new Texture(side, side) { Name = "MissionArrow" };
        for (int y = 0; y < side; y++)
        {
            for (int x = 0; x < side; x++)
            {
                float u = (x + 0.5f) / side, v = Math.Abs((y + 0.5f) / side - 0.5f);
                bool shaft = u < 0.55f && v < 0.1f && u > 0.1f;
                bool head = u >= 0.5f && v < (0.92f - u) * 0.95f;
                texture.SetPixel(x, y, shaft || head ? Color.White : Color.Clear);
            }
        }
        return Sprite.Create(texture);
    }

    /// <summary>Paints every disc in the colour <paramref name="scheme"/> gives its kind.</summary>
    public static void Recolour(ColourScheme scheme)
    {
        foreach (var (kind, disc) in discs) Paint(disc.Texture, ColourOf(kind, scheme));
    }

    private static Color ColourOf(TypeItems kind, ColourScheme scheme) =>
        scheme.powerUps.TryGetValue(kind, out var colour) ? colour : PowerUpKind.Of(kind)?.colour ?? neutral;

    private static Sprite DiscOf(TypeItems kind)
    {
        if (discs.TryGetValue(kind, out var disc)) return disc;
        var texture = new Texture(side, side) { Name = "MissionIcon" };
        Paint(texture, ColourOf(kind, ColourScheme.Current));
        return discs[kind] = Sprite.Create(texture);
    }

    private static void Paint(Texture texture, Color colour)
    {
        var centre = new Vector2(side / 2f);
        float radius = side / 2f - 1f;
        Color rim = Color.Lerp(colour, Color.White, 0.45f);
        for (int y = 0; y < side; y++)
        {
            for (int x = 0; x < side; x++)
            {
                float distance = Vector2.Distance(new Vector2(x + 0.5f, y + 0.5f), centre);
                float alpha = Math.Clamp(radius - distance + 0.5f, 0f, 1f);
                Color fill = distance > radius - 6f ? rim : colour;
                texture.SetPixel(x, y, fill.WithAlpha(alpha));
            }
        }
        texture.MarkChanged();
    }
}
