using Zorvik.Desktop.Text;
using Zorvik.Engine.UI;
using EngineColor = Zorvik.Engine.Rendering.Color;

namespace Zorvik.Desktop.Rendering.Ui;

/// <summary>
/// Draws labels that show a number (the run's score and coins, counters, a countdown's clock) from characters
/// painted once per look and set side by side on every frame, so that a number changing every frame is neither
/// formatted nor painted again. The digits stand where the label's alignment would put the whole number, or after
/// the painted text a clock follows; a look whose size is animated draws the nearest painted size scaled, as
/// pictures of labels do.
/// </summary>
internal sealed class NumberGlyphs(LabelPainter painter) : IDisposable
{
    private const string Characters = "0123456789-:";
    private const int Minus = 10;
    private const int Colon = 11;
    private const int MostGlyphs = 40;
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
        Span<int> glyphs = stackalloc int[MostGlyphs];
        var count = Glyphs(label, glyphs);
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
        Place(space, strip, scale, glyphs[..count], x, top);
    }

    /// <summary>
    /// Draws a label's number after the last line of its painted lead (<see cref="Label.SetClock"/>), a space
    /// on from where the line ends: to its right, or to its left in a right-to-left line. Returns how far the
    /// lead's picture moves so that the line and the number together keep the label's alignment (none where
    /// the line's end is free: left-aligned left to right, right-aligned right to left).
    /// </summary>
    /// <param name="boxLeft">The painted box's left edge before the move, in screen pixels.</param>
    /// <param name="boxTop">The painted box's top edge, in screen pixels (y up).</param>
    /// <param name="pictureScale">How much the lead's picture is scaled where it is drawn.</param>
    public float DrawAfter(in UiDrawItem item, in ItemSpace space, Label label, TextImage lead, float boxLeft, float boxTop, float pictureScale)
    {
        var lines = lead.Layout.Lines;
        if (lines.Count == 0) return 0f;
        Span<int> glyphs = stackalloc int[MostGlyphs];
        var count = Glyphs(label, glyphs);
        var (strip, stripScale) = StripFor(MathF.Round(lead.Layout.FontSize), label.Color, LabelStyle.Rounded(item.Effect));
        strip.LastDrawnFrame = _frame;
        var last = lines.Count - 1;
        var line = lines[last];
        // The number's width with its space, in the picture's own pixels.
        var tail = (strip.Space + Width(strip, glyphs[..count])) * stripScale;
        var column = (int)item.Alignment % 3;
        var move = line.RightToLeft
            ? column switch { 0 => tail, 1 => tail / 2, _ => 0f }
            : column switch { 0 => 0f, 1 => -tail / 2, _ => -tail };
        var x = line.RightToLeft ? lead.LineLefts[last] - tail : lead.LineLefts[last] + line.Width + strip.Space * stripScale;
        var top = boxTop - (lead.Top + last * lead.Layout.LineHeight) * pictureScale;
        Place(space, strip, stripScale * pictureScale, glyphs[..count], boxLeft + (move + x) * pictureScale, top);
        return move * pictureScale;
    }

    // Sets the glyphs side by side from x, their line's top at top.
    private static void Place(in ItemSpace space, Strip strip, float scale, ReadOnlySpan<int> glyphs, float x, float top)
    {
        var snap = !space.Turned && scale == 1f;
        foreach (var glyph in glyphs)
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

    private static int Glyphs(Label label, Span<int> glyphs) =>
        label.NumberForm == NumberForm.Clock ? ClockGlyphs(label.Number, glyphs) : Glyphs(label.Number, label.NumberDigits, glyphs);

    // A clock's characters: the hours, then minutes and seconds in two digits each, colons between.
    internal static int ClockGlyphs(long seconds, Span<int> glyphs)
    {
        seconds = Math.Max(0, seconds);
        var count = Glyphs(seconds / 3600, 1, glyphs);
        glyphs[count++] = Colon;
        count += Glyphs(seconds / 60 % 60, 2, glyphs[count..]);
        glyphs[count++] = Colon;
        count += Glyphs(seconds % 60, 2, glyphs[count..]);
        return count;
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

            Space = painter.SpaceWidth(fontSize);
        }

        /// <summary>How far a space moves the pen: the gap between a clock and the text before it.</summary>
        public float Space { get; }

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
