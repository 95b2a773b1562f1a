using Zorvik.Engine.Core;

namespace Zorvik.Engine.Physics;

/// <summary>
/// A shape that takes part in contacts (solid) or only reports overlaps (trigger). A collider belongs to the
/// nearest rigid body on its object or above it, if any; colliders without a body never move by physics but
/// may be moved by their transforms (the scrolling track), and bodies meet them where they are now.
/// </summary>
public abstract class Collider : Component
{
    private static int _nextId;

    internal readonly int Id = Interlocked.Increment(ref _nextId);
    internal Bounds CurrentBounds;
    internal Bounds PreviousBounds;
    internal bool HasPrevious;

    public bool IsTrigger { get; set; }

    /// <summary>The box in world space around the shape, as it is now.</summary>
    public abstract Bounds Bounds { get; }

    public Rigidbody? AttachedRigidbody { get; internal set; }

    protected internal override void OnEnable()
    {
        AttachedRigidbody = GameObject.GetComponentInParent<Rigidbody>();
        HasPrevious = false;
        World.Set<Collider>().Add(this);
    }

    protected internal override void OnDisable() => World.Set<Collider>().Remove(this);
}
