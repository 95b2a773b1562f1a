using System.Numerics;
using Zorvik.Engine.Core;
using Zorvik.Engine.Effects;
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
    public static GameObject Build(GameObject hero)
    {
        var glow = Bone(hero, "BoardEff", Vector3.Zero);
        var light = Palette.Glow(Palette.Hex("#7DF9FF"));
        Box(glow, "Sheet", new Vector3(0f, 0.005f, 0f), new Vector3(0.9f, 0.01f, 1.9f), light);
        Box(glow, "RimLeft", new Vector3(-0.46f, 0.05f, 0f), new Vector3(0.04f, 0.1f, 1.9f), light);
        Box(glow, "RimRight", new Vector3(0.46f, 0.05f, 0f), new Vector3(0.04f, 0.1f, 1.9f), light);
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
