/*
 * Works the controls page with key presses and reads the outcome from its captions and message,
 * from ControlBindings and from how the hero moves. A command has two keyboard slots, 0 and 1, and
 * a gamepad slot, padSlot; the bindings are kept as one string in Modules.controlBindings, written
 * as command, slash and the keys in slot order. Most tests go through Rebind, while those about
 * stored text write that string themselves after a harness has been built. Modules is static, so a
 * new harness comes first and the test's own values after it.
 */
using Zorvik.Engine.Input;
using Zorvik.Engine.Storage;
using Zorvik.Engine.UI;
using Zorvik.Game.hero;
using Zorvik.Game.lang;
using Zorvik.Game.settings;
using Zorvik.Game.settings.controls;
using Zorvik.Game.state;
using Zorvik.Game.Tests.e2e;

namespace Zorvik.Game.Tests.settings;

/// <summary>The controls page of the real settings, worked from the keyboard: a key rebound there is stored,
/// steers the next run (in a later launch too), and a key another command has is refused with a message.</summary>
public sealed class ControlsPageTests
{
    private static ControlsPage OpenControls(GameHarness game) => game.OpenSettingsPage<ControlsPage>("Controls", "ControlsPage");

    /// <summary>Presses a slot with the keyboard (focus on it, Enter), then the key to bind.</summary>
    private static void Rebind(GameHarness game, Command command, int slot, Key key)
    {
        // Buttons are named after command and slot, so Jump in slot 1 is "BindJump1".
        var button = game.world.Find($"Bind{command}{slot}")!.GetComponent<Button>()!;
        // Enter presses whatever has the focus, so the focus has to be placed before it.
        UiNavigation.Of(game.world).Focus(button);
        game.Key(Key.Enter);
        game.host.RunFrames(2);
        game.Key(key);
        game.host.RunFrames(2);
    }

    [Fact]
    public void A_key_rebound_on_the_page_is_stored_and_steers_the_run_in_a_later_launch()
    {
        var store = new MemoryKeyValueStore();
        var game = new GameHarness(store: store).ToMenu();
        var page = OpenControls(game);
        Rebind(game, Command.LaneLeft, 1, Key.J);
        Rebind(game, Command.Jump, 0, Key.I);
        Assert.Equal("J", page.slotCaptions[(Command.LaneLeft, 1)].Text);
        Assert.Equal("I", page.slotCaptions[(Command.Jump, 0)].Text);
        // The page is still open: the keys that were bound did not act on it.
        Assert.True(page.GameObject.ActiveInHierarchy);

        // The string is compared across the launch as well as tried in play, so a binding that is
        // lost or altered in storage shows up at once.
        var stored = Modules.controlBindings;
        var later = new GameHarness(store: store).ToMenu().ToPlay();
        Assert.Equal(stored, Modules.controlBindings);
        later.Key(Key.J);
        // Lane -1 lies left of the middle lane 0. The finished flag is asked for too, so the next
        // key does not arrive in the middle of the move.
        Assert.True(later.host.RunUntil(() => later.hero.doneMoveLeftRight && later.hero.numberLaneOld == -1, 60), "J did not move the hero left");
        // Up was replaced and must do nothing. It is tried before I, while no jump is under way
        // that could be mistaken for its effect.
        later.Key(Key.Up);
        later.host.RunFrames(3);
        Assert.NotEqual(StatusHero.jump, later.hero.statusHero);
        later.Key(Key.I);
        Assert.True(later.host.RunUntil(() => later.hero.statusHero == StatusHero.jump, 10), "I did not jump");
        // The row's other key is kept.
        later.host.RunSeconds(1.5f);
        // The hero stands in the left lane, so he has to go back to the middle before Left can be
        // seen to move him.
        later.Key(Key.Right);
        Assert.True(later.host.RunUntil(() => later.hero.doneMoveLeftRight && later.hero.numberLaneOld == 0, 60), "Right did not move the hero back");
        later.Key(Key.Left);
        Assert.True(later.host.RunUntil(() => later.hero.doneMoveLeftRight && later.hero.numberLaneOld == -1, 60), "Left no longer moves the hero");
    }

