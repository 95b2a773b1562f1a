/*
 * Opens pages of the game and measures them at several interface sizes and window sizes. The table
 * in pages tells how to open a page, which object holds it and which widget is measured; the
 * theory runs each row in two languages, and further tests use the same check on pages filled with
 * data. Faults does the work: it sets window and size, lets the layout settle, then compares the
 * measured widget with its width at 100% and tests the rectangles from Widgets against the screen
 * and each other. It gathers its findings in a list, so one failure reports them together.
 */
using System.Numerics;
using Zorvik.Engine.Core;
using Zorvik.Engine.UI;
using Zorvik.Game.state;
using Zorvik.Game.Tests.e2e;

namespace Zorvik.Game.Tests.settings;

/// <summary>
/// Each page at each interface size on both common screens: every control and text lies whole on screen, no two
/// of them overlap, and the page really is drawn at the size chosen (its measured widget grows by exactly that).
/// </summary>
public sealed class InterfaceSizeLayoutTests
{
    /// <summary>The sizes the settings offer, and 125%.</summary>
    private static readonly int[] sizes = [100, 115, 125, 130, 150];
    /// <summary>The two common screens, and a squarer and a much wider window.</summary>
    private static readonly (int Width, int Height)[] screens = [(1280, 720), (1920, 1080), (1280, 1024), (2560, 1080)];

