/*
 * Records runs with the autoplayer and simulates them again, checking that the simulation reaches
 * the recorded end and that tampered replays are caught. A GameHarness drives the game,
 * ReplaySession.lastRecorded hands over the finished recording, and ReplaySimulator replays it
 * without the harness. Other tests in this namespace use RecordFirstRun as their source of a real
 * replay. The session and Modules state is static, so a recording has to be taken out before
 * another game is started.
 */
using Zorvik.Game.replay;
using Zorvik.Contract.Replays;
using Zorvik.Game.state;
using Zorvik.Game.Tests.e2e;

namespace Zorvik.Game.Tests.replay;

public class RecordedRunTests
{
    /// <summary>The autoplayer's first run on <paramref name="seed"/>: half a minute of play, a pause, and home.</summary>
    internal static Replay RecordFirstRun(long seed)
    {
        // Waits until the run passes tick 1800 (30 * 60) or ends by itself. In the second case
        // lastRecorded is already set and the pause and quit below are skipped. With the tutorial
        // switched off, the recording holds plain play.
        var game = new GameHarness(seed, autoplay: true).ToMenu();
        Modules.gameGuide = "NO";
        Assert.True(game.host.RunUntil(() => ReplaySession.Tick > 30 * 60 || ReplaySession.lastRecorded is not null, 60 * 60), "the run never began");
        if (ReplaySession.lastRecorded is null)
        {
            game.page.PressCommand(RunCommand.pause);
            game.host.RunFrames(30);
            game.page.PressCommand(RunCommand.quit);
            game.host.RunFrames(2);
        }
        Assert.NotNull(ReplaySession.lastRecorded);
        return ReplaySession.lastRecorded!;
    }

    [Fact]
    public void A_recorded_run_plays_again_to_the_same_end_and_an_altered_one_fails_at_the_next_checkpoint()
    {
        var replay = RecordFirstRun(5);
        // Proves that this seed's run lived long enough to be paused, so the replay below covers a
        // pause as well as moves.
        Assert.Contains(replay.commands, c => c.command == RunCommand.pause);
        // Goes through the written bytes instead of the object in memory, so a value lost by the
        // writer or reader would also show up as a mismatch.
        var again = ReplaySimulator.Simulate(ReplayReader.Read(ReplayWriter.ToBytes(replay), ReplayBuild.Current));
        Assert.True(again.matched, again.mismatch);
        Assert.Equal(replay.Final, again.reached);
        Assert.Equal(replay.checkpoints.Count, again.checkpointsMatched);

        // One move turned the other way: the first checkpoint after it is where the replay stops.
        int changed = replay.commands.ToList().FindIndex(c => c.command is RunCommand.leftFresh or RunCommand.rightFresh);
        Assert.True(changed >= 0, "the run has no lane change");
        var move = replay.commands[changed];
        var commands = replay.commands.ToArray();
        // Swapping left for right keeps the tick and the command count, so nothing but the hero's
        // course differs from the recording.
        commands[changed] = move with { command = move.command == RunCommand.leftFresh ? RunCommand.rightFresh : RunCommand.leftFresh };
        var altered = ReplaySimulator.Simulate(replay with { commands = commands });
        Assert.False(altered.matched);
        // The comparison includes the move's own tick: with checkpoints at 120 and 240, a move at
        // 120 is expected to fail at 120, and a move at 121 at 240.
        var expected = replay.checkpoints.First(c => c.tick >= move.tick);
        Assert.Contains($"(tick {expected.tick})", altered.mismatch);
    }

