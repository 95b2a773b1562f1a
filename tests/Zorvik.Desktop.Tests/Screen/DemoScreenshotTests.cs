/*
 * Checks one picture of the running demo's window, which the screen collection's fixture hands to
 * the tests here. Most tests build their own DemoLayout at the picture's size, ask it where an
 * item or a world point should be, and read the pixels there. Engine rectangles count y upwards
 * from the bottom while picture rows count downwards from the top, so each lookup flips y. Clicks
 * and drags go to the test's own layout, so they change neither the picture nor another test's
 * layout.
 */
using SkiaSharp;
using Zorvik.Desktop.Demo;
using Zorvik.Desktop.Rendering;
using Zorvik.Desktop.Text;
using Zorvik.Engine.UI;

namespace Zorvik.Desktop.Tests.Screen;

[Collection(ScreenCollection.Name)]
public sealed class DemoScreenshotTests(DemoScreenshot shot)
{
    [Fact]
    public void The_program_ends_cleanly_with_a_picture_of_the_window()
    {
        Assert.True(shot.Run.ExitCode == 0, $"exit code {shot.Run.ExitCode}: {shot.Run.Errors}");
        // The other tests take the picture with a null-forgiving operator, so a run that saved
        // none is reported clearly only here.
        Assert.NotNull(shot.Picture);
        Assert.Equal(DemoScreenshot.Width, shot.Picture.Width);
        Assert.Equal(DemoScreenshot.Height, shot.Picture.Height);
        // The match ignores case, so one error line with "Sound" anywhere in it fails the test
        // even when the exit code is 0.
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
            // Sampling every third pixel in both directions reads about a ninth of the area, which
            // is enough for statistics over the whole view.
            for (var x = 480; x < picture.Width; x += 3)
            {
                var p = picture.GetPixel(x, y);
                // Keeps the top four bits of each channel, so shades within the same 16 steps
                // count as one colour and slight noise adds few. For example (200, 100, 50)
                // becomes 12, 6, 3, packed as 0xC63.
                colours.Add((p.Red >> 4) << 8 | (p.Green >> 4) << 4 | p.Blue >> 4);
                var luma = 0.3 * p.Red + 0.59 * p.Green + 0.11 * p.Blue;
                sum += luma;
                sumSquares += luma * luma;
                count++;
            }
        }

        // The root of the mean square less the squared mean, which needs only the running sums. A
        // flat view gives 0; half the samples at 100 and half at 140 give 14800 - 14400 = 400, so
        // 20, which just misses the limit below.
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
        var item = new DemoLayout(picture.Width, picture.Height).Item("Label " + language);
        using var fonts = FontCollection.LoadShipped();
        using var painter = new LabelPainter(fonts);
        // The reference is painted in the test from the same layout item, so it has the text, size
        // and alignment the window should show.
        using var reference = painter.Paint(LabelStyle.Of(item));
        // Glyph 0 is the font's mark for a missing character. Without this check the window and
        // the reference could agree on the same empty boxes.
        Assert.DoesNotContain((ushort)0, reference.Layout.Lines.SelectMany(l => l.Runs).SelectMany(r => r.Glyphs));

        // The label's box in the window: the engine's rectangle with y flipped to the top-left origin.
        var left = (int)MathF.Round(item.Rect.X);
        // The upper edge has the larger y in the engine, so it gives the first row: in a picture
        // 720 high, a YMax of 700 starts at row 20.
        var top = picture.Height - (int)MathF.Round(item.Rect.YMax);
        var backing = DemoInterface.LabelBacking;
        var ink = 0;
        double difference = 0;
        var pixels = 0;
        for (var py = top; py < top + (int)item.Rect.Height; py++)
        {
            for (var px = left; px < left + (int)item.Rect.Width; px++)
            {
                var seen = picture.GetPixel(px, py);
                // The reference bitmap may reach beyond the label's box, so its origin is added to
                // get from a place in the box to a bitmap pixel. Its transparent parts then take
                // the backing's colour, as in the window.
                var expected = Over(reference.Bitmap.GetPixel(px - left + reference.OriginX, py - top + reference.OriginY), backing);
                difference += Math.Abs(seen.Red - expected.R) + Math.Abs(seen.Green - expected.G) + Math.Abs(seen.Blue - expected.B);
                pixels++;
                // Ink is counted apart from the difference, because thin text covers little of the
                // box and its absence might move the mean only slightly.
                if (seen.Red - backing.R8 > 100) ink++;
            }
        }