    /// <summary>A page: how it is opened, what is checked (the object that holds it) and the widget whose size is measured.</summary>
    private static readonly (string Name, Action<GameHarness> Open, Func<GameHarness, GameObject> Root, string Measured)[] pages =
    [
        ("menu", _ => { }, g => g.page.containUIMenu!, "ButtonShop"),
        ("run", g =>
        {
            // Both are set before ToPlay, so the run starts with one of each in hand.
            Modules.totalHeadStart = 1;
            Modules.totalScoreBooster = 1;
            g.ToPlay();
            g.host.RunSeconds(0.5f);
            // Everything the display can show at once in a run after the tutorial: the rival's panel, both mission
            // lines, the buy buttons and countdowns.
            g.page.panelGameGuide!.SetActive(false);
            g.page.panelHighScoreNow!.SetActive(true);
            // The mission lines are switched on and filled by hand, so that their room is tested
            // without having to earn them in play.
            var missions = g.world.Find("MissionHud")!.GetComponent<Zorvik.Game.economy.missions.MissionHud>()!;
            missions.lineMissions!.SetActive(true);
            missions.textMissions!.Text = "Collect 100 coins";
            missions.lineLetters!.SetActive(true);
            missions.textLetters!.Text = "Z O R V I K";
            Modules.SetPanelShowItem(TypeItems.magnet, null);
            Modules.SetPanelShowItem(TypeItems.jetpack, null);
            Modules.SetPanelShowItem(TypeItems.sneaker, null);
        }, g => g.page.containUIPlay!, "ScoreBox"),
        ("tutorial", g => g.ToPlay(tutorialDone: false), g => g.page.containUIPlay!, "ScoreBox"),
        ("heroes", g => g.page.ButtonHeroClick(), _ => Modules.containHeroConstruct!, "ButtonPlay"),
        ("results", g => g.page.ButtonRankingClick(), _ => Modules.containAchievement!, "ButtonPlay"),
        ("new best", g =>
        {
            g.ToPlay();
            g.host.RunSeconds(0.5f);
            // The page is reached through play: with 5000 points the hero is set 12 units aside,
            // and two seconds later the high-score page has to be up.
            Modules.scorePlayer = 5000f;
            g.hero.Transform.Position = new System.Numerics.Vector3(12f, 0f, 0f);
            g.host.RunSeconds(2f);
        }, _ => Modules.containHighScore!, "HeroView"),
        ("mystery box", g =>
        {
            // The box and the page to go to afterwards are set before the page is switched on, and
            // CallStart is sent by hand to start it. The tap comes after 0.6 seconds, and a
            // further 1.2 seconds pass before the measuring.
            Modules.totalMysteryBox = 1;
            Modules.nextPageOpenBox = "ShopItems";
            Modules.containOpenBox!.SetActive(true);
            Modules.PageOf(Modules.containOpenBox)!.SendMessage("CallStart");
            g.host.RunSeconds(0.6f);
            Modules.PageOf(Modules.containOpenBox)!.GetComponent<Zorvik.Game.economy.box.PageOpenMysteryBox>()!.TapScene();
            g.host.RunSeconds(1.2f);
        }, _ => Modules.containOpenBox!, "Coins"),
        ("languages", g => { g.page.ButtonSettingClick(); g.host.RunSeconds(0.6f); g.Click(g.world.Find("LanguageButton")!.GetComponent<Button>()!); },
            g => g.page.listLanguageBox!, "Panel"),
        ("missions", g => g.page.ButtonMissionsClick(), g => g.page.missionsBox!, "Panel"),
        ("challenge", g => g.page.ButtonChallengeClick(), g => g.page.challengeBox!, "Panel"),
        ("get keys", g => g.page.ButtonKeyMenuClick(), g => g.page.getKeysBox!, "Panel"),
        ("get boards", g => g.page.ButtonSkisMenuClick(), g => g.page.getSkisBox!, "Panel"),
        ("share", g => g.Click(g.world.Find("ButtonShare")!.GetComponent<Button>()!), g => g.world.Find("MessageShareFB")!, "Panel"),
        ("invite", g => g.Click(g.world.Find("ButtonInvite")!.GetComponent<Button>()!), g => g.world.Find("MessageInviteFB")!, "Panel"),
        ("rate", g => { Modules.linkChange = "https://store.example/app"; g.page.ButtonRateClick(); }, g => g.world.Find("MessageRate")!, "Panel"),
        // Opened as the channel opens them when it wants the game's own.
        ("quit", g => { g.page.ButtonSettingClick(); g.host.RunSeconds(0.6f); Setting(g).exitPanel!.ShowPanel(); }, g => Setting(g).exitPanel!.GameObject, "Box"),
        ("policy", g => { g.page.ButtonSettingClick(); g.host.RunSeconds(0.6f); Setting(g).privacyPolicy!.View!.SetActive(true); },
            g => Setting(g).privacyPolicy!.View!, "Policy"),
        ("online", g => g.page.ButtonOnlineClick(), g => g.page.networkBox!, "Box"),
        ("online rooms", g =>
        {
            g.page.ButtonOnlineClick();
            g.host.RunSeconds(0.6f);
            // Nine rooms give the list plenty of rows, with the second value alternating between 2
            // and 1.
            g.page.networkBox!.GetComponent<Zorvik.Game.online.panels.MessageNetwork>()!.ShowRooms(
                [.. Enumerable.Range(1, 9).Select(i => new Zorvik.Game.online.rooms.RoomEntry($"Room {i}", i % 2 + 1, true))]);
        }, g => g.page.networkBox!, "Box"),
        ("race results", g => { g.ToPlay(); g.page.resultOnlineBox!.SetActive(true); }, g => g.page.resultOnlineBox!, "Box"),
        ("find opponent", g => g.page.findOpponentsBox!.SetActive(true), g => g.page.findOpponentsBox!, "Box"),
        ("room", g => g.page.roomBox!.SetActive(true), g => g.page.roomBox!, "Box"),
        ("pause", g => { g.ToPlay(); g.Key(Zorvik.Engine.Input.Key.P); }, g => g.page.mesPauseGame!, "Panel"),
        ("save me", g => { g.ToPlay(); g.page.mesSaveMeBox!.SetActive(true); }, g => g.page.mesSaveMeBox!, "Panel"),
        ("buy keys", g => { g.ToPlay(); g.page.mesNotEnoughKey!.SetActive(true); }, g => g.page.mesNotEnoughKey!, "Panel"),
        ("free coins", g => { g.page.ButtonHeroClick(); g.host.RunSeconds(0.6f); Modules.containHeroConstruct!.GetComponentInChildren<Zorvik.Game.economy.heroes.PageConstructHero>()!.freeCoin!.showView(); },
            _ => Modules.containHeroConstruct!.GetComponentInChildren<Zorvik.Game.economy.heroes.PageConstructHero>()!.freeCoin!.butView!, "Box"),
        ("replay refused", _ => Zorvik.Game.replay.ReplayView.WatchFile("/nonexistent/zorvik.replay", () => { }), _ => Zorvik.Game.replay.ReplayView.instance!.GameObject, "ButtonBack"),
        ("replays", g => g.page.ButtonReplaysClick(), _ => Modules.containReplays!, "ButtonHome"),
        ("delete question", g => { g.page.ButtonReplaysClick(); g.host.RunSeconds(0.6f); Modules.containReplays!.GetComponentInChildren<Zorvik.Game.replay.ReplayListPage>()!.deleteBox!.SetActive(true); },
            _ => Modules.containReplays!.GetComponentInChildren<Zorvik.Game.replay.ReplayListPage>()!.deleteBox!, "Panel"),
        ("replay bar", _ => ReplayViewWith(null), _ => Zorvik.Game.replay.ReplayView.instance!.GameObject, "ButtonPause"),
        ("replay end", _ => ReplayViewWith(v => v.endBox), _ => Zorvik.Game.replay.ReplayView.instance!.GameObject, "ButtonWatchAgain"),
        ("replay went off", _ => ReplayViewWith(v => v.wentOffBox), _ => Zorvik.Game.replay.ReplayView.instance!.GameObject, "ButtonBack"),
    ];

