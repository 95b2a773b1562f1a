using System.Numerics;
using Zorvik.Game.state;
using Zorvik.Game.Tests.e2e;

namespace Zorvik.Game.Tests.flow;

/// <summary>The pointer turned into swipes during a run, on screens of different sizes.</summary>
public class SwipeDetectionTests
{
    /// <summary>
    /// The size is changed once the run has begun, so the menu was passed at the harness's own
    /// size. The wait also matters to the double-tap test, which would take a board call left over
    /// from the start for its own.
    /// </summary>
    private static GameHarness Playing(int width, int height)
    {
        var game = new GameHarness().ToMenu().ToPlay();
        game.script.Width = width;
        game.script.Height = height;
        // Past the board call of the run start.
        game.host.RunSeconds(0.6f);
        return game;
    }

    /// <summary>Press at the centre, move by (dx, dy) in one step, hold two frames, lift.</summary>
    private static void Drag(GameHarness game, float dx, float dy)
    {
        var from = new Vector2(game.script.Width / 2f, game.script.Height / 2f);
        // Events are placed relative to the current frame. The four frames run below cover f to f
        // + 3, so the lift at f + 3 is handled before the caller looks at the hero.
        long f = game.script.Frame;
        game.script.At(f, s => s.SetPointer(from, true));
        game.script.At(f + 1, s => s.SetPointer(from + new Vector2(dx, dy), true));
        game.script.At(f + 3, s => s.SetPointer(from + new Vector2(dx, dy), false));
        game.host.RunFrames(4);
    }

    /// <summary>
    /// Expects a hero that started in lane 0, since the lane is read as the direction. A lane
    /// change is tested first and would hide a jump or a roll begun by the same drag.
    /// </summary>
    private static string Command(GameHarness game) =>
        game.hero.numberLaneNew < 0 ? "left" : game.hero.numberLaneNew > 0 ? "right"
        : game.hero.mesStartJump ? "up" : game.hero.isDown ? "down" : "";

    // With the default sensitivity a swipe must pass 48 reference pixels, a reference pixel being the window's
    // short side over 480, the same across as up: 108 pixels on 1080 wide or high, 72 on 720.
    [Theory]
    [InlineData(1080, 1920, 109f, 0f, "right")]
    [InlineData(1080, 1920, 107f, 0f, "")]
    [InlineData(1080, 1920, -109f, 20f, "left")]
    [InlineData(1080, 1920, 0f, 109f, "up")]
    [InlineData(1080, 1920, 0f, 107f, "")]
    [InlineData(1080, 1920, 30f, -109f, "down")]
    [InlineData(1280, 720, 80f, 80f, "up")]
    public void A_swipe_needs_its_length_scaled_by_the_screen(int width, int height, float dx, float dy, string expected)
    {
        // On 1080 x 1920 the lengths are 108 across and 115.2 up, on 1280 x 720 they are 128 and
        // 43.2. The drag of (60, 60) on the wide screen is thus too short across but long enough
        // upwards, and gives "up".
        var game = Playing(width, height);

        Drag(game, dx, dy);

        Assert.Equal(expected, Command(game));
    }

    /// <summary>
    /// On landscape windows a drag across needs the same length as a drag up or down, set by the short side:
    /// just short of it does nothing in any direction, just past it swipes in every direction.
    /// </summary>
    [Theory]
    [InlineData(1280, 720, 60, 72f)]
    [InlineData(1920, 1080, 60, 108f)]
    [InlineData(1920, 1080, 0, 135f)]
    [InlineData(1920, 1080, 100, 90f)]
    public void Drags_across_and_up_need_the_same_length_on_landscape_windows(int width, int height, int sensitivity, float length)
    {
        foreach (var (x, y, direction) in new[] { (1f, 0f, "right"), (-1f, 0f, "left"), (0f, 1f, "up"), (0f, -1f, "down") })
        {
            var game = Playing(width, height);
            Modules.valueSensitivity = sensitivity;
            Modules.UpdateValueSensitivity();
            Drag(game, x * (length - 1f), y * (length - 1f));
            Assert.Equal("", Command(game));

            game = Playing(width, height);
            Modules.valueSensitivity = sensitivity;
            Modules.UpdateValueSensitivity();
            Drag(game, x * (length + 1f), y * (length + 1f));
            Assert.Equal(direction, Command(game));
        }
    }

