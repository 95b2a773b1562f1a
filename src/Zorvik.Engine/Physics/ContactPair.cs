using System.Numerics;

namespace Zorvik.Engine.Physics;

/// <summary>
/// Two colliders touching (or overlapping, for a trigger pair) during a step. A is always a body's collider;
/// <see cref="Normal"/> points from B towards A.
/// </summary>
internal struct ContactPair
{
    public Collider A;
    public Collider B;
    public bool Trigger;
    public Vector3 Normal;
    public Bounds Patch;

    /// <summary>B's velocity minus A's, when the step began.</summary>
    public Vector3 RelativeVelocity;

    /// <summary>One key per unordered pair of colliders, as long as both stay enabled.</summary>
    public static long KeyOf(Collider a, Collider b)
    {
        uint lo = (uint)Math.Min(a.Id, b.Id), hi = (uint)Math.Max(a.Id, b.Id);
        return (long)(((ulong)hi << 32) | lo);
    }
}
