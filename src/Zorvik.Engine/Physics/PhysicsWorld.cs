using System.Numerics;
using Zorvik.Engine.Core;

namespace Zorvik.Engine.Physics;

/// <summary>
/// Axis-aligned box physics of one world. Each fixed step moves the rigid bodies, then meets every collider of a
/// body with every other collider: overlaps with triggers are reported, and a body that ran into (or was run into
/// by) a solid collider is pushed back out along the axis on which the two first met — the axis whose gap closed
/// last during the step, or the shallowest one when they already overlapped — until the faces touch. The normal of
/// a contact points out of the other collider towards the receiver. Motion is swept, so a body or a collider that
/// crosses another within one step is still met. Contact and trigger callbacks are delivered after the whole step
/// has been worked out, to the components of both objects (and of each collider's body object).
/// </summary>
public sealed class PhysicsWorld
{
    /// <summary>Gap within which a resting contact still counts as touching.</summary>
    public const float ContactSkin = 0.005f;

    private readonly World _world;
    private readonly Dictionary<long, Pair> _pairs = new();
    private readonly List<long> _ended = new();
    private readonly List<Pair> _events = new();
    private readonly List<Collider> _bodyColliders = new();
    private readonly Stack<Pair> _freePairs = new();
    // One collision record serves every delivery; it is valid only during the callback (see Collision).
    private readonly Collision _collision = new();
    private readonly List<Pair> _released = new();
    private int _stamp;

    private sealed class Pair
    {
        public Collider A = null!;
        public Collider B = null!;
        public bool Trigger;
        public int Stamp;
        public bool Began;
        public bool Ending;
        public int Axis;
        public float Sign;
        public Vector3 Normal;
        public Vector3 RelativeVelocity;
        public readonly Vector3[] Points = new Vector3[4];
    }

    internal PhysicsWorld(World world) => _world = world;

    public Vector3 Gravity { get; set; } = new(0f, -9.81f, 0f);

    /// <summary>One fixed step of simulation: bodies move, contacts are resolved and reported.</summary>
    internal void Step(float dt)
    {
        var colliders = _world.Set<Collider>();
        for (int i = 0; i < colliders.Count; i++)
        {
            var c = colliders[i];
            c.CurrentBounds = c.Bounds;
            if (!c.HasPrevious)
            {
                c.PreviousBounds = c.CurrentBounds;
                c.HasPrevious = true;
            }
        }
        var bodies = _world.Set<Rigidbody>();
        for (int i = 0; i < bodies.Count; i++) bodies[i].Integrate(dt, Gravity);

        _bodyColliders.Clear();
        for (int i = 0; i < colliders.Count; i++)
        {
            var c = colliders[i];
            if (c.AttachedRigidbody is { } rb && rb.IsAlive && rb.IsActiveAndEnabled)
            {
                c.CurrentBounds = c.Bounds;
                _bodyColliders.Add(c);
            }
        }

        _stamp++;
        for (int i = 0; i < _bodyColliders.Count; i++)
        {
            var a = _bodyColliders[i];
            for (int j = 0; j < colliders.Count; j++)
            {
                var b = colliders[j];
                if (ReferenceEquals(a, b) || ReferenceEquals(a.AttachedRigidbody, b.AttachedRigidbody)) continue;
                // Two bodies meet once, from the side of the lower id.
                if (b.AttachedRigidbody is { } other && other.IsActiveAndEnabled && b.Id < a.Id) continue;
                Meet(a, b, dt);
            }
        }

        for (int i = 0; i < colliders.Count; i++) colliders[i].PreviousBounds = colliders[i].CurrentBounds;
        CollectEvents();
        Dispatch();
    }

    private static long Key(Collider a, Collider b) =>
        a.Id < b.Id ? ((long)a.Id << 32) | (uint)b.Id : ((long)b.Id << 32) | (uint)a.Id;

