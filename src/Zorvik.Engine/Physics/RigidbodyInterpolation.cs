namespace Zorvik.Engine.Physics;

/// <summary>Whether the drawn position is smoothed between fixed steps; the flag is kept for the game to set and read.</summary>
public enum RigidbodyInterpolation
{
    None,
    Interpolate,
}
