using System.Numerics;

namespace Zorvik.Engine.Physics;

/// <summary>A point of contact in world space with the normal pointing from the other collider towards this body.</summary>
public readonly record struct ContactPoint(Vector3 Point, Vector3 Normal);
