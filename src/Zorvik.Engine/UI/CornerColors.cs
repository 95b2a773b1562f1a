using Zorvik.Engine.Rendering;

namespace Zorvik.Engine.UI;

/// <summary>Colours at the four corners of a drawn rectangle, blended across it.</summary>
public readonly record struct CornerColors(Color BottomLeft, Color BottomRight, Color TopLeft, Color TopRight)
{
    /// <summary>One colour at the bottom edge and another at the top edge.</summary>
    public static CornerColors Vertical(Color bottom, Color top) => new(bottom, bottom, top, top);

    /// <summary>One colour at the left edge and another at the right edge.</summary>
    public static CornerColors Horizontal(Color left, Color right) => new(left, right, left, right);

    /// <summary>Whether every corner is wholly transparent, so that nothing of the rectangle shows.</summary>
    public bool IsClear => BottomLeft.A <= 0f && BottomRight.A <= 0f && TopLeft.A <= 0f && TopRight.A <= 0f;

    public CornerColors Times(Color factor) => new(BottomLeft * factor, BottomRight * factor, TopLeft * factor, TopRight * factor);
}
