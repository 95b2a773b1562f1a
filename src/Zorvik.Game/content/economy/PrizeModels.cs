/*
 * Assembles the mystery box, its prizes, a glow and a burst as templates made of simple solids and
 * particle systems. Prizes calls Prize five times, and Prize runs one shape method on a raised
 * child, then attaches an ItemBonusInformation carrying the index and the amount range. That index
 * ties three things together: the position in the Prizes list, the entry in amounts and the item
 * code. Reordering one of them means reordering the others.
 */
using System.Numerics;
using Zorvik.Engine;
using Zorvik.Engine.Core;
using Zorvik.Engine.Effects;
using Zorvik.Engine.Rendering;
using Zorvik.Game.content.figures;
using Zorvik.Game.economy.box;
using static Zorvik.Game.content.figures.Parts;

namespace Zorvik.Game.content.economy;

/// <summary>
/// The mystery box and its five prizes as low-poly showpieces: the purple box with its gold ribbon, a pile
/// of coins, a key, a hoverboard, a head-start rocket and a score-booster star, each with its amount range;
/// the glow behind them and the burst of a box that opens.
/// </summary>
internal static class PrizeModels
{
    /// <summary>The amounts, lowest and highest, of coins, keys, hoverboards, head starts and score boosters.</summary>
    public static readonly IReadOnlyList<Vector2> amounts =
    [
        new(100f, 1000f),
        new(1f, 3f),
        new(1f, 3f),
        new(1f, 3f),
        new(1f, 2f),
    ];

    /// <summary>
    /// The shapes are written Parts.Box here because this class has a Box method of its own, which
    /// hides the statically imported one.
    /// </summary>
    public static GameObject Box(World world)
    {
        var box = world.CreateTemplate("MysteryBox");
        var purple = Palette.Of(Palette.Hex("#8E44AD"));
        var gold = Palette.Glow(Palette.Hex("#FFD54F"));
        Parts.Box(box, "Body", new Vector3(0f, 0.45f, 0f), new Vector3(0.9f, 0.8f, 0.9f), purple);
        Parts.Box(box, "Lid", new Vector3(0f, 0.9f, 0f), new Vector3(1f, 0.18f, 1f), Palette.Of(Palette.Hex("#6C3483")));
        // Each ribbon is 0.94 across against the body's 0.9, so it stands 0.02 proud of two
        // opposite faces; level with them it would flicker or vanish. The second ribbon does the
        // same for the other two faces.
        Parts.Box(box, "RibbonX", new Vector3(0f, 0.5f, 0f), new Vector3(0.16f, 0.94f, 0.94f), gold);
        Parts.Box(box, "RibbonZ", new Vector3(0f, 0.5f, 0f), new Vector3(0.94f, 0.94f, 0.16f), gold);
        Ball(box, "Knot", new Vector3(0f, 1.04f, 0f), new Vector3(0.26f, 0.2f, 0.26f), gold);
        box.AddComponent<Spin>();
        return box;
    }

    /// <summary>
    /// With 14 particles a second living 1.1 seconds on average, about 15 glow at a time.
    /// </summary>
    public static GameObject Aura(World world)
    {
        var aura = world.CreateTemplate("Aura");
        var glow = aura.AddComponent<ParticleSystem>();
        glow.Looping = true;
        glow.EmissionRate = 14f;
        glow.Lifetime = new Vector2(0.8f, 1.4f);
        glow.Speed = new Vector2(0.3f, 0.8f);
        glow.Size = new Vector2(0.25f, 0.5f);
        glow.ShapeRadius = 0.8f;
        glow.StartColor = Palette.Hex("#FFE082");
        // The same colour at zero alpha, so particles fade out without changing hue.
        glow.EndColor = Palette.Hex("#FFE082").WithAlpha(0f);
        glow.Additive = true;
        return aura;
    }

    public static GameObject Burst(World world)
    {
        var burst = world.CreateTemplate("Burst");
        var sparks = burst.AddComponent<ParticleSystem>();
        sparks.Burst = 40;
        // No steady stream: the sparks come from the burst of 40 alone.
        sparks.EmissionRate = 0f;
        sparks.Duration = 0.6f;
        sparks.Lifetime = new Vector2(0.4f, 0.9f);
        sparks.Speed = new Vector2(2f, 4f);
        sparks.Spread = 1f;
        sparks.StartColor = Palette.Hex("#FFFFFF");
        sparks.EndColor = Palette.Hex("#FFD54F").WithAlpha(0f);
        sparks.Additive = true;
        return burst;
    }

