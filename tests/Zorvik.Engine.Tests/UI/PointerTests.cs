/*
 * Checks how pointer presses, releases and drags reach buttons, sliders and scroll views. Tests
 * place controls at known canvas positions and script the pointer through UiScene's Click and
 * Drag, or through Script.At where the timing inside a frame matters. They then compare recorded
 * clicks, reported values or the state held by the control and by UiInput. The default 1280 x 720
 * screen has scale 1, so pointer positions equal canvas positions.
 */
using System.Numerics;
using Zorvik.Engine.UI;

namespace Zorvik.Engine.Tests.UI;

public class PointerTests
{
    /// <summary>
    /// Ways to alter what lies at the pressed point. A graphic that is no raycast target, or whose
    /// group does not block raycasts, lets the press fall through to Lower. A button that is not
    /// interactable still stops the press, so nothing is clicked at all.
    /// </summary>
    public enum Cover { None, NotRaycastTarget, GroupPassesRaycasts, NotInteractable, HigherCanvas }

    // Two buttons overlap at (150, 150): "Lower" drawn first, "Upper" drawn after it.
    [Theory]
    [InlineData(Cover.None, "Upper")]
    [InlineData(Cover.NotRaycastTarget, "Lower")]
    [InlineData(Cover.GroupPassesRaycasts, "Lower")]
    [InlineData(Cover.NotInteractable, "")]
    [InlineData(Cover.HigherCanvas, "Front")]
    public void A_press_goes_to_the_top_most_graphic_that_stops_it(Cover cover, string expected)
    {
        var ui = new UiScene();
        var clicks = new List<string>();
        if (cover == Cover.HigherCanvas)
        {
            // Made first but sorted above: drawn last and reached first.
            var front = ui.NewCanvas("FrontCanvas", 5);
            ui.Button("Front", front.Transform, 140f, 140f, 20f, 20f, clicks);
        }
        ui.Button("Lower", ui.Root, 100f, 100f, 100f, 100f, clicks);
        var upper = ui.Button("Upper", ui.Root, 120f, 120f, 100f, 100f, clicks);
        switch (cover)
        {
            case Cover.NotRaycastTarget: upper.GetComponent<Image>()!.RaycastTarget = false; break;
            case Cover.GroupPassesRaycasts: upper.GameObject.AddComponent<CanvasGroup>().BlocksRaycasts = false; break;
            case Cover.NotInteractable: upper.Interactable = false; break;
        }

        // The point lies inside Lower (100 to 200), Upper (120 to 220) and, when it exists, Front
        // (140 to 160) on both axes.
        ui.Click(new Vector2(150f, 150f));

        Assert.Equal(expected, string.Join(",", clicks));
    }

    [Fact]
    public void A_click_needs_press_and_release_over_the_same_button()
    {
        var ui = new UiScene();
        var clicks = new List<string>();
        ui.Button("A", ui.Root, 0f, 0f, 100f, 100f, clicks);
        ui.Button("B", ui.Root, 200f, 0f, 100f, 100f, clicks);
        var a = new Vector2(50f, 50f);
        var b = new Vector2(250f, 50f);
        var empty = new Vector2(600f, 600f);

        // Neither half of a click is enough: the first goes down on A and comes up on B, the
        // second goes down on empty ground and comes up on A.
        ui.Click(a, release: b);
        ui.Click(empty, release: a);
        Assert.Empty(clicks);

        ui.Drag(a, b, a); // wandering off and back still clicks: no drag handler takes the pointer
        Assert.Equal(new[] { "A" }, clicks);
    }

