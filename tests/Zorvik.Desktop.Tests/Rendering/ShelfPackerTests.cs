/*
 * Checks that packed pictures keep a one-pixel margin from the square's edges and from each other,
 * and that a picture too large for this is refused.
 */
using Zorvik.Desktop.Rendering.Ui;

namespace Zorvik.Desktop.Tests.Rendering;

public class ShelfPackerTests
{
    [Fact]
    public void Pictures_lie_inside_the_square_apart_from_each_other_until_it_is_full()
    {
        var packer = new ShelfPacker(128);
        // A fixed seed repeats the same sizes on each run.
        var rng = new Random(3);
        var placed = new List<(int X, int Y, int Width, int Height)>();
        var refused = 0;
        for (var i = 0; i < 200; i++)
        {
            // The upper bounds are exclusive: widths reach 59 and heights 29. At about 450 pixels
            // on average, 200 pictures far exceed the square's 16384, so some must be refused.
            var (width, height) = (rng.Next(1, 60), rng.Next(1, 30));
            if (!packer.TryPlace(width, height, out var x, out var y))
            {
                refused++;
                continue;
            }

            // One clear pixel from the edges and from every other picture, so smoothing never reads a neighbour.
            Assert.True(x >= 1 && y >= 1 && x + width + 1 <= 128 && y + height + 1 <= 128, $"({x}, {y}) {width}x{height} reaches the edge");
            foreach (var other in placed)
            {
                // One clear direction is enough. A picture at X 1 with width 10 fills columns 1 to
                // 10, so its right-hand neighbour may start at 12.
                var apart = x >= other.X + other.Width + 1 || other.X >= x + width + 1
                            || y >= other.Y + other.Height + 1 || other.Y >= y + height + 1;
                Assert.True(apart, $"({x}, {y}) {width}x{height} touches ({other.X}, {other.Y}) {other.Width}x{other.Height}");
            }

            placed.Add((x, y, width, height));
        }

        Assert.True(placed.Count > 10 && refused > 0, $"{placed.Count} placed, {refused} refused");
    }

    [Theory]
    [InlineData(126, 126, true)]
    [InlineData(127, 10, false)]
    [InlineData(10, 127, false)]
    public void A_picture_fits_an_empty_square_only_with_a_clear_pixel_round_it(int width, int height, bool fits)
    {
        // 126 plus a pixel on both sides is exactly 128, while 127 needs 129. The static check and
        // a real placement must agree.
        Assert.Equal(fits, ShelfPacker.Fits(width, height, 128));
        Assert.Equal(fits, new ShelfPacker(128).TryPlace(width, height, out _, out _));
    }
}
