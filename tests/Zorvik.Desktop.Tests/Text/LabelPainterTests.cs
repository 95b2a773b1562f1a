using SkiaSharp;
using Zorvik.Desktop.Text;

namespace Zorvik.Desktop.Tests.Text;

public sealed class LabelPainterTests : IDisposable
{
    private readonly FontCollection _fonts = FontCollection.LoadShipped();
    private readonly LabelPainter _painter;

    public LabelPainterTests() => _painter = new LabelPainter(_fonts);

    [Theory]
    [InlineData(TextAlignment.UpperLeft, 0, 0)]
    [InlineData(TextAlignment.MiddleCenter, 1, 1)]
    [InlineData(TextAlignment.LowerRight, 2, 2)]
    [InlineData(TextAlignment.UpperRight, 2, 0)]
    [InlineData(TextAlignment.LowerLeft, 0, 2)]
    public void Ink_sits_where_the_alignment_puts_it(TextAlignment alignment, int column, int row)
    {
        using var image = _painter.Paint(new LabelStyle("Hi", 20, SKColors.White, alignment, 300, 150));

        var (x, y) = InkCentre(image);
        Assert.Equal(column, (int)(x / 100));
        Assert.Equal(row, (int)(y / 50));
    }

    [Fact]
    public void Text_is_drawn_in_its_colour_and_outside_the_ink_stays_transparent()
    {
        using var image = _painter.Paint(new LabelStyle("<color=red>■■■</color>", 40, SKColors.White, TextAlignment.MiddleCenter, 200, 60));

        var pixels = image.Bitmap.Pixels;
        Assert.Contains(pixels, p => p.Alpha == 255 && p.Red == 255 && p.Green == 0 && p.Blue == 0);
        Assert.Equal(0, pixels[0].Alpha);
        Assert.DoesNotContain(pixels, p => p.Alpha > 0 && p.Green > 0);
    }

    private static (float X, float Y) InkCentre(TextImage image)
    {
        double sx = 0, sy = 0, total = 0;
        for (var y = 0; y < image.Bitmap.Height; y++)
        {
            for (var x = 0; x < image.Bitmap.Width; x++)
            {
                var a = image.Bitmap.GetPixel(x, y).Alpha;
                sx += a * (x - image.Margin);
                sy += a * (y - image.Margin);
                total += a;
            }
        }

        Assert.True(total > 0, "the label drew no ink");
        return ((float)(sx / total), (float)(sy / total));
    }

    public void Dispose()
    {
        _painter.Dispose();
        _fonts.Dispose();
    }
}
