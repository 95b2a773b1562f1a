namespace Zorvik.Desktop.Text;

/// <summary>A label's text broken into lines and shaped, ready to be drawn.</summary>
/// <param name="Lines">Lines from top to bottom.</param>
/// <param name="FontSize">Size in pixels of the em square.</param>
/// <param name="Ascent">Distance from a line's top to its baseline.</param>
/// <param name="LineHeight">Distance from one baseline to the next.</param>
/// <param name="MissingGlyphs">Characters no face has, each drawn as one missing-glyph box.</param>
public sealed record TextLayout(IReadOnlyList<LayoutLine> Lines, float FontSize, float Ascent, float LineHeight, int MissingGlyphs = 0)
{
    public float Width => Lines.Count == 0 ? 0 : Lines.Max(l => l.Width);

    public float Height => Lines.Count * LineHeight;
}
