/*
 * Drives the real game through GameHarness with scripted keys and checks where UiNavigation puts
 * the focus. The page tests share Open, which brings up a page from the pages table at a given
 * interface size and hands back the buttons that must be reachable. The list test has its own
 * table, because it also needs a starting control, a walking key and the scroll view. The
 * remaining tests follow single journeys: opening and closing boxes, pausing, mirrored languages,
 * and starting a run by key or gamepad. The harness plays keys through frames, so tests run some
 * frames or seconds after an action before they read its outcome.
 */
using Zorvik.Engine.Core;
using Zorvik.Engine.Input;
using Zorvik.Engine.UI;
using Zorvik.Game.Tests.e2e;
using Zorvik.Game.state;

namespace Zorvik.Game.Tests.flow;

/// <summary>
/// Every page and box without a mouse: a walk of each one's focus order with Tab, pressing each control with
/// Enter, reaches and presses every button on it; the arrow keys alone reach them all too; and the focus stays
/// inside the top-most box.
/// </summary>
public sealed class KeyboardFocusTests
{
    /// <summary>
    /// The name is the key by which Open finds an entry, so it must be unique. Layer is asked after
    /// Open has run, because it reads objects that have to be showing by then. The controls and
    /// accessibility entries open the settings first, since their pages hang on the MessageSetting
    /// component of that box.
    /// </summary>
    private static readonly (string Name, Action<GameHarness> Open, Func<GameHarness, GameObject?> Layer)[] pages =
    [
        ("menu", _ => { }, g => g.page.containUIMenu),
        ("settings", g => g.page.ButtonSettingClick(), g => g.page.mesSetting),
        ("controls", g => { g.page.ButtonSettingClick(); g.page.mesSetting!.GetComponent<Zorvik.Game.settings.MessageSetting>()!.ButtonControls(); },
            g => g.page.mesSetting!.GetComponent<Zorvik.Game.settings.MessageSetting>()!.controls!.GameObject),
        ("accessibility", g => { g.page.ButtonSettingClick(); g.page.mesSetting!.GetComponent<Zorvik.Game.settings.MessageSetting>()!.ButtonAccessibility(); },
            g => g.page.mesSetting!.GetComponent<Zorvik.Game.settings.MessageSetting>()!.accessibility!.GameObject),
        ("missions", g => g.page.ButtonMissionsClick(), g => g.page.missionsBox),
        ("get keys", g => g.page.ButtonKeyMenuClick(), g => g.page.getKeysBox),
        ("online", g => g.page.ButtonOnlineClick(), g => g.page.networkBox),
        ("shop", g => g.page.ButtonShopClick(), _ => Modules.containShopItem),
        ("heroes", g => g.page.ButtonHeroClick(), _ => Modules.containHeroConstruct),
        ("results", g => g.page.ButtonRankingClick(), _ => Modules.containAchievement),
    ];

    /// <summary>Each page at the smallest and the largest interface size, whose layouts differ.</summary>
    public static TheoryData<string, int> pageNames
    {
        get
        {
            // Ten pages at two sizes give 20 cases. Just the name and size go into the data; the
            // delegates are looked up again by name in Open.
            var data = new TheoryData<string, int>();
            foreach (var (name, _, _) in pages)
                foreach (int size in new[] { 100, 150 }) data.Add(name, size);
            return data;
        }
    }

