using Zorvik.Contract.Replays;
using Zorvik.Engine.Core;
using Zorvik.Game.bot;
using Zorvik.Game.lang;
using Zorvik.Game.replay;
using Zorvik.Game.state;
using Zorvik.Game.Tests.e2e;

namespace Zorvik.Game.Tests.replay;

/// <summary>
/// A run must start from what its header says and nothing else: the runs after the first of a session, after
/// a while on the menu or straight after another run, replay in a fresh game as the first one does.
/// </summary>
public class LaterRunTests
{
    [Fact]
    public void Every_run_of_one_session_replays_in_a_fresh_game_whatever_came_before_it()
    {
        var game = new GameHarness(3, autoplay: true).ToMenu();
        var bot = game.world.Find("Autoplayer")!.GetComponent<Autoplayer>()!;
        Modules.gameGuide = "NO";
        // Menu time before each run, a fixed seed for some (as the daily run and a ghost race give), the looks
        // the player's settings choose and a verifier does not share (the effects level, the signs' language),
        // and how each ends: left from the pause box for the menu, or a crash, after which the autoplayer goes
        // through the pages and plays again from the results page.
        (float menuSeconds, long? seed, int effects, Language signs, bool crash)[] runs =
        [
            (1f, null, 0, Language.English, false), (0.35f, null, 0, Language.Chinese, true), (4.2f, 77, 2, Language.English, true),
            (2.7f, null, 0, Language.English, false), (0.1f, 77, 1, Language.Chinese, false), (31f, null, 0, Language.English, true),
            (0.6f, null, 2, Language.English, false), (8.5f, 1234, 0, Language.English, true),
        ];
        var recorded = new List<Replay>();
        foreach (var (menuSeconds, seed, effects, signs, crash) in runs)
        {
            bot.menuWait = menuSeconds;
            ReplaySession.nextSeed = seed;
            Modules.reducedEffect = effects;
            LanguageManager.mLanguage = signs;
            var before = ReplaySession.lastRecorded;
            Assert.True(game.host.RunUntil(() => ReplaySession.Running, 60 * 60), "the run never began");
            bot.menuWait = 0.5f;
            game.host.RunUntil(() => ReplaySession.Tick > 15 * ReplayFormat.ticksPerSecond || !ReplaySession.Running, 60 * 30);
            if (crash)
            {
                bot.Enabled = false;
                Assert.True(game.host.RunUntil(() => Modules.statusGame == StatusGame.over, 60 * 60), "the hero never crashed");
                bot.Enabled = true;
                Assert.True(game.host.RunUntil(() => !ReplaySession.Running, 60 * 30), "the revive offer was never declined");
            }
            if (ReplaySession.Running)
            {
                game.page.PressCommand(RunCommand.pause);
                game.host.RunFrames(20);
                game.page.PressCommand(RunCommand.quit);
                game.host.RunFrames(2);
            }
            Assert.NotSame(before, ReplaySession.lastRecorded);
            recorded.Add(ReplaySession.lastRecorded!);
        }
        Assert.True(recorded[2].header.seed == 77, string.Join(",", recorded.Select(r => $"{r.header.seed}@{r.EndTick}")));
        Assert.Equal(recorded[2].header.seed, recorded[4].header.seed);

        var verdicts = recorded.Select(r => ReplaySimulator.Simulate(r)).ToList();
        Assert.All(verdicts.Select((v, i) => (v, i)), x =>
            Assert.True(x.v.matched, $"run {x.i + 1}: {x.v.mismatch} ({x.v.checkpointsMatched}/{x.v.checkpoints} matched)"));
    }

    [Fact]
    public void The_fourteen_runs_of_a_long_session_each_replay_in_a_fresh_game()
    {
        // Runs of 5 to 50 seconds after up to 6 seconds on the menu, on any effects level, some with a head start
        // and a score booster, some with keys for a revive, half of them ended by a crash: what one run leaves
        // (coins turned toward a magnet or still flying to it, the air trail's lane, boxes to open) is there when
        // the next begins.
        var game = new GameHarness(31, autoplay: true).ToMenu();
        var bot = game.world.Find("Autoplayer")!.GetComponent<Autoplayer>()!;
        Modules.gameGuide = "NO";
        var draw = new Random(31);
        var recorded = new List<Replay>();
        for (int run = 0; run < 14; run++)
        {
            bot.menuWait = (float)(draw.NextDouble() * 6);
            if (draw.Next(3) == 0) Modules.totalKey = 3;
            if (draw.Next(3) == 0) (Modules.totalHeadStart, Modules.totalScoreBooster) = (2, 2);
            Modules.reducedEffect = draw.Next(3);
            Assert.True(game.host.RunUntil(() => ReplaySession.Running, 60 * 60), "the run never began");
            bot.menuWait = 0.5f;
            int seconds = draw.Next(5, 50);
            game.host.RunUntil(() => ReplaySession.Tick > 90 || !ReplaySession.Running, 600);
            if (draw.Next(2) == 0) game.page.PressCommand(RunCommand.headStart);
            if (draw.Next(2) == 0) game.page.PressCommand(RunCommand.scoreBooster);
            game.host.RunUntil(() => ReplaySession.Tick > seconds * ReplayFormat.ticksPerSecond || !ReplaySession.Running, 60 * 60);
            if (ReplaySession.Running && draw.Next(2) == 0)
            {
                bot.Enabled = false;
                game.host.RunUntil(() => Modules.statusGame == StatusGame.over, 60 * 60);
                game.host.RunSeconds(1f);
                if (draw.Next(2) == 0) game.page.PressCommand(RunCommand.reviveWithKeys);
                bot.Enabled = true;
                game.host.RunUntil(() => !ReplaySession.Running || Modules.statusGame == StatusGame.play, 60 * 30);
            }
            if (ReplaySession.Running && Modules.statusGame == StatusGame.play) LeaveRun(game);
            Assert.True(game.host.RunUntil(() => !ReplaySession.Running, 60 * 30), "the run never ended");
            recorded.Add(ReplaySession.lastRecorded!);
        }

        var verdicts = recorded.Select(r => ReplaySimulator.Simulate(r)).ToList();
        Assert.All(verdicts.Select((v, i) => (v, i)), x => Assert.True(x.v.matched, $"run {x.i + 1}: {x.v.mismatch}"));
    }

