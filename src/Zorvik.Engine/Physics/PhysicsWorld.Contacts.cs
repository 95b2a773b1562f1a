/*
 * Finds the colliders that touch once a step has moved its bodies, pushes dynamic bodies out of
 * solid overlaps, and tells components which contacts began or ended. The step calls BeginPairs
 * first, FindPairs after integration and DispatchPairs last. FindPairs works on the shared entry
 * and body tables, where each push moves boxes that later pairs then see. DispatchPairs runs after
 * those tables have dropped their references, so it relies only on what each ContactPair stores.
 */
using System.Numerics;
using Zorvik.Engine.Core;

namespace Zorvik.Engine.Physics;

public sealed partial class PhysicsWorld
{
    /// <summary>
    /// Keyed by ContactPair.KeyOf, so a pair has the same key whichever collider comes first. The
    /// two dictionaries swap roles each step, which reuses their storage.
    /// </summary>
    private Dictionary<long, ContactPair> _touching = new();
    private Dictionary<long, ContactPair> _touchedBefore = new();
    private readonly Collision _collision = new();

    /// <summary>Last step's pairs become the ones to compare with; the pairs of this step are found afresh.</summary>
    private void BeginPairs()
    {
        (_touchedBefore, _touching) = (_touching, _touchedBefore);
        // After the swap this one still holds the pairs of two steps ago; left in, they would hide
        // exits.
        _touching.Clear();
    }

    /// <summary>
    /// Pairs every collider of a body with every collider it touches; a pair of two bodies is looked at once,
    /// from the body that comes first.
    /// </summary>
    private void FindPairs()
    {
        for (int b = 0; b < _bodyCount; b++)
        {
            ref var state = ref _bodies[b];
            for (int k = 0; k < state.EntryCount; k++)
            {
                int i = _bodyEntries[state.FirstEntry + k];
                for (int j = 0; j < _entryCount; j++)
                {
                    int other = _entries[j].Body;
                    // Skips the body's own colliders and bodies with a lower index, which already
                    // looked at this pair. With bodies 0 and 1, the pair is handled at b = 0 and
                    // skipped at b = 1; scenery has -1 and passes for both.
                    if (other == b || (other >= 0 && other < b)) continue;
                    if (_entries[i].Trigger || _entries[j].Trigger) FindTrigger(i, j);
                    else FindContact(i, j);
                }
            }
        }
    }

    /// <summary>
    /// Tests the shapes where they stand now and pushes nothing. Normal, patch and velocity stay at
    /// their defaults, as trigger callbacks do not use them.
    /// </summary>
    private void FindTrigger(int i, int j)
    {
        ref var a = ref _entries[i];
        ref var b = ref _entries[j];
        if (!Facing(i, b.Bounds).Intersects(Facing(j, a.Bounds))) return;
        _touching[ContactPair.KeyOf(a.Collider, b.Collider)] = new ContactPair { A = a.Collider, B = b.Collider, Trigger = true };
    }

    private void FindContact(int i, int j)
    {
        ref var a = ref _entries[i];
        ref var b = ref _entries[j];
        var shapeA = Facing(i, b.Bounds);
        var shapeB = Facing(j, a.Bounds);
        bool touching = BoxContact.TryFind(shapeA, shapeB, out var contact);
        // Boxes found apart may have passed through each other, and a deep overlap does not tell
        // which face was met first, so both cases look at the earlier positions. A plain touch or
        // a resting contact is kept as found.
        if (!touching || (contact.IsPenetrating && !contact.IsResting))
        {
            // A shape that is not all of its box changes with the box it meets, so it is met where the two stood
            // apart before rather than swept as a moving box.
            BoxContact found = default;
            bool met = a.Whole && b.Whole
                ? BoxContact.TrySweep(a.Before, a.Bounds, b.Before, b.Bounds, out found)
                : touching && BoxContact.TryMeetFrom(Facing(i, a.Before, b.Before), Facing(j, b.Before, a.Before), shapeA, shapeB,
                    b.Whole ? a.Collider.Open.Reversed : b.Collider.Open, out found);
            if (met)
            {
                contact = found;
                touching = true;
            }
        }
        if (!touching) return;
        int bodyA = a.Body, bodyB = b.Body;
        // Tries A stepping onto B, then B onto A. The second result is seen from B, so it is
        // reversed to keep the normal pointing from B to A. Scenery and kinematic bodies have a
        // step offset of 0.
        if (BoxContact.TryStepUp(shapeA, shapeB, StepOffsetOf(bodyA), contact, out var up)) contact = up;
        else if (BoxContact.TryStepUp(shapeB, shapeA, StepOffsetOf(bodyB), contact, out up)) contact = up.Reversed;
        if (contact.IsPenetrating && Separate(bodyA, bodyB, contact))
        {
            // Now face to face: the patch is taken where they touch.
            contact = BoxContact.Touching(contact.Axis, contact.Sign);
        }
        // Start velocities are used because gravity and StopInto may have changed the current
        // ones; scenery counts as standing still.
        var velocityB = bodyB >= 0 ? _bodies[bodyB].StartVelocity : Vector3.Zero;
        // Bounds are read from the entries again here, since Separate may have moved them.
        _touching[ContactPair.KeyOf(_entries[i].Collider, _entries[j].Collider)] = new ContactPair
        {
            A = _entries[i].Collider,
            B = _entries[j].Collider,
            Normal = contact.Normal,
            Patch = contact.Patch(Facing(i, _entries[j].Bounds), Facing(j, _entries[i].Bounds)),
            RelativeVelocity = velocityB - _bodies[bodyA].StartVelocity,
        };
    }