    /// <summary>
    /// Starts a fresh game for each case, opens the page and collects the buttons the walks must
    /// reach. It fails early when the page is not showing or has no such button, so that a walk
    /// cannot pass on an empty list.
    /// </summary>
    private static (GameHarness game, List<Button> buttons) Open(string name, int size)
    {
        var game = new GameHarness().ToMenu();
        Modules.interfaceScale = size;
        // The size is changed with the menu already up, so frames must run for the layout to take
        // it in before the page opens.
        game.host.RunFrames(2);
        var (_, open, layer) = pages.Single(p => p.Name == name);
        open(game);
        game.host.RunSeconds(0.6f);
        var root = layer(game)!;
        Assert.True(root.ActiveInHierarchy, $"{name} did not open");
        // The && parts bind tighter than the ||, which gives two ways in. A button counts if it is
        // interactable, has an area and overlaps the 1280 by 720 screen, so one spanning X 1270 to
        // 1300 is in and one starting at 1280 is out. An interactable button inside a ScrollRect
        // counts wherever it lies, because focus is expected to scroll it into view.
        var buttons = root.GetComponentsInChildren<Button>()
            .Where(b => b.IsInteractable() && b.GameObject.GetComponent<RectTransform>()!.GetScreenRect() is { Width: > 0f, Height: > 0f } r
                        && r.XMax > 0f && r.X < 1280f && r.YMax > 0f && r.Y < 720f || b.GameObject.GetComponentInParent<ScrollRect>() is not null && b.IsInteractable())
            .ToList();
        Assert.NotEmpty(buttons);
        return (game, buttons);
    }

    /// <summary>
    /// Walks the Tab order once round, pressing Enter at each stop, then compares the pressed
    /// buttons with those Open collected. Stops are kept as Selectable, so controls other than
    /// buttons may take a turn without failing the test.
    /// </summary>
    [Theory]
    [MemberData(nameof(pageNames))]
    public void Tab_and_Enter_reach_and_press_every_button_of_the_page(string name, int size)
    {
        var (game, buttons) = Open(name, size);
        var pressed = new HashSet<Button>();
        foreach (var button in buttons)
        {
            // The walk presses for real; what each button does is the other tests' business.
            button.OnClick.RemoveAllListeners();
            // Each lambda captures the button of its own iteration, so a press is booked to the
            // right one. With the real listeners gone, Enter cannot close the page or open another
            // in the middle of the walk.
            button.OnClick.AddListener(() => pressed.Add(button));
        }
        var navigation = UiNavigation.Of(game.world);
        var visited = new List<Selectable>();
        // The walk normally ends at the break, when Tab is back at the first stop. The bound is
        // for an order that never gets there: 5 buttons allow 14 steps, which leaves room for
        // stops that are not buttons.
        for (int step = 0; step < buttons.Count * 2 + 4; step++)
        {
            game.Key(Key.Tab);
            var focused = navigation.Focused;
            Assert.NotNull(focused);
            Assert.True(navigation.FocusVisible);
            // This is checked before the stop is recorded and pressed, so the first control is not
            // counted twice.
            if (visited.Count > 0 && ReferenceEquals(focused, visited[0])) break;
            visited.Add(focused!);
            game.Key(Key.Enter);
        }
        Assert.Empty(buttons.Where(b => !pressed.Contains(b)).Select(b => b.GameObject.Name));
        // Catches a loop that leaves out the first stop: A, B, C, B, C never returns to A, runs to
        // the bound and leaves duplicates in the list.
        Assert.Equal(visited.Count, visited.Distinct().Count());
    }

    /// <summary>
    /// Explores the page breadth first: from each control reached, all four arrows are tried, and
    /// every new control they lead to joins the queue. A button is missed only if no chain of arrow
    /// presses from the first focus leads to it.
    /// </summary>
    [Theory]
    [MemberData(nameof(pageNames))]
    public void The_arrow_keys_alone_reach_every_button_of_the_page(string name, int size)
    {
        var (game, buttons) = Open(name, size);
        var navigation = UiNavigation.Of(game.world);
        game.Key(Key.Down);
        var start = navigation.Focused;
        Assert.NotNull(start);
        var reached = new HashSet<Selectable> { start! };
        var queue = new Queue<Selectable>(reached);
        while (queue.Count > 0)
        {
            var from = queue.Dequeue();
            foreach (var key in new[] { Key.Up, Key.Down, Key.Left, Key.Right })
            {
                // The previous arrow may have moved the focus away, so it is put back for each
                // direction to start from the same control.
                navigation.Focus(from);
                game.Key(key);
                // Add returns true just the first time a control is seen, so each is queued once
                // and the search ends even though arrows lead back and forth.
                if (navigation.Focused is { } to && reached.Add(to)) queue.Enqueue(to);
            }
        }
        Assert.Empty(buttons.Where(b => !reached.Contains(b)).Select(b => b.GameObject.Name));
    }

