namespace Zorvik.Engine.Physics;

/// <summary>
/// A side of a shape's box that is no face of the shape, as the foot of a wedge, where its slope meets the
/// ground: <see cref="Sign"/> says which end of <see cref="Axis"/> (0 x, 1 y, 2 z; -1 for none).
/// </summary>
internal readonly record struct OpenSide(int Axis, float Sign)
{
    public static readonly OpenSide None = new(-1, 0f);

    /// <summary>The same side, for the shape seen from the box it meets.</summary>
    public OpenSide Reversed => new(Axis, -Sign);
}