    /// <summary>The five prizes in the order of the box's draws.</summary>
    public static List<GameObject> Prizes(World world) =>
    [
        Prize(world, "PrizeCoins", 0, Coins),
        Prize(world, "PrizeKeys", 1, Key),
        Prize(world, "PrizeHoverboards", 2, Board),
        Prize(world, "PrizeHeadStarts", 3, Rocket),
        Prize(world, "PrizeScoreBoosters", 4, Star),
    ];

    /// <summary>
    /// The shape is built on a child raised by 0.5, so shape methods can work around their own
    /// centre while the prize's root stays at its base. The spin is on that child too, which leaves
    /// the root unturned.
    /// </summary>
    private static GameObject Prize(World world, string name, int index, Action<GameObject> shape)
    {
        var prize = world.CreateTemplate(name);
        var model = prize.CreateChild("Model");
        model.Transform.LocalPosition = new Vector3(0f, 0.5f, 0f);
        shape(model);
        model.AddComponent<Spin>();
        var info = prize.AddComponent<ItemBonusInformation>();
        info.codeItem = index;
        info.indexInfo = index;
        // Throws if the index has no entry in amounts, so a sixth prize needs a range first.
        info.valueItem = amounts[index];
        return prize;
    }

    private static void Coins(GameObject at)
    {
        var gold = Palette.Of(Palette.Hex("#FFC93C"));
        // Coins 0.1 thick are stacked 0.13 apart and shifted left and right in turn: coin 0 lies
        // at x -0.06, y -0.3, coin 1 at x 0.06, y -0.17, and coin 4 at x -0.06, y 0.22.
        for (int i = 0; i < 5; i++)
            Rod(at, "Coin" + i, new Vector3((i % 2) * 0.12f - 0.06f, -0.3f + i * 0.13f, 0f), 0.7f, 0.1f, gold);
    }

    private static void Key(GameObject at)
    {
        var gold = Palette.Of(Palette.Hex("#FFD54F"));
        // Turned a quarter about x so the disc shows its round face to the front and reads as the
        // key's handle.
        Rod(at, "Bow", new Vector3(0f, 0.3f, 0f), 0.5f, 0.1f, gold, new Vector3(90f, 0f, 0f));
        Parts.Box(at, "Blade", new Vector3(0f, -0.15f, 0f), new Vector3(0.12f, 0.7f, 0.1f), gold);
        // Starts at x 0.02, inside the blade that reaches 0.06, so the two parts join without a
        // gap.
        Parts.Box(at, "Bit", new Vector3(0.12f, -0.4f, 0f), new Vector3(0.2f, 0.1f, 0.1f), gold);
    }

    private static void Board(GameObject at)
    {
        Parts.Box(at, "Deck", Vector3.Zero, new Vector3(0.5f, 0.08f, 1.3f), Palette.Of(Palette.Hex("#F2994A")), new Vector3(-30f, 0f, 0f));
        // The strip needs the deck's tilt of -30 degrees to stay parallel to it; lowered by 0.05,
        // it shows just beneath the deck.
        Parts.Box(at, "Strip", new Vector3(0f, -0.05f, 0f), new Vector3(0.3f, 0.03f, 1f), Palette.Glow(Palette.Hex("#56CCF2")), new Vector3(-30f, 0f, 0f));
    }

    private static void Rocket(GameObject at)
    {
        Rod(at, "Body", Vector3.Zero, 0.35f, 0.9f, Palette.Of(Palette.Hex("#EB5757")));
        Ball(at, "Nose", new Vector3(0f, 0.48f, 0f), new Vector3(0.35f, 0.35f, 0.35f), Palette.Of(Palette.Hex("#FFFFFF")));
        // The body ends at y -0.45 and the flame's centre is at -0.55, so the flame's upper part
        // is sunk in the body and no gap shows.
        Ball(at, "Flame", new Vector3(0f, -0.55f, 0f), new Vector3(0.25f, 0.3f, 0.25f), Palette.Glow(Palette.Hex("#FFB02E")));
    }

    /// <summary>
    /// Five bars through one centre, 36 degrees apart. Each reaches out on both sides, so the
    /// angles 0 to 144 give ten evenly spaced points.
    /// </summary>
    private static void Star(GameObject at)
    {
        var green = Palette.Glow(Palette.Hex("#27AE60"));
        for (int i = 0; i < 5; i++)
            Parts.Box(at, "Ray" + i, Vector3.Zero, new Vector3(0.16f, 0.9f, 0.12f), green, new Vector3(0f, 0f, i * 36f));
        // Deeper than the rays, 0.2 against 0.12, so it stands out in front and behind.
        Ball(at, "Core", Vector3.Zero, new Vector3(0.35f, 0.35f, 0.2f), Palette.Of(Palette.Hex("#FFFFFF")));
    }
}
