/*
 * Paints labels with a LabelPainter over the shipped fonts and checks the pixels, origin and
 * layout that come back. Style turns markup into a LabelStyle, Paint makes a TextImage of it, and
 * InkCentre and InkRows boil its bitmap down to positions that can be compared. The picture may be
 * larger than the label's box, so OriginX and OriginY, the box corner inside the bitmap, must be
 * taken off before a pixel is read as a place in the box. xUnit builds a new instance for each
 * test, so no test shares its fonts or painter with another.
 */
using Zorvik.Desktop.Text;
using Zorvik.Engine.UI;
using EngineColor = Zorvik.Engine.Rendering.Color;

namespace Zorvik.Desktop.Tests.Text;

public sealed class LabelPainterTests : IDisposable
{
    private readonly FontCollection _fonts = FontCollection.LoadShipped();
    private readonly LabelPainter _painter;

    public LabelPainterTests() => _painter = new LabelPainter(_fonts);

    [Theory]
    [InlineData(Alignment.UpperLeft, 0, 0)]
    [InlineData(Alignment.MiddleCenter, 1, 1)]
    [InlineData(Alignment.LowerRight, 2, 2)]
    [InlineData(Alignment.UpperRight, 2, 0)]
    [InlineData(Alignment.LowerLeft, 0, 2)]
    public void Ink_sits_where_the_alignment_puts_it(Alignment alignment, int column, int row)
    {
        using var image = _painter.Paint(Style("Hi", 20, alignment, 300, 150));

        var (x, y) = InkCentre(image);
        // The 300 by 150 box is read as three columns of 100 and three rows of 50, counted from
        // the top left. Ink centred at (150, 75) gives column 1, row 1.
        Assert.Equal(column, (int)(x / 100));
        Assert.Equal(row, (int)(y / 50));
    }

    [Fact]
    public void Text_is_drawn_in_its_colour_and_outside_the_ink_stays_transparent()
    {
        using var image = _painter.Paint(Style("<color=red>■■■</color>", 40, Alignment.MiddleCenter, 200, 60));

        var pixels = image.Bitmap.Pixels;
        Assert.Contains(pixels, p => p.Alpha == 255 && p.Red == 255 && p.Green == 0 && p.Blue == 0);
        Assert.Equal(0, pixels[0].Alpha);
        // Soft edge pixels count here too: green at any alpha would mean that the white base
        // colour given in Style had leaked into the red text.
        Assert.DoesNotContain(pixels, p => p.Alpha > 0 && p.Green > 0);
    }

    /// <summary>
    /// White letters over a bright sky need a dark edge: the outline rings the letters in its own colour, and
    /// the shadow falls below them (y up) where the plain letters leave the picture clear.
    /// </summary>
    [Fact]
    public void An_outline_rings_the_letters_and_the_shadow_falls_below_them()
    {
        var plainStyle = Style("<color=white>I</color>", 40, Alignment.MiddleCenter, 80, 80);
        var effect = new TextEffect(new EngineColor(0f, 0f, 0.5f), 3f, new EngineColor(0f, 0f, 0f, 0.8f), new System.Numerics.Vector2(0f, -8f), 1f);
        using var plain = _painter.Paint(plainStyle);
        using var framed = _painter.Paint(plainStyle with { Effect = effect });

        // The plain picture is the control: white ink is as red as it is blue, so a strong blue
        // with little red can come only from the outline.
        Assert.DoesNotContain(plain.Bitmap.Pixels, p => p.Alpha > 200 && p.Blue > 100 && p.Red < 50);
        Assert.Contains(framed.Bitmap.Pixels, p => p.Alpha > 200 && p.Red == 255);
        Assert.Contains(framed.Bitmap.Pixels, p => p.Alpha > 200 && p.Blue > 100 && p.Red < 50);
        // An outline of 3 adds 3 pixels on the left and 3 on the right, hence 6.
        Assert.True(framed.Bitmap.Width >= plain.Bitmap.Width + 6, "the picture grows by the outline and the shadow");
        // The two bitmaps have different origins, so the shift between them is taken off before
        // the lowest rows are compared. With bottoms at 50 and 39 and origins 3 apart, the ink
        // reaches 50 - 39 - 3 = 8 lower, the shadow's own offset.
        Assert.True(InkRows(framed).Bottom - InkRows(plain).Bottom - (framed.OriginY - plain.OriginY) >= 8, "the shadow lies under the letters");
    }

