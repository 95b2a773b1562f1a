/*
 * Builds small physics worlds for tests and records the callbacks their objects receive. A box
 * gets a collider and a ContactLog, and a body is such a box with a Rigidbody added, so Log can
 * find the record from either component. A test places its objects, advances them with Run, then
 * reads the recorded events.
 */
using System.Numerics;
using Zorvik.Engine.Core;
using Zorvik.Engine.Physics;

namespace Zorvik.Engine.Tests.Physics;

/// <summary>A world stepped one fixed step (0.02 s) per frame, with helpers to place boxes and bodies.</summary>
internal sealed class PhysicsScene
{
    public const float Step = 0.02f;

    public World World { get; } = TestWorlds.Create();

    public PhysicsWorld Physics => World.Physics;

    public BoxCollider Box(string name, Vector3 position, Vector3 size, Transform? parent = null, bool trigger = false, int layer = Layers.Default)
    {
        var go = World.CreateObject(name, parent);
        go.Layer = layer;
        go.Transform.Position = position;
        var box = go.AddComponent<BoxCollider>();
        box.Size = size;
        box.IsTrigger = trigger;
        // Added to plain boxes too, so a test can compare what both sides of a contact were told.
        go.AddComponent<ContactLog>();
        return box;
    }

    public Rigidbody Body(string name, Vector3 position, Vector3 size, bool gravity = true, bool kinematic = false)
    {
        var box = Box(name, position, size);
        var body = box.GameObject.AddComponent<Rigidbody>();
        body.UseGravity = gravity;
        body.IsKinematic = kinematic;
        return body;
    }

    public void Run(int frames, Action? eachFrame = null)
    {
        for (int i = 0; i < frames; i++)
        {
            // Runs before the step, so a move made in the callback is already in place when that
            // frame's physics runs.
            eachFrame?.Invoke();
            World.Step(Step);
        }
    }

    /// <summary>
    /// The ! only quiets the null check; the object must carry a log, as those made by Box and Body
    /// do.
    /// </summary>
    public static ContactLog Log(Component c) => c.GetComponent<ContactLog>()!;
}

/// <summary>Copies every contact and trigger callback its object receives.</summary>
internal sealed class ContactLog : Component
{
    public sealed record Seen(string Kind, string Other, ContactPoint[] Points, Vector3 RelativeVelocity);

    public List<Seen> Events { get; } = new();

    public IEnumerable<Seen> Of(string kind) => Events.Where(e => e.Kind == kind);

    public int Count(string kind, string other) => Events.Count(e => e.Kind == kind && e.Other == other);

    /// <summary>
    /// The contacts are copied because the collision record is reused after the callback.
    /// </summary>
    protected internal override void OnCollisionEnter(Collision collision) =>
        Events.Add(new Seen("enter", collision.GameObject.Name, collision.Contacts.ToArray(), collision.RelativeVelocity));

    protected internal override void OnCollisionExit(Collision collision) =>
        Events.Add(new Seen("exit", collision.GameObject.Name, collision.Contacts.ToArray(), collision.RelativeVelocity));

    /// <summary>
    /// Trigger callbacks pass only the other collider, so points stay empty and the velocity zero.
    /// </summary>
    protected internal override void OnTriggerEnter(Collider other) => Events.Add(new Seen("trigger", other.GameObject.Name, [], default));

    protected internal override void OnTriggerExit(Collider other) => Events.Add(new Seen("trigger-exit", other.GameObject.Name, [], default));
}
