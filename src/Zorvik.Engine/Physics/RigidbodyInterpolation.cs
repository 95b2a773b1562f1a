namespace Zorvik.Engine.Physics;

/// <summary>
/// Whether a renderer should smooth a body's drawn position between fixed steps. The simulation itself is the
/// same either way; the flag is the body's request to whoever draws it.
/// </summary>
public enum RigidbodyInterpolation
{
    None,
    Interpolate,
}
