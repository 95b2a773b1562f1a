using Zorvik.Desktop.Text;
using Zorvik.Engine.UI;
using EngineColor = Zorvik.Engine.Rendering.Color;

namespace Zorvik.Desktop.Rendering.Ui;

/// <summary>
/// Draws labels that show a number (the run's score and coins, counters) from digits painted once per look
/// and set side by side on every frame, so that a number changing every frame is neither formatted nor painted
/// again. The digits stand where the label's alignment would put the whole number; a look whose size is
/// animated draws the nearest painted size scaled, as pictures of labels do.
/// </summary>
internal sealed class NumberGlyphs(LabelPainter painter) : IDisposable
{
    private const string Characters = "0123456789-";
    private const int Minus = 10;
    private const int UnusedFrames = 300;
    private const float MostScaled = 1.15f;

    private readonly List<Strip> _strips = [];
    private readonly LabelAtlas _atlas = new();
    private long _frame;

    /// <summary>Starts a frame; once a second, lets go of the looks unseen for long.</summary>
    public void BeginFrame()
    {
        _frame++;
        if (_frame % 60 != 0) return;
        for (var i = _strips.Count - 1; i >= 0; i--)
        {
            if (_frame - _strips[i].LastDrawnFrame <= UnusedFrames) continue;
            _strips[i].Dispose();
            _strips.RemoveAt(i);
        }
    }

    public void Draw(in UiDrawItem item, in ItemSpace space, Label label)
    {
        Span<int> glyphs = stackalloc int[21];
        var count = Glyphs(label.Number, label.NumberDigits, glyphs);
        var effect = LabelStyle.Rounded(item.Effect);
        var color = label.Color;
        var size = MathF.Round(item.BestFit ? item.MaxFontSize : item.FontSize);
        var (strip, scale) = StripFor(size, color, effect);
        if (item.BestFit && item.Rect.Width > 0 && Width(strip, glyphs[..count]) * scale > item.Rect.Width)
        {
            // Best fit: the largest whole size at which the number fits the box, no smaller than the least allowed.
            var fitted = MathF.Max(MathF.Round(item.MinFontSize), MathF.Floor(size * item.Rect.Width / (Width(strip, glyphs[..count]) * scale)));
            (strip, scale) = StripFor(fitted, color, effect);
        }

        strip.LastDrawnFrame = _frame;
        var width = Width(strip, glyphs[..count]) * scale;
        var height = strip.LineHeight * scale;
        var r = item.Rect;
        var column = (int)item.Alignment % 3;
        var row = (int)item.Alignment / 3;
        var x = r.X + column switch { 0 => 0f, 1 => (r.Width - width) / 2, _ => r.Width - width };
        var top = r.YMax - row switch { 0 => 0f, 1 => (r.Height - height) / 2, _ => r.Height - height };
        var snap = !space.Turned && scale == 1f;
        foreach (var glyph in glyphs[..count])
        {
            var texture = strip.Glyphs[glyph];
            var image = texture.Image!;
            if (texture.Texture.Id != 0)
            {
                var left = x - image.OriginX * scale;
                var pictureTop = top + image.OriginY * scale;
                if (snap)
                {
                    left = MathF.Round(left);
                    pictureTop = MathF.Round(pictureTop);
                }

                var ink = texture.InkOffset;
                texture.SampleFor(!snap);
                space.Quad(texture.Texture.Id,
                    new Rect(left + ink.X * scale, pictureTop - (ink.Y + texture.Height) * scale, texture.Width * scale, texture.Height * scale),
                    texture.Uv);
            }

            x += strip.Advances[glyph] * scale;
        }
    }

    // The number's characters, most significant first: an optional minus, then at least minDigits digits.
    internal static int Glyphs(long value, int minDigits, Span<int> glyphs)
    {
        var negative = value < 0;
        var magnitude = negative ? (ulong)(-(value + 1)) + 1 : (ulong)value;
        Span<int> reversed = stackalloc int[20];
        var digits = 0;
        do
        {
            reversed[digits++] = (int)(magnitude % 10);
            magnitude /= 10;
        } while (magnitude > 0);

        while (digits < minDigits && digits < reversed.Length) reversed[digits++] = 0;
        var count = 0;
        if (negative) glyphs[count++] = Minus;
        for (var i = digits - 1; i >= 0; i--) glyphs[count++] = reversed[i];
        return count;
    }

    private static float Width(Strip strip, ReadOnlySpan<int> glyphs)
    {
        var width = 0f;
        foreach (var glyph in glyphs) width += strip.Advances[glyph];
        return width;
    }

    private (Strip Strip, float Scale) StripFor(float size, EngineColor color, TextEffect effect)
    {
        Strip? nearest = null;
        foreach (var strip in _strips)
        {
            if (strip.Color != color || strip.Effect.OutlineColor != effect.OutlineColor || strip.Effect.ShadowColor != effect.ShadowColor) continue;
            if (strip.FontSize == size && strip.Effect == effect) return (strip, 1f);
            var ratio = size / strip.FontSize;
            if (ratio <= MostScaled && ratio >= 1f / MostScaled && (nearest is null || MathF.Abs(strip.FontSize - size) < MathF.Abs(nearest.FontSize - size)))
                nearest = strip;
        }

        if (nearest != null) return (nearest, size / nearest.FontSize);
        var made = new Strip(size, color, effect, painter, _atlas);
        _strips.Add(made);
        return (made, 1f);
    }

    public void Dispose()
    {
        foreach (var strip in _strips) strip.Dispose();
        _strips.Clear();
        _atlas.Dispose();
    }

    /// <summary>The painted characters of one look: their pictures and how far each moves the pen.</summary>
    private sealed class Strip : IDisposable
    {
        public Strip(float fontSize, EngineColor color, TextEffect effect, LabelPainter painter, LabelAtlas atlas)
        {
            FontSize = fontSize;
            Color = color;
            Effect = effect;
            Glyphs = new LabelTexture[Characters.Length];
            Advances = new float[Characters.Length];
            for (var i = 0; i < Characters.Length; i++)
            {
                IReadOnlyList<TextRun> runs = [new TextRun(Characters[i].ToString(), color)];
                var style = new LabelStyle(runs, 0, fontSize, Alignment.UpperLeft, 0f, 0f, Wrap: false, Effect: effect);
                Glyphs[i] = new LabelTexture(atlas: atlas);
                Glyphs[i].Update(style, painter, scaledCopies: false);
                Advances[i] = Glyphs[i].Image!.Layout.Width;
                LineHeight = MathF.Max(LineHeight, Glyphs[i].Image!.Layout.Height);
            }
        }

        public float FontSize { get; }
        public EngineColor Color { get; }
        public TextEffect Effect { get; }
        public LabelTexture[] Glyphs { get; }
        public float[] Advances { get; }
        public float LineHeight { get; }
        public long LastDrawnFrame { get; set; }

        public void Dispose()
        {
            foreach (var glyph in Glyphs) glyph.Dispose();
        }
    }
}
