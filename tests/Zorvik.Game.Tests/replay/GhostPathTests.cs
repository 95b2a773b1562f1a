/*
 * Checks that a recorded run's ghost follows the hero who made it, and that a damaged recording
 * starts no race. GhostPathTests notes the hero's position frame by frame and compares it with
 * GhostPath.At on the recorded path. GhostRaceTests races such a recording and compares the shown
 * ghost with the path's samples as the race goes on. In both, the run must be paused and quit
 * before ReplaySession.lastRecorded is read.
 */
using Zorvik.Contract.Replays;
using Zorvik.Game.replay;
using Zorvik.Game.state;
using Zorvik.Game.Tests.e2e;
using Zorvik.Game.Tests.economy;
using Zorvik.Game.bridge;

namespace Zorvik.Game.Tests.replay;

public class GhostPathTests
{
    [Fact]
    public void The_ghost_stands_where_the_recorded_hero_stood_at_every_sampled_step_and_between_them()
    {
        var game = new GameHarness(9, autoplay: true).ToMenu();
        Modules.gameGuide = "NO";
        var seen = new List<(int tick, double distance, float x, float y)>();
        Assert.True(game.host.RunUntil(() => ReplaySession.Running && Modules.statusGame == StatusGame.play, 60 * 30));
        var track = game.track;
        while (ReplaySession.Running && ReplaySession.Tick < 20 * ReplayFormat.ticksPerSecond)
        {
            game.host.RunFrame();
            var hero = Modules.mainCharacter!.Transform.Position;
            // Height is noted relative to pointHeroTerrain, as the path holds it; the race test
            // adds the same value back to get a world position.
            seen.Add((ReplaySession.Tick, track.distanceRun, hero.X, hero.Y - Modules.pointHeroTerrain));
        }
        game.page.PressCommand(RunCommand.pause);
        game.host.RunFrames(3);
        game.page.PressCommand(RunCommand.quit);
        game.host.RunFrames(3);
        var path = ReplaySession.lastRecorded!.path;

        // The path must hold at least one sample for each sampling interval of the twenty seconds,
        // or the comparisons below would run past its end.
        Assert.True(path.Count >= 20 * ReplayFormat.ticksPerSecond / ReplayFormat.ghostSampleTicks);
        foreach (var (tick, distance, x, y) in seen)
        {
            var ghost = GhostPath.At(path, tick);
            // Only ticks that are a multiple of the sampling interval have a stored sample, so
            // only they are held to a thousandth.
            if (tick % ReplayFormat.ghostSampleTicks == 0)
            {
                Assert.Equal(distance, ghost.distance, 0.001);
                Assert.Equal(x, ghost.x, 0.001f);
                Assert.Equal(y, ghost.y, 0.001f);
            }
            else
            {
                // Between samples the ghost keeps to the line between them: never farther out than a sample's step.
                Assert.InRange(ghost.distance, distance - 2.0, distance + 2.0);
            }
        }
    }
}

public class GhostRaceTests
{
    [Fact]
    public void Racing_a_recorded_run_puts_its_ghost_where_the_recorded_hero_was_at_every_step()
    {
        var game = new GameHarness(9, autoplay: true).ToMenu();
        Modules.gameGuide = "NO";
        Modules.levelUpgradeMagnet = 4;
        Assert.True(game.host.RunUntil(() => ReplaySession.Running && ReplaySession.Tick > 15 * 60, 60 * 60));
        game.page.PressCommand(RunCommand.pause);
        game.host.RunFrames(3);
        game.page.PressCommand(RunCommand.quit);
        game.host.RunFrames(3);
        var recorded = ReplaySession.lastRecorded!;
        // The profile now differs from the recording's level 4, so reading 4 during the race and 1
        // after it shows the loadout being lent and given back.
        Modules.levelUpgradeMagnet = 1;
        game.host.RunFrames(2);

        GhostRace.Start(game.page, recorded);
        Assert.True(game.host.RunUntil(() => ReplaySession.Running, 60 * 5), "the race never began");
        Assert.Equal(4, Modules.levelUpgradeMagnet);
        var ghost = GhostRunner.shown!;
        Assert.NotNull(ghost);
        var track = game.track;
        int checkedSteps = 0;
        while (ReplaySession.Tick < 12 * 60)
        {
            game.host.RunFrame();
            int tick = ReplaySession.Tick;
            // Skips ticks without a sample of their own and those beyond the path's end, where the
            // index below would be out of range.
            if (tick % ReplayFormat.ghostSampleTicks != 0 || tick / ReplayFormat.ghostSampleTicks >= recorded.path.Count) continue;
            var sample = recorded.path[tick / ReplayFormat.ghostSampleTicks];
            Assert.Equal(tick, sample.tick);
            var at = ghost.Transform.Position;
            // Samples are stored in thousandths, so an x of 1500 stands for 1.5 in the world.
            Assert.Equal(sample.x / 1000f, at.X, 0.001f);
            Assert.Equal(Modules.pointHeroTerrain + sample.y / 1000f, at.Y, 0.001f);
            // The gap is the ghost's distance less the player's: a sample of 120000 against 118.5
            // run gives 1.5, with the ghost ahead.
            Assert.Equal(sample.distance / 1000.0 - track.distanceRun, ghost.gapMetres, 0.001);
            // The autoplayer rides the same seed and loadout the same way: the ghost rides in the hero's place.
            Assert.Equal(Modules.mainCharacter!.Transform.Position.X, at.X, 0.01f);
            checkedSteps++;
        }
        // Guards against a loop that skipped nearly every tick and so proved nothing.
        Assert.True(checkedSteps > 100);
        game.page.PressCommand(RunCommand.pause);
        game.host.RunFrames(3);
        game.page.PressCommand(RunCommand.quit);
        game.host.RunFrames(3);
        Assert.Equal(ReplayKind.ghostRace, ReplaySession.lastRecorded!.header.kind);
        Assert.Equal(recorded.header.seed, ReplaySession.lastRecorded.header.seed);
        Assert.Equal(1, Modules.levelUpgradeMagnet);
        Assert.Null(GhostRunner.shown);
    }
}

public sealed class DamagedBestTests
{
    [Fact]
    public void A_damaged_best_in_the_replays_folder_is_told_to_the_player_and_no_race_starts()
    {
        using var game = new EconomyGame();
        var folder = new ReplayFolder(Directory.CreateTempSubdirectory("zorvik-replays-").FullName);
        // A fresh temporary folder keeps other recordings out of the choice of best.
        ReplaySession.UseFolder(folder);
        // A real save comes first, and its bytes are then overwritten in place, so the damaged
        // file keeps the name and location of a proper best.
        var best = folder.Save(ReplayFileTests.LongRun(), keep: false, new DateTime(2027, 1, 2, 10, 0, 0, DateTimeKind.Utc))!;
        File.WriteAllBytes(best, ReplayFileTests.DamagedNearItsEnd());

        game.game.page.ButtonRaceBestClick();
        game.game.host.RunFrames(3);

        var toast = Assert.Single(game.channel.received, c => c.method == ClientIde.Toast);
        // Only the opening is compared, because the detail in the parentheses depends on the
        // damage.
        Assert.StartsWith("This replay is damaged (", toast.parameter);
        Assert.Equal(StatusGame.menu, Modules.statusGame);
        Assert.False(ReplaySession.Running);
        // The kind for the next run must be an ordinary one, or the failed race would mark the run
        // that follows.
        Assert.Equal(ReplayKind.run, ReplaySession.nextKind);
    }
}