    [Fact]
    public void The_gamepads_face_buttons_are_named_alike_in_the_players_language()
    {
        var game = new GameHarness().ToMenu();
        const int russian = 1;
        // Chosen before the page is opened, so the captions are written in this language from the
        // start.
        Modules.indexLanguage = russian;
        var page = OpenControls(game);
        // The expected names of the other buttons are made from this one by exchanging the Latin
        // letter A. The ordinal Replace leaves a look-alike Cyrillic letter alone, so only the
        // button's letter changes.
        string A = AllLanguages.playPadNames[4][russian];
        Assert.Equal(A, page.slotCaptions[(Command.Hoverboard, ControlBindings.padSlot)].Text);
        foreach (var (command, letter) in new[] { (Command.Back, "B"), (Command.ScoreBooster, "X"), (Command.HeadStart, "Y") })
            Assert.Equal(A.Replace("A", letter, StringComparison.Ordinal), page.slotCaptions[(command, ControlBindings.padSlot)].Text);
    }

    [Fact]
    public void A_key_another_command_has_is_refused_with_a_message_and_reset_restores_the_defaults()
    {
        var game = new GameHarness().ToMenu();
        var page = OpenControls(game);
        // S is the second key of Roll, so the page must refuse it: Jump keeps W and Roll keeps S,
        // as the next two asserts show.
        Rebind(game, Command.Jump, 1, Key.S);
        Assert.Equal(Key.W, ControlBindings.KeyOf(Command.Jump, 1));
        Assert.Equal(Key.S, ControlBindings.KeyOf(Command.Roll, 1));
        Assert.Equal("S - Already in use: Roll", page.textMessage!.Text);

        // A gamepad button does not go in a key slot: the slot still waits, and takes the key after it.
        var button = game.world.Find("BindJump1")!.GetComponent<Button>()!;
        UiNavigation.Of(game.world).Focus(button);
        game.Key(Key.Enter);
        game.Key(Key.GamepadX);
        Assert.True(page.isWaiting);
        game.Key(Key.K);
        Assert.Equal(Key.K, ControlBindings.KeyOf(Command.Jump, 1));
        // The gamepad slot is the counterpart: there a gamepad button is accepted and takes the
        // place of GamepadA.
        Rebind(game, Command.Hoverboard, ControlBindings.padSlot, Key.GamepadSelect);
        Assert.Equal(Key.GamepadSelect, ControlBindings.KeyOf(Command.Hoverboard, ControlBindings.padSlot));

        // Both commands changed above, one with a key and one with a gamepad button, must be back
        // at their defaults after one press.
        game.Click(game.world.Find("Reset")!.GetComponent<Button>()!);
        Assert.Equal(Key.W, ControlBindings.KeyOf(Command.Jump, 1));
        Assert.Equal(Key.GamepadA, ControlBindings.KeyOf(Command.Hoverboard, ControlBindings.padSlot));
        Assert.Equal(AllLanguages.controlResetDone[0], page.textMessage.Text);
    }

    [Fact]
    public void A_refusal_follows_a_language_change_while_open_and_after_the_page_is_opened_again()
    {
        var game = new GameHarness().ToMenu();
        var page = OpenControls(game);
        Rebind(game, Command.Jump, 1, Key.S);
        const int german = 3;

        Modules.indexLanguage = german;
        LanguageRefresh.RefreshOpenPages();
        // Built from the language tables, so the test holds the page to the key, the message and
        // the command's name. For this to follow a language change, the page has to remember what
        // was refused, not just the finished sentence.
        string expected = $"S - {AllLanguages.controlTaken[german]}: {AllLanguages.controlRoll[german]}";
        Assert.Equal(expected, page.textMessage!.Text);

        // Closes the page so that the language can be changed while it is hidden; the refusal must
        // then appear in the new language when it opens again.
        game.Key(Key.Escape);
        game.host.RunSeconds(0.6f);
        game.ChooseLanguage(0);
        game.Click(game.world.Find("Controls")!.GetComponent<Button>()!);
        game.host.RunSeconds(0.6f);
        Assert.Equal("S - Already in use: Roll", page.textMessage.Text);
    }