    /// <summary>The replay view with its mark and bar, and the box given over them, as a watched run shows them.</summary>
    private static void ReplayViewWith(Func<Zorvik.Game.replay.ReplayView, GameObject?>? box)
    {
        // A refused file opens the view without a run; the refusal's box then gives way to the view's own.
        Zorvik.Game.replay.ReplayView.WatchFile("/nonexistent/zorvik.replay", () => { });
        // Read only after WatchFile, which is what opens the view.
        var view = Zorvik.Game.replay.ReplayView.instance!;
        view.refusedBox!.SetActive(false);
        view.bar!.SetActive(true);
        view.mark!.SetActive(true);
        // With no box given, the mark and the bar stay alone on the view.
        box?.Invoke(view)!.SetActive(true);
    }

    private static Zorvik.Game.settings.MessageSetting Setting(GameHarness game) => game.page.mesSetting!.GetComponent<Zorvik.Game.settings.MessageSetting>()!;

    public static TheoryData<string, int> cases
    {
        get
        {
            // Only the name and the language go into the data, and the test looks the row up again
            // by name. "menu", for example, gives the cases ("menu", 0) and ("menu", 6).
            var data = new TheoryData<string, int>();
            // English, and Arabic, mirrored.
            foreach (var (name, _, _, _) in pages)
                foreach (int language in new[] { 0, 6 }) data.Add(name, language);
            return data;
        }
    }

    [Theory]
    [MemberData(nameof(cases))]
    public void At_every_size_on_every_screen_the_page_reaches_the_size_and_its_widgets_stay_on_screen_and_apart(string name, int language)
    {
        var game = new GameHarness().ToMenu();
        if (language != 0)
        {
            // The language is chosen as a player would, and Escape then closes what that left
            // open, so the page is opened from the plain menu.
            game.ChooseLanguage(language);
            game.Key(Zorvik.Engine.Input.Key.Escape);
            game.host.RunSeconds(0.6f);
        }
        // Single throws when a name is missing or given twice, so names in the table have to be
        // unique.
        var (_, open, root, measured) = pages.Single(p => p.Name == name);
        open(game);
        game.host.RunSeconds(0.6f);
        // The holder is asked for after opening, because some of them, such as the replay view's
        // instance, are there only then.
        var page = root(game);
        // A page that stayed hidden would have no shown widgets and could pass with nothing
        // checked.
        Assert.True(page.ActiveInHierarchy, $"{name} did not open");
        var faults = Faults(game, page, measured);
        Assert.True(faults.Count == 0, string.Join("\n", faults));
    }

