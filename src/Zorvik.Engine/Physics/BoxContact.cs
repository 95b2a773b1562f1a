using System.Numerics;

namespace Zorvik.Engine.Physics;

/// <summary>
/// How two axis-aligned boxes A and B touch, seen from A.
/// <para>Sign conventions: <see cref="Normal"/> is a unit axis pointing from B towards A (A resting on B gets
/// +Y, A against a wall on its right gets -X). Moving A by <see cref="Normal"/> × <see cref="Depth"/> separates
/// them; Depth is positive when they overlap and zero or slightly negative (down to -<see cref="Skin"/>) when
/// they only touch.</para>
/// <para>For boxes found overlapping (<see cref="TryFind"/>) the axis is the one of least overlap (the
/// shallowest way out), except that an overlap of at most <see cref="VerticalPreference"/> up or down is always
/// resolved vertically: a box sliding over the seam between two floor boxes, or a floor box scrolling in under
/// a resting box, lifts it instead of catching it on the seam's edge. For boxes that met during the step
/// (<see cref="TrySweep"/>) it is the axis on which they met, and A goes back to the side it came from.</para>
/// </summary>
internal readonly struct BoxContact
{
    /// <summary>Boxes closer than this still touch, so a resting body keeps its contact from step to step.</summary>
    public const float Skin = 0.01f;

    public const float VerticalPreference = 0.02f;

    /// <summary>Overlaps smaller than this count as touching: what is left after pushing a box out.</summary>
    private const float Epsilon = 1e-5f;

    public readonly int Axis;
    public readonly float Sign;
    public readonly float Depth;

    private BoxContact(int axis, float sign, float depth)
    {
        Axis = axis;
        Sign = sign;
        Depth = depth;
    }

    public Vector3 Normal => Axis switch
    {
        0 => new Vector3(Sign, 0f, 0f),
        1 => new Vector3(0f, Sign, 0f),
        _ => new Vector3(0f, 0f, Sign),
    };

    public bool IsPenetrating => Depth > Epsilon;

    /// <summary>Two boxes face to face on <paramref name="axis"/>, A on the <paramref name="sign"/> side.</summary>
    public static BoxContact Touching(int axis, float sign) => new(axis, sign, 0f);

    /// <summary>The same contact seen from B.</summary>
    public BoxContact Reversed => new(Axis, -Sign, Depth);

    /// <summary>A vertical overlap shallow enough to be a box resting on (or stepping onto) another.</summary>
    public bool IsResting => Axis == 1 && Depth <= VerticalPreference;

    /// <summary>Relative moves longer than this within one step are jumps (an object put elsewhere), not sweeps.</summary>
    public const float TeleportDistance = 8f;

    /// <summary>Whether A and B overlap or lie within <see cref="Skin"/> of each other face to face.</summary>
    public static bool TryFind(in Bounds a, in Bounds b, out BoxContact contact)
    {
        Vector3 aMin = a.Min, aMax = a.Max, bMin = b.Min, bMax = b.Max;
        var overlap = Vector3.Min(aMax, bMax) - Vector3.Max(aMin, bMin);
        contact = default;
        if (overlap.X < -Skin || overlap.Y < -Skin || overlap.Z < -Skin) return false;
        int open = (overlap.X <= Epsilon ? 1 : 0) + (overlap.Y <= Epsilon ? 1 : 0) + (overlap.Z <= Epsilon ? 1 : 0);
        // Boxes meeting only along an edge or at a corner do not touch.
        if (open > 1) return false;

        // Distance A must travel up (+) or down (-) each axis to leave B.
        var plus = bMax - aMin;
        var minus = aMax - bMin;
        var depth = Vector3.Min(plus, minus);

        int axis;
        if (open == 1)
        {
            axis = overlap.X <= Epsilon ? 0 : overlap.Y <= Epsilon ? 1 : 2;
        }
        else if (depth.Y <= VerticalPreference)
        {
            axis = 1;
        }
        else
        {
            axis = depth.X <= depth.Y && depth.X <= depth.Z ? 0 : depth.Y <= depth.Z ? 1 : 2;
        }
        float p = Component(plus, axis), m = Component(minus, axis);
        contact = p <= m ? new BoxContact(axis, 1f, p) : new BoxContact(axis, -1f, m);
        return true;
    }

    /// <summary>
    /// Whether B, moving relative to A from where both were (<paramref name="aBefore"/>, <paramref name="bBefore"/>)
    /// to where they are, entered A during the move although they did not overlap before: a collider scrolled
    /// into a body, or right through it. The contact lies on the axis whose gap closed last, with A on the side it
    /// came from; <see cref="Depth"/> is how far A must go back to touch B where B is now. Boxes that brushed
    /// past each other and no longer overlap across the contact axis did not meet.
    /// </summary>
    public static bool TrySweep(in Bounds aBefore, in Bounds a, in Bounds bBefore, in Bounds b, out BoxContact contact)
    {
        contact = default;
        var motion = (b.Center - bBefore.Center) - (a.Center - aBefore.Center);
        float distance = motion.Length();
        if (distance < 1e-6f || distance > TeleportDistance) return false;
        var start = bBefore.Center - aBefore.Center;
        var reach = a.Extents + b.Extents;
        float enter = float.NegativeInfinity, exit = float.PositiveInfinity;
        int axis = -1;
        for (int k = 0; k < 3; k++)
        {
            float d = Component(motion, k), p = Component(start, k), r = Component(reach, k);
            if (MathF.Abs(d) < 1e-9f)
            {
                if (MathF.Abs(p) >= r - Epsilon) return false;
                continue;
            }
            float t0 = (-r - p) / d, t1 = (r - p) / d;
            if (t0 > t1) (t0, t1) = (t1, t0);
            if (t0 > enter) { enter = t0; axis = k; }
            exit = MathF.Min(exit, t1);
        }
        if (axis < 0 || enter < 0f || enter > 1f || enter >= exit) return false;
        var overlap = Vector3.Min(a.Max, b.Max) - Vector3.Max(a.Min, b.Min);
        for (int k = 0; k < 3; k++)
        {
            if (k != axis && Component(overlap, k) <= Epsilon) return false;
        }
        // B came from the side it moved away from, so A lies that way: along B's relative motion.
        float sign = Component(motion, axis) > 0f ? 1f : -1f;
        float depth = sign > 0f ? Component(b.Max, axis) - Component(a.Min, axis) : Component(a.Max, axis) - Component(b.Min, axis);
        contact = new BoxContact(axis, sign, depth);
        return true;
    }

    /// <summary>
    /// Whether A and B, which stood apart or face to face before (<paramref name="aBefore"/>, <paramref name="bBefore"/>)
    /// and overlap now, met on the face of the axis on which they stood furthest apart: A goes back to the side it
    /// was on. Unlike <see cref="TrySweep"/> it needs no motion of whole boxes, so it serves shapes whose box
    /// changes with what they meet (a wedge rising under a body that rested on it). A side of B that is no face
    /// (<paramref name="open"/>: a wedge's foot, where its slope starts) is never the one met: from there A is
    /// met from below or above.
    /// </summary>
    public static bool TryMeetFrom(in Bounds aBefore, in Bounds bBefore, in Bounds a, in Bounds b, OpenSide open, out BoxContact contact)
    {
        contact = default;
        int axis = -1;
        float widest = float.NegativeInfinity;
        for (int k = 0; k < 3; k++)
        {
            float above = Component(aBefore.Min, k) - Component(bBefore.Max, k);
            float below = Component(bBefore.Min, k) - Component(aBefore.Max, k);
            if (k == open.Axis) (above, below) = open.Sign > 0f ? (float.NegativeInfinity, below) : (above, float.NegativeInfinity);
            float gap = MathF.Max(above, below);
            if (gap > widest) { widest = gap; axis = k; }
        }
        if (widest < -Epsilon) return false;
        float sign = Component(aBefore.Center, axis) >= Component(bBefore.Center, axis) ? 1f : -1f;
        float depth = sign > 0f ? Component(b.Max, axis) - Component(a.Min, axis) : Component(a.Max, axis) - Component(b.Min, axis);
        contact = new BoxContact(axis, sign, depth);
        return true;
    }

    /// <summary>
    /// Whether a contact on a side of B is a ledge A steps up onto: B's top lies at most
    /// <paramref name="stepOffset"/> above A's bottom. Then <paramref name="up"/> is A standing on B's top,
    /// with how far A must rise to get there.
    /// </summary>
    public static bool TryStepUp(in Bounds a, in Bounds b, float stepOffset, in BoxContact side, out BoxContact up)
    {
        up = side;
        if (side.Axis == 1 || stepOffset <= 0f) return false;
        float rise = b.Max.Y - a.Min.Y;
        if (rise > stepOffset) return false;
        up = new BoxContact(1, 1f, rise);
        return true;
    }

    /// <summary>
    /// The touching patch: a flat box on the contact face (midway between the two faces when they are a skin
    /// apart), spanning the overlap of A and B along the other two axes.
    /// </summary>
    public Bounds Patch(in Bounds a, in Bounds b)
    {
        var min = Vector3.Max(a.Min, b.Min);
        var max = Vector3.Min(a.Max, b.Max);
        float face = Sign > 0f
            ? (Component(a.Min, Axis) + Component(b.Max, Axis)) * 0.5f
            : (Component(a.Max, Axis) + Component(b.Min, Axis)) * 0.5f;
        return Bounds.FromMinMax(With(min, Axis, face), With(max, Axis, face));
    }

    /// <summary>Fills <paramref name="points"/> with the patch's four corners and then its centre.</summary>
    public static void AddPoints(in Bounds patch, Vector3 normal, List<ContactPoint> points)
    {
        Vector3 min = patch.Min, max = patch.Max;
        // The two free axes of the flat patch, walked around its rim.
        int axis = normal.X != 0f ? 0 : normal.Y != 0f ? 1 : 2;
        int u = axis == 0 ? 1 : 0;
        int v = axis == 2 ? 1 : 2;
        var corner = min;
        points.Add(new ContactPoint(corner, normal));
        corner = With(corner, u, Component(max, u));
        points.Add(new ContactPoint(corner, normal));
        corner = With(corner, v, Component(max, v));
        points.Add(new ContactPoint(corner, normal));
        corner = With(corner, u, Component(min, u));
        points.Add(new ContactPoint(corner, normal));
        points.Add(new ContactPoint(patch.Center, normal));
    }

    public static float Component(Vector3 v, int axis) => axis == 0 ? v.X : axis == 1 ? v.Y : v.Z;

    public static Vector3 With(Vector3 v, int axis, float value) => axis switch
    {
        0 => v with { X = value },
        1 => v with { Y = value },
        _ => v with { Z = value },
    };
}
