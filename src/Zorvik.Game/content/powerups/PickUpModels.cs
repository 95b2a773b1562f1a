using System.Numerics;
using Zorvik.Engine.Core;
using Zorvik.Game.content.figures;
using Zorvik.Game.powerups;
using Zorvik.Game.state;
using static Zorvik.Game.content.figures.Parts;

namespace Zorvik.Game.content.powerups;

/// <summary>
/// The floating power-ups as the hero sees them on the track and in the air: small, bright, readable at a
/// glance, each on a glowing ring. The trampoline and the road bonus are no floating tokens; they stand on
/// the track (<see cref="TrampolineStand"/>, <see cref="RoadBonusGate"/>).
/// </summary>
internal static class PickUpModels
{
    /// <summary>Each kind's ring, so a colour scheme can give the kinds rings of their own colours.</summary>
    private static readonly Dictionary<TypeItems, Zorvik.Engine.Rendering.Material> rings = [];

    private static Zorvik.Engine.Rendering.Material RingOf(TypeItems kind)
    {
        if (rings.TryGetValue(kind, out var ring)) return ring;
        // A material of its own, not the shared glow of its colour, since a scheme change recolours it.
        var colour = settings.ColourScheme.Current.PowerUpRing(kind);
        rings[kind] = ring = new Zorvik.Engine.Rendering.Material("PickUpRing", colour) { Emission = colour * 0.8f };
        return ring;
    }

    /// <summary>Each kind's halo, in its ring's colour.</summary>
    private static readonly Dictionary<TypeItems, Zorvik.Engine.Rendering.Material> halos = [];

    private const float haloAlpha = 0.55f;

    private static Zorvik.Engine.Rendering.Material HaloOf(TypeItems kind)
    {
        if (halos.TryGetValue(kind, out var halo)) return halo;
        var colour = settings.ColourScheme.Current.PowerUpRing(kind).WithAlpha(haloAlpha);
        halos[kind] = halo = new Zorvik.Engine.Rendering.Material("PickUpHalo", colour) { Texture = effects.SoftDisc.texture, Transparent = true, Unlit = true };
        return halo;
    }

    /// <summary>The rings and halos in the scheme's colours.</summary>
    public static void Recolour(settings.ColourScheme scheme)
    {
        foreach (var (kind, ring) in rings)
        {
            var colour = scheme.PowerUpRing(kind);
            ring.Color = colour;
            ring.Emission = colour * 0.8f;
        }
        foreach (var (kind, halo) in halos) halo.Color = scheme.PowerUpRing(kind).WithAlpha(haloAlpha);
    }

    /// <summary>Builds the body of a floating <paramref name="kind"/> under <paramref name="body"/> (its
    /// <see cref="PowerUpKind.model"/>); false for the kinds that have no model of their own here.</summary>
    public static bool Build(GameObject body, TypeItems kind)
    {
        var model = PowerUpKind.Of(kind)?.model;
        if (model is null) return false;
        model(body);
        Rod(body, "Ring", new Vector3(0f, -0.62f, 0f), 1.3f, 0.05f, RingOf(kind));
        // A soft halo in the ring's colour behind the token, turned to the hero and not spinning with it.
        if (body.Transform.Parent is { } item)
        {
            var halo = item.GameObject.CreateChild("Halo");
            halo.Transform.LocalPosition = new Vector3(0f, 0f, 0.4f);
            // The plane primitive is ten units across and faces up; stood up, it faces the hero.
            halo.Transform.LocalScale = new Vector3(0.26f, 1f, 0.26f);
            halo.Transform.LocalRotation = System.Numerics.Quaternion.CreateFromAxisAngle(Vector3.UnitX, -MathF.PI / 2f);
            var renderer = halo.AddComponent<Zorvik.Engine.Rendering.MeshRenderer>();
            renderer.Mesh = Zorvik.Engine.Rendering.Mesh.Primitive(Zorvik.Engine.Rendering.PrimitiveShape.Plane);
            renderer.Material = HaloOf(kind);
        }
        return true;
    }

    public static void Sneaker(GameObject body)
    {
        var green = Palette.Of(Palette.Hex("#2ECC71"));
        var white = Palette.Of(Palette.Hex("#FFFFFF"));
        var wing = Palette.Glow(Palette.Hex("#B8FF5C"));
        Parts.Box(body, "Upper", new Vector3(0f, 0.05f, 0.05f), new Vector3(0.45f, 0.4f, 0.9f), green);
        Parts.Box(body, "Sole", new Vector3(0f, -0.2f, 0.05f), new Vector3(0.5f, 0.14f, 1f), white);
        Parts.Box(body, "Collar", new Vector3(0f, 0.35f, -0.25f), new Vector3(0.44f, 0.3f, 0.35f), green);
        Parts.Box(body, "Wing", new Vector3(0.3f, 0.3f, -0.25f), new Vector3(0.06f, 0.35f, 0.4f), wing, new Vector3(-25f, 0f, 0f));
        Parts.Box(body, "WingOther", new Vector3(-0.3f, 0.3f, -0.25f), new Vector3(0.06f, 0.35f, 0.4f), wing, new Vector3(-25f, 0f, 0f));
    }

    public static void Magnet(GameObject body)
    {
        var red = Palette.Of(Palette.Hex("#E63946"));
        var tip = Palette.Glow(Palette.Hex("#E0E6EA"));
        Parts.Box(body, "Bow", new Vector3(0f, -0.35f, 0f), new Vector3(0.9f, 0.22f, 0.25f), red);
        Parts.Box(body, "ArmLeft", new Vector3(-0.34f, 0.05f, 0f), new Vector3(0.22f, 0.7f, 0.25f), red);
        Parts.Box(body, "ArmRight", new Vector3(0.34f, 0.05f, 0f), new Vector3(0.22f, 0.7f, 0.25f), red);
        Parts.Box(body, "TipLeft", new Vector3(-0.34f, 0.48f, 0f), new Vector3(0.23f, 0.18f, 0.26f), tip);
        Parts.Box(body, "TipRight", new Vector3(0.34f, 0.48f, 0f), new Vector3(0.23f, 0.18f, 0.26f), tip);
    }