    private static (int Top, int Bottom) InkRows(TextImage image)
    {
        int top = int.MaxValue, bottom = -1;
        for (var y = 0; y < image.Bitmap.Height; y++)
        {
            for (var x = 0; x < image.Bitmap.Width; x++)
            {
                // Faint edge pixels below alpha 40 are not counted as ink. A picture with no ink
                // at all returns int.MaxValue and -1.
                if (image.Bitmap.GetPixel(x, y).Alpha < 40) continue;
                top = Math.Min(top, y);
                bottom = y;
            }
        }
        return (top, bottom);
    }

    [Fact]
    public void A_line_that_does_not_wrap_is_drawn_whole_beyond_its_box()
    {
        using var image = _painter.Paint(Style("A long line that does not wrap", 20, Alignment.MiddleCenter, 60, 30) with { Wrap = false });

        Assert.Single(image.Layout.Lines);
        // Centred text wider than 200 in a box of 60 overhangs by more than (200 - 60) / 2 = 70 on
        // each side, which is the bound the origin is held to below.
        Assert.True(image.Layout.Width > 200);
        // Centred: the text reaches out of the box on both sides and the picture holds all of it.
        Assert.True(image.OriginX > 70, $"origin {image.OriginX}");
        Assert.True(image.Bitmap.Width >= image.Layout.Width);
    }

    [Theory]
    [InlineData("Short", 60, 60)]
    [InlineData("A much longer text that must shrink to fit its box", 60, 20)]
    public void Best_fit_takes_the_largest_size_that_fits(string text, int largest, int boxHeight)
    {
        var style = Style(text, largest, Alignment.UpperLeft, 240, boxHeight) with { BestFit = true, MinFontSize = 8 };

        using var image = _painter.Paint(style);

        var size = image.Layout.FontSize;
        Assert.True(image.Layout.Height <= boxHeight && image.Layout.Width <= 240, $"size {size} does not fit");
        if (size < largest)
        {
            // Best fit is switched off here so that the layout keeps the size one step up instead
            // of shrinking it again; that size has to overflow, or the painter stopped too early.
            var bigger = _painter.Layout(style with { FontSize = size + 1, BestFit = false });
            Assert.True(bigger.Height > boxHeight || bigger.Width > 240, $"size {size + 1} would have fitted too");
        }
    }

    [Fact]
    public void The_caret_moves_along_the_text_and_down_to_the_next_line()
    {
        var style = Style("ab c\nde", 20, Alignment.UpperLeft, 300, 100);
        using var image = _painter.Paint(style);

        // A caret index is a place between characters, and the line break takes one too: in "ab
        // c\nde" index 2 follows the b, 3 follows the space, and 6 lies between d and e on the
        // second line.
        var start = _painter.Caret(style, image, 0);
        var afterB = _painter.Caret(style, image, 2);
        var afterSpace = _painter.Caret(style, image, 3);
        var nextLine = _painter.Caret(style, image, 6);

        Assert.Equal(0f, start.X, 0.5f);
        Assert.True(afterB.X > 15, $"after two letters the caret is at {afterB.X}");
        Assert.True(afterSpace.X > afterB.X + 2, "a space moves the caret");
        Assert.Equal(start.Y + image.Layout.LineHeight, nextLine.Y, 0.5f);
        Assert.True(nextLine.X > 5 && nextLine.X < afterB.X + 5);
    }

    private static LabelStyle Style(string text, float fontSize, Alignment alignment, float width, float height)
    {
        var runs = new List<TextRun>();
        ColorMarkup.Parse(text, EngineColor.White, runs);
        return new LabelStyle(runs, 0, fontSize, alignment, width, height);
    }

    private static (float X, float Y) InkCentre(TextImage image)
    {
        // The centre is the mean pixel position weighted by alpha, measured from the box corner,
        // so soft edges pull less than solid ink.
        double sx = 0, sy = 0, total = 0;
        for (var y = 0; y < image.Bitmap.Height; y++)
        {
            for (var x = 0; x < image.Bitmap.Width; x++)
            {
                var a = image.Bitmap.GetPixel(x, y).Alpha;
                sx += a * (x - image.OriginX);
                sy += a * (y - image.OriginY);
                total += a;
            }
        }

        // Without ink the division below would be 0 / 0 and give NaN instead of a clear failure.
        Assert.True(total > 0, "the label drew no ink");
        return ((float)(sx / total), (float)(sy / total));
    }

    public void Dispose()
    {
        // The painter was built on the fonts, so it goes first.
        _painter.Dispose();
        _fonts.Dispose();
    }
}
