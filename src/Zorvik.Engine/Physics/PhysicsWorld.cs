using System.Numerics;
using Zorvik.Engine.Core;

namespace Zorvik.Engine.Physics;

/// <summary>
/// Axis-aligned box physics of one world. Each fixed step (after the components' FixedUpdate):
/// <list type="number">
/// <item>pending <see cref="Rigidbody.MovePosition"/> targets are applied and awake dynamic bodies turn by their
/// angular velocity;</item>
/// <item>every collider's world box is taken from its transform as it stands (so colliders moved by their
/// parents, such as the scrolling track, are met where they are now);</item>
/// <item>awake dynamic bodies integrate gravity and forces and move in sub-steps of at most
/// <see cref="MaxSubstepDistance"/>, stopping at solid colliders, so a fast body cannot pass through a thin one;</item>
/// <item>every collider of a body is paired with the colliders it touches (a shape that is not a whole box, a
/// <see cref="WedgeCollider"/>, as the part of it that faces the other box). A solid collider that moved into a
/// body since the last step (the track scrolling into the hero), or right through it, is met on the face
/// where the two first touched, judged from both boxes' motion; one found overlapping otherwise is met on the
/// shallowest axis (see <see cref="BoxContact"/>). A side face low enough for a body's
/// <see cref="Rigidbody.StepOffset"/> is stepped up onto instead: the body is met on the box's top. A dynamic
/// body is pushed back out to that face, and the part of its velocity into the surface is removed;</item>
/// <item>bodies' transforms are written, then <c>OnCollisionEnter</c> / <c>OnTriggerEnter</c> run for pairs that
/// began and <c>OnCollisionExit</c> / <c>OnTriggerExit</c> for pairs that ended.</item>
/// </list>
/// Pairs need a body on at least one side; kinematic bodies take part (contacts and triggers) but are never
/// pushed. Two dynamic bodies share a push by their masses. All layers meet each other.
/// Callbacks go to every live component of both colliders' objects, and of the body's object when the
/// collider sits on a child of its body. A resting body stays in contact without firing again.
/// Nothing here allocates once its lists have grown to the scene's size.
/// </summary>
public sealed partial class PhysicsWorld
{
    /// <summary>The longest move of a body between two contact checks within one step.</summary>
    public const float MaxSubstepDistance = 0.1f;

    private const int MaxSubsteps = 64;

    private readonly World _world;
    private int _nextColliderId;

    private ColliderEntry[] _entries = new ColliderEntry[64];
    private int _entryCount;
    private BodyState[] _bodies = new BodyState[8];
    private int _bodyCount;
    private int[] _bodyEntries = new int[16];
    private readonly List<int> _candidates = new();

    internal PhysicsWorld(World world) => _world = world;

    /// <summary>Acceleration of every body that uses gravity, in units per second squared.</summary>
    public Vector3 Gravity { get; set; } = new(0f, -9.81f, 0f);

    /// <summary>Changes whenever bodies come or go or the object tree is rearranged; colliders then look for their body again.</summary>
    internal int StructureVersion { get; private set; }

    internal void StructureChanged() => StructureVersion++;

    internal int NextColliderId() => ++_nextColliderId;

    /// <summary>Room in the step's tables for <paramref name="colliders"/> enabled colliders and <paramref name="bodies"/> bodies.</summary>
    internal void Reserve(int colliders, int bodies)
    {
        if (_entries.Length < colliders) Array.Resize(ref _entries, colliders);
        if (_bodyEntries.Length < colliders) Array.Resize(ref _bodyEntries, colliders);
        if (_bodies.Length < bodies) Array.Resize(ref _bodies, bodies);
    }

    /// <summary>One fixed step of simulation: bodies move, contacts are resolved and reported.</summary>
    internal void Step(float dt)
    {
        BeginPairs();
        TakeBodies(dt);
        TakeColliders();
        GroupBodyColliders();
        for (int b = 0; b < _bodyCount; b++) Integrate(b, dt);
        FindPairs();
        WriteBodies();
        DispatchPairs();
    }

