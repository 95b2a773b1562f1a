/*
 * Drives the replay viewer, the replay list and the results page's watch button through a headless
 * game, by keys, clicks and counted frames. Most tests record a run in one harness, start a second
 * game and hand it the replay, since the viewer takes over the running game and must give it back.
 * Progress is read from the static ReplaySession, ReplayView and Modules, so the order of
 * recording, opening the menu and watching matters. The list tests also compare what is on screen
 * with the files in a temporary folder.
 */
using Zorvik.Contract.Replays;
using Zorvik.Engine.Input;
using Zorvik.Game.replay;
using Zorvik.Game.state;
using Zorvik.Game.Tests.e2e;

namespace Zorvik.Game.Tests.replay;

public class ReplayViewTests
{
    /// <summary>
    /// Looked up on each use, because the instance belongs to the current game and each test starts
    /// new ones.
    /// </summary>
    private static ReplayView view => ReplayView.instance!;

    [Fact]
    public void The_view_steps_one_two_or_four_ticks_a_frame_holds_the_tick_while_paused_and_ends_on_the_recorded_result()
    {
        var replay = RecordedRunTests.RecordFirstRun(5);
        // The watching game gets seed 77 while the run was recorded on seed 5, so reaching the
        // recorded end shows that the replay's own seed is in use.
        var game = new GameHarness(77).ToMenu();
        ReplayView.Watch(replay, () => { });
        Assert.True(game.host.RunUntil(() => ReplaySession.Running && ReplaySession.Tick > 60, 600), "the watched run never began");
        foreach (int speed in ReplayView.speeds)
        {
            // SetSpeed takes a position in the speeds array, not the speed. Ten frames must then
            // advance exactly 10, 20 or 40 ticks.
            view.SetSpeed(Array.IndexOf(ReplayView.speeds, speed));
            int before = ReplaySession.Tick;
            game.host.RunFrames(10);
            Assert.Equal(before + 10 * speed, ReplaySession.Tick);
        }
        // P pauses, as the pause button does; Space goes on again.
        game.Key(Key.P);
        Assert.True(view.isPaused);
        int held = ReplaySession.Tick;
        game.host.RunFrames(30);
        Assert.Equal(held, ReplaySession.Tick);
        game.Key(Key.Space);
        game.host.RunFrames(4);
        Assert.False(view.isPaused);
        // The last speed of the loop, four, is still set. Four frames give 16 ticks, and the upper
        // bound of 20 leaves room for one more frame spent on the key press.
        Assert.InRange(ReplaySession.Tick, held + 4 * 4, held + 5 * 4);
        // The frame budget equals the replay's ticks, which is ample at four ticks a frame.
        Assert.True(game.host.RunUntil(() => view.box != ReplayView.ViewBox.none, replay.EndTick), "the replay never ended");
        Assert.Equal(ReplayView.ViewBox.end, view.box);
        Assert.Equal(replay.Final, ReplaySession.playback!.reached);
    }

    [Fact]
    public void A_watched_tutorial_run_hides_the_tutorials_skip_button_which_the_viewer_cannot_press()
    {
        // The tutorial guide is left switched on here, unlike in RecordFirstRun, so the recorded
        // run shows the skip button when watched.
        var recording = new GameHarness(5, autoplay: true).ToMenu();
        Assert.True(recording.host.RunUntil(() => ReplaySession.Tick > 8 * 60, 60 * 60), "the tutorial run never began");
        recording.page.PressCommand(RunCommand.pause);
        recording.host.RunFrames(30);
        recording.page.PressCommand(RunCommand.quit);
        recording.host.RunFrames(2);
        var replay = ReplaySession.lastRecorded!;

        var game = new GameHarness(77).ToMenu();
        ReplayView.Watch(replay, () => { });
        var skip = Modules.GetChildGameObject(Modules.panelGameGuide!, "ButtonSkipTutorial")!;
        // The button is still active in the hierarchy; it is hidden by its alpha alone, so both
        // facts are checked.
        Assert.True(game.host.RunUntil(() => ReplaySession.Running && skip.ActiveInHierarchy, 8 * 60), "the watched run shows no tutorial");
        // A missing CanvasGroup counts as fully visible (1) and fails the test.
        Assert.Equal(0f, skip.GetComponent<Zorvik.Engine.UI.CanvasGroup>()?.Alpha ?? 1f);
    }

