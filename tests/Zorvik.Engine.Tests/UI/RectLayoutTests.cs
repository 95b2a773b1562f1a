/*
 * Checks where RectTransforms end up for given anchors, pivots, scales, layout groups and screen
 * sizes. Each test builds objects under the canvas of a UiScene and compares their canvas or
 * screen rectangles with values worked out by hand. Rectangles have their origin at the bottom
 * left with Y pointing up, so offsets from a top anchor are negative. Layout groups need
 * Canvas.UpdateLayout before the rectangles are read, and a new screen size needs a frame to run.
 */
using System.Numerics;
using Zorvik.Engine.UI;

namespace Zorvik.Engine.Tests.UI;

public class RectLayoutTests
{
    // Screen size, match, then the scale and canvas size expected for a 1280 x 720 reference.
    [Theory]
    [InlineData(1280, 720, 0f, 1f, 1280f, 720f)]
    [InlineData(1920, 1080, 0f, 1.5f, 1280f, 720f)]
    [InlineData(1280, 1024, 0f, 1f, 1280f, 1024f)]
    [InlineData(1280, 1024, 1f, 1.422222f, 900f, 720f)]
    [InlineData(2560, 720, 0.5f, 1.414214f, 1810.193f, 509.1169f)]
    public void Anchors_and_pivots_place_rectangles_on_any_screen(int sw, int sh, float match, float scale, float cw, float ch)
    {
        var ui = new UiScene(sw, sh, match);
        // Match 0 takes the width ratio and 1 the height ratio: 1024 / 720 = 1.4222, which leaves
        // 1280 / 1.4222 = 900 units across. At 0.5 the ratios 2 and 1 give their geometric mean,
        // the square root of 2, not 1.5.
        Assert.Equal(scale, ui.Canvas.ScaleFactor, 3);
        Assert.Equal(Round(new Rect(0f, 0f, cw, ch)), Round(ui.Canvas.RectTransform.GetCanvasRect()));

        // Fixed size at the top-left corner, pivot at its own top-left.
        var corner = ui.World.CreateObject("Corner", ui.Root).AddComponent<RectTransform>();
        corner.SetAnchors(new Vector2(0f, 1f), new Vector2(0f, 1f));
        corner.Pivot = new Vector2(0f, 1f);
        corner.SizeDelta = new Vector2(200f, 100f);
        corner.AnchoredPosition = new Vector2(10f, -20f);
        // The top edge is 20 below the canvas top and the box is 100 high, so its bottom edge is
        // at ch - 120.
        Assert.Equal(Round(new Rect(10f, ch - 120f, 200f, 100f)), Round(corner.GetCanvasRect()));
        Assert.Equal(Round(new Rect(10f * scale, (ch - 120f) * scale, 200f * scale, 100f * scale)), Round(corner.GetScreenRect()));

        // Stretched over the canvas with insets, and a centred child of it.
        var panel = ui.World.CreateObject("Panel", ui.Root).AddComponent<RectTransform>();
        panel.Stretch(left: 40f, bottom: 30f, right: 20f, top: 10f);
        // Stretch takes insets, so the size is what they leave: 40 + 20 off the width and 30 + 10
        // off the height.
        Assert.Equal(Round(new Rect(40f, 30f, cw - 60f, ch - 40f)), Round(panel.GetCanvasRect()));
        var centred = ui.World.CreateObject("Centred", panel.Transform).AddComponent<RectTransform>();
        // No anchors or pivot are set here: the expected place relies on both being at the centre
        // by default.
        centred.SizeDelta = new Vector2(50f, 60f);
        centred.AnchoredPosition = new Vector2(5f, -5f);
        var mid = new Vector2(40f + (cw - 60f) / 2f, 30f + (ch - 40f) / 2f);
        Assert.Equal(Round(new Rect(mid.X - 25f + 5f, mid.Y - 30f - 5f, 50f, 60f)), Round(centred.GetCanvasRect()));
    }

