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
        Span<int> glyphs = stackalloc int[21];

        var count = NumberGlyphs.Glyphs(value, minDigits, glyphs);

        Assert.Equal(expected, string.Concat(glyphs[..count].ToArray().Select(g => g == 10 ? "-" : g.ToString())));
        var label = new Zorvik.Engine.World(new Zorvik.Engine.WorldServices()).CreateObject("Score").AddComponent<Zorvik.Engine.UI.Label>();
        label.SetNumber(value, minDigits);
        Assert.Equal(label.Text, expected);
    }
}