    private void Meet(Collider a, Collider b, float dt)
    {
        bool trigger = a.IsTrigger || b.IsTrigger;
        long key = Key(a, b);
        _pairs.TryGetValue(key, out var existing);
        var ab = a.CurrentBounds;
        var bb = b.CurrentBounds;
        // Motion of b relative to a during this step.
        var rel = (bb.Center - b.PreviousBounds.Center) - (ab.Center - a.PreviousBounds.Center);
        bool overlapping = existing is not null && !trigger ? ab.Expanded(ContactSkin).Intersects(bb) : Overlaps(ab, bb);
        int sweptAxis = -1;
        if (!overlapping)
        {
            if (rel.LengthSquared() < 1e-12f || !Sweep(ab, bb, rel, out sweptAxis)) return;
        }
        var pair = existing ?? NewPair(key, a, b, trigger);
        pair.Stamp = _stamp;
        if (trigger) return;

        int axis = sweptAxis;
        if (axis < 0 && !Sweep(ab, bb, rel, out axis)) axis = -1;
        float sign;
        if (axis >= 0)
        {
            // a stays on the side it came from: the opposite of b's motion relative to it.
            sign = MathF.Sign(Get(rel, axis));
        }
        else
        {
            axis = ShallowestAxis(ab, bb);
            sign = MathF.Sign(Get(ab.Center, axis) - Get(bb.Center, axis));
        }
        if (sign == 0f) sign = 1f;

        var body = a.AttachedRigidbody!;
        if (!body.IsKinematic)
        {
            // Place a so that its face touches b's face on the contact axis.
            float target = Get(bb.Center, axis) + sign * (Get(ab.Extents, axis) + Get(bb.Extents, axis));
            float shift = target - Get(ab.Center, axis);
            if (shift * sign > 0f)
            {
                var delta = Axis(axis) * shift;
                body.Transform.Position += delta;
                ShiftBodyColliders(body, delta);
                ab = a.CurrentBounds;
            }
            body.StopAlong(axis, sign);
        }
        pair.Axis = axis;
        pair.Sign = sign;
        pair.Normal = Axis(axis) * sign;
        pair.RelativeVelocity = dt > 0f ? rel / dt : Vector3.Zero;
        FillFacePoints(pair.Points, ab, bb, axis, sign);
    }

    private Pair NewPair(long key, Collider a, Collider b, bool trigger)
    {
        var p = _freePairs.Count > 0 ? _freePairs.Pop() : new Pair();
        p.A = a;
        p.B = b;
        p.Trigger = trigger;
        p.Began = true;
        p.Ending = false;
        _pairs[key] = p;
        return p;
    }

    private void ShiftBodyColliders(Rigidbody body, Vector3 delta)
    {
        for (int i = 0; i < _bodyColliders.Count; i++)
        {
            var c = _bodyColliders[i];
            if (ReferenceEquals(c.AttachedRigidbody, body)) c.CurrentBounds = c.CurrentBounds with { Center = c.CurrentBounds.Center + delta };
        }
    }

    private static bool Overlaps(Bounds a, Bounds b)
    {
        var a0 = a.Min; var a1 = a.Max; var b0 = b.Min; var b1 = b.Max;
        return a0.X < b1.X && a1.X > b0.X && a0.Y < b1.Y && a1.Y > b0.Y && a0.Z < b1.Z && a1.Z > b0.Z;
    }

    /// <summary>
    /// Did b, moving by <paramref name="rel"/> relative to a during the step, pass into a? On success
    /// <paramref name="axis"/> is the axis whose gap closed last (the face they met on). Boxes that already
    /// overlapped before the step did not meet during it.
    /// </summary>
    private static bool Sweep(Bounds a, Bounds b, Vector3 rel, out int axis)
    {
        axis = -1;
        var start = b.Center - rel;
        var reach = a.Extents + b.Extents;
        float tEnter = float.NegativeInfinity, tExit = float.PositiveInfinity;
        for (int k = 0; k < 3; k++)
        {
            float d = Get(rel, k);
            float gap = Get(start, k) - Get(a.Center, k);
            float r = Get(reach, k);
            if (MathF.Abs(d) < 1e-9f)
            {
                if (MathF.Abs(gap) >= r) return false;
                continue;
            }
            float t0 = (-r - gap) / d;
            float t1 = (r - gap) / d;
            if (t0 > t1) (t0, t1) = (t1, t0);
            if (t0 > tEnter)
            {
                tEnter = t0;
                axis = k;
            }
            tExit = MathF.Min(tExit, t1);
        }
        return axis >= 0 && tEnter <= tExit && tEnter >= -1e-4f && tEnter <= 1f;
    }

    private static int ShallowestAxis(Bounds a, Bounds b)
    {
        int best = 1;
        float bestDepth = float.PositiveInfinity;
        for (int k = 0; k < 3; k++)
        {
            float depth = Get(a.Extents, k) + Get(b.Extents, k) - MathF.Abs(Get(a.Center, k) - Get(b.Center, k));
            if (depth < bestDepth)
            {
                bestDepth = depth;
                best = k;
            }
        }
        return best;
    }

