using SkiaSharp;

namespace Zorvik.Desktop.Text;

/// <summary>
/// A label drawn into pixels: premultiplied RGBA, covering the label's box and whatever text reaches out of it
/// (accents, descenders, lines that do not wrap) with a margin around. (<see cref="OriginX"/>,
/// <see cref="OriginY"/>) is the box's top-left corner inside the bitmap.
/// </summary>
public sealed class TextImage(SKBitmap bitmap, int originX, int originY, float boxWidth, float boxHeight, TextLayout layout, float[] lineLefts, float top)
    : IDisposable
{
    public SKBitmap Bitmap { get; } = bitmap;

    public int OriginX { get; } = originX;

    public int OriginY { get; } = originY;

    /// <summary>Width of the box in pixels: the style's, or the text's own when the style gave none.</summary>
    public float BoxWidth { get; } = boxWidth;

    /// <summary>Height of the box in pixels: the style's, or the text's own when the style gave none.</summary>
    public float BoxHeight { get; } = boxHeight;

    /// <summary>The laid-out text, at the size it was drawn (best fit may have made it smaller than asked).</summary>
    public TextLayout Layout { get; } = layout;

    /// <summary>Left end of each line, from the box's left edge.</summary>
    public IReadOnlyList<float> LineLefts { get; } = lineLefts;

    /// <summary>Top of the first line, from the box's top edge.</summary>
    public float Top { get; } = top;

    public void Dispose() => Bitmap.Dispose();
}
