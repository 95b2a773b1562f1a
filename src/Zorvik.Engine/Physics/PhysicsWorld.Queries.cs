using System.Numerics;
using Zorvik.Engine.Core;

namespace Zorvik.Engine.Physics;

public sealed partial class PhysicsWorld
{
    /// <summary>
    /// Casts a ray and returns the nearest collider it enters within <paramref name="maxDistance"/> (along the
    /// normalised direction), among enabled colliders whose object's layer is in <paramref name="layerMask"/>.
    /// Triggers are skipped unless <paramref name="hitTriggers"/>; a shape that contains the origin is not hit, so a
    /// probe cast from inside a body's own box sees what lies beyond it. Shapes are taken where they are now, a
    /// wedge met on its slope with the slope's normal.
    /// </summary>
    public bool Raycast(Vector3 origin, Vector3 direction, out RaycastHit hit, float maxDistance = float.PositiveInfinity,
        int layerMask = Layers.AllMask, bool hitTriggers = false)
    {
        hit = default;
        float length = direction.Length();
        if (!(length > 1e-12f) || !(maxDistance >= 0f)) return false;
        var dir = direction / length;
        float best = maxDistance;
        Collider? bestCollider = null;
        var bestNormal = Vector3.Zero;
        foreach (var collider in _world.Set<Collider>())
        {
            if ((layerMask & (1 << collider.GameObject.Layer)) == 0 || (collider.IsTrigger && !hitTriggers)) continue;
            if (!collider.RayEnter(collider.Bounds, origin, dir, out float distance, out var normal) || distance > best) continue;
            if (bestCollider is not null && distance == best) continue;
            best = distance;
            bestCollider = collider;
            bestNormal = normal;
        }
        if (bestCollider is null) return false;
        hit = new RaycastHit
        {
            Collider = bestCollider,
            Distance = best,
            Point = origin + dir * best,
            Normal = bestNormal,
        };
        return true;
    }

    /// <summary>
    /// Clears <paramref name="results"/> and fills it with the enabled colliders on the masked layers whose shape
    /// (for a wedge, the part of it under the sphere's box) comes within <paramref name="radius"/> of
    /// <paramref name="center"/>; returns how many there are.
    /// </summary>
    public int OverlapSphere(Vector3 center, float radius, List<Collider> results, int layerMask = Layers.AllMask,
        bool includeTriggers = true)
    {
        results.Clear();
        float r2 = radius * radius;
        foreach (var collider in _world.Set<Collider>())
        {
            if ((layerMask & (1 << collider.GameObject.Layer)) == 0 || (collider.IsTrigger && !includeTriggers)) continue;
            var b = collider.PartFacing(collider.Bounds, new Bounds(center, new Vector3(2f * radius)));
            if (Vector3.DistanceSquared(b.ClosestPoint(center), center) <= r2) results.Add(collider);
        }
        return results.Count;
    }

    /// <summary>Whether any enabled collider on the masked layers overlaps or touches <paramref name="box"/>.</summary>
    public bool CheckBox(Bounds box, int layerMask = Layers.AllMask, bool includeTriggers = true)
    {
        foreach (var collider in _world.Set<Collider>())
        {
            if ((layerMask & (1 << collider.GameObject.Layer)) == 0 || (collider.IsTrigger && !includeTriggers)) continue;
            if (collider.PartFacing(collider.Bounds, box).Intersects(box)) return true;
        }
        return false;
    }
}