    [Fact]
    public void A_replay_that_skips_its_checkpoints_or_claims_an_endless_run_is_refused_before_anything_runs()
    {
        var replay = RecordFirstRun(5);
        // Leaves out the third checkpoint (index 2) and keeps the rest in order, which makes a gap
        // in the middle while the end stays intact.
        var skipping = replay with { checkpoints = [.. replay.checkpoints.Take(2), .. replay.checkpoints.Skip(3)] };
        Assert.Contains("skips its checkpoints", Assert.Throws<ReplayRefusedException>(() => ReplaySimulator.Simulate(skipping)).Message);
        // A single checkpoint one tick past the limit is enough to claim a run that is too long;
        // the refusal comes as an exception, not as a mismatch result.
        var endless = replay with { checkpoints = [replay.checkpoints[0] with { tick = ReplaySimulator.maxTicks + 1 }] };
        Assert.Contains("longer than any run", Assert.Throws<ReplayRefusedException>(() => ReplaySimulator.Simulate(endless)).Message);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void A_run_ended_by_closing_the_program_replays_to_the_same_end_at_the_same_tick(bool atTheReviveOffer)
    {
        var game = new GameHarness(6, autoplay: true).ToMenu();
        Modules.gameGuide = "NO";
        Assert.True(game.host.RunUntil(() => ReplaySession.Running && Modules.statusGame == StatusGame.play, 60 * 30), "the run never began");
        game.host.RunSeconds(5f);
        // The two cases close the program in different states: during play, or after a crash while
        // the game is in StatusGame.over. The bot is disabled for the second because it would
        // otherwise keep steering the hero clear.
        if (atTheReviveOffer)
        {
            game.world.Find("Autoplayer")!.GetComponent<Zorvik.Game.bot.Autoplayer>()!.Enabled = false;
            Assert.True(game.host.RunUntil(() => Modules.statusGame == StatusGame.over, 60 * 60), "the hero never crashed");
            game.host.RunSeconds(0.5f);
        }

        game.world.Close();

        var replay = ReplaySession.lastRecorded!;
        // Closing the world finishes the recording with its own command, and that command must sit
        // on the end tick so that the simulation stops at the same moment.
        Assert.Equal(RunCommand.closed, replay.commands[^1].command);
        Assert.Equal(replay.EndTick, replay.commands[^1].tick);
        var again = ReplaySimulator.Simulate(ReplayReader.Read(ReplayWriter.ToBytes(replay), ReplayBuild.Current));
        Assert.True(again.matched, again.mismatch);
        Assert.Equal(replay.Final, again.reached);
    }

    [Fact]
    public void What_the_player_does_in_a_run_by_buttons_and_keys_is_in_its_replay()
    {
        // A first run, in the tutorial: skipped with its button, paused with P, resumed and the revive offer
        // declined with the back key.
        var game = new GameHarness(9, autoplay: true).ToMenu();
        // The bot is looked up at the start because it has to be switched off later to let the
        // hero crash.
        var bot = game.world.Find("Autoplayer")!.GetComponent<Zorvik.Game.bot.Autoplayer>()!;
        Assert.Equal("YES", Modules.gameGuide);
        Assert.True(game.host.RunUntil(() => ReplaySession.Running && Modules.statusGame == StatusGame.play, 60 * 30), "the run never began");
        game.host.RunSeconds(3f);
        game.Click(game.world.Find("ButtonSkipTutorial")!.GetComponent<Zorvik.Engine.UI.Button>()!);
        game.host.RunSeconds(2f);
        game.Key(Zorvik.Engine.Input.Key.P);
        game.host.RunSeconds(1f);
        // Escape has two meanings here: while paused it resumes the run, and at the revive offer
        // further down it declines.
        game.Key(Zorvik.Engine.Input.Key.Escape);
        game.host.RunSeconds(4f);
        bot.Enabled = false;
        Assert.True(game.host.RunUntil(() => Modules.statusGame == StatusGame.over, 60 * 60), "the hero never crashed");
        Assert.True(game.host.RunUntil(() => Modules.mesNotEnoughKey && Modules.mesNotEnoughKey.ActiveInHierarchy, 60 * 5), "no revive offer");
        game.host.RunSeconds(0.5f);
        game.Key(Zorvik.Engine.Input.Key.Escape);
        Assert.True(game.host.RunUntil(() => !ReplaySession.Running, 60 * 5), "the offer was not declined");

        var replay = ReplaySession.lastRecorded!;
        // The first argument is the set that must be contained in the second. The autoplayer's own
        // moves are in the replay as well, so equality would be too strict.
        Assert.Superset(new HashSet<RunCommand> { RunCommand.skipTutorial, RunCommand.pause, RunCommand.resume, RunCommand.giveUp },
            replay.commands.Select(c => c.command).ToHashSet());
        var again = ReplaySimulator.Simulate(replay);
        Assert.True(again.matched, again.mismatch);
    }
}
