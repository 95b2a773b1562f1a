using System.Numerics;

namespace Zorvik.Engine.Physics;

/// <summary>Where a ray enters a box, or a box cut by one plane (the part where n · p ≤ d).</summary>
internal static class RayClip
{
    /// <summary>
    /// The distance along the normalised <paramref name="dir"/> at which a ray from outside enters the shape, and
    /// the outward normal of the face it crosses. False when the ray misses, points away, or starts inside. A
    /// zero <paramref name="cut"/> leaves the box whole.
    /// </summary>
    public static bool Enter(in Bounds box, Vector3 cut, float cutOffset, Vector3 origin, Vector3 dir, out float distance, out Vector3 normal)
    {
        distance = 0f;
        normal = Vector3.Zero;
        // Starting inside (or on a face) is no hit: a probe from within its own box looks past it.
        if (box.Contains(origin) && (cut == Vector3.Zero || Vector3.Dot(cut, origin) <= cutOffset)) return false;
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
            if (t1 > near)
            {
                near = t1;
                normal = BoxContact.With(Vector3.Zero, a, d > 0f ? -1f : 1f);
            }
            if (t2 < far) far = t2;
        }
        if (cut != Vector3.Zero)
        {
            float towards = Vector3.Dot(cut, dir), room = cutOffset - Vector3.Dot(cut, origin);
            if (MathF.Abs(towards) < 1e-12f)
            {
                if (room < 0f) return false;
            }
            else if (towards < 0f)
            {
                float t = room / towards;
                if (t > near)
                {
                    near = t;
                    normal = Vector3.Normalize(cut);
                }
            }
            else far = MathF.Min(far, room / towards);
        }
        if (near > far || far < 0f || near < 0f || normal == Vector3.Zero) return false;
        distance = near;
        return true;
    }
}
