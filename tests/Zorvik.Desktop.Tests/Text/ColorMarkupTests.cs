/*
 * Parses short marked-up texts with white as the base colour and compares the resulting spans,
 * written out as one string, with the expected one. Besides nesting and colour names, the cases
 * hold that unknown or unmatched tags stay in the text.
 */
using SkiaSharp;
using Zorvik.Desktop.Text;

namespace Zorvik.Desktop.Tests.Text;

public class ColorMarkupTests
{
    // Each case: markup, then the spans expected as "text@RRGGBBAA" joined by "|".
    [Theory]
    [InlineData("plain", "plain@FFFFFFFF")]
    [InlineData("a <color=green>b</color> c", "a @FFFFFFFF|b@008000FF| c@FFFFFFFF")]
    [InlineData("<color=#FF000080>x<color=lime>y</color>z</color>", "x@FF000080|y@00FF00FF|z@FF000080")]
    [InlineData("<COLOR=Orange>o</COLOR>", "o@FFA500FF")]
    [InlineData("<color=#abc>s</color>", "s@AABBCCFF")]
    [InlineData("<color=notacolour>t</color>", "<color=notacolour>t</color>@FFFFFFFF")]
    [InlineData("a</color>b", "a</color>b@FFFFFFFF")]
    [InlineData("<color=red>open", "open@FF0000FF")]
    [InlineData("1 < 2 <color=", "1 < 2 <color=@FFFFFFFF")]
    public void Spans_follow_the_markup(string markup, string expected)
    {
        var spans = ColorMarkup.Parse(markup, SKColors.White);

        // Joining the spans also checks their number and order; half-transparent red "x" becomes
        // "x@FF000080".
        var actual = string.Join("|", spans.Select(s => $"{s.Text}@{s.Color.Red:X2}{s.Color.Green:X2}{s.Color.Blue:X2}{s.Color.Alpha:X2}"));
        Assert.Equal(expected, actual);
    }
}
