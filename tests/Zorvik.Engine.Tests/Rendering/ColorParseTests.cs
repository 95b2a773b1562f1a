/*
 * Checks that Color.Parse turns hex and named literals into four bytes, and answers bad text with
 * a FormatException that quotes it.
 */
using Zorvik.Engine.Rendering;

namespace Zorvik.Engine.Tests.Rendering;

public class ColorParseTests
{
    /// <summary>
    /// Short form doubles each digit: F80 becomes FF, 88, 00, or 255, 136, 0. Alpha is 255 unless
    /// given, as in 80 hex = 128.
    /// </summary>
    [Theory]
    [InlineData("#F80", 255, 136, 0, 255)]
    [InlineData("#1F4E9C", 31, 78, 156, 255)]
    [InlineData(" #1f4e9c80 ", 31, 78, 156, 128)]
    [InlineData("Orange", 255, 165, 0, 255)]
    public void A_colour_literal_reads_as_its_bytes(string text, int r, int g, int b, int a)
    {
        var colour = Color.Parse(text);
        Assert.Equal((r, g, b, a), (colour.R8, colour.G8, colour.B8, colour.A8));
    }

    [Theory]
    [InlineData("")]
    [InlineData("#12345")]
    [InlineData("#GG0000")]
    [InlineData("1F4E9C")]
    [InlineData("reddish")]
    public void A_bad_literal_fails_and_names_itself(string text)
    {
        var error = Assert.Throws<FormatException>(() => Color.Parse(text));
        Assert.Contains($"\"{text}\"", error.Message);
    }
}
