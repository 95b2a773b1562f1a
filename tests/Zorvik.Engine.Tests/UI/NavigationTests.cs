/*
 * Checks which layer hears the back key and where the keyboard focus goes. Tests build layers and
 * buttons in a UiScene, run a frame, then send keys through Tap and look at the handlers' records
 * or at UiNavigation's Focused. UiNavigation.Of gives the navigation that belongs to the world, so
 * focus set directly and focus moved by keys are the same state. Gamepad buttons are mixed in to
 * show that they act like Escape and Enter.
 */
using Zorvik.Engine.Input;
using Zorvik.Engine.UI;

namespace Zorvik.Engine.Tests.UI;

/// <summary>The back stack and the keyboard focus of <see cref="UiNavigation"/>, on small screens of buttons.</summary>
public class NavigationTests
{
    private static void Tap(UiScene ui, Key key)
    {
        // Script.Frame is the frame about to run. Running it and one more means that consecutive
        // taps start two frames apart and do not share a frame.
        ui.Script.Tap(ui.Script.Frame, key);
        ui.Host.RunFrames(2);
    }

    /// <summary>A page layer with a box layer inside it and a second canvas sorted below both with its own layer.</summary>
    [Fact]
    public void The_back_key_reaches_only_the_layer_drawn_on_top()
    {
        var ui = new UiScene();
        var backs = new List<string>();
        var below = ui.NewCanvas("Below", -5);
        var low = ui.Box("LowPage", below.Transform, 0f, 0f, 100f, 100f).GameObject.AddComponent<UiLayer>();
        low.OnBack.AddListener(() => backs.Add("low"));
        var page = ui.Box("Page", ui.Root, 0f, 0f, 1280f, 720f).GameObject.AddComponent<UiLayer>();
        page.OnBack.AddListener(() => backs.Add("page"));
        var box = ui.Box("Box", page.Transform, 100f, 100f, 400f, 300f).GameObject.AddComponent<UiLayer>();
        // The box hides itself as a real dialog would, and this is what lets the next back key
        // through to the page.
        box.OnBack.AddListener(() => { backs.Add("box"); box.GameObject.SetActive(false); });
        ui.Host.RunFrame();

        // Escape goes to the box alone, although the page lies under it. The page's handler leaves
        // the page open, so the lower canvas hears nothing until the page is deactivated below.
        Tap(ui, Key.Escape);
        Tap(ui, Key.GamepadB);
        Assert.Equal(["box", "page"], backs);
        page.GameObject.SetActive(false);
        Tap(ui, Key.Escape);
        Assert.Equal(["box", "page", "low"], backs);
    }

    // A grid of buttons, three columns of two rows, and a wide one under them.
    private static (UiScene ui, Dictionary<string, Button> buttons, List<string> clicks) Grid()
    {
        var ui = new UiScene();
        var clicks = new List<string>();
        var buttons = new Dictionary<string, Button>();
        // y grows upward, so A, B and C form the upper row. C sits 10 higher and F 10 lower than
        // their neighbours: moving right and walking in reading order must still treat them as
        // part of their rows. Sorting strictly by height would put C before A.
        foreach (var (name, x, y) in new[] { ("A", 100f, 500f), ("B", 400f, 500f), ("C", 700f, 510f), ("D", 100f, 300f), ("E", 400f, 300f), ("F", 700f, 290f) })
            buttons[name] = ui.Button(name, ui.Root, x, y, 200f, 100f, clicks);
        buttons["Wide"] = ui.Button("Wide", ui.Root, 100f, 100f, 800f, 100f, clicks);
        ui.Host.RunFrame();
        return (ui, buttons, clicks);
    }

