namespace Zorvik.Engine.Physics;

/// <summary>How <see cref="Rigidbody.AddForce"/> reads its vector.</summary>
public enum ForceMode
{
    /// <summary>A force in mass-units per second squared, applied over the next fixed step (divided by the mass).</summary>
    Force,

    /// <summary>An acceleration applied over the next fixed step, whatever the mass.</summary>
    Acceleration,

    /// <summary>An impulse that changes the velocity at once by the vector divided by the mass.</summary>
    Impulse,

    /// <summary>A change of velocity applied at once, whatever the mass.</summary>
    VelocityChange,
}