    /// <summary>
    /// A touchpad tap or a fast click comes as a press and a release between two frames: the frame sees both,
    /// and two of them close together call the board as two slower taps do.
    /// </summary>
    [Fact]
    public void A_press_and_release_inside_one_frame_is_a_tap()
    {
        var game = Playing(1280, 720);
        var at = new Vector2(500f, 300f);
        long f = game.script.Frame;
        foreach (long frame in new[] { f, f + 10 })
            game.script.At(frame, s => { s.PressPointer(at); s.ReleasePointer(at); });
        game.host.RunFrames(12);

        Assert.Equal(TypeAniRun.callSkis, game.hero.mesAniRunNow);
        Assert.False(game.page.firstSwipe);
    }

    [Theory]
    [InlineData(0, 60f)]
    [InlineData(60, 48f)]
    [InlineData(100, 40f)]
    public void The_sensitivity_moves_the_swipe_length(int sensitivity, float expected)
    {
        var game = new GameHarness().ToMenu();
        Modules.valueSensitivity = sensitivity;

        // Setting the value does not do the work by itself in this test; this call carries it to
        // the two distances on the page.
        Modules.UpdateValueSensitivity();

        Assert.Equal(expected, game.page.minSwipeDistX);
        Assert.Equal(expected, game.page.minSwipeDistY);
    }

    [Fact]
    public void A_slow_drag_swipes_in_the_first_frame_past_the_length_and_a_press_swipes_only_once()
    {
        var game = Playing(1280, 720);
        var from = new Vector2(640f, 360f);
        long f = game.script.Frame;
        game.script.At(f, s => s.SetPointer(from, true));
        for (int i = 1; i <= 20; i++)
        {
            var p = from + new Vector2(10f * i, 0f);
            game.script.At(f + i, s => s.SetPointer(p, true));
        }
        // Then on, without lifting, straight down: no second command.
        for (int i = 1; i <= 10; i++)
        {
            var p = from + new Vector2(200f, -30f * i);
            game.script.At(f + 20 + i, s => s.SetPointer(p, true));
        }
        game.script.At(f + 31, s => s.SetPointer(from, false));

        // 72 pixels are passed at the 8th step of 10.
        game.host.RunFrames(8);
        Assert.Equal("", Command(game));
        game.host.RunFrames(1);
        Assert.Equal("right", Command(game));
        game.host.RunFrames(25);
        Assert.False(game.hero.isDown);
        Assert.Equal(1, game.hero.numberLaneOld);
    }

    [Theory]
    [InlineData(12, 5f, true)]
    [InlineData(18, 5f, false)]
    [InlineData(12, 40f, false)]
    public void Two_taps_close_in_time_and_place_call_the_board(int framesApart, float pixelsApart, bool boardCalled)
    {
        // The rows bracket both limits: 12 frames and 5 pixels apart count as a double tap, while
        // 18 frames or 40 pixels apart do not.
        var game = Playing(1280, 720);
        var at = new Vector2(500f, 300f);
        game.script.Click(game.script.Frame, at);
        game.host.RunFrames(framesApart);
        game.script.Click(game.script.Frame, at + new Vector2(pixelsApart, 0f));
        game.host.RunFrames(2);

        Assert.Equal(boardCalled, game.hero.mesAniRunNow == TypeAniRun.callSkis);
    }

    [Fact]
    public void A_press_on_the_pause_button_is_not_a_swipe()
    {
        var game = Playing(1280, 720);
        var pause = game.page.buttonPause!.GetComponent<Zorvik.Engine.UI.RectTransform>()!.GetScreenRect();
        var on = new Vector2(pause.X + pause.Width / 2f, pause.Y + pause.Height / 2f);
        long f = game.script.Frame;
        // The press lands on the middle of the button and then moves 300 pixels, more than twice
        // the 128 a swipe needs here, so its starting point is what keeps it from being one.
        game.script.At(f, s => s.SetPointer(on, true));
        game.script.At(f + 1, s => s.SetPointer(on + new Vector2(300f, 0f), true));
        game.script.At(f + 2, s => s.SetPointer(on + new Vector2(300f, 0f), false));
        game.host.RunFrames(3);

        Assert.Equal("", Command(game));
    }

    [Fact]
    public void Swiping_while_paused_does_nothing()
    {
        var game = Playing(1280, 720);
        game.Key(Zorvik.Engine.Input.Key.P);
        Assert.Equal(0f, game.world.Time.TimeScale);

        Drag(game, 300f, 0f);
        game.Key(Zorvik.Engine.Input.Key.P);
        // The world moves again after the resume count-down of three seconds.
        game.host.RunSeconds(3.2f);

        Assert.Equal(1f, game.world.Time.TimeScale);
        // Checked after the count-down, so a swipe kept during the pause and replayed on resuming
        // would also fail the test.
        Assert.Equal(0, game.hero.numberLaneOld);
    }
}