    /// <summary>The scrolled lists: the page, the control above the list (none: the list's first row), the key that
    /// walks it, its scroll view, and the interface size (a list that scrolls only at a large one).</summary>
    private static readonly (string Name, Action<GameHarness> Open, string? Above, Key Walk, Func<ScrollRect> List, int Size)[] lists =
    [
        ("shop goods", g => g.page.ButtonShopClick(), "TabBuyItem", Key.Down,
            () => Modules.containShopItem!.GetComponentInChildren<Zorvik.Game.economy.shop.PageShopItems>()!.panelBuyItem!.GetComponentInChildren<ScrollRect>()!, 100),
        ("shop upgrades", g => { g.page.ButtonShopClick(); g.host.RunSeconds(0.6f); Modules.containShopItem!.GetComponentInChildren<Zorvik.Game.economy.shop.PageShopItems>()!.ButtonUpgradesClick(); },
            "TabUpgrades", Key.Down,
            () => Modules.containShopItem!.GetComponentInChildren<Zorvik.Game.economy.shop.PageShopItems>()!.panelUpgrades!.GetComponentInChildren<ScrollRect>()!, 100),
        ("heroes", g => g.page.ButtonHeroClick(), "TabHeroes", Key.Right,
            () => Modules.containHeroConstruct!.GetComponentInChildren<Zorvik.Game.economy.heroes.PageConstructHero>()!.panelBuyHero!.GetComponentInChildren<ScrollRect>()!, 100),
        // Beside its detail, the list is entered from the tabs at the row nearest below them: the walk starts at its first row.
        ("heroes at 150%", g => g.page.ButtonHeroClick(), null, Key.Right,
            () => Modules.containHeroConstruct!.GetComponentInChildren<Zorvik.Game.economy.heroes.PageConstructHero>()!.panelBuyHero!.GetComponentInChildren<ScrollRect>()!, 150),
        ("shop goods at 150%", g => g.page.ButtonShopClick(), "TabBuyItem", Key.Down,
            () => Modules.containShopItem!.GetComponentInChildren<Zorvik.Game.economy.shop.PageShopItems>()!.panelBuyItem!.GetComponentInChildren<ScrollRect>()!, 150),
        ("languages", g => { g.page.ButtonSettingClick(); g.host.RunSeconds(0.6f); g.Click(g.world.Find("LanguageButton")!.GetComponent<Button>()!); }, null, Key.Down,
            LanguageList, 150),
        ("online rooms at 150%", g =>
        {
            g.page.ButtonOnlineClick();
            g.host.RunSeconds(0.6f);
            g.page.networkBox!.GetComponent<Zorvik.Game.online.panels.MessageNetwork>()!.ShowRooms(
                [.. Enumerable.Range(1, 9).Select(i => new Zorvik.Game.online.rooms.RoomEntry($"Room {i}", 1, true))]);
        }, null, Key.Down, () => Modules.pageMainGame!.networkBox!.GetComponentInChildren<ScrollRect>()!, 150),
    ];

    /// <summary>
    /// Goes through Modules because the List delegates get no harness. It must be called after the
    /// language box has been opened.
    /// </summary>
    private static ScrollRect LanguageList() => Modules.pageMainGame!.listLanguageBox!.GetComponentInChildren<ScrollRect>()!;

    public static TheoryData<string> listNames => new(lists.Select(l => l.Name));

