using SkiaSharp;
using Zorvik.Engine.UI;

namespace Zorvik.Desktop.Text;

/// <summary>Lays out and draws a label into an image; the image is what a label texture is made from.</summary>
public sealed class LabelPainter : IDisposable
{
    private const int LargestImage = 8192;

    private readonly FontCollection _fonts;
    private readonly TextLayoutEngine _engine;

    public LabelPainter(FontCollection fonts)
    {
        _fonts = fonts;
        _engine = new TextLayoutEngine(fonts);
    }

    public TextLayout Layout(LabelStyle style) => Layout(style.Runs, style, SizeOf(style));

    /// <summary>
    /// Draws the label. A box of zero width or height takes the size of the text, so a label without a box
    /// still shows.
    /// </summary>
    public TextImage Paint(LabelStyle style)
    {
        var layout = Layout(style);
        var boxWidth = style.BoxWidth > 0 ? style.BoxWidth : layout.Width;
        var boxHeight = style.BoxHeight > 0 ? style.BoxHeight : layout.Height;
        var column = (int)style.Alignment % 3;
        var row = (int)style.Alignment / 3;
        var top = row switch
        {
            0 => 0f,
            1 => (boxHeight - layout.Height) / 2,
            _ => boxHeight - layout.Height,
        };
        var lefts = new float[layout.Lines.Count];
        float minX = 0, maxX = boxWidth;
        for (var i = 0; i < lefts.Length; i++)
        {
            var lineWidth = layout.Lines[i].Width;
            lefts[i] = column switch
            {
                0 => 0f,
                1 => (boxWidth - lineWidth) / 2,
                _ => boxWidth - lineWidth,
            };
            minX = MathF.Min(minX, lefts[i]);
            maxX = MathF.Max(maxX, lefts[i] + lineWidth);
        }

        var effect = style.Effect;
        var reach = effect.IsNone ? 0f : effect.OutlineWidth + MathF.Max(MathF.Abs(effect.ShadowOffset.X), MathF.Abs(effect.ShadowOffset.Y)) + 3f * effect.ShadowSoftness;
        var margin = (int)MathF.Ceiling(layout.FontSize * 0.5f + reach);
        var originX = margin + (int)MathF.Ceiling(-minX);
        var originY = margin + (int)MathF.Ceiling(-MathF.Min(0f, top));
        var width = Math.Clamp(originX + (int)MathF.Ceiling(maxX) + margin, 1, LargestImage);
        var height = Math.Clamp(originY + (int)MathF.Ceiling(MathF.Max(boxHeight, top + layout.Height)) + margin, 1, LargestImage);
        var bitmap = new SKBitmap(new SKImageInfo(width, height, SKColorType.Rgba8888, SKAlphaType.Premul));
        using var canvas = new SKCanvas(bitmap);
        canvas.Clear(SKColors.Transparent);
        var blobs = new List<(SKTextBlob Blob, float X, float Baseline, SKColor Color)>();
        for (var i = 0; i < layout.Lines.Count; i++)
        {
            var x = originX + lefts[i];
            var baseline = originY + top + i * layout.LineHeight + layout.Ascent;
            foreach (var run in layout.Lines[i].Runs)
            {
                if (run.Glyphs.Length > 0)
                {
                    using var font = Font(run.Typeface, layout.FontSize);
                    using var builder = new SKTextBlobBuilder();
                    builder.AddPositionedRun(run.Glyphs, font, run.Positions);
                    if (builder.Build() is { } blob) blobs.Add((blob, x, baseline, run.Color));
                }

                x += run.Width;
            }
        }

        try
        {
            if (!effect.IsNone) PaintEffect(canvas, blobs, effect);
            using var paint = new SKPaint { IsAntialias = true };
            foreach (var (blob, x, baseline, color) in blobs)
            {
                paint.Color = color;
                canvas.DrawText(blob, x, baseline, paint);
            }
        }
        finally
        {
            foreach (var entry in blobs) entry.Blob.Dispose();
        }

        canvas.Flush();
        return new TextImage(bitmap, originX, originY, boxWidth, boxHeight, layout, lefts, top);
    }

