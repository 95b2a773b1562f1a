using System.Numerics;
using Zorvik.Engine.Core;

namespace Zorvik.Engine.Physics;

/// <summary>
/// Makes its object and the colliders on it and below it move as one body.
/// <list type="bullet">
/// <item>A dynamic body (not kinematic) integrates its velocity each fixed step, with gravity when
/// <see cref="UseGravity"/> is on, and is pushed out of the solid colliders it meets; the part of its velocity
/// that points into a surface is removed.</item>
/// <item>A kinematic body is moved only by its transform or <see cref="MovePosition"/>; it pushes dynamic
/// bodies aside and still gets contacts and triggers with whatever it touches.</item>
/// <item>A sleeping body stands still (no gravity, no velocity) until <see cref="WakeUp"/>, a force, a new
/// velocity or a collider pushing into it wakes it.</item>
/// </list>
/// Moving the transform directly teleports the body; the next step starts from there.
/// </summary>
public sealed class Rigidbody : Component
{
    private Vector3 _velocity;
    private float _mass = 1f;

    /// <summary>Force and acceleration gathered for the next step, already divided by the mass.</summary>
    internal Vector3 PendingAcceleration;
    internal Vector3 PendingMove;
    internal bool HasPendingMove;

    /// <summary>This body's row in the physics step under way.</summary>
    internal int Slot = -1;

    public bool UseGravity { get; set; } = true;
    public bool IsKinematic { get; set; }
    public RigidbodyInterpolation Interpolation { get; set; }
    public bool IsSleeping { get; private set; }

    /// <summary>
    /// How high a ledge a dynamic body walks up: a solid box met on its side whose top lies at most this far
    /// above the bottom of the body's box that meets it lifts the body onto its top, as a stair lifts a walker,
    /// instead of stopping it. 0 (the default) steps onto nothing.
    /// </summary>
    public float StepOffset { get; set; }

    /// <summary>
    /// Degrees per second about each axis (applied as Euler angles, like <see cref="Transform.Rotate"/>), turning
    /// an awake dynamic body each step. Its colliders' world boxes grow to hold the turned shapes.
    /// </summary>
    public Vector3 AngularVelocity { get; set; }

    /// <summary>Mass in arbitrary units, at least 1e-6; it splits pushes between two dynamic bodies and scales forces.</summary>
    public float Mass
    {
        get => _mass;
        set => _mass = MathF.Max(value, 1e-6f);
    }

    /// <summary>Units per second. Setting a velocity other than zero wakes the body.</summary>
    public Vector3 Velocity
    {
        get => _velocity;
        set
        {
            _velocity = value;
            if (value != Vector3.Zero) IsSleeping = false;
        }
    }

    /// <summary>The body's world position, which is its object's.</summary>
    public Vector3 Position
    {
        get => Transform.Position;
        set => Transform.Position = value;
    }

    /// <summary>Stops the body and keeps it still until it is woken.</summary>
    public void Sleep()
    {
        IsSleeping = true;
        _velocity = Vector3.Zero;
        AngularVelocity = Vector3.Zero;
        PendingAcceleration = Vector3.Zero;
    }

    public void WakeUp() => IsSleeping = false;

    /// <summary>
    /// Pushes the body and wakes it. <see cref="ForceMode.Impulse"/> and <see cref="ForceMode.VelocityChange"/>
    /// change <see cref="Velocity"/> at once; <see cref="ForceMode.Force"/> and <see cref="ForceMode.Acceleration"/>
    /// act over the next fixed step.
    /// </summary>
    public void AddForce(Vector3 force, ForceMode mode = ForceMode.Force)
    {
        IsSleeping = false;
        switch (mode)
        {
            case ForceMode.Force: PendingAcceleration += force / _mass; break;
            case ForceMode.Acceleration: PendingAcceleration += force; break;
            case ForceMode.Impulse: _velocity += force / _mass; break;
            case ForceMode.VelocityChange: _velocity += force; break;
            default: throw new ArgumentOutOfRangeException(nameof(mode), mode, null);
        }
    }

    /// <summary>
    /// Puts the body at <paramref name="position"/> when the next fixed step begins, and wakes it. Meant for
    /// kinematic bodies: dynamic bodies in the way are pushed aside.
    /// </summary>
    public void MovePosition(Vector3 position)
    {
        PendingMove = position;
        HasPendingMove = true;
        IsSleeping = false;
    }

    /// <summary>Moves, falls and is pushed by the physics step.</summary>
    internal bool IsDynamic => !IsKinematic;

    /// <summary>The step's own change of velocity, which must not wake a body the way the game's does.</summary>
    internal void SetVelocityQuietly(Vector3 velocity) => _velocity = velocity;

    protected internal override void OnEnable()
    {
        World.Set<Rigidbody>().Add(this);
        World.Physics.StructureChanged();
    }

    protected internal override void OnDisable()
    {
        World.Set<Rigidbody>().Remove(this);
        World.Physics.StructureChanged();
    }
}
