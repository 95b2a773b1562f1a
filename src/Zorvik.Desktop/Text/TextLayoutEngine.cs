using HarfBuzzSharp;
using SkiaSharp;
using SkiaSharp.HarfBuzz;
using Zorvik.Engine.UI;

namespace Zorvik.Desktop.Text;

/// <summary>
/// Turns a label's colour runs (the engine's <see cref="TextRun"/>s, markup already read) into shaped lines:
/// splits paragraphs at line breaks, picks a
/// face per character, orders right-to-left runs, shapes each run with HarfBuzz (so Arabic joins and marks
/// sit on their letters) and wraps lines at spaces, or between any two CJK characters, to fit a width.
/// </summary>
public sealed class TextLayoutEngine : IDisposable
{
    private readonly FontCollection _fonts;
    private readonly Dictionary<SKTypeface, SKShaper> _shapers = [];

    public TextLayoutEngine(FontCollection fonts) => _fonts = fonts;

    /// <param name="runs">The text in runs of one colour, with line breaks.</param>
    /// <param name="fontSize">Size in pixels of the em square.</param>
    /// <param name="wrapWidth">Width to wrap at; zero or less keeps every paragraph on one line.</param>
    /// <param name="lineSpacing">Distance between baselines as a multiple of the font's own.</param>
    public TextLayout Layout(IReadOnlyList<TextRun> runs, float fontSize, float wrapWidth, float lineSpacing = 1f)
    {
        using var metricsFont = new SKFont(_fonts.Latin, fontSize);
        var metrics = metricsFont.Metrics;
        var ascent = -metrics.Ascent;
        var lineHeight = (ascent + metrics.Descent + metrics.Leading) * (lineSpacing > 0 ? lineSpacing : 1f);

        var plain = runs.Count == 1 ? runs[0].Text : string.Concat(runs.Select(r => r.Text));
        var colors = new SKColor[plain.Length];
        var at = 0;
        foreach (var run in runs)
        {
            var c = run.Color;
            Array.Fill(colors, new SKColor(c.R8, c.G8, c.B8, c.A8), at, run.Text.Length);
            at += run.Text.Length;
        }

        var fallback = _fonts.FallbackFor(plain);
        var lines = new List<LayoutLine>();
        var missing = 0;
        var start = 0;
        while (start <= plain.Length)
        {
            var end = plain.IndexOf('\n', start);
            if (end < 0) end = plain.Length;
            var length = end > start && plain[end - 1] == '\r' ? end - start - 1 : end - start;
            var paragraph = new Paragraph(plain.Substring(start, length), colors[start..(start + length)], fallback);
            missing += paragraph.MissingGlyphs;
            Wrap(paragraph, fontSize, wrapWidth, lines);
            start = end + 1;
        }

        return new TextLayout(lines, fontSize, ascent, lineHeight, missing);
    }

    private void Wrap(Paragraph paragraph, float fontSize, float wrapWidth, List<LayoutLine> lines)
    {
        var text = paragraph.Text;
        if (wrapWidth <= 0 || text.Length == 0)
        {
            lines.Add(ShapeLine(paragraph, 0, text.Length, fontSize));
            return;
        }

        var breaks = BreakOpportunities(paragraph);
        var lineStart = 0;
        var lineEnd = 0;
        LayoutLine? fitted = null;
        foreach (var next in breaks)
        {
            var candidate = ShapeLine(paragraph, lineStart, next, fontSize);
            if (candidate.Width <= wrapWidth)
            {
                fitted = candidate;
                lineEnd = next;
                continue;
            }

            if (fitted != null)
            {
                lines.Add(fitted);
                lineStart = lineEnd;
                candidate = ShapeLine(paragraph, lineStart, next, fontSize);
            }

            // A single word wider than the box is cut between characters.
            while (candidate.Width > wrapWidth)
            {
                var cut = LongestFittingPrefix(paragraph, lineStart, next, fontSize, wrapWidth);
                lines.Add(ShapeLine(paragraph, lineStart, cut, fontSize));
                lineStart = cut;
                candidate = ShapeLine(paragraph, lineStart, next, fontSize);
            }

            fitted = candidate;
            lineEnd = next;
        }

        if (fitted != null) lines.Add(fitted);
    }

    private int LongestFittingPrefix(Paragraph paragraph, int start, int end, float fontSize, float wrapWidth)
    {
        var best = NextCharacter(paragraph, start, end);
        for (var cut = NextCharacter(paragraph, best, end); cut < end; cut = NextCharacter(paragraph, cut, end))
        {
            if (ShapeLine(paragraph, start, cut, fontSize).Width > wrapWidth) break;
            best = cut;
        }

        return best;
    }