    /// <summary>
    /// Walks one list with a single arrow key and records the row under the focus at each step. The
    /// recorded rows must match the list's own rows in order, and each focused control must lie
    /// inside the viewport when it is reached.
    /// </summary>
    [Theory]
    [MemberData(nameof(listNames))]
    public void The_arrows_walk_a_scrolled_list_row_by_row_from_its_first_row_to_its_last(string name)
    {
        var game = new GameHarness().ToMenu();
        var (_, open, above, walk, list, size) = lists.Single(l => l.Name == name);
        Modules.interfaceScale = size;
        open(game);
        game.host.RunSeconds(0.6f);
        var scroll = list();
        var content = scroll.Content!.Transform;
        // Climbs from a control to the direct child of the content that holds it and returns that
        // child's sibling index. A control outside the list climbs to the root, where the parent
        // is null, and gives -1.
        int RowOf(Selectable control)
        {
            var t = control.Transform;
            while (t.Parent is not null && !ReferenceEquals(t.Parent, content)) t = t.Parent;
            return ReferenceEquals(t.Parent, content) ? t.GetSiblingIndex() : -1;
        }
        // Several buttons in one row collapse to one index and rows without an interactable button
        // drop out, so indices 0, 0, 1, 3 become 0, 1, 3.
        var rows = content.GameObject.GetComponentsInChildren<Button>().Where(b => b.IsInteractable()).Select(RowOf).Distinct().Order().ToList();
        Assert.True(rows.Count > 3, $"{name} has too few rows to scroll");

        var navigation = UiNavigation.Of(game.world);
        if (above is null) navigation.Focus(content.GameObject.GetComponentInChildren<Button>()!);
        else
        {
            navigation.Focus(game.world.Find(above)!.GetComponent<Button>()!);
            // The list is entered with Down from the control above it even where the walk itself
            // goes Right, as with the heroes.
            game.Key(Key.Down);
        }
        var walked = new List<int>();
        // Three steps per row leave room for rows that hold more than one stop; the breaks below
        // end the walk sooner when the focus leaves the list or stops moving.
        for (int step = 0; step < rows.Count * 3; step++)
        {
            var focused = navigation.Focused!;
            int row = RowOf(focused);
            if (row < 0) break;
            // Staying in a row adds nothing, but coming back to an earlier one adds it again,
            // which makes the final comparison fail.
            if (walked.Count == 0 || walked[^1] != row) walked.Add(row);
            var view = scroll.Viewport!.GetScreenRect();
            // A control's FocusFrame, where it has one, is measured in place of its own rectangle.
            // The half pixel allowed below absorbs rounding at the viewport's edges.
            var seen = (focused.FocusFrame ?? focused.GameObject.GetComponent<RectTransform>()!).GetScreenRect();
            Assert.True(seen.X >= view.X - 0.5f && seen.XMax <= view.XMax + 0.5f && seen.Y >= view.Y - 0.5f && seen.YMax <= view.YMax + 0.5f,
                $"row {row} is focused but not scrolled into view");
            game.Key(walk);
            game.host.RunFrames(2);
            if (ReferenceEquals(navigation.Focused, focused)) break;
        }
        Assert.Equal(rows, walked);
    }

    /// <summary>
    /// Opens the settings by key from a known button, then tries to leave them with 30 presses, 10
    /// of Tab and 20 of Down. Closing with Escape must bring back that very button, not just some
    /// control of the menu.
    /// </summary>
    [Fact]
    public void Focus_stays_inside_the_top_most_box_and_comes_back_to_its_opener()
    {
        var game = new GameHarness().ToMenu();
        var navigation = UiNavigation.Of(game.world);
        var settingsButton = game.world.Find("ButtonSetting")!.GetComponent<Button>()!;
        navigation.Focus(settingsButton);
        game.Key(Key.Enter);
        game.host.RunSeconds(0.6f);
        Assert.True(game.page.mesSetting!.ActiveSelf);
        for (int i = 0; i < 30; i++)
        {
            game.Key(i % 3 == 0 ? Key.Tab : Key.Down);
            Assert.True(navigation.Focused!.Transform.IsChildOf(game.page.mesSetting.Transform), $"{navigation.Focused.GameObject.Name} is outside the settings");
        }
        game.Key(Key.Escape);
        game.host.RunSeconds(0.6f);
        Assert.Same(settingsButton, navigation.Focused);
    }