    private void TakeBodies(float dt)
    {
        var set = _world.Set<Rigidbody>();
        if (_bodies.Length < set.Count) Array.Resize(ref _bodies, Math.Max(set.Count, _bodies.Length * 2));
        _bodyCount = 0;
        foreach (var body in set)
        {
            if (body.HasPendingMove)
            {
                body.HasPendingMove = false;
                body.Transform.Position = body.PendingMove;
            }
            if (body.AngularVelocity != Vector3.Zero && !body.IsKinematic && !body.IsSleeping)
            {
                body.Transform.Rotate(body.AngularVelocity * dt);
            }
            body.Slot = _bodyCount;
            _bodies[_bodyCount++] = new BodyState
            {
                Body = body,
                StartVelocity = body.IsKinematic ? Vector3.Zero : body.Velocity,
            };
        }
    }

    private void TakeColliders()
    {
        var set = _world.Set<Collider>();
        if (_entries.Length < set.Count) Array.Resize(ref _entries, Math.Max(set.Count, _entries.Length * 2));
        _entryCount = 0;
        foreach (var collider in set)
        {
            var body = collider.AttachedRigidbody;
            var bounds = collider.Bounds;
            collider.Entry = _entryCount;
            _entries[_entryCount++] = new ColliderEntry
            {
                Collider = collider,
                Bounds = bounds,
                Before = collider.HasLastStep ? collider.LastStepBounds : bounds,
                Body = body is null ? -1 : body.Slot,
                Trigger = collider.IsTrigger,
                Whole = collider.FillsItsBounds,
            };
        }
    }

    /// <summary>Lists each body's colliders together, so that a body moves all of its boxes at once.</summary>
    private void GroupBodyColliders()
    {
        int total = 0;
        for (int i = 0; i < _entryCount; i++)
        {
            int b = _entries[i].Body;
            if (b < 0) continue;
            _bodies[b].EntryCount++;
            total++;
        }
        if (_bodyEntries.Length < total) Array.Resize(ref _bodyEntries, Math.Max(total, _bodyEntries.Length * 2));
        int start = 0;
        for (int b = 0; b < _bodyCount; b++)
        {
            _bodies[b].FirstEntry = start;
            start += _bodies[b].EntryCount;
            _bodies[b].EntryCount = 0;
        }
        for (int i = 0; i < _entryCount; i++)
        {
            int b = _entries[i].Body;
            if (b < 0) continue;
            ref var state = ref _bodies[b];
            _bodyEntries[state.FirstEntry + state.EntryCount++] = i;
        }
    }

    private void Integrate(int b, float dt)
    {
        var body = _bodies[b].Body;
        if (body.IsKinematic || body.IsSleeping)
        {
            body.PendingAcceleration = Vector3.Zero;
            return;
        }
        var v = body.Velocity;
        if (body.UseGravity) v += Gravity * dt;
        v += body.PendingAcceleration * dt;
        body.PendingAcceleration = Vector3.Zero;
        body.SetVelocityQuietly(v);
        if (v != Vector3.Zero) Move(b, v * dt);
    }

    /// <summary>
    /// Moves a dynamic body by <paramref name="delta"/> in sub-steps, stopping at each solid collider in the way:
    /// the body is pushed back out of it and no longer moves or speeds into it.
    /// </summary>
    private void Move(int b, Vector3 delta)
    {
        ref var state = ref _bodies[b];
        if (!GatherCandidates(b, delta))
        {
            Translate(b, delta);
            return;
        }
        float longest = MathF.Max(MathF.Abs(delta.X), MathF.Max(MathF.Abs(delta.Y), MathF.Abs(delta.Z)));
        int steps = Math.Clamp((int)MathF.Ceiling(longest / MaxSubstepDistance), 1, MaxSubsteps);
        var step = delta / steps;
        for (int s = 0; s < steps && step != Vector3.Zero; s++)
        {
            Translate(b, step);
            for (int k = 0; k < state.EntryCount; k++)
            {
                int i = _bodyEntries[state.FirstEntry + k];
                if (_entries[i].Trigger) continue;
                for (int c = 0; c < _candidates.Count; c++)
                {
                    int j = _candidates[c];
                    var own = Facing(i, _entries[j].Bounds);
                    var other = Facing(j, _entries[i].Bounds);
                    if (!BoxContact.TryFind(own, other, out var contact) || !contact.IsPenetrating) continue;
                    if (BoxContact.TryStepUp(own, other, StepOffsetOf(b), contact, out var up)) contact = up;
                    var normal = contact.Normal;
                    Translate(b, normal * contact.Depth);
                    StopInto(state.Body, normal);
                    if (Vector3.Dot(step, normal) < 0f) step = BoxContact.With(step, contact.Axis, 0f);
                }
            }
        }
    }