    [Fact]
    public void In_arabic_the_views_bar_reads_from_the_right_and_its_progress_fills_from_the_right()
    {
        var replay = RecordedRunTests.RecordFirstRun(5);
        var game = new GameHarness(77).ToMenu();
        // ChooseLanguage takes a position in the language list, so the short code is looked up
        // first.
        game.ChooseLanguage(Zorvik.Game.lang.AllLanguages.listLangShort.ToList().IndexOf("SA"));
        ReplayView.Watch(replay, () => { });
        Assert.True(game.host.RunUntil(() => ReplaySession.Running && ReplaySession.Tick > 120, 900), "the watched run never began");
        // Gives the left edge of a control in the view's bar; a larger value lies further right.
        float X(string name) => Modules.GetChildGameObject(view.bar!, name)!.GetComponent<Zorvik.Engine.UI.RectTransform>()!.GetScreenRect().X;

        // Read from right to left, the bar must run back, pause, speed 1, speed 4, and after them
        // progress and clock.
        Assert.True(X("ButtonBack") > X("ButtonPause") && X("ButtonPause") > X("ButtonSpeed1") && X("ButtonSpeed1") > X("ButtonSpeed4"),
            "the controls keep their left-to-right order");
        Assert.True(X("ButtonSpeed4") > X("Progress") && X("Progress") > X("TextClock"), "the progress and the clock keep their left-to-right places");

        var list = new Zorvik.Engine.UI.CanvasDrawList();
        view.GetComponent<Zorvik.Engine.UI.Canvas>()!.BuildDrawList(1280, 720, list);
        var track = Modules.GetChildGameObject(view.bar!, "Progress")!.GetComponent<Zorvik.Engine.UI.RectTransform>()!.GetScreenRect();
        // The progress fill is recognised as the one filled image that is partly full. That is why
        // the test waits for tick 120: at the very start or end the amount would be 0 or 1 and
        // nothing would match.
        var fill = list.Items.Single(item => item.Kind == Zorvik.Engine.UI.UiDrawKind.Image && item.FillAmount > 0f && item.FillAmount < 1f && item.ImageType == Zorvik.Engine.UI.ImageType.Filled);
        // The fill's right edge should sit 2 units inside the track, give or take 1, while its
        // left edge is still clear of the track's left side.
        Assert.Equal(track.XMax - 2f, fill.Rect.XMax, 1f);
        Assert.True(fill.Rect.X > track.X + 4f, "the progress fills from the left");
    }

    [Fact]
    public void A_replay_with_altered_commands_stops_at_the_first_checkpoint_after_the_change_and_shows_no_further_frame()
    {
        var replay = RecordedRunTests.RecordFirstRun(5);
        int changed = replay.commands.ToList().FindIndex(c => c.command is RunCommand.leftFresh or RunCommand.rightFresh);
        var move = replay.commands[changed];
        var commands = replay.commands.ToArray();
        commands[changed] = move with { command = move.command == RunCommand.leftFresh ? RunCommand.rightFresh : RunCommand.leftFresh };
        // The first checkpoint at or after the changed move is where the recorded and replayed
        // states are first compared again.
        var expected = replay.checkpoints.First(c => c.tick >= move.tick).tick;

        var game = new GameHarness(77).ToMenu();
        ReplayView.Watch(replay with { commands = commands }, () => { });
        Assert.True(game.host.RunUntil(() => ReplaySession.Running, 600));
        // Index 2 is the fastest speed. The stop must still land on the exact checkpoint tick,
        // even if that falls in the middle of a frame's four ticks.
        view.SetSpeed(2);
        Assert.True(game.host.RunUntil(() => view.box != ReplayView.ViewBox.none, replay.EndTick), "the altered replay never stopped");
        Assert.Equal(ReplayView.ViewBox.wentOff, view.box);
        Assert.Equal(expected, ReplaySession.Tick);
        // A further second's worth of frames must not move the tick, so the view has halted for
        // good and not just shown a box.
        game.host.RunFrames(60);
        Assert.Equal(expected, ReplaySession.Tick);
        Assert.Equal(ReplayView.WentOffText(expected), view.wentOffText!.Text);
        Assert.Contains(ReplayView.Clock(expected), view.wentOffText.Text);
    }

