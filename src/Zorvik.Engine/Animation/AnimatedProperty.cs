namespace Zorvik.Engine.Animation;

/// <summary>The transform value a curve drives: local position, local Euler rotation in degrees, or local scale, one axis each.</summary>
public enum AnimatedProperty
{
    PositionX, PositionY, PositionZ,
    RotationX, RotationY, RotationZ,
    ScaleX, ScaleY, ScaleZ,
}
