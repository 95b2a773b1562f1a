namespace Zorvik.Engine.Animation;

/// <summary>
/// One animated channel of a clip: the object found by <paramref name="Path"/> (names separated by '/', relative
/// to the animated object; empty for the object itself) and the property the curve drives.
/// </summary>
public sealed record TransformCurve(string Path, AnimatedProperty Property, AnimationCurve Curve);