    /// <summary>Everything wrong with the page at each size on each screen; <paramref name="pieces"/> are drawn with
    /// the page from elsewhere (their own canvas) and are measured and kept apart from it too.</summary>
    private static List<string> Faults(GameHarness game, GameObject page, string measured, params GameObject[] pieces)
    {
        var faults = new List<string>();
        foreach (var (width, height) in screens)
        {
            // Starts empty for each screen, since the same widget has another width in another
            // window. The first width measured becomes the base, which is why sizes has to begin
            // with 100.
            var designWidths = new Dictionary<string, float>();
            foreach (int size in sizes)
            {
                game.script.Width = width;
                game.script.Height = height;
                Modules.interfaceScale = size;
                // Window and size take effect in the layout as frames run, so nothing is measured
                // before these three.
                game.host.RunFrames(3);
                // The direct path is tried first, then the whole tree below the page for a shown
                // object of that name.
                var probe = page.Transform.Find(measured) ?? Find(page.Transform, measured);
                Assert.NotNull(probe);
                string at = $"{size}% on {width}x{height}";
                // The measured widget comes first, then the pieces, which must reach the same size
                // as the page.
                foreach (var piece in pieces.Select(p => p.Transform).Prepend(probe!))
                {
                    string name = piece.GameObject.Name;
                    float probeWidth = piece.GameObject.GetComponent<RectTransform>()!.GetScreenRect().Width;
                    if (!designWidths.TryGetValue(name, out float designWidth)) designWidths[name] = designWidth = probeWidth;
                    // A button 200 wide at 100% and 300 wide now has reached 1.5.
                    float reached = probeWidth / designWidth;
                    // The size chosen holds on a 16:9 screen; a squarer or much wider window grows as far as its room allows.
                    bool common = width * 9 == height * 16;
                    // On 16:9 the growth has to match the size within 0.01. Elsewhere anything
                    // from 0.99 up to the size chosen will do: at 150% on 1280 by 1024 a growth of
                    // 1.2 passes, while 0.9, smaller than at 100%, and 1.6 are faults.
                    if (common ? MathF.Abs(reached - size / 100f) > 0.01f : reached < 0.99f || reached > size / 100f + 0.01f)
                        faults.Add($"{at}: {name} is drawn at {reached:P0}");
                }
                var widgets = Widgets(page, width, height);
                // Pieces go in as plain rectangles, neither label nor control, so the exception
                // for captions below does not apply to them and a text lying on a piece counts as
                // an overlap.
                foreach (var piece in pieces) widgets.Add((piece.GetComponent<RectTransform>()!, piece.GetComponent<RectTransform>()!.GetScreenRect()));
                foreach (var (widget, rect) in widgets)
                {
                    // Half a pixel is allowed on each side for rounding.
                    if (rect.X < -0.5f || rect.Y < -0.5f || rect.XMax > width + 0.5f || rect.YMax > height + 0.5f)
                        faults.Add($"{at}: {widget.GameObject.Name} {rect} leaves the screen");
                }
                // Starting at i + 1 takes each pair once and never a widget with itself.
                for (int i = 0; i < widgets.Count; i++)
                    for (int j = i + 1; j < widgets.Count; j++)
                    {
                        var (a, ra) = widgets[i];
                        var (b, rb) = widgets[j];
                        // A widget inside another lies on it by design.
                        if (a.Transform.IsChildOf(b.Transform) || b.Transform.IsChildOf(a.Transform)) continue;
                        // A text wholly on a control is its caption.
                        if (a is Label && b is Selectable && Within(ra, rb) || b is Label && a is Selectable && Within(rb, ra)) continue;
                        // Rectangles must share more than one pixel both across and down. Spans 0
                        // to 100 and 99 to 200 pass, as 99 is not below 100 - 1; with the second
                        // starting at 98 they overlap.
                        if (ra.X < rb.XMax - 1f && rb.X < ra.XMax - 1f && ra.Y < rb.YMax - 1f && rb.Y < ra.YMax - 1f)
                            faults.Add($"{at}: {a.GameObject.Name} {ra} overlaps {b.GameObject.Name} {rb}");
                    }
            }
        }
        return faults;
    }

