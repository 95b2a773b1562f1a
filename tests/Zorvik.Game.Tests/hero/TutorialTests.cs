/*
 * Plays the first-run tutorial through a full game harness and checks what the player reads, which
 * moves are accepted and how the tutorial ends. A test brings a harness to the menu, sets what the
 * run depends on (head starts in stock, language, input devices), and then calls ToPlay with
 * tutorialDone false. After that it presses keys and lets frames pass. Progress is read from the
 * static Modules state, where stepGuide counts the steps done and gameGuide turns from YES to NO
 * at the end, and from the objects under panelGameGuide.
 */
using System.Numerics;
using Zorvik.Engine.Input;
using Zorvik.Engine.UI;
using Zorvik.Game.lang;
using Zorvik.Game.state;
using Zorvik.Game.Tests.e2e;

namespace Zorvik.Game.Tests.hero;

public class TutorialTests
{
    private static string GuideText() =>
        Modules.GetChildGameObject(Modules.panelGameGuide!, "TextGuide")!.GetComponent<Label>()!.Text;

    /// <summary>
    /// The arrow's direction is its local rotation about Z in degrees, so the result does not
    /// depend on how the panel itself is turned.
    /// </summary>
    private static float ArrowDegrees()
    {
        var arrow = Modules.GetChildGameObject(Modules.panelGameGuide!, "ArrowGuide")!;
        return Zorvik.Engine.Mathematics.Euler.FromQuaternion(arrow.Transform.LocalRotation).Z;
    }

    [Fact]
    public void The_first_run_teaches_the_four_swipes_and_the_board_then_ends_the_tutorial_for_good()
    {
        // Without head starts in stock there is no head-start step to follow the board.
        var game = new GameHarness().ToMenu();
        Modules.totalHeadStart = 0;
        game.ToPlay(tutorialDone: false);
        Assert.Equal("YES", Modules.gameGuide);
        Assert.True(Modules.panelGameGuide!.ActiveInHierarchy);
        Assert.Equal(AllLanguages.playSwipeLeft[0] + "\n<color=#FFE27A>Left arrow / A or drag the mouse left</color>", GuideText());

        // A move other than the one asked for changes nothing.
        game.Key(Key.Up);
        game.host.RunSeconds(1f);
        Assert.Equal(0, Modules.stepGuide);

        // Each entry holds the key that answers the current step, the counter expected after it,
        // and the text and arrow angle of the step that follows. Pressing left at step 0, for
        // example, gives step 1, which asks for a swipe right with the arrow at 180 degrees. A
        // null angle means the arrow is hidden, as for the hoverboard step, which has no direction
        // to show.
        var steps = new (Key key, int step, IReadOnlyList<string> text, float? arrow)[]
        {
            (Key.Left, 1, AllLanguages.playSwipeRight, 180f),
            (Key.Right, 2, AllLanguages.playSwipeUp, 270f),
            (Key.Up, 3, AllLanguages.playSwipeDown, 90f),
            (Key.Down, 4, AllLanguages.playUseHoverboard, null),
        };
        foreach (var (key, step, text, arrow) in steps)
        {
            game.Key(key);
            Assert.Equal(step, Modules.stepGuide);
            Assert.StartsWith(text[0] + "\n", GuideText());
            var arrowObject = Modules.GetChildGameObject(Modules.panelGameGuide!, "ArrowGuide")!;
            Assert.Equal(arrow is not null, arrowObject.ActiveSelf);
            if (arrow is { } degrees) Assert.Equal(degrees, ArrowDegrees(), 1);
            game.host.RunSeconds(1f);
        }
        // Several seconds of running have passed by now, so a score of 0 shows that the tutorial
        // holds scoring back. The same check after the last step expects points.
        Assert.Equal(0, Modules.scorePlayer);

        game.Key(Key.Space);

        Assert.Equal(5, Modules.stepGuide);
        Assert.Equal("NO", Modules.gameGuide);
        Assert.Equal(AllLanguages.playBeginMove[0], GuideText());
        // The stored value is checked besides the one in memory, because a later launch can learn
        // from the store alone that the tutorial is over.
        Assert.Equal("NO", SaveLoadData.LoadData(StoredKeys.SaveGameGuide, true));
        game.host.RunSeconds(1f);
        Assert.True(Modules.scorePlayer > 0f, "with the tutorial over the run scores");
        // The closing words are still up one second after the last key and must be gone after
        // three.
        Assert.True(Modules.panelGameGuide!.ActiveSelf, "the last words went at once");
        game.host.RunSeconds(2f);
        Assert.False(Modules.panelGameGuide!.ActiveSelf, "the tutorial's last words stay over the run");
    }

