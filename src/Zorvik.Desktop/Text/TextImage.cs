using SkiaSharp;

namespace Zorvik.Desktop.Text;

/// <summary>
/// A label drawn into pixels: premultiplied RGBA, with a margin around the label's box so that glyphs that
/// reach out of it (accents, descenders) are not cut. <see cref="Margin"/> is that margin on every side.
/// </summary>
public sealed class TextImage(SKBitmap bitmap, int margin, TextLayout layout) : IDisposable
{
    public SKBitmap Bitmap { get; } = bitmap;

    public int Margin { get; } = margin;

    public TextLayout Layout { get; } = layout;

    public void Dispose() => Bitmap.Dispose();
}
