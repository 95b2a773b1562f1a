using System.Numerics;
using Zorvik.Engine.Rendering;

namespace Zorvik.Engine.Effects;

/// <summary>One live particle: where it is (world space), how it moves, and how far through its life it is.</summary>
public struct Particle
{
    public Vector3 Position;
    public Vector3 Velocity;
    public float Size;
    public float Age;
    public float Lifetime;
    public Color Color;

    public readonly float LifeFraction => Lifetime > 0f ? Age / Lifetime : 1f;
}