    [Fact]
    public void A_resized_screen_moves_anchored_rectangles_with_their_anchors()
    {
        // Match 1 ties the scale to the height, so a wider screen keeps the scale at 1 and only
        // adds canvas width.
        var ui = new UiScene(1280, 720, match: 1f);
        var right = ui.World.CreateObject("Right", ui.Root).AddComponent<RectTransform>();
        right.SetAnchors(new Vector2(1f, 0.5f), new Vector2(1f, 0.5f));
        right.Pivot = new Vector2(1f, 0.5f);
        right.SizeDelta = new Vector2(100f, 100f);
        right.AnchoredPosition = new Vector2(-10f, 0f);
        // The right edge is 10 inside the canvas and the box is 100 wide: 1280 - 10 - 100 = 1170,
        // and 1330 once the canvas is 1440 wide.
        Assert.Equal(1170f, right.GetCanvasRect().X, 3);

        ui.Script.Width = 1440; // wider screen, same height: the canvas is 1440 units wide
        ui.Host.RunFrame();

        Assert.Equal(1330f, right.GetCanvasRect().X, 3);
        Assert.Equal(new Vector2(-10f, 0f), right.AnchoredPosition);
    }

    [Fact]
    public void A_local_position_set_on_the_transform_places_the_pivot_relative_to_the_parent_pivot()
    {
        var ui = new UiScene();
        var container = ui.Box("Container", ui.Root, 100f, 100f, 400f, 300f);
        var template = ui.World.CreateTemplate("Panel");
        var panelRect = template.AddComponent<RectTransform>();
        panelRect.SizeDelta = new Vector2(80f, 40f);

        var copy = ui.World.Instantiate(template, container.Transform);
        // LocalPosition runs from pivot to pivot, while AnchoredPosition runs from the anchors to
        // the pivot. One write must therefore show up as a different anchored offset: -10 - 200
        // and -80 - 150.
        copy.Transform.LocalPosition = new Vector3(-10f, -80f, 0f);
        var rt = copy.GetComponent<RectTransform>()!;

        // The container's pivot is its bottom-left corner (100, 100), so the copy's centre is at (90, 20).
        Assert.Equal(new Rect(50f, 0f, 80f, 40f), rt.GetCanvasRect());
        // Its anchors are the container's centre, 200 and 150 units from the container's pivot.
        Assert.Equal(new Vector2(-210f, -230f), rt.AnchoredPosition);
    }

    [Fact]
    public void Local_scale_scales_the_rectangle_and_its_children_about_the_pivot()
    {
        var ui = new UiScene();
        var parent = ui.World.CreateObject("Parent", ui.Root).AddComponent<RectTransform>();
        parent.SizeDelta = new Vector2(100f, 100f);
        // The pivot stays at the canvas centre (640, 360), so the doubled box reaches 100 to each
        // side of it. The child's offset is doubled as well as its size: 540 + 2 x 10 = 560.
        parent.Transform.LocalScale = new Vector3(2f, 2f, 1f);
        var child = ui.Box("Child", parent.Transform, 10f, 0f, 20f, 20f);

        Assert.Equal(new Rect(540f, 260f, 200f, 200f), parent.GetCanvasRect());
        Assert.Equal(new Rect(560f, 260f, 40f, 40f), child.GetCanvasRect());
    }

    [Fact]
    public void A_vertical_layout_stacks_rows_by_their_preferred_heights_and_the_fitter_sizes_the_content()
    {
        var ui = new UiScene();
        var content = ui.World.CreateObject("Content", ui.Root).AddComponent<RectTransform>();
        content.SetAnchors(new Vector2(0f, 1f), new Vector2(1f, 1f));
        // With the pivot on the top edge the content grows downwards, so its top stays at 720
        // whatever height the fitter gives it.
        content.Pivot = new Vector2(0.5f, 1f);
        // The width is 80 less than the canvas, 40 at each side; the height of 0 is replaced by
        // the fitter.
        content.SizeDelta = new Vector2(-80f, 0f);
        var group = content.GameObject.AddComponent<VerticalLayoutGroup>();
        group.Padding = new Padding(10f, 10f, 5f, 5f);
        group.Spacing = 4f;
        content.GameObject.AddComponent<ContentSizeFitter>();
        var heights = new[] { 80f, 160f, 80f };
        var rows = new List<RectTransform>();
        foreach (var h in heights)
        {
            var row = ui.World.CreateObject("Row", content.Transform).AddComponent<RectTransform>();
            row.GameObject.AddComponent<LayoutElement>().PreferredHeight = h;
            rows.Add(row);
        }
        // An inactive row must add neither height nor spacing; counting it would make the content
        // at least 4 taller.
        var hidden = ui.World.CreateObject("Hidden", content.Transform).AddComponent<RectTransform>();
        hidden.GameObject.SetActive(false);

        ui.Canvas.UpdateLayout();

        // The height is 5 + 80 + 4 + 160 + 4 + 80 + 5 = 338.
        Assert.Equal(new Rect(40f, 720f - 338f, 1200f, 338f), content.GetCanvasRect());
        Assert.Equal(new Rect(50f, 715f - 80f, 1180f, 80f), rows[0].GetCanvasRect());
        Assert.Equal(new Rect(50f, 715f - 80f - 4f - 160f, 1180f, 160f), rows[1].GetCanvasRect());
        Assert.Equal(new Rect(50f, 387f, 1180f, 80f), rows[2].GetCanvasRect());

        rows[0].GetComponent<LayoutElement>()!.PreferredHeight = 160f; // a row opening
        ui.Canvas.UpdateLayout();
        // The first row grew by 80, so the rows below it move down by 80 and the content grows
        // from 338 to 418.
        Assert.Equal(387f - 80f, rows[2].GetCanvasRect().Y);
        Assert.Equal(418f, content.GetCanvasRect().Height);
    }