    /// <summary>Where a point of the world shows on the 1280 x 720 screen (pixels from the bottom-left), through the main camera's vertical field of view.</summary>
    private static Vector2? OnScreen(GameHarness game, Vector3 point)
    {
        var camera = Zorvik.Engine.Rendering.Camera.MainOf(game.world)!;
        // Undoing the camera's position and rotation gives the point in camera space, where Z is
        // the depth in front of the camera.
        var local = Vector3.Transform(point - camera.Transform.Position, Quaternion.Inverse(camera.Transform.Rotation));
        // Points behind the camera or nearer than 0.1 have no usable projection, and dividing by
        // such a depth would give mirrored or huge coordinates.
        if (local.Z <= 0.1f) return null;
        // Dividing by 360 instead of 180 halves the angle while turning degrees into radians. With
        // a field of view of 60 this is tan 30°, about 0.577, so at depth 10 a point 5.77 above
        // the axis lands on the top edge: 360 + 360 = 720.
        float half = MathF.Tan(camera.FieldOfView * MathF.PI / 360f);
        return new Vector2(640f + local.X / (local.Z * half * 1280f / 720f) * 640f, 360f + local.Y / (local.Z * half) * 360f);
    }

    [Fact]
    public void The_arrow_and_the_head_start_picture_never_cover_the_heros_head_through_every_step_and_jump()
    {
        var game = new GameHarness().ToMenu();
        // One head start in stock adds the step that shows the head-start picture, so both hints
        // get their turn on screen.
        Modules.totalHeadStart = 1;
        game.ToPlay(tutorialDone: false);
        var panel = Modules.panelGameGuide!;
        var hints = new[] { "ArrowGuide", "IconItemBuy" }.Select(name => Modules.GetChildGameObject(panel, name)!).ToArray();
        var covered = new List<string>();
        // Runs the game for the given time and looks at the hints after each third frame, so one
        // second gives 20 samples. Overlaps are collected, not asserted at once, so that a failure
        // can show where they happen.
        void Watch(float seconds)
        {
            for (int frame = 0; frame < seconds * 60f; frame += 3)
            {
                game.host.RunFrames(3);
                foreach (var hint in hints)
                {
                    // A hint without an Image counts as shown whenever it is active, because there
                    // is no picture that could be switched off.
                    bool shows = hint.ActiveInHierarchy && (hint.GetComponent<Image>()?.Enabled ?? true);
                    if (!shows) continue;
                    var head = OnScreen(game, game.hero.Transform.Position + new Vector3(0f, 1.6f, 0f));
                    var rect = hint.GetComponent<RectTransform>()!.GetScreenRect();
                    // The hint's rectangle is widened by 20 pixels on each side, so a near miss
                    // counts as covering. A head that cannot be projected is not counted.
                    if (head is { } h && h.X > rect.X - 20f && h.X < rect.XMax + 20f && h.Y > rect.Y - 20f && h.Y < rect.YMax + 20f)
                        covered.Add($"{hint.Name} at step {Modules.stepGuide}: head {h}, hint {rect}");
                }
            }
        }
        Watch(1f);
        foreach (var key in new[] { Key.Left, Key.Right, Key.Up, Key.Down, Key.Space })
        {
            game.Key(key);
            Watch(1.2f);
        }
        // Taking five entries keeps a failure message short and does not weaken the check, since a
        // single entry already fails it.
        Assert.Empty(covered.Take(5));
    }

    [Fact]
    public void With_a_head_start_in_stock_the_keyboard_alone_finishes_the_tutorial_with_the_head_start_key_its_line_and_button_name()
    {
        var game = new GameHarness().ToMenu();
        Modules.totalHeadStart = 2;
        game.ToPlay(tutorialDone: false);
        foreach (var key in new[] { Key.Left, Key.Right, Key.Up, Key.Down, Key.Space })
        {
            game.Key(key);
            game.host.RunSeconds(1f);
        }
        Assert.Equal(5, Modules.stepGuide);
        // Step 5 is reached as in a run without head starts, but here the tutorial is still on,
        // because the head-start line has yet to be answered.
        Assert.Equal("YES", Modules.gameGuide);
        Assert.EndsWith("<color=#FFE27A>H or click the button with this icon</color>", GuideText());
        var button = Modules.containButtonBuy!.GetComponentInChildren<Zorvik.Game.flow.hud.ButtonItemBuy>()!;
        Assert.Equal("H", Modules.GetChildGameObject(button.GameObject, "KeyHint")!.GetComponentInChildren<Label>()!.Text);

        game.Key(Key.H);
        game.host.RunFrames(2);

        Assert.Equal("NO", Modules.gameGuide);
        // The stock falls from 2 to 1, so the key really used a head start and did not just close
        // the tutorial.
        Assert.Equal(1, Modules.totalHeadStart);
    }

