using System.Numerics;
using Zorvik.Engine.Core;

namespace Zorvik.Engine.Physics;

/// <summary>
/// What a contact callback receives: the other collider, and the contact points on the touching face with the
/// normal pointing out of the other collider towards the receiver. The record is reused for the next callback:
/// read it during the callback and copy what must be kept.
/// </summary>
public sealed class Collision
{
    public Collider Collider { get; internal set; } = null!;
    public GameObject GameObject => Collider.GameObject;
    public Transform Transform => Collider.Transform;
    public Rigidbody? Rigidbody => Collider.AttachedRigidbody;

    /// <summary>Velocity of the other side relative to the receiver at the moment of contact.</summary>
    public Vector3 RelativeVelocity { get; internal set; }

    public List<ContactPoint> Contacts { get; } = new(4);
}
