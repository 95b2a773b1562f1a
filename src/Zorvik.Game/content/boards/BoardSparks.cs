/*
 * Gives a board two particle systems, one per edge, and hands them to the PlaySparksSkis
 * component. Both come from Edge, which mirrors position and direction through the sign of side,
 * so a change to the look applies to both.
 */
using System.Numerics;
using Zorvik.Engine.Core;
using Zorvik.Engine.Effects;
using Zorvik.Game.content.figures;
using Zorvik.Game.economy.heroes;

namespace Zorvik.Game.content.boards;

/// <summary>The sparks a board throws from its edge when the hero scrapes along a wall: a short burst on each side.</summary>
internal static class BoardSparks
{
    public static void Add(GameObject board)
    {
        var sparks = board.AddComponent<PlaySparksSkis>();
        sparks.parLeft = Edge(board, "SparksLeft", -1f);
        sparks.parRight = Edge(board, "SparksRight", 1f);
    }

    private static ParticleSystem Edge(GameObject board, string name, float side)
    {
        var edge = board.CreateChild(name);
        // At 0.34 the emitter sits just outside the deck, whose half-width is 0.31.
        edge.Transform.LocalPosition = new Vector3(side * 0.34f, 0.08f, 0.2f);
        var sparks = edge.AddComponent<ParticleSystem>();
        sparks.PlayOnAwake = false;
        // With no steady emission and no play on awake, the burst is the only source of sparks,
        // and it waits until the system is played.
        sparks.Burst = 18;
        sparks.EmissionRate = 0f;
        sparks.Duration = 0.3f;
        sparks.Lifetime = new Vector2(0.15f, 0.35f);
        sparks.Speed = new Vector2(2f, 4f);
        sparks.Size = new Vector2(0.05f, 0.1f);
        sparks.ShapeRadius = 0.05f;
        sparks.Direction = new Vector3(side, 0.6f, -1f);
        sparks.Spread = 0.5f;
        sparks.GravityModifier = 1f;
        sparks.StartColor = Palette.Hex("#FFE9A8");
        sparks.EndColor = Palette.Hex("#FF8A3D").WithAlpha(0f);
        sparks.Additive = true;
        return sparks;
    }
}
