using System.Numerics;
using Zorvik.Engine.Core;

namespace Zorvik.Engine.Physics;

public sealed partial class PhysicsWorld
{
    /// <summary>
    /// Casts a ray and returns the nearest collider it enters within <paramref name="maxDistance"/> (along the
    /// normalised direction), among enabled colliders whose object's layer is in <paramref name="layerMask"/>.
    /// Triggers are skipped unless <paramref name="hitTriggers"/>; a box that contains the origin is not hit, so a
    /// probe cast from inside a body's own box sees what lies beyond it. Boxes are taken where they are now.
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
        int bestAxis = 0;
        foreach (var collider in _world.Set<Collider>())
        {
            if ((layerMask & (1 << collider.GameObject.Layer)) == 0 || (collider.IsTrigger && !hitTriggers)) continue;
            if (!EnterDistance(collider.Bounds, origin, dir, out float distance, out int axis) || distance > best) continue;
            if (bestCollider is not null && distance == best) continue;
            best = distance;
            bestCollider = collider;
            bestAxis = axis;
        }
        if (bestCollider is null) return false;
        float sign = BoxContact.Component(dir, bestAxis) > 0f ? -1f : 1f;
        hit = new RaycastHit
        {
            Collider = bestCollider,
            Distance = best,
            Point = origin + dir * best,
            Normal = BoxContact.With(Vector3.Zero, bestAxis, sign),
        };
        return true;
    }

    /// <summary>
    /// Clears <paramref name="results"/> and fills it with the enabled colliders on the masked layers whose box
    /// comes within <paramref name="radius"/> of <paramref name="center"/>; returns how many there are.
    /// </summary>
    public int OverlapSphere(Vector3 center, float radius, List<Collider> results, int layerMask = Layers.AllMask,
        bool includeTriggers = true)
    {
        results.Clear();
        float r2 = radius * radius;
        foreach (var collider in _world.Set<Collider>())
        {
            if ((layerMask & (1 << collider.GameObject.Layer)) == 0 || (collider.IsTrigger && !includeTriggers)) continue;
            var b = collider.Bounds;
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
            if (collider.Bounds.Intersects(box)) return true;
        }
        return false;
    }

    /// <summary>
    /// Slab test: the distance at which a ray from outside enters the box, and the axis of the face it crosses.
    /// False when the ray misses, points away, or starts inside.
    /// </summary>
    private static bool EnterDistance(in Bounds box, Vector3 origin, Vector3 dir, out float distance, out int axis)
    {
        distance = 0f;
        axis = -1;
        if (box.Contains(origin)) return false;
        float near = float.NegativeInfinity, far = float.PositiveInfinity;
        for (int a = 0; a < 3; a++)
        {
            float o = BoxContact.Component(origin, a), d = BoxContact.Component(dir, a);
            float min = BoxContact.Component(box.Min, a), max = BoxContact.Component(box.Max, a);
            if (MathF.Abs(d) < 1e-12f)
            {
                if (o < min || o > max) return false;
                continue;
            }
            float t1 = (min - o) / d, t2 = (max - o) / d;
            if (t1 > t2) (t1, t2) = (t2, t1);
            if (t1 > near) { near = t1; axis = a; }
            if (t2 < far) far = t2;
            if (near > far) return false;
        }
        if (far < 0f || near < 0f || axis < 0) return false;
        distance = near;
        return true;
    }
}