    private static int NextCharacter(Paragraph paragraph, int index, int end)
    {
        index++;
        while (index < end && !paragraph.IsCharacterStart(index)) index++;
        return index;
    }

    /// <summary>Ends of the pieces a line may be made of, in order; the last is the paragraph's end.</summary>
    private static List<int> BreakOpportunities(Paragraph paragraph)
    {
        var text = paragraph.Text;
        var result = new List<int>();
        for (var i = 1; i < text.Length; i++)
        {
            if (!paragraph.IsCharacterStart(i)) continue;
            var before = paragraph.CodepointAt(char.IsLowSurrogate(text[i - 1]) && i > 1 ? i - 2 : i - 1);
            var after = paragraph.CodepointAt(i);
            var afterSpace = UnicodeClass.IsBreakingSpace(before) && !UnicodeClass.IsBreakingSpace(after);
            var betweenCjk = (UnicodeClass.IsCjk(before) || UnicodeClass.IsCjk(after))
                             && !UnicodeClass.IsBreakingSpace(after)
                             && !UnicodeClass.IsNoBreakBefore(after) && !UnicodeClass.IsNoBreakAfter(before);
            if (afterSpace || betweenCjk) result.Add(i);
        }

        result.Add(text.Length);
        return result;
    }

    /// <summary>Shapes the characters [start, end) of a paragraph as one line, without its trailing spaces.</summary>
    private LayoutLine ShapeLine(Paragraph paragraph, int start, int end, float fontSize)
    {
        var text = paragraph.Text;
        while (end > start && UnicodeClass.IsBreakingSpace(text[end - 1])) end--;
        if (end <= start) return LayoutLine.Empty;

        var items = new List<(int Start, int End, byte Level)>();
        var runStart = start;
        for (var i = start + 1; i <= end; i++)
        {
            if (i < end && paragraph.Levels[i] == paragraph.Levels[runStart] && paragraph.Faces[i] == paragraph.Faces[runStart]
                && paragraph.Colors[i] == paragraph.Colors[runStart]) continue;
            items.Add((runStart, i, paragraph.Levels[runStart]));
            runStart = i;
        }

        // Visual order: from the highest level down to the lowest odd one, reverse every stretch at or above it.
        var maxLevel = items.Max(r => r.Level);
        var lowestOdd = items.Where(r => r.Level % 2 == 1).Select(r => (int)r.Level).DefaultIfEmpty(maxLevel + 1).Min();
        for (var level = maxLevel; level >= lowestOdd && level > 0; level--)
        {
            for (var i = 0; i < items.Count; i++)
            {
                if (items[i].Level < level) continue;
                var j = i;
                while (j < items.Count && items[j].Level >= level) j++;
                items.Reverse(i, j - i);
                i = j;
            }
        }

        var runs = new List<ShapedRun>(items.Count);
        var width = 0f;
        foreach (var (itemStart, itemEnd, level) in items)
        {
            var run = Shape(paragraph, itemStart, itemEnd, level % 2 == 1, fontSize);
            runs.Add(run);
            width += run.Width;
        }

        return new LayoutLine(runs, width, paragraph.RightToLeft);
    }

    private ShapedRun Shape(Paragraph paragraph, int start, int end, bool rightToLeft, float fontSize)
    {
        var face = paragraph.Faces[start];
        if (!_shapers.TryGetValue(face, out var shaper))
        {
            shaper = new SKShaper(face);
            _shapers.Add(face, shaper);
        }

        using var buffer = new HarfBuzzSharp.Buffer();
        // The whole paragraph goes in as context so that letters join across colour changes.
        buffer.AddUtf16(paragraph.Text, start, end - start);
        buffer.Direction = rightToLeft ? Direction.RightToLeft : Direction.LeftToRight;
        buffer.GuessSegmentProperties();
        using var font = new SKFont(face, fontSize) { Subpixel = true, Edging = SKFontEdging.Antialias, Hinting = SKFontHinting.None };
        var result = shaper.Shape(buffer, 0, 0, font);
        var glyphs = Array.ConvertAll(result.Codepoints, g => (ushort)g);
        return new ShapedRun(face, paragraph.Colors[start], glyphs, result.Points, result.Width, rightToLeft);
    }

    public void Dispose()
    {
        foreach (var shaper in _shapers.Values) shaper.Dispose();
        _shapers.Clear();
    }
}
