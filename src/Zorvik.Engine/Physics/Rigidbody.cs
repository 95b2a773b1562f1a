using Zorvik.Engine.Core;
using System.Numerics;

namespace Zorvik.Engine.Physics;

/// <summary>
/// Makes its object move by physics: velocity (and gravity when enabled) is integrated each fixed step, and the
/// body is pushed out of the solid colliders it runs into. A kinematic body is moved only by its transform
/// (or <see cref="MovePosition"/>) but still reports contacts and triggers. A sleeping body stands still until
/// woken by <see cref="WakeUp"/>, a force or a new velocity.
/// </summary>
public sealed class Rigidbody : Component
{
    private Vector3 _velocity;
    internal Vector3 PendingAcceleration;
    internal Vector3? PendingMove;

    public float Mass { get; set; } = 1f;
    public bool UseGravity { get; set; } = true;
    public bool IsKinematic { get; set; }
    public RigidbodyInterpolation Interpolation { get; set; }
    public bool IsSleeping { get; private set; }

    /// <summary>Degrees per second about each axis, applied to the object's rotation each step.</summary>
    public Vector3 AngularVelocity { get; set; }

    public Vector3 Velocity
    {
        get => _velocity;
        set
        {
            _velocity = value;
            if (value != Vector3.Zero) IsSleeping = false;
        }
    }

    public Vector3 Position
    {
        get => Transform.Position;
        set => Transform.Position = value;
    }

    public void Sleep()
    {
        IsSleeping = true;
        _velocity = Vector3.Zero;
    }

    public void WakeUp() => IsSleeping = false;

    public void AddForce(Vector3 force, ForceMode mode = ForceMode.Force)
    {
        IsSleeping = false;
        float inverseMass = Mass > 0f ? 1f / Mass : 0f;
        switch (mode)
        {
            case ForceMode.Force: PendingAcceleration += force * inverseMass; break;
            case ForceMode.Acceleration: PendingAcceleration += force; break;
            case ForceMode.Impulse: _velocity += force * inverseMass; break;
            default: _velocity += force; break;
        }
    }

    /// <summary>Moves the body to <paramref name="position"/> at the next fixed step, meeting what lies in between.</summary>
    public void MovePosition(Vector3 position) => PendingMove = position;

    internal void Integrate(float dt, Vector3 gravity)
    {
        if (PendingMove is { } target)
        {
            Transform.Position = target;
            PendingMove = null;
        }
        if (IsKinematic || IsSleeping)
        {
            PendingAcceleration = Vector3.Zero;
            return;
        }
        if (UseGravity) _velocity += gravity * dt;
        _velocity += PendingAcceleration * dt;
        PendingAcceleration = Vector3.Zero;
        if (_velocity != Vector3.Zero) Transform.Position += _velocity * dt;
        if (AngularVelocity != Vector3.Zero) Transform.Rotate(AngularVelocity * dt);
    }

    internal void StopAlong(int axis, float sign)
    {
        // Only the part of the velocity that points into the surface is removed.
        float v = axis switch { 0 => _velocity.X, 1 => _velocity.Y, _ => _velocity.Z };
        if (v * sign >= 0f) return;
        _velocity = axis switch
        {
            0 => _velocity with { X = 0f },
            1 => _velocity with { Y = 0f },
            _ => _velocity with { Z = 0f },
        };
    }

    protected internal override void OnEnable() => World.Set<Rigidbody>().Add(this);
    protected internal override void OnDisable() => World.Set<Rigidbody>().Remove(this);
}