        // Three channels were summed for each pixel, so the division by three gives the mean error
        // of one channel on the 0 to 255 scale.
        var meanDifference = difference / (3 * pixels);
        Assert.True(ink > 150, $"{language}: only {ink} pixels of ink in the label");
        Assert.True(meanDifference < 4, $"{language}: the label differs from its reference rendering by {meanDifference:F2} per channel");
    }

    [Fact]
    public void The_button_is_drawn_where_the_engine_takes_its_clicks()
    {
        var picture = shot.Picture!;
        var layout = new DemoLayout(picture.Width, picture.Height);
        var face = layout.Item(DemoInterface.ButtonName);
        // Left of the caption, inside the rounded face: the face's colour as the engine lists it.
        var point = new System.Numerics.Vector2(face.Rect.X + face.Rect.Width * 0.1f, face.Rect.Center.Y);
        // The extra 1 keeps the row inside the picture: y = 0 is the bottom row, Height - 1, not
        // Height.
        var seen = picture.GetPixel((int)point.X, picture.Height - 1 - (int)point.Y);
        Assert.True(Near(seen, face.Color), $"the button's face shows {seen}, not {face.Color}");

        // The click is set for the script's current frame and takes effect only as the host runs
        // frames, so the label is read after RunFrames.
        layout.Script.Click(layout.Script.Frame, point);
        layout.Host.RunFrames(3);

        Assert.Equal("Clicks: 1", ColorMarkup.StripMarkup(layout.Find<Label>(DemoInterface.ClicksName).Text));
    }

    [Fact]
    public void The_slider_shows_its_value_and_follows_a_drag_across_what_is_drawn()
    {
        var picture = shot.Picture!;
        var layout = new DemoLayout(picture.Width, picture.Height);
        var track = layout.Item(DemoInterface.SliderName).Rect;
        var fill = layout.Item("Fill");
        var slider = layout.Find<Slider>(DemoInterface.SliderName);
        // The fill covers the track up to the value, and the track shows beyond it.
        Assert.Equal(track.X + track.Width * slider.NormalizedValue, fill.Rect.XMax, 1f);
        var inFill = picture.GetPixel((int)(fill.Rect.X + fill.Rect.Width / 2), picture.Height - 1 - (int)fill.Rect.Center.Y);
        // Ten pixels in from the track's right end, so the sample stays on the track. The check
        // needs a starting value whose fill ends before that point.
        var pastFill = picture.GetPixel((int)(track.XMax - 10), picture.Height - 1 - (int)track.Center.Y);
        Assert.True(Near(inFill, fill.Color), $"the fill shows {inFill}, not {fill.Color}");
        Assert.False(Near(pastFill, fill.Color), "the track past the value shows the fill's colour");

        // Dragging from the drawn handle to 90 % of the drawn track sets the value there.
        var handle = layout.Item("Handle").Rect;
        var to = new System.Numerics.Vector2(track.X + track.Width * 0.9f, track.Center.Y);
        // The drag is spread over four frames. The host then runs eight, so the release is also
        // handled before the value is read.
        layout.Script.Drag(layout.Script.Frame, handle.Center, to, frames: 4);
        layout.Host.RunFrames(8);

        Assert.Equal(0.9f, slider.NormalizedValue, 0.03f);
    }

    [Fact]
    public void The_fountain_s_sparks_are_drawn_where_its_emitter_is_seen()
    {
        var picture = shot.Picture!;
        var (x, y) = OnScreen(new DemoLayout(picture.Width, picture.Height), DemoScene.FountainPosition, picture.Width, picture.Height);
        // The sky there is the fog colour; only the sparks, added onto it, bring red to the top.
        var sky = DemoScene.SkyColor;
        // Counts bright pixels in a window 100 wide and 80 high that reaches 60 rows above the
        // point and 20 below it. The bounds are clamped to the picture: around cx = 30 only
        // columns 0 to 79 are read.
        int Sparks(int cx, int cy)
        {
            var count = 0;
            for (var py = Math.Max(0, cy - 60); py < Math.Min(picture.Height, cy + 20); py++)
            {
                for (var px = Math.Max(0, cx - 50); px < Math.Min(picture.Width, cx + 50); px++)
                {
                    if (picture.GetPixel(px, py).Red > sky.R8 + 60) count++;
                }
            }

            return count;
        }

        Assert.True(Sparks(x, y) > 300, $"only {Sparks(x, y)} bright pixels around the fountain at ({x}, {y})");
        // The same window 150 rows lower starts at y + 90, clear of the first, which ends before y
        // + 20. It shows that the red comes from the fountain and not from a bright background.
        Assert.True(Sparks(x, y + 150) < 20, "the sky below the fountain is bright too");
    }

    [Fact]
    public void The_sign_s_lettering_is_drawn_where_its_text_mesh_stands()
    {
        var picture = shot.Picture!;
        var (x, y) = OnScreen(new DemoLayout(picture.Width, picture.Height), DemoScene.SignPosition, picture.Width, picture.Height);
        // Light lettering on a dark board: its pixels are the only ones around brighter than the sky's red.
        var sky = DemoScene.SkyColor;
        int count = 0, minX = int.MaxValue, maxX = int.MinValue;
        long sumX = 0, sumY = 0;
        for (var py = Math.Max(0, y - 80); py < Math.Min(picture.Height, y + 80); py++)
        {
            for (var px = Math.Max(0, x - 250); px < Math.Min(picture.Width, x + 250); px++)
            {
                var p = picture.GetPixel(px, py);
                // A pixel must pass in all three channels, so a strongly red or a merely bluish
                // one is not taken for lettering.
                if (p.Red < sky.R8 + 40 || p.Green < 200 || p.Blue < 200) continue;
                count++;
                sumX += px;
                sumY += py;
                minX = Math.Min(minX, px);
                maxX = Math.Max(maxX, px);
            }
        }

        // This comes before the averages because with no lettering found the count would be 0 and
        // minX and maxX would still hold their starting extremes.
        Assert.True(count > 1500, $"only {count} pixels of lettering around the sign at ({x}, {y})");
        // Anchored at its middle, the lettering is centred on the sign's position and spans the board's width.
        var (cx, cy) = (sumX / (double)count, sumY / (double)count);
        Assert.True(Math.Abs(cx - x) < 12 && Math.Abs(cy - y) < 12, $"the lettering's middle is at ({cx:F0}, {cy:F0}), the sign at ({x}, {y})");
        Assert.True(maxX - minX > 200, $"the lettering is only {maxX - minX} pixels wide");
    }

    // Where a point of the world is seen, in pixels from the top-left, by the demo's main camera.
    private static (int X, int Y) OnScreen(DemoLayout layout, System.Numerics.Vector3 point, int width, int height)
    {
        var camera = Engine.Rendering.Camera.MainOf(layout.Host.World)!;
        // The view is built in the mirrored GL coordinates, so the point must pass through
        // PointToGl as well before the two are multiplied.
        var view = CoordinateMirror.View(camera.Transform.Position, camera.Transform.Rotation);
        var projection = CoordinateMirror.Perspective(camera.FieldOfView, width / (float)height, camera.NearClip, camera.FarClip);
        // System.Numerics multiplies row vectors from the left, so the view comes before the
        // projection. Swapping them would give a different place.
        var clip = System.Numerics.Vector4.Transform(new System.Numerics.Vector4(CoordinateMirror.PointToGl(point), 1f), view * projection);
        // Dividing by W gives -1 to 1 across the window, and y is flipped for the top-left origin.
        // At 1280 by 720, (0.5, 0.5) becomes pixel (960, 180). The point must lie in front of the
        // camera.
        return ((int)((clip.X / clip.W + 1) / 2 * width), (int)((1 - clip.Y / clip.W) / 2 * height));
    }

    /// <summary>
    /// Allows six steps in each channel for rounding and blending, and ignores alpha.
    /// </summary>
    private static bool Near(SKColor seen, Engine.Rendering.Color expected) =>
        Math.Abs(seen.Red - expected.R8) <= 6 && Math.Abs(seen.Green - expected.G8) <= 6 && Math.Abs(seen.Blue - expected.B8) <= 6;

    // A label pixel (read back unpremultiplied) over an opaque backing, as the window blends it.
    private static (double R, double G, double B) Over(SKColor label, Engine.Rendering.Color backing)
    {
        // Each channel is mixed by the label's alpha: at alpha 51 the share is 0.2, so red 255
        // over a backing of 100 gives 51 + 80 = 131.
        var a = label.Alpha / 255.0;
        return (label.Red * a + backing.R8 * (1 - a), label.Green * a + backing.G8 * (1 - a), label.Blue * a + backing.B8 * (1 - a));
    }
}
