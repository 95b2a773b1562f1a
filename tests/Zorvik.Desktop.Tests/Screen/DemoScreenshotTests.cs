using SkiaSharp;
using Zorvik.Desktop.Demo;
using Zorvik.Desktop.Text;

namespace Zorvik.Desktop.Tests.Screen;

[Collection(ScreenCollection.Name)]
public sealed class DemoScreenshotTests(DemoScreenshot shot)
{
    [Fact]
    public void The_program_ends_cleanly_with_a_picture_of_the_window()
    {
        Assert.True(shot.Run.ExitCode == 0, $"exit code {shot.Run.ExitCode}: {shot.Run.Errors}");
        Assert.NotNull(shot.Picture);
        Assert.Equal(DemoScreenshot.Width, shot.Picture.Width);
        Assert.Equal(DemoScreenshot.Height, shot.Picture.Height);
        Assert.DoesNotContain("sound", shot.Run.Errors, StringComparison.OrdinalIgnoreCase);
    }

    [Fact]
    public void The_3d_view_is_drawn()
    {
        var picture = shot.Picture!;
        // Right of the labels only the 3D view shows: track, boxes, sky and fog give many colours and contrast.
        var colours = new HashSet<int>();
        double sum = 0, sumSquares = 0;
        var count = 0;
        for (var y = 0; y < picture.Height; y += 3)
        {
            for (var x = 480; x < picture.Width; x += 3)
            {
                var p = picture.GetPixel(x, y);
                colours.Add((p.Red >> 4) << 8 | (p.Green >> 4) << 4 | p.Blue >> 4);
                var luma = 0.3 * p.Red + 0.59 * p.Green + 0.11 * p.Blue;
                sum += luma;
                sumSquares += luma * luma;
                count++;
            }
        }

        var deviation = Math.Sqrt(sumSquares / count - Math.Pow(sum / count, 2));
        Assert.True(colours.Count > 12, $"only {colours.Count} distinct colours in the 3D view");
        Assert.True(deviation > 20, $"the 3D view is nearly flat (brightness deviation {deviation:F1})");
    }

    [Theory]
    [InlineData("Arabic")]
    [InlineData("Japanese")]
    [InlineData("Russian")]
    [InlineData("Korean")]
    [InlineData("Chinese")]
    [InlineData("Vietnamese")]
    public void A_label_shows_the_shaped_glyphs_of_its_text(string language)
    {
        var picture = shot.Picture!;
        var index = DemoScene.Labels.ToList().FindIndex(l => l.Language == language);
        var (x, y, w, h) = DemoScene.LabelBox(index);
        var style = DemoLabelOverlay.StyleOf(DemoScene.Labels[index].Text, DemoScene.LabelFontSize, Engine.Rendering.Color.White,
            TextAlignment.MiddleLeft, w, h, picture.Width, picture.Height);
        using var fonts = FontCollection.LoadShipped();
        using var painter = new LabelPainter(fonts);
        using var reference = painter.Paint(style);
        Assert.DoesNotContain((ushort)0, reference.Layout.Lines.SelectMany(l => l.Runs).SelectMany(r => r.Glyphs));

        var backing = DemoScene.LabelBacking;
        var ink = 0;
        double difference = 0;
        var pixels = 0;
        for (var py = (int)y; py < (int)(y + h); py++)
        {
            for (var px = (int)x; px < (int)(x + w); px++)
            {
                var seen = picture.GetPixel(px, py);
                var expected = Over(reference.Bitmap.GetPixel(px - (int)x + reference.Margin, py - (int)y + reference.Margin), backing);
                difference += Math.Abs(seen.Red - expected.R) + Math.Abs(seen.Green - expected.G) + Math.Abs(seen.Blue - expected.B);
                pixels++;
                if (seen.Red - backing.R8 > 100) ink++;
            }
        }

        var meanDifference = difference / (3 * pixels);
        Assert.True(ink > 150, $"{language}: only {ink} pixels of ink in the label");
        Assert.True(meanDifference < 4, $"{language}: the label differs from its reference rendering by {meanDifference:F2} per channel");
    }

    // A label pixel (read back unpremultiplied) over an opaque backing, as the window blends it.
    private static (double R, double G, double B) Over(SKColor label, Engine.Rendering.Color backing)
    {
        var a = label.Alpha / 255.0;
        return (label.Red * a + backing.R8 * (1 - a), label.Green * a + backing.G8 * (1 - a), label.Blue * a + backing.B8 * (1 - a));
    }
}