    /// <summary>The corners of the area where the two faces touch, on the plane of b's face.</summary>
    private static void FillFacePoints(Vector3[] points, Bounds a, Bounds b, int axis, float sign)
    {
        float plane = Get(b.Center, axis) + sign * Get(b.Extents, axis);
        int u = (axis + 1) % 3, v = (axis + 2) % 3;
        float u0 = MathF.Max(Get(a.Min, u), Get(b.Min, u)), u1 = MathF.Min(Get(a.Max, u), Get(b.Max, u));
        float v0 = MathF.Max(Get(a.Min, v), Get(b.Min, v)), v1 = MathF.Min(Get(a.Max, v), Get(b.Max, v));
        if (u0 > u1) u0 = u1 = (u0 + u1) * 0.5f;
        if (v0 > v1) v0 = v1 = (v0 + v1) * 0.5f;
        points[0] = Compose(axis, plane, u, u0, v, v0);
        points[1] = Compose(axis, plane, u, u1, v, v0);
        points[2] = Compose(axis, plane, u, u1, v, v1);
        points[3] = Compose(axis, plane, u, u0, v, v1);
    }

    private static Vector3 Compose(int axis, float a, int u, float uv, int v, float vv)
    {
        var p = Vector3.Zero;
        Set(ref p, axis, a);
        Set(ref p, u, uv);
        Set(ref p, v, vv);
        return p;
    }

    private static float Get(Vector3 v, int axis) => axis switch { 0 => v.X, 1 => v.Y, _ => v.Z };

    private static void Set(ref Vector3 v, int axis, float value)
    {
        if (axis == 0) v.X = value;
        else if (axis == 1) v.Y = value;
        else v.Z = value;
    }

    private static Vector3 Axis(int axis) => axis switch { 0 => Vector3.UnitX, 1 => Vector3.UnitY, _ => Vector3.UnitZ };

    private void CollectEvents()
    {
        _events.Clear();
        _ended.Clear();
        foreach (var (key, pair) in _pairs)
        {
            bool live = pair.A.IsAlive && pair.B.IsAlive && pair.A.IsActiveAndEnabled && pair.B.IsActiveAndEnabled;
            if (pair.Stamp == _stamp && live)
            {
                if (pair.Began) _events.Add(pair);
                continue;
            }
            _ended.Add(key);
            // A collider switched off or destroyed leaves without a word, as a collected pick-up should.
            if (live)
            {
                pair.Ending = true;
                _events.Add(pair);
            }
        }
        foreach (var key in _ended)
        {
            if (_pairs.Remove(key, out var gone)) _released.Add(gone);
        }
    }

    private void Dispatch()
    {
        for (int i = 0; i < _events.Count; i++)
        {
            var p = _events[i];
            bool enter = !p.Ending;
            p.Began = false;
            if (p.Trigger)
            {
                Deliver(p.A, p.B, enter);
                Deliver(p.B, p.A, enter);
            }
            else
            {
                DeliverContact(p, p.A, p.B, p.Normal, enter);
                DeliverContact(p, p.B, p.A, -p.Normal, enter);
            }
        }
        _events.Clear();
        foreach (var p in _released)
        {
            p.A = null!;
            p.B = null!;
            _freePairs.Push(p);
        }
        _released.Clear();
    }

    private enum Callback
    {
        TriggerEnter,
        TriggerExit,
        CollisionEnter,
        CollisionExit,
    }

    private static void Deliver(Collider receiver, Collider other, bool enter) =>
        ForReceivers(receiver, enter ? Callback.TriggerEnter : Callback.TriggerExit, other, null);

    private void DeliverContact(Pair p, Collider receiver, Collider other, Vector3 normal, bool enter)
    {
        var collision = _collision;
        collision.Collider = other;
        collision.RelativeVelocity = ReferenceEquals(receiver, p.A) ? p.RelativeVelocity : -p.RelativeVelocity;
        collision.Contacts.Clear();
        if (enter)
        {
            for (int k = 0; k < 4; k++) collision.Contacts.Add(new ContactPoint(p.Points[k], normal));
        }
        ForReceivers(receiver, enter ? Callback.CollisionEnter : Callback.CollisionExit, other, collision);
    }