    [Fact]
    public void The_results_board_with_its_rows_and_the_players_own_keeps_names_ranks_and_scores_apart_at_every_size()
    {
        using var server = new Zorvik.Engine.Tests.Web.FakeWebServer();
        server.Reply(Zorvik.Contract.Forms.WirePath.Post, "Done");
        // The rows are chosen to strain the columns: a long name with a seven-digit score, a short
        // one, a Japanese one, and the player's own with a six-digit rank.
        server.Reply(Zorvik.Contract.Forms.WirePath.Country,
            "players;1000000\nAnnabelle-Marguerite Fitzgerald;Null;9876543;1;1;0\nBob;Null;97500;2;1;0\n健太;Null;97000;3;1;0\nMe;Null;1200;812345;1;1");
        // The addresses are set before the launch and the client is given the fake server as its
        // handler, so the game is answered by the replies above from its first request.
        var game = new GameHarness(beforeLaunch: () => Zorvik.Game.online.ServerAddresses.Apply(server.baseAddress, null),
            web: new Zorvik.Engine.Web.WebClient(handler: server)).ToMenu();
        game.page.ButtonRankingClick();
        var tabs = Modules.containAchievement!.GetComponentInChildren<Zorvik.Game.online.results.LeaderboardTabs>()!;
        tabs.Open(Zorvik.Game.online.results.BoardTab.country);
        // The rows come with an answer that takes some frames, so the test waits for the loading
        // to end and for all four.
        Assert.True(game.host.RunUntil(() => !tabs.loading && tabs.lines.Count == 4, 600), "the board never filled");
        // Makes sure that the player's own row is part of what gets measured.
        Assert.True(tabs.ownRow!.ActiveSelf);

        var faults = Faults(game, Modules.containAchievement!, "ButtonPlay");

        Assert.True(faults.Count == 0, string.Join("\n", faults));
    }

    [Theory]
    [InlineData(0)]
    [InlineData(6)]
    public void The_replays_page_with_its_rows_keeps_their_words_marks_and_buttons_apart_at_every_size(int language)
    {
        // One recording is enough: the same replay is saved six times below to fill the list.
        var replay = Zorvik.Game.Tests.replay.RecordedRunTests.RecordFirstRun(5);
        var folder = Directory.CreateTempSubdirectory("zorvik-sizes-");
        try
        {
            var game = new GameHarness(77).ToMenu();
            if (language != 0) game.ChooseLanguage(language);
            var replays = new Zorvik.Game.replay.ReplayFolder(folder.FullName);
            // The folder has to be in use before the page is opened, since the page lists what it
            // finds there.
            Zorvik.Game.replay.ReplaySession.UseFolder(replays);
            // Each copy gets a time one minute after the last, and only the second is marked to be
            // kept, so rows with and without that mark are both measured.
            for (int i = 0; i < 6; i++) replays.Save(replay, keep: i == 1, new DateTime(2027, 1, 2, 10, i, 0, DateTimeKind.Utc));
            game.Key(Zorvik.Engine.Input.Key.Escape);
            game.host.RunSeconds(0.6f);
            game.page.ButtonReplaysClick();
            game.host.RunSeconds(0.6f);
            // Guards against an empty list, on which there would be no rows to find fault with.
            Assert.Equal(6, Modules.containReplays!.GetComponentInChildren<Zorvik.Game.replay.ReplayListPage>()!.entries.Count);

            var faults = Faults(game, Modules.containReplays!, "ButtonHome");

            Assert.True(faults.Count == 0, string.Join("\n", faults));
        }
        finally
        {
            // In a finally block, so the temporary folder goes even when an assert fails.
            folder.Delete(recursive: true);
        }
    }

