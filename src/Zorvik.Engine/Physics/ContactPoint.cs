using System.Numerics;

namespace Zorvik.Engine.Physics;

/// <summary>
/// A point of a contact in world space, lying on the touching face, with the face normal pointing from the
/// other collider towards the one that receives the callback (a body resting on the ground gets +Y).
/// </summary>
public readonly record struct ContactPoint(Vector3 Point, Vector3 Normal);
