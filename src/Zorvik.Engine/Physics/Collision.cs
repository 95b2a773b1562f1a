using Zorvik.Engine.Core;

namespace Zorvik.Engine.Physics;

/// <summary>What a contact callback receives: the other collider and the contact points on the touching face.</summary>
public sealed class Collision
{
    public Collider Collider { get; internal set; } = null!;
    public GameObject GameObject => Collider.GameObject;
    public Transform Transform => Collider.Transform;
    public List<ContactPoint> Contacts { get; } = new(4);
}