    [Fact]
    public void A_horizontal_layout_lines_up_rows_from_the_left_and_centres_a_short_line()
    {
        var ui = new UiScene();
        var strip = ui.Box("Strip", ui.Root, 0f, 0f, 1000f, 200f);
        var group = strip.GameObject.AddComponent<HorizontalLayoutGroup>();
        group.Spacing = 10f;
        group.Padding = new Padding(20f, 20f, 10f, 10f);
        group.ChildAlignment = Alignment.MiddleCenter;
        var cards = new List<RectTransform>();
        foreach (var w in new[] { 100f, 300f })
        {
            var card = ui.World.CreateObject("Card", strip.Transform).AddComponent<RectTransform>();
            // Only the width is asked for; the height of 180 comes from the strip's 200 less the
            // padding of 10 above and below.
            card.GameObject.AddComponent<LayoutElement>().PreferredWidth = w;
            cards.Add(card);
        }

        ui.Canvas.UpdateLayout();

        // The line needs 20 + 100 + 10 + 300 + 20 = 450 of 1000: it starts 275 further right.
        Assert.Equal(new Rect(295f, 10f, 100f, 180f), cards[0].GetCanvasRect());
        // The second card follows the first and the spacing: 295 + 100 + 10 = 405.
        Assert.Equal(new Rect(405f, 10f, 300f, 180f), cards[1].GetCanvasRect());
    }

    [Fact]
    public void A_plain_container_inside_a_canvas_takes_its_parents_rectangle_and_world_positions_map_to_the_screen()
    {
        var ui = new UiScene(1920, 1080);
        var panel = ui.Box("Panel", ui.Root, 100f, 50f, 300f, 200f);
        var container = ui.World.CreateObject("Container", panel.Transform); // no rectangle of its own
        var item = ui.World.CreateObject("Item", container.Transform).AddComponent<RectTransform>();
        item.SizeDelta = new Vector2(20f, 20f);
        item.AnchoredPosition = new Vector2(30f, -10f);

        // The panel's centre is (250, 150), so the item's centre is (280, 140) and its corner lies
        // 10 to the left and below.
        Assert.Equal(new Rect(270f, 130f, 20f, 20f), item.GetCanvasRect());
        Assert.Equal(panel.GetCanvasRect(), container.GetComponent<RectTransform>()!.GetCanvasRect());

        // Transform.Position is the item's pivot, here its centre, so the screen point is (280,
        // 140) times the scale and not the rectangle's corner.
        var onScreen = Vector3.Transform(item.Transform.Position, ui.Canvas.WorldToScreenMatrix);
        Assert.Equal(280f * 1.5f, onScreen.X, 3);
        Assert.Equal(140f * 1.5f, onScreen.Y, 3);
    }

    /// <summary>
    /// Rects are compared for exact equality, so both sides are rounded to two decimals to absorb
    /// float error from scales such as 1.414214.
    /// </summary>
    private static Rect Round(Rect r) => new(MathF.Round(r.X, 2), MathF.Round(r.Y, 2), MathF.Round(r.Width, 2), MathF.Round(r.Height, 2));
}
