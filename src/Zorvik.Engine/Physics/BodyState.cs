using System.Numerics;

namespace Zorvik.Engine.Physics;

/// <summary>One rigid body as a physics step sees it.</summary>
internal struct BodyState
{
    public Rigidbody Body;

    /// <summary>Velocity when the step began, for the contacts' relative velocity.</summary>
    public Vector3 StartVelocity;

    /// <summary>How far the step has moved the body so far; written to its transform once, at the end.</summary>
    public Vector3 Offset;

    /// <summary>Where this body's colliders start in the step's list of body colliders, and how many there are.</summary>
    public int FirstEntry;
    public int EntryCount;
}