    [Fact]
    public void Back_closes_the_view_and_gives_the_player_their_own_game_and_store_back()
    {
        var replay = RecordedRunTests.RecordFirstRun(5);
        var game = new GameHarness(77).ToMenu();
        // A recognisable coin total is set and stored before watching, so a leak from the watched
        // run into memory or into the store would show.
        Modules.totalCoin = 1234;
        Modules.SaveCoin();
        var coinsStored = game.world.Store.GetString(StoredKeys.SaveCoin);
        string hero = Modules.codeHeroUse;
        bool back = false;
        ReplayView.Watch(replay, () => back = true);
        // The replay has to run for 1200 ticks so that it collects coins; the check below confirms
        // that it did, without which the restored total would prove little.
        Assert.True(game.host.RunUntil(() => ReplaySession.Running && ReplaySession.Tick > 20 * 60, 60 * 60), "the watched run never went on");
        Assert.NotEqual(0, Modules.coinPlayer);

        game.Key(Key.Escape);
        game.host.RunFrames(2);
        Assert.True(back);
        Assert.False(ReplayView.Watching);
        Assert.False(view.GameObject.ActiveSelf);
        // The view sets the world's pace and the session's playback while watching. Both must be
        // cleared, or the player's own game would go on under the replay's control.
        Assert.Null(game.world.Pace);
        Assert.Null(ReplaySession.playback);
        Assert.Equal(StatusGame.menu, Modules.statusGame);
        Assert.Equal(1234, Modules.totalCoin);
        Assert.Equal(hero, Modules.codeHeroUse);
        Assert.Equal(coinsStored, game.world.Store.GetString(StoredKeys.SaveCoin));
        // The menu works as before: a run starts, and it is recorded.
        game.ToPlay();
        Assert.NotNull(ReplaySession.recording);
    }

    /// <summary>
    /// The number is an index into the language rows, so each refusal is checked against its own
    /// translated text.
    /// </summary>
    public static TheoryData<string, int> refusals => new()
    {
        { "other build", 1 }, { "other build", 6 }, { "garbled", 7 }, { "not a replay", 0 }, { "not a replay", 9 },
    };

    [Theory]
    [MemberData(nameof(refusals))]
    public void A_refused_file_says_why_in_the_players_language_and_back_returns(string fault, int language)
    {
        var folder = Directory.CreateTempSubdirectory("zorvik-view-");
        try
        {
            var file = Path.Combine(folder.FullName, "refused" + ReplayFormat.fileExtension);
            var replay = RecordedRunTests.RecordFirstRun(5);
            // The build is changed in the header before writing, so the file is intact and can be
            // refused for its build alone. The other two faults are made in the bytes afterwards.
            var bytes = ReplayWriter.ToBytes(fault == "other build" ? replay with { header = replay.header with { build = "0.0.1-0000000000000000" } } : replay);
            if (fault == "garbled") bytes[^9] ^= 0x5A;
            if (fault == "not a replay") bytes = "PK\u0003\u0004 not a replay"u8.ToArray();
            File.WriteAllBytes(file, bytes);
            // Picks the translated row expected for the fault; the unmatched case stands for a
            // file that is no replay at all.
            var row = fault switch
            {
                "other build" => Zorvik.Game.lang.AllLanguages.replayRefusedVersion,
                "garbled" => Zorvik.Game.lang.AllLanguages.replayRefusedDamaged,
                _ => Zorvik.Game.lang.AllLanguages.replayRefusedNotReplay,
            };

            var game = new GameHarness(77).ToMenu();
            Modules.indexLanguage = language;
            bool back = false;
            ReplayView.WatchFile(file, () => back = true);
            game.host.RunFrames(2);
            Assert.Equal(ReplayView.ViewBox.refused, view.box);
            Assert.Equal(row[language], view.refusedText!.Text);
            // A refused file must not start a run, so the player's menu stays untouched behind the
            // message.
            Assert.False(ReplaySession.Running);
            game.Key(Key.Escape);
            game.host.RunFrames(1);
            Assert.True(back);
            Assert.False(view.GameObject.ActiveSelf);
        }
        finally
        {
            folder.Delete(recursive: true);
        }
    }
}