    /// <summary>
    /// The shadow first (the outlined letters, blurred and moved; y up, as the engine counts), then the outline
    /// as a round-joined stroke under the letters; both take the run's own opacity.
    /// </summary>
    private static void PaintEffect(SKCanvas canvas, List<(SKTextBlob Blob, float X, float Baseline, SKColor Color)> blobs, TextEffect effect)
    {
        using var paint = new SKPaint { IsAntialias = true, StrokeJoin = SKStrokeJoin.Round };
        if (effect.ShadowColor.A > 0f)
        {
            paint.Style = effect.OutlineWidth > 0f ? SKPaintStyle.StrokeAndFill : SKPaintStyle.Fill;
            paint.StrokeWidth = 2f * effect.OutlineWidth;
            using var blur = effect.ShadowSoftness > 0f ? SKMaskFilter.CreateBlur(SKBlurStyle.Normal, effect.ShadowSoftness) : null;
            paint.MaskFilter = blur;
            foreach (var (blob, x, baseline, color) in blobs)
            {
                paint.Color = Ink(effect.ShadowColor, color.Alpha);
                canvas.DrawText(blob, x + effect.ShadowOffset.X, baseline - effect.ShadowOffset.Y, paint);
            }
            paint.MaskFilter = null;
        }

        if (effect.OutlineWidth <= 0f) return;
        paint.Style = SKPaintStyle.StrokeAndFill;
        paint.StrokeWidth = 2f * effect.OutlineWidth;
        foreach (var (blob, x, baseline, color) in blobs)
        {
            paint.Color = Ink(effect.OutlineColor, color.Alpha);
            canvas.DrawText(blob, x, baseline, paint);
        }
    }

    private static SKColor Ink(Zorvik.Engine.Rendering.Color color, byte runAlpha) =>
        new(color.R8, color.G8, color.B8, (byte)(color.A8 * runAlpha / 255));

    /// <summary>
    /// Where a caret before character <paramref name="index"/> of the label's text stands: its left edge and top
    /// from the box's top-left corner, and its height. Lines that begin left to right; a caret in right-to-left
    /// text stands where the characters before it end in reading order.
    /// </summary>
    public (float X, float Y, float Height) Caret(LabelStyle style, TextImage image, int index)
    {
        var prefix = new List<TextRun>();
        var left = Math.Max(0, index);
        foreach (var run in style.Runs)
        {
            if (left <= 0) break;
            var take = Math.Min(left, run.Text.Length);
            prefix.Add(new TextRun(run.Text[..take], run.Color));
            left -= take;
        }

        var layout = image.Layout;
        var before = Layout(prefix, style, layout.FontSize);
        var line = Math.Clamp(before.Lines.Count - 1, 0, Math.Max(0, layout.Lines.Count - 1));
        var x = before.Lines.Count > 0 ? before.Lines[^1].Width : 0f;
        // Shaping drops the spaces that end a line; the caret still moves past them.
        var text = string.Concat(prefix.Select(r => r.Text));
        var spaces = 0;
        while (spaces < text.Length && text[^(spaces + 1)] == ' ') spaces++;
        if (spaces > 0) x += spaces * SpaceWidth(layout.FontSize);

        var lineLeft = line < image.LineLefts.Count ? image.LineLefts[line] : 0f;
        return (lineLeft + x, image.Top + line * layout.LineHeight, layout.LineHeight);
    }

    /// <summary>How far a space moves the pen at <paramref name="fontSize"/> (a line's own spaces at its ends are dropped).</summary>
    public float SpaceWidth(float fontSize)
    {
        using var font = Font(_fonts.Latin, fontSize);
        return font.MeasureText(" ");
    }

    private TextLayout Layout(IReadOnlyList<TextRun> runs, LabelStyle style, float fontSize) =>
        _engine.Layout(runs, fontSize, style.Wrap ? style.BoxWidth : 0, style.LineSpacing);

    /// <summary>The size to draw at: the style's, or with best fit the largest whole size that fits the box.</summary>
    private float SizeOf(LabelStyle style)
    {
        if (!style.BestFit || style.BoxWidth <= 0 || style.BoxHeight <= 0) return style.FontSize;
        var low = (int)MathF.Max(1f, MathF.Min(style.MinFontSize, style.FontSize));
        var high = (int)MathF.Max(low, style.FontSize);
        while (low < high)
        {
            var mid = (low + high + 1) / 2;
            if (Fits(mid)) low = mid;
            else high = mid - 1;
        }

        return low;

        bool Fits(float size)
        {
            var layout = Layout(style.Runs, style, size);
            return layout.Width <= style.BoxWidth && layout.Height <= style.BoxHeight;
        }
    }

    private static SKFont Font(SKTypeface face, float size) =>
        new(face, size) { Subpixel = true, Edging = SKFontEdging.Antialias, Hinting = SKFontHinting.None };

    public void Dispose() => _engine.Dispose();
}