    /// <summary>
    /// Presses and releases that came between two frames count in their order: a click inside one frame clicks,
    /// and a release followed by a new press ends the first press (a click) before the second begins.
    /// </summary>
    [Fact]
    public void Presses_and_releases_inside_one_frame_click_in_their_order()
    {
        var ui = new UiScene();
        var clicks = new List<string>();
        var button = ui.Button("A", ui.Root, 0f, 0f, 100f, 100f, clicks);
        var a = new Vector2(50f, 50f);

        // PressPointer and ReleasePointer queue separate events within a frame. Looking just at
        // the pointer's state when the frame ends would show it up and miss this click.
        ui.Script.At(ui.Script.Frame, s => { s.PressPointer(a); s.ReleasePointer(a); });
        ui.Host.RunFrame();
        Assert.Equal(new[] { "A" }, clicks);
        Assert.False(button.IsPressed);

        ui.Script.At(ui.Script.Frame, s => s.PressPointer(a));
        ui.Host.RunFrame();
        // The button is down both before and after this frame, yet one more click must be counted
        // and the new press must hold it.
        ui.Script.At(ui.Script.Frame, s => { s.ReleasePointer(a); s.PressPointer(a); });
        ui.Host.RunFrame();
        Assert.Equal(new[] { "A", "A" }, clicks);
        Assert.True(button.IsPressed);
    }

    [Fact]
    public void The_pointer_over_a_button_counts_as_over_the_ui_and_shows_the_pressed_state()
    {
        var ui = new UiScene();
        var button = ui.Button("A", ui.Root, 0f, 0f, 100f, 100f);
        var input = UiInput.Of(ui.World);

        ui.Script.At(ui.Script.Frame, s => s.SetPointer(new Vector2(50f, 50f), true));
        ui.Host.RunFrame();
        Assert.True(input.IsPointerOverUi);
        Assert.True(input.IsPressOverUi);
        Assert.True(button.IsPressed);
        // The tint is read from the image, so the button must have passed its state on to its
        // graphic and not just changed its own flag.
        Assert.Equal(button.Colors.Pressed, button.GetComponent<Image>()!.StateTint);

        // The release happens away from the button, which must still let go of its pressed state.
        ui.Script.At(ui.Script.Frame, s => s.SetPointer(new Vector2(500f, 500f), false));
        ui.Host.RunFrame();
        Assert.False(input.IsPointerOverUi);
        Assert.False(button.IsPressed);
    }

    [Theory]
    [InlineData(100f, 0f)]
    [InlineData(125f, 2f)]   // 2.5 rounds to even
    [InlineData(135f, 4f)]   // 3.5 rounds to even
    [InlineData(190f, 9f)]
    [InlineData(260f, 10f)]  // past the end stays at the end
    [InlineData(40f, 0f)]
    public void A_slider_dragged_to_a_point_takes_the_whole_value_there(float x, float expected)
    {
        var ui = new UiScene();
        // The track runs from x 100 to 200 for values 0 to 10, so the value is (x - 100) / 10
        // before rounding: x 125 gives 2.5, which becomes 2, and x 190 gives 9.
        var slider = ui.Box("Slider", ui.Root, 100f, 100f, 100f, 20f).GameObject.AddComponent<Slider>();
        slider.GameObject.AddComponent<Image>();
        slider.MinValue = 0f;
        slider.MaxValue = 10f;
        slider.WholeNumbers = true;
        slider.Value = 5f;
        var reported = new List<float>();
        slider.OnValueChanged.AddListener(reported.Add);

        // The drag starts at x 150, which is value 5 and equal to the current one, so the press
        // reports nothing. The move to the target reports once, and the release at the same point
        // adds no second report.
        ui.Drag(new Vector2(150f, 110f), new Vector2(x, 110f));

        Assert.Equal(expected, slider.Value);
        Assert.Equal(expected == 5f ? Array.Empty<float>() : new[] { expected }, reported);
    }

    [Fact]
    public void A_drag_that_starts_on_a_button_inside_a_scroll_view_scrolls_and_does_not_click()
    {
        var ui = new UiScene();
        var (scroll, content) = ScrollViewTests.List(ui, contentHeight: 600f);
        var clicks = new List<string>();
        // The content is 600 high with its top at y 300, so a row at 500 from its bottom covers y
        // 200 to 300 on the canvas, and the press at y 250 lands on it.
        ui.Button("Row", content.Transform, 0f, 500f, 200f, 100f, clicks);

        ui.Drag(new Vector2(100f, 250f), new Vector2(100f, 280f), new Vector2(100f, 300f));

        // The button got the press, but the scroll view took over the pointer once it moved, which
        // cancels the click. The earlier drag test, with no scroll view around the button, still
        // clicks.
        Assert.Empty(clicks);
        Assert.True(content.AnchoredPosition.Y > 0f);
        Assert.False(scroll.IsDragging);
    }
}