    [Fact]
    public void Escape_while_a_slot_waits_gives_up_the_wait_and_changes_nothing()
    {
        var game = new GameHarness().ToMenu();
        var page = OpenControls(game);

        // Escape is the key of Back, so treated as an ordinary key it would be refused as in use.
        // The empty message below shows that it ended the wait instead.
        Rebind(game, Command.Jump, 0, Key.Escape);

        Assert.False(page.isWaiting);
        Assert.Equal(Key.Up, ControlBindings.KeyOf(Command.Jump, 0));
        Assert.Equal("", page.textMessage!.Text);
        Assert.True(page.GameObject.ActiveInHierarchy, "the Escape that gave up the wait did not also close the page");
    }

    [Fact]
    public void The_back_key_rebound_closes_boxes_and_the_old_one_no_longer_does()
    {
        var game = new GameHarness().ToMenu();
        var page = OpenControls(game);
        Rebind(game, Command.Back, 0, Key.Backspace);
        // Only the topmost box closes for one press: the controls page goes and the settings under
        // it stay.
        game.Key(Key.Backspace);
        game.host.RunSeconds(0.6f);
        Assert.False(page.GameObject.ActiveInHierarchy);
        Assert.True(game.page.mesSetting!.ActiveInHierarchy);
        // Escape no longer belongs to Back, so the settings must survive it.
        game.Key(Key.Escape);
        game.host.RunSeconds(0.6f);
        Assert.True(game.page.mesSetting.ActiveInHierarchy);
        // Rebinding slot 0 left the gamepad slot as it was, so GamepadB still closes the box.
        game.Key(Key.GamepadB);
        game.host.RunSeconds(0.6f);
        Assert.False(game.page.mesSetting.ActiveInHierarchy);
    }

    /// <summary>
    /// In order: nothing stored; one command stored properly, with the others at their defaults; an
    /// unknown key name and a list that is too short; a gamepad button in a keyboard slot; and one
    /// key given to two commands. Only the second case changes anything, and Jump answers to Up in
    /// all five.
    /// </summary>
    [Theory]
    [InlineData("", Key.Left)]
    [InlineData("LaneLeft/J,A,GamepadLeft", Key.J)]
    [InlineData("LaneLeft/Nonsense,A,GamepadLeft;Jump/Up", Key.Left)]
    [InlineData("LaneLeft/GamepadX,A,GamepadLeft", Key.Left)]
    [InlineData("LaneLeft/Up,A,GamepadLeft;Jump/Up,W,GamepadUp", Key.Left)]
    public void Stored_bindings_that_do_not_read_give_the_defaults(string stored, Key laneLeft)
    {
        // The harness is built first because a launch sets up Modules, and would otherwise replace
        // the string written next.
        _ = new GameHarness();
        Modules.controlBindings = stored;
        Assert.Equal(laneLeft, ControlBindings.KeyOf(Command.LaneLeft, 0));
        Assert.Equal(Key.Up, ControlBindings.KeyOf(Command.Jump, 0));
    }

