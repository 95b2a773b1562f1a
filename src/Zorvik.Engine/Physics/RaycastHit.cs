using System.Numerics;
using Zorvik.Engine.Core;

namespace Zorvik.Engine.Physics;

/// <summary>Where a ray met a collider: the point, the normal of the face it entered, and the distance from the ray's start.</summary>
public struct RaycastHit
{
    public Collider Collider;
    public Vector3 Point;
    public Vector3 Normal;
    public float Distance;

    public readonly GameObject GameObject => Collider.GameObject;
    public readonly Transform Transform => Collider.Transform;
}
