namespace Zorvik.Engine.Physics;

/// <summary>One collider as a physics step sees it: its box (moved along with its body during the step).</summary>
internal struct ColliderEntry
{
    public Collider Collider;
    public Bounds Bounds;

    /// <summary>Where the box was at the end of the previous step (or now, for a collider new to the step).</summary>
    public Bounds Before;

    /// <summary>The row of its body in the step, or -1 for a collider of the scenery.</summary>
    public int Body;

    public bool Trigger;

    /// <summary>The shape is all of its box; otherwise it meets each box by <see cref="Collider.PartFacing"/>.</summary>
    public bool Whole;
}