    [Fact]
    public void A_run_begun_after_other_runs_and_time_on_the_menu_reads_at_every_tick_as_one_begun_in_a_fresh_game()
    {
        var game = new GameHarness(8, autoplay: true).ToMenu();
        var bot = game.world.Find("Autoplayer")!.GetComponent<Autoplayer>()!;
        Modules.gameGuide = "NO";
        // A first run that ends in a crash with whatever it had going (coins flying to a magnet, pages shown).
        Assert.True(game.host.RunUntil(() => ReplaySession.Running, 60 * 30), "the first run never began");
        game.host.RunSeconds(12f);
        bot.Enabled = false;
        Assert.True(game.host.RunUntil(() => Modules.statusGame == StatusGame.over, 60 * 60), "the hero never crashed");
        game.host.RunSeconds(1.5f);
        game.page.PressCommand(RunCommand.giveUp);
        Assert.True(game.host.RunUntil(() => !ReplaySession.Running, 60 * 30), "the first run never ended");
        game.host.RunSeconds(1f);
        game.HomeFromRunPages();
        bot.menuWait = 7.3f;
        bot.Enabled = true;
        var played = Trace(game.world, 4 * ReplayFormat.ticksPerSecond);
        Assert.True(game.host.RunUntil(() => ReplaySession.Running, 60 * 60), "the second run never began");
        game.host.RunUntil(() => ReplaySession.Tick > 4 * ReplayFormat.ticksPerSecond || !ReplaySession.Running, 60 * 10);
        game.page.PressCommand(RunCommand.pause);
        game.host.RunFrames(3);
        game.page.PressCommand(RunCommand.quit);
        game.host.RunFrames(3);
        var replay = ReplaySession.lastRecorded!;

        var fresh = new GameHarness(replay.header.seed).ToMenu();
        var again = Trace(fresh.world, 4 * ReplayFormat.ticksPerSecond);
        var playback = ReplaySession.PlayFromMenu(fresh.page, replay);
        fresh.host.RunUntil(() => playback.Stopped || ReplaySession.Tick > 4 * ReplayFormat.ticksPerSecond, 60 * 10);

        Assert.Equal(played.Count, again.Count);
        for (int tick = 0; tick < played.Count; tick++)
        {
            var onlyPlayed = played[tick].Except(again[tick]).Take(4);
            var onlyFresh = again[tick].Except(played[tick]).Take(4);
            Assert.True(played[tick].SequenceEqual(again[tick]),
                $"tick {tick} differs:\nplayed: {string.Join("\nplayed: ", onlyPlayed)}\nfresh:  {string.Join("\nfresh:  ", onlyFresh)}");
        }
    }

    [Fact]
    public void The_days_run_and_a_ghost_race_begun_late_in_a_session_replay_in_a_fresh_game()
    {
        var game = new GameHarness(12, autoplay: true).ToMenu();
        var bot = game.world.Find("Autoplayer")!.GetComponent<Autoplayer>()!;
        Modules.gameGuide = "NO";
        Assert.True(game.host.RunUntil(() => ReplaySession.Running, 60 * 30), "the first run never began");
        bot.menuWait = 1e6f;
        game.host.RunSeconds(8f);
        LeaveRun(game);
        var first = ReplaySession.lastRecorded!;

        var recorded = new List<Replay>();
        foreach (var start in new Action[]
        {
            () => DailyRun.Start(game.page, new DateTime(2027, 1, 2, 9, 0, 0, DateTimeKind.Utc)),
            () => GhostRace.Start(game.page, first),
        })
        {
            game.host.RunSeconds(2.5f);
            start();
            Assert.True(game.host.RunUntil(() => ReplaySession.Running, 60 * 10), "the run never began");
            game.host.RunSeconds(9f);
            LeaveRun(game);
            recorded.Add(ReplaySession.lastRecorded!);
        }

        Assert.Equal([ReplayKind.daily, ReplayKind.ghostRace], recorded.Select(r => r.header.kind));
        foreach (var replay in recorded)
        {
            var again = ReplaySimulator.Simulate(replay);
            Assert.True(again.matched, $"{replay.header.kind}: {again.mismatch}");
        }
    }

    /// <summary>Home from the pause box, to the menu.</summary>
    private static void LeaveRun(GameHarness game)
    {
        if (!ReplaySession.Running) return;
        game.page.PressCommand(RunCommand.pause);
        game.host.RunFrames(10);
        game.page.PressCommand(RunCommand.quit);
        game.host.RunFrames(10);
        Assert.False(ReplaySession.Running, "the run was not left");
    }

    /// <summary>What the run's checkpoint digest reads, at the end of each of its first ticks.</summary>
    private static List<List<string>> Trace(Zorvik.Engine.World world, int ticks)
    {
        var trace = new List<List<string>>();
        world.FrameEnded += () =>
        {
            if (ReplaySession.Running && ReplaySession.Tick == trace.Count && trace.Count <= ticks) trace.Add(RunCheckpoints.Describe(Modules.pageMainGame!));
        };
        return trace;
    }
}
