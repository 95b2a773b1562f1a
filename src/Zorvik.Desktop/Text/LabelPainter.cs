using SkiaSharp;

namespace Zorvik.Desktop.Text;

/// <summary>Lays out and draws a label into an image; the image is what a label texture is made from.</summary>
public sealed class LabelPainter : IDisposable
{
    private readonly TextLayoutEngine _engine;

    public LabelPainter(FontCollection fonts) => _engine = new TextLayoutEngine(fonts);

    public TextLayout Layout(LabelStyle style) =>
        _engine.Layout(style.Text, style.FontSize, style.Color, style.Wrap ? style.BoxWidth : 0);

    /// <summary>
    /// Draws the label. A box of zero width or height takes the size of the text, so a label without a box
    /// still shows.
    /// </summary>
    public TextImage Paint(LabelStyle style)
    {
        var layout = Layout(style);
        var boxWidth = style.BoxWidth > 0 ? style.BoxWidth : layout.Width;
        var boxHeight = style.BoxHeight > 0 ? style.BoxHeight : layout.Height;
        var margin = (int)MathF.Ceiling(style.FontSize * 0.5f);
        var width = Math.Clamp((int)MathF.Ceiling(boxWidth) + 2 * margin, 1, 8192);
        var height = Math.Clamp((int)MathF.Ceiling(boxHeight) + 2 * margin, 1, 8192);
        var bitmap = new SKBitmap(new SKImageInfo(width, height, SKColorType.Rgba8888, SKAlphaType.Premul));
        using var canvas = new SKCanvas(bitmap);
        canvas.Clear(SKColors.Transparent);

        var column = (int)style.Alignment % 3;
        var row = (int)style.Alignment / 3;
        var top = margin + row switch
        {
            0 => 0f,
            1 => (boxHeight - layout.Height) / 2,
            _ => boxHeight - layout.Height,
        };

        using var paint = new SKPaint { IsAntialias = true };
        for (var i = 0; i < layout.Lines.Count; i++)
        {
            var line = layout.Lines[i];
            var x = margin + column switch
            {
                0 => 0f,
                1 => (boxWidth - line.Width) / 2,
                _ => boxWidth - line.Width,
            };
            var baseline = top + i * layout.LineHeight + layout.Ascent;
            foreach (var run in line.Runs)
            {
                if (run.Glyphs.Length > 0)
                {
                    using var font = new SKFont(run.Typeface, style.FontSize)
                    {
                        Subpixel = true, Edging = SKFontEdging.Antialias, Hinting = SKFontHinting.None,
                    };
                    using var builder = new SKTextBlobBuilder();
                    builder.AddPositionedRun(run.Glyphs, font, run.Positions);
                    using var blob = builder.Build();
                    paint.Color = run.Color;
                    canvas.DrawText(blob, x, baseline, paint);
                }

                x += run.Width;
            }
        }

        canvas.Flush();
        return new TextImage(bitmap, margin, layout);
    }

    public void Dispose() => _engine.Dispose();
}
