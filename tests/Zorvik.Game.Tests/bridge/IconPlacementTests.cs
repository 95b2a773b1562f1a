/*
 * Checks the arithmetic that turns an icon's settings into an anchor and a position on a 1024 by
 * 576 screen. No world or view is needed, because IconPlacement.For works on plain values.
 */
using System.Numerics;
using Zorvik.Game.bridge.ads;

namespace Zorvik.Game.Tests.bridge;

public sealed class IconPlacementTests
{
    private static readonly Vector2 icon100 = new(100f, 100f);
    private static readonly Vector2 screen = new(1024f, 576f);

    [Fact]
    public void An_icon_on_the_right_and_top_sits_its_offset_plus_half_its_size_in_from_that_corner()
    {
        var placed = IconPlacement.For(icon100, new JCLIconAd { horizontal = "right", horizontal_num = 20, vertical = "top", vertical_num = 10 }, screen);
        Assert.Equal(new IconPlacement(new Vector2(1f, 1f), new Vector2(-70f, -60f)), placed);
    }

    /// <summary>
    /// At an edge, half the icon is added: left 5 gives 5 + 50 = 55. From the centre the offset is
    /// used as it is, and an empty side counts as centre. The limits are 1024 - 50 = 974 across and
    /// 576 - 50 = 526 up or down, so 5000 ends there with its sign kept.
    /// </summary>
    [Theory]
    [InlineData("left", 5, "bottom", 7, 0f, 0f, 55f, 57f)]
    [InlineData("centre", -30, "middle", 40, 0.5f, 0.5f, -30f, 40f)]
    [InlineData("left", 5000, "bottom", 5000, 0f, 0f, 974f, 526f)]
    [InlineData("right", 5000, "top", 5000, 1f, 1f, -974f, -526f)]
    [InlineData("", -5000, "", 5000, 0.5f, 0.5f, -974f, 526f)]
    public void Offsets_beyond_the_screen_are_pulled_back_to_one_screen_less_half_the_icon(
        string horizontal, int h, string vertical, int v, float anchorX, float anchorY, float x, float y)
    {
        var placed = IconPlacement.For(icon100, new JCLIconAd { horizontal = horizontal, horizontal_num = h, vertical = vertical, vertical_num = v }, screen);
        Assert.Equal(new IconPlacement(new Vector2(anchorX, anchorY), new Vector2(x, y)), placed);
    }
}