    [Fact]
    public void In_a_race_the_rivals_live_screen_grows_with_the_run_and_keeps_clear_of_its_buttons()
    {
        var game = new GameHarness().ToMenu();
        // Uses the table's own way of opening the run, which has the display show everything at
        // once, and adds the rival's screen on top.
        pages.Single(p => p.Name == "run").Open(game);
        game.page.panelViewEnemy!.SetActive(true);
        game.host.RunFrames(2);

        // The rival's screen is handed over as a piece, so it too must grow with the size, stay on
        // screen and keep clear of the widgets.
        var faults = Faults(game, game.page.containUIPlay!, "ScoreBox", game.page.panelViewEnemy);

        Assert.True(faults.Count == 0, string.Join("\n", faults));
    }

    /// <summary>
    /// Half a pixel over the edge still counts as inside, so a caption as large as its control is
    /// not taken for an overlap through rounding.
    /// </summary>
    private static bool Within(Rect inner, Rect outer) =>
        inner.X >= outer.X - 0.5f && inner.Y >= outer.Y - 0.5f && inner.XMax <= outer.XMax + 0.5f && inner.YMax <= outer.YMax + 0.5f;

    /// <summary>
    /// Searches depth first and returns the first shown object of that name, or null when there is
    /// none; hidden ones are passed over.
    /// </summary>
    private static Transform? Find(Transform under, string name)
    {
        foreach (var child in under.Children)
        {
            if (child.GameObject.Name == name && child.GameObject.ActiveInHierarchy) return child;
            if (Find(child, name) is { } found) return found;
        }
        return null;
    }

    /// <summary>The controls and the texts not on a control, shown, each cut to the masks above it; a control that
    /// covers the screen (a tap-anywhere area) is the page's background, not a widget.</summary>
    private static List<(Component widget, Rect rect)> Widgets(GameObject page, int width, int height)
    {
        var found = new List<(Component, Rect)>();
        // Adds a widget with the part of it that can be seen, or leaves it out when nothing worth
        // checking is left.
        void Add(Component widget)
        {
            var rect = widget.GameObject.GetComponent<RectTransform>()!.GetScreenRect();
            // Goes up through all the parents, as a list may lie within another masked area; each
            // enabled mask cuts what the one before it left.
            for (var t = widget.Transform.Parent; t is not null; t = t.Parent)
            {
                if (t.GameObject.GetComponent<RectMask>() is { Enabled: true } && t.GameObject.GetComponent<RectTransform>() is { } mask)
                {
                    var clip = mask.GetScreenRect();
                    float x = MathF.Max(rect.X, clip.X), y = MathF.Max(rect.Y, clip.Y);
                    float xMax = MathF.Min(rect.XMax, clip.XMax), yMax = MathF.Min(rect.YMax, clip.YMax);
                    // One pixel or less left means the widget is scrolled out of view. With a mask
                    // from 0 to 100, a row from 90 to 130 is kept as 90 to 100, and one from 100
                    // to 140 is dropped.
                    if (xMax - x <= 1f || yMax - y <= 1f) return;
                    rect = new Rect(x, y, xMax - x, yMax - y);
                }
            }
            if (rect.Width <= 1f || rect.Height <= 1f) return;
            // Both sides have to reach nine tenths, so at 1280 by 720 the limit is 1152 by 648 and
            // a bar across the full width still counts as a widget.
            if (rect.Width >= width * 0.9f && rect.Height >= height * 0.9f) return;
            found.Add((widget, rect));
        }
        foreach (var control in page.GetComponentsInChildren<Selectable>())
            if (control.GameObject.ActiveInHierarchy) Add(control);
        // Hidden, disabled and blank texts are left out, and so is a text under a control in the
        // tree. A caption that is only laid over a control is still added, which is why Faults has
        // its own exception for it.
        foreach (var label in page.GetComponentsInChildren<Label>())
            if (label.GameObject.ActiveInHierarchy && label.Enabled && !string.IsNullOrWhiteSpace(label.Text) && label.GameObject.GetComponentInParent<Selectable>() is null)
                Add(label);
        return found;
    }
}