    private static void ForReceivers(Collider receiver, Callback callback, Collider other, Collision? collision)
    {
        if (!receiver.IsAlive) return;
        var own = receiver.GameObject;
        CallAll(own, callback, other, collision);
        var body = receiver.AttachedRigidbody;
        if (body is not null && body.IsAlive && !ReferenceEquals(body.GameObject, own)) CallAll(body.GameObject, callback, other, collision);
    }

    private static void CallAll(GameObject go, Callback callback, Collider other, Collision? collision)
    {
        var comps = go.Components;
        int n = comps.Count;
        for (int i = 0; i < n && i < comps.Count; i++)
        {
            var c = comps[i];
            if (c is Transform || !c.IsAlive) continue;
            switch (callback)
            {
                case Callback.TriggerEnter: c.OnTriggerEnter(other); break;
                case Callback.TriggerExit: c.OnTriggerExit(other); break;
                case Callback.CollisionEnter: c.OnCollisionEnter(collision!); break;
                default: c.OnCollisionExit(collision!); break;
            }
        }
    }

    // ---- Queries ----

    /// <summary>The nearest collider the ray enters (a ray starting inside a box does not hit that box).</summary>
    public bool Raycast(Vector3 origin, Vector3 direction, out RaycastHit hit, float maxDistance = float.PositiveInfinity,
        int layerMask = Layers.AllMask, bool hitTriggers = false)
    {
        hit = default;
        if (direction.LengthSquared() < 1e-12f) return false;
        var dir = Vector3.Normalize(direction);
        float best = maxDistance;
        bool found = false;
        var colliders = _world.Set<Collider>();
        for (int i = 0; i < colliders.Count; i++)
        {
            var c = colliders[i];
            if (c.IsTrigger && !hitTriggers) continue;
            if ((layerMask & (1 << c.GameObject.Layer)) == 0) continue;
            var b = c.Bounds;
            if (!RayBox(origin, dir, b, out float t, out int axis, out float sign) || t > best) continue;
            best = t;
            found = true;
            var n = Vector3.Zero;
            Set(ref n, axis, sign);
            hit = new RaycastHit { Collider = c, Distance = t, Point = origin + dir * t, Normal = n };
        }
        return found;
    }

    private static bool RayBox(Vector3 o, Vector3 d, Bounds b, out float tHit, out int axis, out float sign)
    {
        tHit = 0f;
        axis = -1;
        sign = 0f;
        float tMin = float.NegativeInfinity, tMax = float.PositiveInfinity;
        var min = b.Min;
        var max = b.Max;
        for (int k = 0; k < 3; k++)
        {
            float ok = Get(o, k), dk = Get(d, k), lo = Get(min, k), hi = Get(max, k);
            if (MathF.Abs(dk) < 1e-12f)
            {
                if (ok < lo || ok > hi) return false;
                continue;
            }
            float t0 = (lo - ok) / dk, t1 = (hi - ok) / dk;
            float s = -1f;
            if (t0 > t1)
            {
                (t0, t1) = (t1, t0);
                s = 1f;
            }
            if (t0 > tMin)
            {
                tMin = t0;
                axis = k;
                sign = s;
            }
            tMax = MathF.Min(tMax, t1);
            if (tMin > tMax) return false;
        }
        if (axis < 0 || tMin < 0f) return false;
        tHit = tMin;
        return true;
    }

    /// <summary>Adds to <paramref name="results"/> every collider within <paramref name="radius"/> of the centre; returns how many.</summary>
    public int OverlapSphere(Vector3 center, float radius, List<Collider> results, int layerMask = Layers.AllMask, bool includeTriggers = true)
    {
        int found = 0;
        var colliders = _world.Set<Collider>();
        float r2 = radius * radius;
        for (int i = 0; i < colliders.Count; i++)
        {
            var c = colliders[i];
            if (c.IsTrigger && !includeTriggers) continue;
            if ((layerMask & (1 << c.GameObject.Layer)) == 0) continue;
            var b = c.Bounds;
            if (Vector3.DistanceSquared(b.ClosestPoint(center), center) > r2) continue;
            results.Add(c);
            found++;
        }
        return found;
    }

    /// <summary>True when any solid collider on the layers of the mask overlaps the box.</summary>
    public bool CheckBox(Bounds box, int layerMask = Layers.AllMask)
    {
        var colliders = _world.Set<Collider>();
        for (int i = 0; i < colliders.Count; i++)
        {
            var c = colliders[i];
            if (c.IsTrigger || (layerMask & (1 << c.GameObject.Layer)) == 0) continue;
            if (Overlaps(box, c.Bounds)) return true;
        }
        return false;
    }
}
