namespace Zorvik.Engine.Physics;

/// <summary>
/// How <see cref="Rigidbody.AddForce"/> changes velocity: a force or acceleration acts over one fixed step
/// (force divided by mass), an impulse or velocity change acts at once (impulse divided by mass).
/// </summary>
public enum ForceMode
{
    Force,
    Acceleration,
    Impulse,
    VelocityChange,
}
