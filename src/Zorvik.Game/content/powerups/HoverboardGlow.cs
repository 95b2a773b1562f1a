using System.Numerics;
using Zorvik.Engine.Core;
using Zorvik.Engine.Effects;
using Zorvik.Engine.Rendering;
using Zorvik.Game.content.figures;
using Zorvik.Game.state;
using static Zorvik.Game.content.figures.Parts;

namespace Zorvik.Game.content.powerups;

/// <summary>
/// The glow of a hoverboard that protects the hero: a shimmering cyan sheet under the board with sparks
/// rising off it. It also gathers the coins the hero jumps over, as the sneakers do.
/// </summary>
internal static class HoverboardGlow
{
    private static readonly Material haloLook =
        new("HoverboardHalo", Palette.Hex("#7DF9FF").WithAlpha(0.75f)) { Texture = effects.SoftDisc.texture, Transparent = true, Unlit = true };

    public static GameObject Build(GameObject hero)
    {
        var glow = Bone(hero, "BoardEff", Vector3.Zero);
        // A soft cyan halo fading out from under the board, not a sheet with edges: lit by its own emission a
        // solid sheet read as a hard white rectangle.
        var halo = glow.CreateChild("Sheet");
        halo.Transform.LocalPosition = new Vector3(0f, 0.02f, 0f);
        // The plane primitive is ten units across.
        halo.Transform.LocalScale = new Vector3(0.16f, 1f, 0.3f);
        var renderer = halo.AddComponent<MeshRenderer>();
        renderer.Mesh = Mesh.Primitive(PrimitiveShape.Plane);
        renderer.Material = haloLook;
        var sparks = glow.AddComponent<ParticleSystem>();
        sparks.Looping = true;
        sparks.EmissionRate = 30f;
        sparks.Lifetime = new Vector2(0.3f, 0.6f);
        sparks.Speed = new Vector2(0.5f, 1.5f);
        sparks.Size = new Vector2(0.08f, 0.16f);
        sparks.ShapeRadius = 0.7f;
        sparks.StartColor = Palette.Hex("#C8FFFF");
        sparks.EndColor = Palette.Hex("#7DF9FF").WithAlpha(0f);
        sparks.Additive = true;
        WornItems.Magnet(glow, TypeMagnet.hoverboard, WornItems.gatherRadius);
        glow.SetActive(false);
        return glow;
    }
}