    [Theory]
    [InlineData("A", Key.Right, "B")]
    [InlineData("B", Key.Right, "C")]
    [InlineData("C", Key.Right, "C")]
    [InlineData("A", Key.Down, "D")]
    [InlineData("F", Key.Up, "C")]
    [InlineData("E", Key.Down, "Wide")]
    [InlineData("Wide", Key.Up, "E")]
    [InlineData("E", Key.Left, "D")]
    public void An_arrow_moves_the_focus_to_the_nearest_control_that_way(string from, Key key, string to)
    {
        var (ui, buttons, _) = Grid();
        var navigation = UiNavigation.Of(ui.World);
        // Focus is set directly so that each case tests a single move. C with Right keeps the
        // focus, since arrows do not wrap. Wide is centred on x 500, as is E, so E is the nearest
        // one above it.
        navigation.Focus(buttons[from]);
        Tap(ui, key);
        Assert.Same(buttons[to], navigation.Focused);
    }

    [Fact]
    public void Tab_walks_the_reading_order_and_wraps_and_Enter_presses_the_focused_control()
    {
        var (ui, _, clicks) = Grid();
        var navigation = UiNavigation.Of(ui.World);
        var order = new List<string>();
        // Eight taps over seven buttons: the first lands on A although no control was focused by
        // the test, and the eighth shows the wrap back to A.
        for (int i = 0; i < 8; i++)
        {
            Tap(ui, Key.Tab);
            order.Add(navigation.Focused!.GameObject.Name);
        }
        Assert.Equal(["A", "B", "C", "D", "E", "F", "Wide", "A"], order);
        Assert.True(navigation.FocusVisible);
        Tap(ui, Key.Enter);
        Tap(ui, Key.GamepadA);
        Assert.Equal(["A", "A"], clicks);
    }

    [Fact]
    public void Focus_stays_in_the_top_layer_and_returns_to_its_opener_when_it_closes()
    {
        var ui = new UiScene();
        var clicks = new List<string>();
        var opener = ui.Button("Opener", ui.Root, 100f, 100f, 200f, 100f, clicks);
        ui.Button("Other", ui.Root, 400f, 100f, 200f, 100f, clicks);
        var box = ui.Box("Box", ui.Root, 600f, 300f, 400f, 300f).GameObject.AddComponent<UiLayer>();
        var inside = ui.Button("Inside", box.Transform, 50f, 50f, 200f, 100f, clicks);
        box.OnBack.AddListener(() => box.GameObject.SetActive(false));
        // Closed before the first frame, so that the focus can be given to the opener while no
        // layer is above it.
        box.GameObject.SetActive(false);
        ui.Host.RunFrame();
        var navigation = UiNavigation.Of(ui.World);
        navigation.Focus(opener);

        // Opening the layer is enough to move the focus inside; no key is pressed.
        box.GameObject.SetActive(true);
        ui.Host.RunFrame();
        Assert.Same(inside, navigation.Focused);
        // The box holds a single control, so Tab wraps onto itself, and Left finds nothing
        // although both buttons outside lie in that direction.
        Tap(ui, Key.Tab);
        Tap(ui, Key.Left);
        Assert.Same(inside, navigation.Focused);

        Tap(ui, Key.Escape);
        Assert.Same(opener, navigation.Focused);
    }

    [Fact]
    public void While_the_keys_are_taken_they_move_nothing_and_a_slider_steps_with_left_and_right()
    {
        var (ui, buttons, clicks) = Grid();
        var navigation = UiNavigation.Of(ui.World);
        navigation.Focus(buttons["A"]);
        // While this is set, arrows and Enter are ignored by navigation but the focus is kept, so
        // it carries on from A once the flag is cleared.
        navigation.KeysTaken = true;
        Tap(ui, Key.Right);
        Tap(ui, Key.Enter);
        Assert.Same(buttons["A"], navigation.Focused);
        Assert.Empty(clicks);
        navigation.KeysTaken = false;

        var track = ui.Box("Slider", ui.Root, 100f, 650f, 300f, 20f);
        track.GameObject.AddComponent<Image>();
        var slider = track.GameObject.AddComponent<Slider>();
        ui.Host.RunFrame();
        navigation.Focus(slider);
        // Two steps right and one left leave one step of 0.05. The focus has to stay on the
        // slider, because Left and Right change its value instead of moving to a neighbour.
        Tap(ui, Key.Right);
        Tap(ui, Key.Right);
        Tap(ui, Key.Left);
        Assert.Equal(0.05f, slider.Value, 3);
        Assert.Same(slider, navigation.Focused);
    }
}
