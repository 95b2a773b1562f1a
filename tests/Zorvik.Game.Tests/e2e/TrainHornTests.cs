/*
 * Sends two oncoming trains down the outer lanes with the hero in the left one, and checks that
 * the train in its lane sounds its horn once and lights up while the other stays quiet.
 */
using Zorvik.Game.content.track;
using Zorvik.Game.state;
using Zorvik.Game.track;

namespace Zorvik.Game.Tests.e2e;

public class TrainHornTests
{
    [Fact]
    public void An_oncoming_train_in_the_heros_lane_sounds_its_horn_and_flashes_once_as_it_comes_near_and_one_two_lanes_away_stays_quiet()
    {
        var run = new HazardRun();
        run.game.host.RunSeconds(1f);
        run.SweepTrack();
        run.game.Swipe(new System.Numerics.Vector2(-1f, 0f));
        var toward = run.Place("MovingTrain", Lane.Left, 90f).GetComponent<BarrierController>()!;
        var beside = run.Place("MovingTrain", Lane.Right, 90f).GetComponent<BarrierController>()!;
        run.ForgetSounds();

        // statusPlay marks that a train's horn check has been made, not that the horn sounded: the
        // quiet train gets it too.
        Assert.True(run.game.host.RunUntil(() => toward.statusPlay, 3 * 60), "the horn check never came");

        Assert.InRange(toward.Transform.Position.Z, 68f, 70f);
        Assert.Single(run.game.host.Audio.Played, "TrainHorn");
        Assert.True(toward.listLights!.ActiveSelf);
        Assert.True(run.game.host.RunUntil(() => beside.statusPlay, 10));
        Assert.False(beside.listLights!.ActiveSelf);
        // Half a second more would reveal a horn that repeats while the train keeps coming.
        run.game.host.RunSeconds(0.5f);
        Assert.Single(run.game.host.Audio.Played, "TrainHorn");
        Assert.Equal(StatusGame.play, Modules.statusGame);
    }
}