    [Fact]
    public void Bindings_stored_before_the_head_start_had_a_key_keep_theirs_and_it_gets_the_default_keys_still_free()
    {
        _ = new GameHarness();
        // HeadStart and ScoreBooster are absent here, and LaneLeft holds H. HeadStart therefore
        // gets no key in slot 0 but does get GamepadY, which is free, and ScoreBooster gets its B.
        Modules.controlBindings = "LaneLeft/H,A,GamepadLeft;LaneRight/Right,D,GamepadRight;Jump/Up,W,GamepadUp;Roll/Down,S,GamepadDown;" +
                                  "Hoverboard/Space,None,GamepadA;Pause/P,None,GamepadStart;Back/Escape,None,GamepadB";
        Assert.Equal(Key.H, ControlBindings.KeyOf(Command.LaneLeft, 0));
        Assert.Equal(Key.None, ControlBindings.KeyOf(Command.HeadStart, 0));
        Assert.Equal(Key.GamepadY, ControlBindings.KeyOf(Command.HeadStart, ControlBindings.padSlot));
        Assert.Equal(Key.B, ControlBindings.KeyOf(Command.ScoreBooster, 0));
    }

    [Theory]
    [InlineData(0, 100, 1280, 720)]
    [InlineData(0, 150, 1280, 720)]
    [InlineData(6, 100, 1280, 720)]
    [InlineData(6, 125, 1280, 720)]
    [InlineData(6, 150, 1920, 1080)]
    [InlineData(1, 150, 1920, 1080)]
    public void Every_cell_of_the_table_fits_its_row_and_the_panel_the_screen_at_every_size_and_the_rows_scroll_to_each(int language, int size, int width, int height)
    {
        var game = new GameHarness().ToMenu();
        // Screen, language and size are all set before the page opens, so it is laid out for them
        // from the start.
        game.script.Width = width;
        game.script.Height = height;
        Modules.indexLanguage = language;
        Modules.interfaceScale = size;
        var page = OpenControls(game);
        game.host.RunSeconds(0.6f);
        var panel = page.Transform.Find("Panel")!.GameObject.GetComponent<RectTransform>()!;
        var bounds = panel.GetScreenRect();
        Assert.True(bounds.X >= 0f && bounds.Y >= 0f && bounds.XMax <= width && bounds.YMax <= height, $"the panel {bounds} leaves the screen");
        // The chosen size must be reached in full, for example a scale of 1.25 at 125%; a panel
        // shrunk to fit the screen would fail here.
        Assert.Equal(size / 100f, panel.Transform.LocalScale.X, 2);

        var navigation = UiNavigation.Of(game.world);
        foreach (var command in ControlBindings.all)
        {
            var row = game.world.Find("Row" + command)!.GetComponent<RectTransform>()!;
            // Focusing a button of the row makes the page scroll it into view. The rectangles are
            // read only after the frames that follow, since they move with the scrolling.
            navigation.Focus(game.world.Find($"Bind{command}0")!.GetComponent<Button>()!);
            game.host.RunFrames(2);
            var rowRect = row.GetScreenRect();
            // The command's name and the button of each slot, which together make up the row.
            var cells = new[] { page.commandNames[command].GetComponent<RectTransform>()! }
                .Concat(Enumerable.Range(0, ControlBindings.slotCount).Select(slot => game.world.Find($"Bind{command}{slot}")!.GetComponent<RectTransform>()!))
                .Select(cell => cell.GetScreenRect()).ToList();
            foreach (var cell in cells)
            {
                // Sideways a cell is held to the panel, vertically to its own row with half a
                // pixel to spare for rounding.
                Assert.True(cell.X >= bounds.X && cell.XMax <= bounds.XMax && cell.Y >= rowRect.Y - 0.5f && cell.YMax <= rowRect.YMax + 0.5f, $"{command}: a cell {cell} leaves its row {rowRect} or the panel {bounds}");
                Assert.True(cell.Y >= bounds.Y && cell.YMax <= bounds.YMax, $"{command}: focused, its row is not scrolled onto the panel");
            }
            // The cells share a row, so comparing their horizontal spans is enough. Two spans
            // overlap when each starts before the other ends; 0 to 100 and 100 to 200 only touch
            // and pass.
            for (int i = 0; i < cells.Count; i++)
                for (int j = i + 1; j < cells.Count; j++)
                    Assert.False(cells[i].X < cells[j].XMax && cells[j].X < cells[i].XMax, $"{command}: cells {i} and {j} overlap");
        }
    }
}
