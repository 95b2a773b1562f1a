using Zorvik.Contract.Replays;
using Zorvik.Game.replay;
using Zorvik.Game.state;
using Zorvik.Game.Tests.e2e;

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
            seen.Add((ReplaySession.Tick, track.distanceRun, hero.X, hero.Y - Modules.pointHeroTerrain));
        }
        game.page.PressCommand(RunCommand.pause);
        game.host.RunFrames(3);
        game.page.PressCommand(RunCommand.quit);
        game.host.RunFrames(3);
        var path = ReplaySession.lastRecorded!.path;

        Assert.True(path.Count >= 20 * ReplayFormat.ticksPerSecond / ReplayFormat.ghostSampleTicks);
        foreach (var (tick, distance, x, y) in seen)
        {
            var ghost = GhostPath.At(path, tick);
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