public class ReplayListTests
{
    [Fact]
    public void Delete_asks_first_in_the_players_language_the_back_key_and_cancel_keep_the_run_and_the_boxs_delete_removes_it()
    {
        var replay = RecordedRunTests.RecordFirstRun(5);
        var folder = Directory.CreateTempSubdirectory("zorvik-list-");
        try
        {
            var game = new GameHarness(77).ToMenu();
            // The same index 7 picks the expected question text below.
            Modules.indexLanguage = 7;
            var replays = new ReplayFolder(folder.FullName);
            // The folder has to be handed to the session before the page is opened, because the
            // page fills its list from there.
            ReplaySession.UseFolder(replays);
            replays.Save(replay, keep: true, new DateTime(2027, 1, 2, 10, 0, 0, DateTimeKind.Utc));
            game.page.ButtonReplaysClick();
            game.host.RunFrames(3);
            var page = Modules.containReplays!.GetComponentInChildren<ReplayListPage>()!;
            Zorvik.Engine.UI.Button Named(string name) => game.world.Find(name)!.GetComponent<Zorvik.Engine.UI.Button>()!;
            var navigation = Zorvik.Engine.UI.UiNavigation.Of(game.world);
            var box = page.deleteBox!;
            // Walks to the row's Delete button with Tab, at most 12 steps, and presses Enter. It
            // expects exactly one live row, which holds as long as the run hasn't been deleted. If
            // the focus never arrives, Enter lands elsewhere and the box check fails.
            void AskByKeyboard()
            {
                var row = page.rows!.Transform.Children.Select(c => c.GameObject).Single(r => r.IsAlive && r.ActiveSelf);
                var delete = Modules.GetChildGameObject(row, "ButtonDelete")!.GetComponent<Zorvik.Engine.UI.Button>()!;
                for (int i = 0; i < 12 && navigation.Focused != delete; i++) game.Key(Key.Tab);
                game.Key(Key.Enter);
                game.host.RunFrames(1);
                Assert.True(box.ActiveInHierarchy, "Delete removed the run without asking");
            }

            AskByKeyboard();
            Assert.Equal(Zorvik.Game.lang.AllLanguages.replayDeleteQuestion[7], box.Transform.Find("Panel")!.Find("TextQuestion")!.GameObject.GetComponent<Zorvik.Engine.UI.Label>()!.Text);
            // The safe answer has the focus, so a second Enter keeps the run.
            Assert.Same(Named("ButtonCancelDelete"), navigation.Focused);
            game.Key(Key.Enter);
            game.host.RunFrames(1);
            Assert.False(box.ActiveInHierarchy);
            Assert.Single(Directory.GetFiles(folder.FullName));

            // The back key closes the question only; the page stays.
            AskByKeyboard();
            game.Key(Key.Escape);
            game.host.RunFrames(1);
            Assert.False(box.ActiveInHierarchy);
            Assert.True(Modules.containReplays.ActiveSelf);
            Assert.Single(page.entries);

            AskByKeyboard();
            // The focus starts on Cancel, so confirming takes a deliberate move to the right; the
            // limit of four keeps a broken focus order from looping.
            for (int i = 0; i < 4 && navigation.Focused != Named("ButtonConfirmDelete"); i++) game.Key(Key.Right);
            game.Key(Key.Enter);
            game.host.RunFrames(2);
            Assert.False(box.ActiveInHierarchy);
            // The file, the page's entries and the empty notice are checked together, so the
            // screen and the disk must agree.
            Assert.Empty(Directory.GetFiles(folder.FullName));
            Assert.Empty(page.entries);
            Assert.True(page.empty!.ActiveSelf);
        }
        finally
        {
            folder.Delete(recursive: true);
        }
    }

