using Zorvik.Contract.Replays;
using Zorvik.Game.replay;
using Zorvik.Game.state;
using Zorvik.Game.Tests.e2e;

namespace Zorvik.Game.Tests.replay;

public class ReplayViewTests
{
    [Fact]
    public void The_view_steps_one_two_or_four_ticks_a_frame_and_holds_the_tick_while_paused()
    {
        var replay = RecordedRunTests.RecordFirstRun(5);
        var game = new GameHarness(77).ToMenu();
        bool back = false;
        ReplayView.Watch(replay, () => back = true);
        Assert.True(game.host.RunUntil(() => ReplaySession.Running && ReplaySession.Tick > 60, 600), "the watched run never began");
        foreach (int speed in new[] { 1, 2, 4 })
        {
            ReplayView.instance!.SetSpeed(Array.IndexOf(ReplayView.speeds, speed));
            int before = ReplaySession.Tick;
            game.host.RunFrames(10);
            Assert.Equal(before + 10 * speed, ReplaySession.Tick);
        }
        ReplayView.instance!.TogglePause();
        int held = ReplaySession.Tick;
        game.host.RunFrames(30);
        Assert.Equal(held, ReplaySession.Tick);
        ReplayView.instance.TogglePause();
        game.host.RunFrames(5);
        Assert.Equal(held + 5 * 4, ReplaySession.Tick);
        Assert.True(game.host.RunUntil(() => ReplayView.instance.box != ReplayView.ViewBox.none, replay.EndTick), "the replay never ended");
        Assert.Equal(ReplayView.ViewBox.end, ReplayView.instance.box);
        Assert.Equal(replay.Final, ReplaySession.playback!.reached);
        Assert.False(back);
    }
}
