/*
 * Assembles the patrol car from primitive parts under one template object and returns its root.
 * Positions are local to that root: the tyres touch y = 0, the front faces +Z, and thin details
 * stand slightly proud of the surface they lie on. Build keeps no state, so each call makes
 * another template.
 */
using System.Numerics;
using Zorvik.Engine;
using Zorvik.Engine.Core;
using Zorvik.Game.content.figures;
using static Zorvik.Game.content.figures.Parts;

namespace Zorvik.Game.content.chaser;

/// <summary>The guard's patrol car, parked on the track behind the hero in the menu: white and blue, lights on.</summary>
public static class PoliceCar
{
    public static GameObject Build(World world)
    {
        var car = world.CreateTemplate("PoliceCar");
        var white = Palette.Of(Palette.Hex("#F4F4F4"));
        var blue = Palette.Of(Palette.Hex("#1F4E9A"));
        var glass = Palette.Of(Palette.Hex("#2A3B4C"));
        var tyre = Palette.Of(Palette.Hex("#1B1B1B"));
        var hub = Palette.Of(Palette.Hex("#A0A0A0"));
        var red = Palette.Glow(Palette.Hex("#FF3B30"));
        var siren = Palette.Glow(Palette.Hex("#2F80ED"));
        var head = Palette.Glow(Palette.Hex("#FFF4C2"));
        Shape(car, "Body", Zorvik.Engine.Rendering.PrimitiveShape.Cube, new Vector3(0f, 0.75f, 0f), new Vector3(2.1f, 0.8f, 4.4f), white, shadow: true);
        // At 2.12 wide against the body's 2.1, the stripe shows by 0.01 on each side; at equal
        // widths the faces would coincide and flicker.
        Box(car, "Stripe", new Vector3(0f, 0.8f, 0f), new Vector3(2.12f, 0.22f, 4.2f), blue);
        Box(car, "Cabin", new Vector3(0f, 1.45f, -0.3f), new Vector3(1.8f, 0.65f, 2.2f), white);
        Box(car, "Windscreen", new Vector3(0f, 1.45f, 0.82f), new Vector3(1.7f, 0.55f, 0.04f), glass, new Vector3(-20f, 0f, 0f));
        Box(car, "SideWindows", new Vector3(0f, 1.5f, -0.3f), new Vector3(1.82f, 0.4f, 1.9f), glass);
        Box(car, "LightBar", new Vector3(0f, 1.85f, -0.3f), new Vector3(1.2f, 0.14f, 0.35f), hub);
        Box(car, "LightRed", new Vector3(-0.35f, 1.95f, -0.3f), new Vector3(0.45f, 0.14f, 0.3f), red);
        Box(car, "LightBlue", new Vector3(0.35f, 1.95f, -0.3f), new Vector3(0.45f, 0.14f, 0.3f), siren);
        Box(car, "HeadlightLeft", new Vector3(-0.7f, 0.8f, 2.21f), new Vector3(0.4f, 0.18f, 0.02f), head);
        Box(car, "HeadlightRight", new Vector3(0.7f, 0.8f, 2.21f), new Vector3(0.4f, 0.18f, 0.02f), head);
        foreach (float x in (ReadOnlySpan<float>)[-1f, 1f])
        {
            foreach (float z in (ReadOnlySpan<float>)[-1.4f, 1.4f])
            {
                // Half the 0.76 diameter is 0.38, so the tyre rests on y = 0; the 90 degree roll
                // lays the rod's axis along X.
                Rod(car, "Wheel", new Vector3(x * 1.02f, 0.38f, z), 0.76f, 0.3f, tyre, new Vector3(0f, 0f, 90f));
                // The tyre's outer face is at 1.02 + 0.3 / 2 = 1.17, so a hub 0.02 thick centred
                // on 1.18 sits exactly on it.
                Rod(car, "Hub", new Vector3(x * 1.18f, 0.38f, z), 0.36f, 0.02f, hub, new Vector3(0f, 0f, 90f));
            }
        }
        return car;
    }
}
