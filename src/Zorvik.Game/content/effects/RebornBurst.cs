/*
 * Assembles the revive's particle object, configured for a single burst and handed back inactive,
 * so it shows nothing until a caller activates it and starts the system.
 */
using System.Numerics;
using Zorvik.Engine;
using Zorvik.Engine.Core;
using Zorvik.Engine.Effects;
using Zorvik.Game.content.figures;

namespace Zorvik.Game.content.effects;

/// <summary>The revive: a ring of golden sparks bursting up and out around the hero as it stands up again.</summary>
public static class RebornBurst
{
    public static GameObject Build(World world)
    {
        var burst = world.CreateObject("ParReborn");
        var sparks = burst.AddComponent<ParticleSystem>();
        sparks.PlayOnAwake = false;
        sparks.Burst = 70;
        // A zero rate leaves the burst of 70 as the source of particles.
        sparks.EmissionRate = 0f;
        sparks.Duration = 0.8f;
        sparks.Lifetime = new Vector2(0.5f, 1.1f);
        sparks.Speed = new Vector2(3f, 7f);
        sparks.Size = new Vector2(0.15f, 0.35f);
        sparks.ShapeRadius = 0.9f;
        sparks.Spread = 0.8f;
        sparks.GravityModifier = 0.4f;
        sparks.StartColor = Palette.Hex("#FFF3B0");
        // Alpha falls to zero at the end colour, so sparks fade out instead of vanishing at full
        // brightness.
        sparks.EndColor = Palette.Hex("#FFB02E").WithAlpha(0f);
        sparks.Additive = true;
        burst.SetActive(false);
        return burst;
    }
}