    /// <summary>The ledge height a body steps up; a kinematic body is never pushed, so it steps onto nothing.</summary>
    private float StepOffsetOf(int b) => b >= 0 && _bodies[b].Body.IsDynamic ? _bodies[b].Body.StepOffset : 0f;

    /// <summary>The solid colliders of other bodies and of the scenery that the body could meet on this move.</summary>
    private bool GatherCandidates(int b, Vector3 delta)
    {
        _candidates.Clear();
        ref var state = ref _bodies[b];
        bool any = false;
        Bounds reach = default;
        for (int k = 0; k < state.EntryCount; k++)
        {
            int i = _bodyEntries[state.FirstEntry + k];
            if (_entries[i].Trigger) continue;
            var box = _entries[i].Bounds;
            box = box.Encapsulate(box.Translated(delta));
            reach = any ? reach.Encapsulate(box) : box;
            any = true;
        }
        if (!any) return false;
        reach = reach.Expanded(BoxContact.Skin);
        for (int j = 0; j < _entryCount; j++)
        {
            ref var e = ref _entries[j];
            if (e.Trigger || e.Body == b || !e.Bounds.Intersects(reach) || OverlapsBody(b, j)) continue;
            _candidates.Add(j);
        }
        return _candidates.Count > 0;
    }

    /// <summary>
    /// A box the body already overlaps before it moves got there by moving itself (or the body was put there);
    /// the pair step works out which face they met on from both their motions, so the move leaves it alone.
    /// </summary>
    private bool OverlapsBody(int b, int j)
    {
        ref var state = ref _bodies[b];
        for (int k = 0; k < state.EntryCount; k++)
        {
            int i = _bodyEntries[state.FirstEntry + k];
            if (_entries[i].Trigger) continue;
            if (BoxContact.TryFind(Facing(i, _entries[j].Bounds), Facing(j, _entries[i].Bounds), out var contact)
                && contact.IsPenetrating && !contact.IsResting) return true;
        }
        return false;
    }

    /// <summary>The part of collider <paramref name="i"/>'s shape that meets a box at <paramref name="other"/>.</summary>
    private Bounds Facing(int i, in Bounds other) => Facing(i, _entries[i].Bounds, other);

    /// <summary>The same, with the collider's box at <paramref name="own"/> (where it was before the step).</summary>
    private Bounds Facing(int i, in Bounds own, in Bounds other)
    {
        ref var e = ref _entries[i];
        return e.Whole ? own : e.Collider.PartFacing(own, other);
    }

    private void Translate(int b, Vector3 offset)
    {
        ref var state = ref _bodies[b];
        state.Offset += offset;
        for (int k = 0; k < state.EntryCount; k++)
        {
            ref var e = ref _entries[_bodyEntries[state.FirstEntry + k]];
            e.Bounds = e.Bounds.Translated(offset);
        }
    }

    /// <summary>Removes the part of the body's velocity that points against <paramref name="normal"/> (into the surface).</summary>
    private static void StopInto(Rigidbody body, Vector3 normal)
    {
        var v = body.Velocity;
        float into = Vector3.Dot(v, normal);
        if (into < 0f) body.SetVelocityQuietly(v - normal * into);
    }

    private void WriteBodies()
    {
        for (int b = 0; b < _bodyCount; b++)
        {
            ref var state = ref _bodies[b];
            if (state.Offset != Vector3.Zero) state.Body.Transform.Position += state.Offset;
            state.Body = null!;
        }
        for (int i = 0; i < _entryCount; i++)
        {
            ref var e = ref _entries[i];
            e.Collider.LastStepBounds = e.Bounds;
            e.Collider.HasLastStep = true;
            e.Collider = null!;
        }
    }
}
