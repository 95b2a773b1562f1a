using Zorvik.Game.replay;
using Zorvik.Game.state;
using Zorvik.Game.Tests.e2e;

namespace Zorvik.Game.Tests.replay;

public sealed class RunCheckpointsTests
{
    [Fact]
    public void A_checkpoint_of_a_run_reads_the_same_when_taken_again_and_allocates_nothing()
    {
        var game = new GameHarness(5, autoplay: true).ToMenu();
        Modules.gameGuide = "NO";
        game.page.ClickPlayGame(true);
        Assert.True(game.host.RunUntil(() => Modules.statusGame == StatusGame.play && ReplaySession.Tick > 120, 60 * 60), "the run never began");
        var page = Modules.pageMainGame!;
        var first = RunCheckpoints.Take(ReplaySession.Tick, page); // the digest's buffers grow to fit once

        var before = GC.GetAllocatedBytesForCurrentThread();
        var again = RunCheckpoints.Take(ReplaySession.Tick, page);
        var allocated = GC.GetAllocatedBytesForCurrentThread() - before;

        Assert.Equal(first, again);
        // The run's values were written by an interpolated string, which boxes its numbers in code not yet fully
        // compiled, as a run's first minutes are: 24 bytes or more a checkpoint.
        Assert.Equal(0, allocated);
    }
}
