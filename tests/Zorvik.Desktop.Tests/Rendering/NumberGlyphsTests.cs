/*
 * Checks that NumberGlyphs sets out numbers and clocks as glyph indices that spell the text a
 * Label holds for the same value. Each test fills a stack buffer, turns the indices written back
 * into a string, then gives the value to a real Label. One expected string thus holds both paths
 * together.
 */
using Zorvik.Desktop.Rendering.Ui;

namespace Zorvik.Desktop.Tests.Rendering;

public sealed class NumberGlyphsTests
{
    // The characters a number label shows, as the label's own text would read (10 is the minus sign).
    [Theory]
    [InlineData(0L, 1, "0")]
    [InlineData(86L, 7, "0000086")]
    [InlineData(1234567L, 3, "1234567")]
    [InlineData(-12L, 1, "-12")]
    [InlineData(-5L, 3, "-005")]
    [InlineData(long.MinValue, 1, "-9223372036854775808")]
    [InlineData(long.MaxValue, 19, "9223372036854775807")]
    public void A_number_is_set_out_in_the_digits_its_text_would_show(long value, int minDigits, string expected)
    {
        // The longest case, long.MinValue, takes 20 entries: the sign and 19 digits.
        Span<int> glyphs = stackalloc int[21];

        // Zero padding leaves the sign out of minDigits: -5 with 3 gives 10, 0, 0, 5, read back as
        // "-005".
        var count = NumberGlyphs.Glyphs(value, minDigits, glyphs);

        Assert.Equal(expected, string.Concat(glyphs[..count].ToArray().Select(g => g == 10 ? "-" : g.ToString())));
        var label = new Zorvik.Engine.World(new Zorvik.Engine.WorldServices()).CreateObject("Score").AddComponent<Zorvik.Engine.UI.Label>();
        label.SetNumber(value, minDigits);
        Assert.Equal(label.Text, expected);
    }

    // A clock's characters (11 is the colon) read as the label's text after its lead.
    [Theory]
    [InlineData(0L, "0:00:00")]
    [InlineData(59L, "0:00:59")]
    [InlineData(9_180L, "2:33:00")]
    [InlineData(86_400L, "24:00:00")]
    [InlineData(-5L, "0:00:00")]
    [InlineData(360_000L, "100:00:00")]
    public void A_clock_is_set_out_in_the_characters_its_text_would_show(long seconds, string expected)
    {
        Span<int> glyphs = stackalloc int[40];

        // Hours run on past 24 and negative seconds read as zero; 9,180 is 7,200 + 1,980 + 0, so
        // 2:33:00.
        var count = NumberGlyphs.ClockGlyphs(seconds, glyphs);

        Assert.Equal(expected, string.Concat(glyphs[..count].ToArray().Select(g => g == 11 ? ":" : g.ToString())));
        var label = new Zorvik.Engine.World(new Zorvik.Engine.WorldServices()).CreateObject("Countdown").AddComponent<Zorvik.Engine.UI.Label>();
        label.SetClock(seconds, "Next in");
        Assert.Equal("Next in " + expected, label.Text);
    }
}