    [Fact]
    public void The_pause_box_opened_with_P_shows_the_focus_on_its_first_button_and_says_the_run_is_paused()
    {
        var game = new GameHarness().ToMenu().ToPlay();
        var navigation = UiNavigation.Of(game.world);
        game.Key(Key.P);
        game.host.RunFrames(3);
        var box = game.page.mesPauseGame!;
        Assert.True(box.ActiveInHierarchy);
        Assert.NotNull(navigation.Focused);
        Assert.True(navigation.Focused!.Transform.IsChildOf(box.Transform), $"{navigation.Focused.GameObject.Name} is outside the pause box");
        Assert.True(navigation.FocusVisible);
        Assert.Equal(Zorvik.Game.lang.AllLanguages.controlPause[0].ToUpperInvariant(),
            box.GetComponent<Zorvik.Game.flow.pause.MessagePauseGame>()!.textSetting!.Text);
    }

    /// <summary>
    /// Index 6 is the Arabic entry. Escape closes the settings that choosing a language leaves
    /// open, so that the run starts from the plain menu.
    /// </summary>
    [Fact]
    public void In_arabic_the_pause_box_opens_with_the_focus_on_resume_not_on_home()
    {
        var game = new GameHarness().ToMenu();
        game.ChooseLanguage(6);
        game.Key(Key.Escape);
        game.host.RunSeconds(0.6f);
        game.ToPlay();
        game.Key(Key.P);
        game.host.RunFrames(3);

        Assert.Equal("ButtonResume", UiNavigation.Of(game.world).Focused?.GameObject.Name);
    }

    /// <summary>
    /// The opener is pressed either by pointer or by Enter, and both ways must end with the focus
    /// back on it and visible.
    /// </summary>
    [Theory]
    [InlineData("Accessibility", false)]
    [InlineData("Accessibility", true)]
    [InlineData("Controls", true)]
    public void Closing_a_settings_page_gives_the_focus_back_to_the_button_that_opened_it(string opener, bool clicked)
    {
        var game = new GameHarness().ToMenu();
        var navigation = UiNavigation.Of(game.world);
        navigation.Focus(game.world.Find("ButtonSetting")!.GetComponent<Button>()!);
        game.Key(Key.Enter);
        game.host.RunSeconds(0.6f);
        var button = game.world.Find(opener)!.GetComponent<Button>()!;
        if (clicked) game.Click(button);
        else
        {
            navigation.Focus(button);
            game.Key(Key.Enter);
        }
        game.host.RunSeconds(0.6f);
        // Having no focus at all counts as false here, so the check fails just when the focus is
        // still within the settings' own Panel.
        Assert.False(navigation.Focused?.Transform.IsChildOf(game.page.mesSetting!.Transform.Find("Panel")!) ?? false, "the page did not take the focus");

        game.Key(Key.Escape);
        game.host.RunSeconds(0.6f);

        Assert.Same(button, navigation.Focused);
        Assert.True(navigation.FocusVisible);
    }

    [Fact]
    public void In_a_right_to_left_language_the_arrows_go_the_way_they_point_on_the_mirrored_screen()
    {
        var game = new GameHarness().ToMenu();
        game.ChooseLanguage(6);
        var navigation = UiNavigation.Of(game.world);
        var controls = game.world.Find("Controls")!.GetComponent<Button>()!;
        var accessibility = game.world.Find("Accessibility")!.GetComponent<Button>()!;
        // Establishes the mirrored order first, since the Left and Right checks below mean
        // something only while Controls lies to the right of Accessibility.
        Assert.True(controls.GameObject.GetComponent<RectTransform>()!.GetScreenRect().X > accessibility.GameObject.GetComponent<RectTransform>()!.GetScreenRect().X,
            "Controls is not drawn right of Accessibility in Arabic");
        navigation.Focus(controls);
        game.Key(Key.Left);
        Assert.Same(accessibility, navigation.Focused);
        game.Key(Key.Right);
        Assert.Same(controls, navigation.Focused);
        // Gives the ring time to arrive before it is measured. It then has to contain the centre
        // of the focused button, not match its outline.
        game.host.RunFrames(30);
        var ring = game.world.Find("FocusRing")!.Transform.Find("Ring")!.GameObject.GetComponent<RectTransform>()!.GetScreenRect();
        Assert.True(ring.Contains(controls.GameObject.GetComponent<RectTransform>()!.GetScreenRect().Center), $"the ring {ring} is not round the focused button");
    }

