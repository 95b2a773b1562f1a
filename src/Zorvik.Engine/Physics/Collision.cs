using System.Numerics;
using Zorvik.Engine.Core;

namespace Zorvik.Engine.Physics;

/// <summary>
/// What a contact callback receives, seen from the receiving side: the other collider, its body and object,
/// and the contact points on the touching face (normals pointing from the other collider towards the
/// receiver). The world reuses one instance for every callback, so read it during the callback and copy what
/// must be kept; an exit carries no contact points.
/// </summary>
public sealed class Collision
{
    /// <summary>The other collider.</summary>
    public Collider Collider { get; internal set; } = null!;

    public GameObject GameObject => Collider.GameObject;
    public Transform Transform => Collider.Transform;

    /// <summary>The other collider's body, or null when it has none.</summary>
    public Rigidbody? Rigidbody { get; internal set; }

    /// <summary>
    /// The other's velocity minus the receiver's, as they were when the step began: a body falling onto the
    /// ground at 5 units/s reads (0, 5, 0).
    /// </summary>
    public Vector3 RelativeVelocity { get; internal set; }

    /// <summary>The corners of the touching patch, then its centre as the last point.</summary>
    public List<ContactPoint> Contacts { get; } = new(5);
}
