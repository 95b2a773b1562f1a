using System.Numerics;
using Zorvik.Engine;
using Zorvik.Engine.Core;
using Zorvik.Game.content.figures;
using Zorvik.Game.content.heroes;
using Zorvik.Game.hero;
using Zorvik.Game.powerups;
using Zorvik.Game.state;
using static Zorvik.Game.content.figures.Parts;

namespace Zorvik.Game.content.powerups;

/// <summary>
/// The power-up models the hero wears: the sneakers over the shoes, the horseshoe magnet in the raised left
/// hand, the twin-tank jetpack on the back and the hoverbike under the feet. Every hero body shares the
/// skeleton, so each model hangs on the same bone of every body.
/// </summary>
internal static class WornItems
{
    /// <summary>Where a coin pulled by the magnet ends up, and how fast it gets there.</summary>
    public const float magnetRadius = 14f;
    public const float magnetPull = 0.9f;
    public const float magnetCatch = 0.6f;
    /// <summary>The sneakers only gather the coins the hero has just jumped over, close behind.</summary>
    public const float gatherRadius = 6f;

    private static readonly Vector3 shoeOffset = new(0f, -LegRig.shin + 0.1f, LegRig.toe);

    public static GameObject Shoe(World world, string name, string bone)
    {
        var shoe = world.CreateTemplate(name);
        var sole = Palette.Of(Palette.Hex("#FFFFFF"));
        var upper = Palette.Of(Palette.Hex("#2ECC71"));
        var spark = Palette.Glow(Palette.Hex("#B8FF5C"));
        Box(shoe, "Upper", new Vector3(0f, 0.03f, 0.02f), new Vector3(0.27f, 0.18f, 0.4f), upper);
        Box(shoe, "Sole", new Vector3(0f, -0.07f, 0.02f), new Vector3(0.29f, 0.07f, 0.44f), sole);
        Box(shoe, "Spring", new Vector3(0f, -0.13f, -0.08f), new Vector3(0.14f, 0.08f, 0.14f), spark);
        Box(shoe, "Wing", new Vector3(0f, 0.1f, -0.2f), new Vector3(0.04f, 0.14f, 0.16f), spark, new Vector3(-30f, 0f, 0f));
        Wear(shoe, bone, shoeOffset, Vector3.Zero);
        Magnet(shoe, TypeMagnet.sneaker, gatherRadius);
        return shoe;
    }

    public static GameObject Magnet(World world)
    {
        var magnet = world.CreateTemplate("Magnet");
        var red = Palette.Of(Palette.Hex("#E63946"));
        var tip = Palette.Glow(Palette.Hex("#E0E6EA"));
        Box(magnet, "Bow", new Vector3(0f, -0.2f, 0f), new Vector3(0.42f, 0.1f, 0.12f), red);
        Box(magnet, "ArmLeft", new Vector3(-0.16f, 0f, 0f), new Vector3(0.1f, 0.36f, 0.12f), red);
        Box(magnet, "ArmRight", new Vector3(0.16f, 0f, 0f), new Vector3(0.1f, 0.36f, 0.12f), red);
        Box(magnet, "TipLeft", new Vector3(-0.16f, 0.22f, 0f), new Vector3(0.11f, 0.09f, 0.13f), tip);
        Box(magnet, "TipRight", new Vector3(0.16f, 0.22f, 0f), new Vector3(0.11f, 0.09f, 0.13f), tip);
        // In the raised hand of the magnet pose, its poles to the track ahead.
        Wear(magnet, "ArmLeft", new Vector3(0f, -0.8f, 0f), new Vector3(180f, 0f, 0f));
        Magnet(magnet, TypeMagnet.magnet, magnetRadius);
        return magnet;
    }

    public static GameObject Jetpack(World world)
    {
        var pack = world.CreateTemplate("Rocket");
        var metal = Palette.Of(Palette.Hex("#9AA5B1"));
        var strap = Palette.Of(Palette.Hex("#2C3238"));
        var flame = Palette.Glow(Palette.Hex("#FF9F1C"));
        Box(pack, "Frame", new Vector3(0f, 0f, 0f), new Vector3(0.5f, 0.5f, 0.1f), strap);
        foreach (var (side, x) in new[] { ("Left", -0.15f), ("Right", 0.15f) })
        {
            Rod(pack, "Tank" + side, new Vector3(x, 0.02f, -0.12f), 0.2f, 0.62f, metal);
            Ball(pack, "Cap" + side, new Vector3(x, 0.34f, -0.12f), new Vector3(0.2f, 0.14f, 0.2f), metal);
            Rod(pack, "Flame" + side, new Vector3(x, -0.42f, -0.12f), 0.14f, 0.3f, flame);
        }
        Wear(pack, "Torso", new Vector3(0f, 0.34f, -0.22f), Vector3.Zero);
        return pack;
    }

    public static GameObject Hoverbike(World world)
    {
        var bike = world.CreateTemplate("Cable");
        var body = Palette.Of(Palette.Hex("#3A0CA3"));
        var trim = Palette.Of(Palette.Hex("#F1FAEE"));
        var glow = Palette.Glow(Palette.Hex("#4CC9F0"));
        Box(bike, "Hull", new Vector3(0f, 0.22f, 0.1f), new Vector3(0.7f, 0.26f, 1.9f), body);
        Box(bike, "Seat", new Vector3(0f, 0.4f, -0.25f), new Vector3(0.4f, 0.1f, 0.6f), trim);
        Box(bike, "Nose", new Vector3(0f, 0.34f, 0.95f), new Vector3(0.5f, 0.2f, 0.4f), body, new Vector3(-20f, 0f, 0f));
        Rod(bike, "Bars", new Vector3(0f, 0.9f, 0.62f), 0.06f, 0.8f, trim, new Vector3(0f, 0f, 90f));
        Rod(bike, "Stem", new Vector3(0f, 0.65f, 0.66f), 0.07f, 0.5f, trim, new Vector3(-20f, 0f, 0f));
        Box(bike, "Thruster", new Vector3(0f, 0.06f, 0.1f), new Vector3(0.5f, 0.06f, 1.5f), glow);
        Wear(bike, HeroFigure.boardBone, Vector3.Zero, Vector3.Zero);
        return bike;
    }

    /// <summary>The same place on every hero body.</summary>
    private static void Wear(GameObject model, string bone, Vector3 point, Vector3 angle)
    {
        var wearing = model.AddComponent<ItemAddHero>();
        foreach (var hero in HeroCatalogue.all)
            wearing.setupItem.Add(new SetupItemBody(hero.codeBody, bone, point, angle, Vector3.One));
    }

    public static void Magnet(GameObject carrier, TypeMagnet kind, float radius)
    {
        var magnet = carrier.AddComponent<MagnetController>();
        magnet.typeMagnet = kind;
        magnet.radiusMagnet = radius;
        magnet.speedMove = magnetPull;
        magnet.radiusEnd = magnetCatch;
    }
}