    public static void Jetpack(GameObject body)
    {
        var metal = Palette.Of(Palette.Hex("#9AA5B1"));
        var flame = Palette.Glow(Palette.Hex("#FF9F1C"));
        foreach (float x in new[] { -0.22f, 0.22f })
        {
            Rod(body, "Tank", new Vector3(x, 0f, 0f), 0.36f, 0.95f, metal);
            Ball(body, "Cap", new Vector3(x, 0.5f, 0f), new Vector3(0.36f, 0.24f, 0.36f), metal);
            Rod(body, "Flame", new Vector3(x, -0.62f, 0f), 0.22f, 0.3f, flame);
        }
    }

    public static void Hoverbike(GameObject body)
    {
        var hull = Palette.Of(Palette.Hex("#3A0CA3"));
        var glow = Palette.Glow(Palette.Hex("#4CC9F0"));
        Parts.Box(body, "Hull", Vector3.Zero, new Vector3(0.45f, 0.22f, 1.2f), hull);
        Parts.Box(body, "Nose", new Vector3(0f, 0.12f, 0.6f), new Vector3(0.34f, 0.18f, 0.3f), hull, new Vector3(-20f, 0f, 0f));
        Rod(body, "Bars", new Vector3(0f, 0.45f, 0.4f), 0.06f, 0.6f, glow, new Vector3(0f, 0f, 90f));
        Parts.Box(body, "Thruster", new Vector3(0f, -0.15f, 0f), new Vector3(0.36f, 0.06f, 1f), glow);
    }

    public static void Multiplier(GameObject body)
    {
        var purple = Palette.Glow(Palette.Hex("#E056FD"));
        // An "x2": the cross, then the two drawn in three strokes.
        Parts.Box(body, "CrossA", new Vector3(-0.3f, -0.05f, 0f), new Vector3(0.12f, 0.6f, 0.12f), purple, new Vector3(0f, 0f, 40f));
        Parts.Box(body, "CrossB", new Vector3(-0.3f, -0.05f, 0f), new Vector3(0.12f, 0.6f, 0.12f), purple, new Vector3(0f, 0f, -40f));
        Parts.Box(body, "TwoTop", new Vector3(0.25f, 0.3f, 0f), new Vector3(0.4f, 0.12f, 0.12f), purple);
        Parts.Box(body, "TwoMiddle", new Vector3(0.25f, 0f, 0f), new Vector3(0.12f, 0.55f, 0.12f), purple, new Vector3(0f, 0f, -40f));
        Parts.Box(body, "TwoBottom", new Vector3(0.25f, -0.3f, 0f), new Vector3(0.4f, 0.12f, 0.12f), purple);
    }

    public static void Board(GameObject body)
    {
        var deck = Palette.Of(Palette.Hex("#F2994A"));
        var glow = Palette.Glow(Palette.Hex("#56CCF2"));
        Parts.Box(body, "Deck", Vector3.Zero, new Vector3(0.45f, 0.08f, 1.2f), deck, new Vector3(-60f, 0f, 0f));
        Parts.Box(body, "Strip", new Vector3(0f, 0f, -0.05f), new Vector3(0.3f, 0.02f, 0.9f), glow, new Vector3(-60f, 0f, 0f));
    }

    public static void Star(GameObject body)
    {
        var gold = Palette.Glow(Palette.Hex("#F77F00"));
        for (int spike = 0; spike < 5; spike++)
            Parts.Box(body, "Spike", Vector3.Zero, new Vector3(0.2f, 1f, 0.16f), gold, new Vector3(0f, 0f, spike * 36f));
        Ball(body, "Heart", Vector3.Zero, new Vector3(0.45f, 0.45f, 0.3f), gold);
    }

    public static void Rocket(GameObject body)
    {
        var hull = Palette.Of(Palette.Hex("#FCBF49"));
        var fin = Palette.Of(Palette.Hex("#D62828"));
        var flame = Palette.Glow(Palette.Hex("#FF9F1C"));
        Rod(body, "Hull", Vector3.Zero, 0.34f, 0.8f, hull, new Vector3(0f, 0f, -35f));
        Ball(body, "Tip", new Vector3(0.25f, 0.36f, 0f), new Vector3(0.3f, 0.34f, 0.3f), fin);
        Parts.Box(body, "Fins", new Vector3(-0.2f, -0.3f, 0f), new Vector3(0.6f, 0.12f, 0.1f), fin, new Vector3(0f, 0f, -35f));
        Rod(body, "Flame", new Vector3(-0.32f, -0.45f, 0f), 0.2f, 0.3f, flame, new Vector3(0f, 0f, -35f));
    }

    public static void Box(GameObject body)
    {
        var purple = Palette.Of(Palette.Hex("#8E44AD"));
        var gold = Palette.Glow(Palette.Hex("#FFD54F"));
        Parts.Box(body, "Crate", Vector3.Zero, new Vector3(0.8f, 0.8f, 0.8f), purple);
        Parts.Box(body, "RibbonX", Vector3.Zero, new Vector3(0.14f, 0.84f, 0.84f), gold);
        Parts.Box(body, "RibbonZ", Vector3.Zero, new Vector3(0.84f, 0.84f, 0.14f), gold);
        Ball(body, "Knot", new Vector3(0f, 0.45f, 0f), new Vector3(0.24f, 0.18f, 0.24f), gold);
    }
}