    /// <summary>
    /// Without a touch screen each line names the keys and the mouse under the touch words, the gamepad's
    /// button too once one is connected, in the player's language; with a touch screen the touch words stand alone.
    /// </summary>
    [Theory]
    [InlineData(false, false, 0, "Swipe right\n<color=#FFE27A>Right arrow / D or drag the mouse right</color>")]
    [InlineData(false, true, 0, "Swipe right\n<color=#FFE27A>Right arrow / D / D-pad right or drag the mouse right</color>")]
    [InlineData(true, true, 0, "Swipe right")]
    [InlineData(false, false, 3, "Nach rechts wischen\n<color=#FFE27A>Pfeil rechts / D oder die Maus nach rechts ziehen</color>")]
    public void Each_line_names_the_controls_the_machine_has(bool touchScreen, bool gamepad, int language, string expected)
    {
        var game = new GameHarness().ToMenu();
        Modules.indexLanguage = language;
        // The devices are set before the run begins, so the guide's lines are read with them
        // already in place.
        game.script.At(game.script.Frame, s => { s.HasTouchScreen = touchScreen; s.GamepadConnected = gamepad; });
        game.ToPlay(tutorialDone: false);

        // Answering the first step brings up the swipe-right line, which is the one the expected
        // texts spell out.
        game.Key(Key.Left);

        Assert.Equal(expected, GuideText());
    }

    [Fact]
    public void Skip_ends_the_tutorial_for_good_and_the_run_goes_on_as_a_normal_one()
    {
        // Both harnesses below share this store, which is what makes the second one a later launch
        // of the same install.
        var store = new Zorvik.Engine.Storage.MemoryKeyValueStore();
        var game = new GameHarness(store: store).ToMenu().ToPlay(tutorialDone: false);
        var skip = Modules.GetChildGameObject(Modules.panelGameGuide!, "ButtonSkipTutorial")!;
        Assert.True(skip.ActiveInHierarchy);
        Assert.Equal("Skip tutorial", skip.GetComponentInChildren<Label>()!.Text);

        game.Click(skip.GetComponent<Button>()!);

        Assert.Equal("NO", Modules.gameGuide);
        Assert.False(Modules.panelGameGuide!.ActiveInHierarchy);
        // The hero is still in the middle lane, so the click on the button was not also taken as a
        // swipe.
        Assert.Equal(0, game.hero.numberLaneOld);
        game.host.RunSeconds(1f);
        Assert.True(Modules.scorePlayer > 0f, "the skipped tutorial's run scores");
        Assert.Equal("NO", SaveLoadData.LoadData(StoredKeys.SaveGameGuide, true));

        // The next launch of the same install does not teach again.
        new GameHarness(store: store).ToMenu().ToPlay(tutorialDone: false);
        Assert.Equal("NO", Modules.gameGuide);
        Assert.False(Modules.panelGameGuide!.ActiveInHierarchy);
    }

    [Fact]
    public void During_the_tutorial_a_swipe_off_the_edge_and_an_early_board_call_are_refused()
    {
        var game = new GameHarness().ToMenu().ToPlay(tutorialDone: false);
        game.Key(Key.Left);
        game.host.RunSeconds(0.5f);
        Assert.Equal(-1, game.hero.numberLaneOld);

        // The hero already stands in lane -1 and step 1 asks for a swipe right, so neither another
        // left nor the board key is the awaited move.
        game.Key(Key.Left);
        game.Key(Key.Space);
        game.host.RunSeconds(0.5f);

        // A swipe that was accepted would have changed the target lane, so this catches a move
        // that has begun as well as one that is complete.
        Assert.Equal(-1, game.hero.numberLaneNew);
        Assert.Equal(1, Modules.stepGuide);
        Assert.NotEqual(TypeAniRun.callSkis, game.hero.mesAniRunNow);
    }
}
