using System.Numerics;
using Zorvik.Desktop.Rendering;

namespace Zorvik.Desktop.Tests.Rendering;

public class OcclusionGridTests
{
    private static OcclusionGrid GridWithSquare(float depth)
    {
        var grid = new OcclusionGrid();
        grid.Reset(new Vector2(320, 240));
        // A 100-pixel square drawn as one quad at distance up to 5.
        grid.Cover([new(100, 100), new(200, 100), new(200, 200), new(100, 200)], depth);
        return grid;
    }

    [Theory]
    [InlineData(120f, 120f, 180f, 180f, 10f, true)]   // inside the square and behind it
    [InlineData(120f, 120f, 180f, 180f, 4f, false)]   // inside, but nearer than the square
    [InlineData(120f, 120f, 180f, 180f, 5f, false)]   // as near as the square's farthest point
    [InlineData(90f, 120f, 180f, 180f, 10f, false)]   // reaching past the square's left edge
    [InlineData(20f, 20f, 40f, 40f, 10f, false)]      // where nothing was drawn
    public void A_rectangle_is_hidden_only_where_a_nearer_surface_holds_all_of_it(float x0, float y0, float x1, float y1, float nearest, bool hidden)
    {
        Assert.Equal(hidden, GridWithSquare(5f).Hides(new Vector2(x0, y0), new Vector2(x1, y1), nearest));
    }

    [Fact]
    public void Only_cells_wholly_inside_a_triangle_count_and_a_quad_that_is_not_convex_counts_for_nothing()
    {
        var grid = new OcclusionGrid();
        grid.Reset(new Vector2(320, 240));
        grid.Cover([new(100, 100), new(300, 100), new(100, 200)], 1f);
        grid.Cover([new(0, 0), new(90, 0), new(10, 10), new(0, 90)], 1f);

        Assert.True(grid.Hides(new Vector2(110, 110), new Vector2(150, 140), 2f));
        // Across the triangle's long edge, and in the notch of the arrow-shaped quad.
        Assert.False(grid.Hides(new Vector2(190, 140), new Vector2(230, 170), 2f));
        Assert.False(grid.Hides(new Vector2(2, 2), new Vector2(8, 8), 2f));
    }
}