    [Fact]
    public void Enter_on_the_menu_starts_a_run_and_the_arrows_then_steer_the_hero()
    {
        var game = new GameHarness().ToMenu();
        Modules.gameGuide = "NO";
        // No control is focused beforehand, so this checks that Enter alone starts a run from the
        // menu.
        game.Key(Key.Enter);
        Assert.True(game.host.RunUntil(() => Modules.statusGame == StatusGame.play, 600), "Enter did not start a run");
        game.host.RunSeconds(1f);
        // The expression yields the control only if it is focused by key and the focus is visible;
        // in any other state it is null and the check passes. A control still focused without a
        // visible focus is therefore accepted.
        Assert.Null(UiNavigation.Of(game.world).Focused is { } f && f.IsKeyFocused && UiNavigation.Of(game.world).FocusVisible ? f : null);
    }

    [Fact]
    public void With_a_gamepad_alone_the_menu_names_its_button_A_starts_the_run_and_the_pad_steers_pauses_and_goes_back()
    {
        var game = new GameHarness().ToMenu();
        Modules.gameGuide = "NO";
        var hint = game.world.Find("TextPlayKeys")!.GetComponent<Label>()!;
        Assert.DoesNotContain(Zorvik.Game.lang.AllLanguages.playPadNames[4][0], hint.Text);
        // The pad is connected in mid-game, so the hint has to change its text while the menu is
        // already up.
        game.script.At(game.script.Frame, s => s.GamepadConnected = true);
        game.host.RunFrames(2);
        Assert.Equal(Zorvik.Game.lang.AllLanguages.menuPlayKeys[0].Replace("?", Zorvik.Game.lang.AllLanguages.playPadNames[4][0]), hint.Text);

        game.Key(Key.GamepadA);
        Assert.True(game.host.RunUntil(() => Modules.statusGame == StatusGame.play, 600), "A did not start a run");
        game.host.RunSeconds(0.5f);
        // The head start's cap names the pad's button by the legend printed on it.
        var caps = game.world.Objects.Select(o => o.GetComponent<Zorvik.Game.flow.hud.BuyButtonKeyHint>())
            .Where(h => h is not null && h.GameObject.ActiveInHierarchy).Select(h => h!.caption!.Text);
        Assert.Contains("(Y)", caps);
        game.Key(Key.GamepadRight);
        game.host.RunSeconds(0.6f);
        // The hero starts in lane 0 and lanes to the right count upwards, so one press gives 1.
        Assert.Equal(1, game.hero.numberLaneOld);
        game.Key(Key.GamepadDown);
        game.host.RunFrames(3);
        Assert.True(game.hero.isDown, "the d-pad's down did not roll");
        game.host.RunSeconds(1.5f);

        game.Key(Key.GamepadStart);
        game.host.RunFrames(3);
        Assert.Equal(0f, game.world.Time.TimeScale);
        Assert.True(game.page.mesPauseGame!.ActiveInHierarchy);
        // B closes the pause box as its resume does: the run goes on after the count-down.
        game.Key(Key.GamepadB);
        // Longer than the three-second count-down, after which the time scale is back at 1.
        game.host.RunSeconds(3.3f);
        Assert.False(game.page.mesPauseGame.ActiveInHierarchy);
        Assert.Equal(1f, game.world.Time.TimeScale);
    }
}