    /// <summary>
    /// Pushes the dynamic side (or both, by their masses) out of the overlap along the contact normal, which
    /// points from B towards A. Returns false when neither side may be pushed (kinematic against scenery).
    /// </summary>
    private bool Separate(int bodyA, int bodyB, in BoxContact contact)
    {
        var a = _bodies[bodyA].Body;
        var b = bodyB >= 0 ? _bodies[bodyB].Body : null;
        bool moveA = a.IsDynamic, moveB = b is not null && b.IsDynamic;
        if (!moveA && !moveB) return false;
        // Each side moves in proportion to the other's mass: with masses 1 and 3 and a depth of
        // 0.4, A moves 0.3 and B 0.1. A lone dynamic side takes the whole depth.
        float shareA = moveA && moveB ? b!.Mass / (a.Mass + b.Mass) : moveA ? 1f : 0f;
        var normal = contact.Normal;
        if (moveA)
        {
            a.WakeUp();
            Translate(bodyA, normal * (contact.Depth * shareA));
            StopInto(a, normal);
        }
        if (moveB)
        {
            b!.WakeUp();
            Translate(bodyB, -normal * (contact.Depth * (1f - shareA)));
            StopInto(b, -normal);
        }
        return true;
    }

    /// <summary>Enter callbacks for the pairs that began this step, then exit callbacks for those that ended.</summary>
    private void DispatchPairs()
    {
        foreach (var (key, pair) in _touching)
        {
            if (_touchedBefore.ContainsKey(key)) continue;
            if (pair.Trigger) SendTrigger(pair.A, pair.B, enter: true);
            else SendCollision(pair, enter: true);
        }
        foreach (var (key, pair) in _touchedBefore)
        {
            // An exit sends the pair stored last step, so its normal and relative velocity date
            // from then.
            if (_touching.ContainsKey(key)) continue;
            if (pair.Trigger) SendTrigger(pair.A, pair.B, enter: false);
            else SendCollision(pair, enter: false);
        }
    }

    private static void SendTrigger(Collider a, Collider b, bool enter)
    {
        SendTriggerTo(a, b, enter);
        SendTriggerTo(b, a, enter);
    }

    private static void SendTriggerTo(Collider self, Collider other, bool enter)
    {
        // Checked for each receiver, because the first one's callbacks may have destroyed the
        // second.
        if (!self.IsAlive) return;
        var go = self.GameObject;
        TriggerObject(go, other, enter);
        var body = self.AttachedRigidbody;
        // The body's object is told only when it differs from the collider's own, or its
        // components would hear twice.
        if (body is not null && body.GameObject != go) TriggerObject(body.GameObject, other, enter);
    }

    private static void TriggerObject(GameObject go, Collider other, bool enter)
    {
        if (!go.IsAlive || !go.ActiveInHierarchy) return;
        var components = go.Components;
        for (int i = 0; i < components.Count; i++)
        {
            var c = components[i];
            // Checked per component just before the call, since an earlier callback may have
            // destroyed it.
            if (!c.IsAlive || !c.Awoken) continue;
            if (enter) c.OnTriggerEnter(other);
            else c.OnTriggerExit(other);
        }
    }

    private void SendCollision(in ContactPair pair, bool enter)
    {
        if (pair.A.IsAlive)
        {
            Fill(pair.B, pair.Normal, pair.Patch, pair.RelativeVelocity, enter);
            SendCollisionTo(pair.A, enter);
        }
        if (pair.B.IsAlive)
        {
            // The shared instance is refilled for B, with normal and velocity negated to give B's
            // view.
            Fill(pair.A, -pair.Normal, pair.Patch, -pair.RelativeVelocity, enter);
            SendCollisionTo(pair.B, enter);
        }
    }

    private void Fill(Collider other, Vector3 normal, in Bounds patch, Vector3 relativeVelocity, bool withPoints)
    {
        _collision.Collider = other;
        // A destroyed collider is still handed over as the other side, but its body is not looked
        // up.
        _collision.Rigidbody = other.IsAlive ? other.AttachedRigidbody : null;
        _collision.RelativeVelocity = relativeVelocity;
        _collision.Contacts.Clear();
        if (withPoints) BoxContact.AddPoints(patch, normal, _collision.Contacts);
    }

    private void SendCollisionTo(Collider self, bool enter)
    {
        var go = self.GameObject;
        CollideObject(go, enter);
        var body = self.AttachedRigidbody;
        if (body is not null && body.GameObject != go) CollideObject(body.GameObject, enter);
    }

    private void CollideObject(GameObject go, bool enter)
    {
        if (!go.IsAlive || !go.ActiveInHierarchy) return;
        var components = go.Components;
        for (int i = 0; i < components.Count; i++)
        {
            var c = components[i];
            if (!c.IsAlive || !c.Awoken) continue;
            if (enter) c.OnCollisionEnter(_collision);
            else c.OnCollisionExit(_collision);
        }
    }
}
