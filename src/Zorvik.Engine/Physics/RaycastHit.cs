using System.Numerics;
using Zorvik.Engine.Core;

namespace Zorvik.Engine.Physics;

/// <summary>
/// Where a ray met a collider: the point on the face it entered, that face's outward normal (pointing back
/// against the ray) and the distance from the ray's origin along its normalised direction.
/// </summary>
public struct RaycastHit
{
    public Collider Collider { get; internal set; }
    public Vector3 Point { get; internal set; }
    public Vector3 Normal { get; internal set; }
    public float Distance { get; internal set; }
    public GameObject GameObject => Collider.GameObject;
    public Transform Transform => Collider.Transform;
    public Rigidbody? Rigidbody => Collider.AttachedRigidbody;
}
