/*
 * Checks how a ScrollRect moves its content: following a drag, gliding after release, springing
 * back past an end and stopping hard when clamped. List builds the vertical view that most of
 * these tests use, and PointerTests borrows it too. Tests script the pointer frame by frame, run
 * frames or seconds, and read the content's AnchoredPosition and the scroll's Velocity. With the
 * content pinned to the top, Y is 0 at the first row and grows to content height minus 200 at the
 * last.
 */
using System.Numerics;
using Zorvik.Engine.UI;

namespace Zorvik.Engine.Tests.UI;

public class ScrollViewTests
{
    /// <summary>A vertical list: a 200 x 200 viewport at (0, 100) and its content pinned to the viewport's top.</summary>
    internal static (ScrollRect Scroll, RectTransform Content) List(UiScene ui, float contentHeight)
    {
        var view = ui.Box("View", ui.Root, 0f, 100f, 200f, 200f);
        view.GameObject.AddComponent<Image>();
        var scroll = view.GameObject.AddComponent<ScrollRect>();
        var content = ui.World.CreateObject("Content", view.Transform).AddComponent<RectTransform>();
        // Anchored along the viewport's top edge with the pivot at the content's own top. A
        // SizeDelta of 0 in x then means as wide as the view, and content of height 600 can scroll
        // from Y 0 to 400.
        content.SetAnchors(new Vector2(0f, 1f), new Vector2(1f, 1f));
        content.Pivot = new Vector2(0.5f, 1f);
        content.SizeDelta = new Vector2(0f, contentHeight);
        scroll.Content = content;
        scroll.Horizontal = false;
        return (scroll, content);
    }

    [Theory]
    [InlineData(120f)]
    [InlineData(600f)]
    public void A_row_mirrored_right_to_left_stays_where_it_starts_shorter_or_longer_than_its_view(float contentWidth)
    {
        // A horizontal row pinned to the view's left (its right, mirrored), as a list of heroes is.
        var ui = new UiScene();
        // Spans x 100 to 400, so mirrored its right edge is at 1180, where the row's right edge
        // must be too. Widths 120 and 600 lie on either side of the view's 300.
        var view = ui.Box("View", ui.Root, 100f, 100f, 300f, 100f);
        view.GameObject.AddComponent<Image>();
        var scroll = view.GameObject.AddComponent<ScrollRect>();
        var content = ui.World.CreateObject("Content", view.Transform).AddComponent<RectTransform>();
        content.SetAnchors(new Vector2(0f, 0f), new Vector2(0f, 1f));
        content.Pivot = new Vector2(0f, 0.5f);
        content.SizeDelta = new Vector2(contentWidth, 0f);
        scroll.Content = content;
        scroll.Vertical = false;
        UiDirection.Of(ui.World).RightToLeft = true;

        // A whole second gives any spring or clamp time to act; a limit computed for the
        // unmirrored side would pull the row away from its start.
        ui.Host.RunSeconds(1f);

        Assert.Equal(0f, content.AnchoredPosition.X, 3);
        Assert.Equal(view.GetCanvasRect().XMax, content.GetCanvasRect().XMax, 3);
    }

    [Fact]
    public void Dragging_moves_the_content_with_the_pointer_and_it_glides_on_slowing_down()
    {
        var ui = new UiScene();
        var (scroll, content) = List(ui, contentHeight: 2000f);

        long f = ui.Script.Frame;
        float[] heights = { 150f, 160f, 180f, 200f, 220f };
        for (int i = 0; i < heights.Length; i++)
        {
            // Declared inside the loop so that each scheduled action keeps its own point; the
            // actions run later, when the loop has ended.
            var p = new Vector2(100f, heights[i]);
            ui.Script.At(f + i, s => s.SetPointer(p, true));
        }
        // Ends with the pointer still down. The content has followed it one to one, from 150 to
        // 220 = 70, and the velocity is read before the release.
        ui.Host.RunFrames(heights.Length);
        float released = content.AnchoredPosition.Y;
        Assert.Equal(70f, released, 3);
        float speed = scroll.Velocity.Y;
        Assert.True(speed > 100f, $"speed {speed}");

        ui.Script.At(ui.Script.Frame, s => s.SetPointer(new Vector2(100f, 220f), false));
        ui.Host.RunFrames(10);
        float glided = content.AnchoredPosition.Y;
        Assert.True(glided > released + 10f, $"glided to {glided}");
        Assert.True(scroll.Velocity.Y < speed);

        // Long enough for the glide to die out. The velocity must reach exactly 0, and 1800 is the
        // end of the range, 2000 - 200.
        ui.Host.RunSeconds(10f);
        Assert.Equal(0f, scroll.Velocity.Y);
        Assert.True(content.AnchoredPosition.Y <= 1800f);
    }

    [Fact]
    public void Pulled_past_the_top_the_content_lags_the_pointer_and_springs_back_when_let_go()
    {
        var ui = new UiScene();
        var (scroll, content) = List(ui, contentHeight: 600f);

        long f = ui.Script.Frame;
        ui.Script.At(f, s => s.SetPointer(new Vector2(100f, 250f), true));
        ui.Script.At(f + 1, s => s.SetPointer(new Vector2(100f, 200f), true));
        ui.Script.At(f + 2, s => s.SetPointer(new Vector2(100f, 150f), true));
        ui.Host.RunFrames(3);
        float pulled = content.AnchoredPosition.Y;
        Assert.InRange(pulled, -99f, -1f); // pointer went 100 down; the content follows only part of it

        ui.Script.At(ui.Script.Frame, s => s.SetPointer(new Vector2(100f, 150f), false));
        ui.Host.RunSeconds(1f);
        // The content settles from below and must not swing past 0 to the other side.
        Assert.InRange(content.AnchoredPosition.Y, -0.05f, 0f);
        Assert.Equal(0f, scroll.Velocity.Y);
    }

    [Fact]
    public void Content_pushed_past_the_bottom_comes_back_to_the_last_row_and_clamped_content_never_leaves()
    {
        var ui = new UiScene();
        var (scroll, content) = List(ui, contentHeight: 600f);
        content.AnchoredPosition = new Vector2(0f, 500f); // 100 past the end
        ui.Host.RunSeconds(1f);
        // The last row is at 600 - 200 = 400, approached from 500, so the tolerance lies above it.
        // A normalized position of 0 means the bottom.
        Assert.InRange(content.AnchoredPosition.Y, 400f, 400.05f);
        Assert.Equal(0f, scroll.VerticalNormalizedPosition, 3);

        scroll.MovementType = ScrollMovementType.Clamped;
        // Pulls 140 further up while already at the end. Clamped movement must hold at 400 without
        // the lagging overshoot that the elastic kind allows.
        ui.Drag(new Vector2(100f, 150f), new Vector2(100f, 250f), new Vector2(100f, 290f));
        Assert.InRange(content.AnchoredPosition.Y, 399.95f, 400.05f);
    }
}