    [Fact]
    public void The_list_shows_the_folders_files_its_keep_and_delete_change_the_folder_and_its_race_races_that_run()
    {
        var replay = RecordedRunTests.RecordFirstRun(5);
        var folder = Directory.CreateTempSubdirectory("zorvik-list-");
        try
        {
            var game = new GameHarness(77).ToMenu();
            var replays = new ReplayFolder(folder.FullName);
            ReplaySession.UseFolder(replays);
            replays.Save(replay, keep: false, new DateTime(2027, 1, 2, 10, 0, 0, DateTimeKind.Utc));
            // A copy saved an hour later with 500 more points is both the newest and the best, so
            // row 0 is the copy and row 1 the real run. Only its final checkpoint is altered, as
            // the list needs no playable run.
            replays.Save(replay with { checkpoints = [.. replay.checkpoints.SkipLast(1), replay.Final with { score = replay.Final.score + 500 }] },
                keep: false, new DateTime(2027, 1, 2, 11, 0, 0, DateTimeKind.Utc));

            game.page.ButtonReplaysClick();
            game.host.RunFrames(3);
            var page = Modules.containReplays!.GetComponentInChildren<ReplayListPage>()!;
            Assert.Equal(replays.List().Select(e => e.path), page.entries.Select(e => e.path));
            var rows = page.rows!.Transform.Children.Select(c => c.GameObject).Where(r => r.ActiveSelf).ToList();
            Assert.Equal(2, rows.Count);
            // Newest first; the higher score is the best.
            Assert.True(Modules.GetChildGameObject(rows[0], "MarkBest")!.ActiveSelf);
            Assert.False(Modules.GetChildGameObject(rows[1], "MarkBest")!.ActiveSelf);

            // Keep on the older run by keyboard: the focus starts in the list, Tab walks to the button, Enter presses it.
            var keep = Modules.GetChildGameObject(rows[1], "ButtonKeep")!.GetComponent<Zorvik.Engine.UI.Button>()!;
            for (int i = 0; i < 12 && Zorvik.Engine.UI.UiNavigation.Of(game.world).Focused != keep; i++) game.Key(Key.Tab);
            Assert.Same(keep, Zorvik.Engine.UI.UiNavigation.Of(game.world).Focused);
            game.Key(Key.Enter);
            game.host.RunFrames(2);
            Assert.True(replays.List().Single(e => e.score == replay.Final.score).kept);
            // The rows are collected again after the change, and dead ones are left out, because
            // the earlier objects may have been replaced.
            rows = page.rows!.Transform.Children.Select(c => c.GameObject).Where(r => r.IsAlive && r.ActiveSelf).ToList();
            Assert.True(Modules.GetChildGameObject(rows[1], "MarkKept")!.ActiveSelf);

            // Deletes the higher-scoring copy, which leaves the kept, unaltered run for the race
            // below.
            game.Click(Modules.GetChildGameObject(rows[0], "ButtonDelete")!.GetComponent<Zorvik.Engine.UI.Button>()!);
            game.Click(game.world.Find("ButtonConfirmDelete")!.GetComponent<Zorvik.Engine.UI.Button>()!);
            game.host.RunFrames(2);
            Assert.Single(Directory.GetFiles(folder.FullName));
            Assert.Single(page.entries);

            // Race this run: the list closes and the race against the kept run begins on its seed.
            rows = page.rows!.Transform.Children.Select(c => c.GameObject).Where(r => r.IsAlive && r.ActiveSelf).ToList();
            game.Click(Modules.GetChildGameObject(rows[0], "ButtonRace")!.GetComponent<Zorvik.Engine.UI.Button>()!);
            Assert.False(Modules.containReplays.ActiveSelf);
            Assert.Equal(replay.header.seed, GhostRace.rival!.header.seed);
            Assert.True(game.host.RunUntil(() => ReplaySession.Running, 300), "the race never began");
            // The race is itself recorded, under its own kind, and not played back as a replay.
            Assert.Equal(ReplayKind.ghostRace, ReplaySession.recording!.header.kind);
        }
        finally
        {
            folder.Delete(recursive: true);
        }
    }
}

/// <summary>
/// Covers watching from the results page, where the view must return to a finished run's result and
/// not to the menu.
/// </summary>
public class WatchFromResultsTests
{
    [Fact]
    public void Watch_on_the_results_page_plays_the_run_just_ended_and_back_returns_to_its_result_as_it_was()
    {
        var game = new GameHarness().ToMenu().ToPlay();
        game.host.RunSeconds(3f);
        // Putting the hero at x = 12 brings the run to an end without waiting for a crash.
        game.hero.Transform.Position = new System.Numerics.Vector3(12f, 0f, 0f);
        game.host.RunFrame();
        var results = Modules.PageOf(Modules.containAchievement)!.GetComponent<Zorvik.Game.online.results.PageAchievement>()!;
        // The high-score page may come first and waits for a tap, so it is tapped through every 30
        // frames, for at most 20 rounds.
        for (int i = 0; i < 20 && !Modules.containAchievement!.ActiveInHierarchy; i++)
        {
            Modules.PageOf(Modules.containHighScore)?.GetComponent<Zorvik.Game.online.results.PageHighScore>()?.TapToContinue();
            game.host.RunFrames(30);
        }
        Assert.True(Modules.containAchievement!.ActiveInHierarchy, "the results page never showed");
        var run = ReplaySession.lastRecorded!;
        // Watching replays coins and score through the same static fields, so their values, and
        // whether the offer is still live, are noted to compare after coming back.
        var (coins, score, offer) = (Modules.totalCoin, Modules.scorePlayer, results.isOfferLive);

        game.Click(Modules.GetChildGameObject(Modules.containAchievement, "ButtonWatch")!.GetComponent<Zorvik.Engine.UI.Button>()!);
        Assert.True(ReplayView.Watching);
        Assert.False(Modules.containAchievement.ActiveInHierarchy);
        Assert.True(game.host.RunUntil(() => ReplaySession.Running && ReplaySession.Tick > 30, 300), "the run just played never began again");
        // The very object recorded last is played, not a copy read from a file.
        Assert.Same(run, ReplaySession.playback!.replay);

        game.Key(Key.Escape);
        game.host.RunFrames(2);
        Assert.False(ReplayView.Watching);
        Assert.True(Modules.containAchievement.ActiveInHierarchy);
        Assert.Equal(StatusGame.over, Modules.statusGame);
        Assert.Equal((coins, score, offer), (Modules.totalCoin, Modules.scorePlayer, results.isOfferLive));
    }
}
