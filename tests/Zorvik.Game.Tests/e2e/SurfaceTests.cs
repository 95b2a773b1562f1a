using System.Numerics;
using Zorvik.Engine.Core;
using Zorvik.Game.content.track;
using Zorvik.Game.hero;
using Zorvik.Game.state;
using Zorvik.Game.track;

namespace Zorvik.Game.Tests.e2e;

/// <summary>Running on what stands on the track: ramps up to train roofs, the roofs, and off their ends.</summary>
public class SurfaceTests
{
    [Fact]
    public void On_a_train_roof_the_hero_runs_from_car_to_car_and_drops_off_its_end_onto_the_track()
    {
        var run = ClearRun();
        var hero = run.game.hero;
        // Lifted over the track as the train comes in under it, as a ramp or a landing flight would bring it up there.
        hero.Transform.Position = new Vector3(0f, Train.roofHeight + 0.8f, 0f);
        var train = run.PlaceTrain(Lane.Middle, 1f);

        Assert.True(run.game.host.RunUntil(() => hero.checkEnterExitCol?.Name == "RoofTop" && hero.statusHero == StatusHero.run, 60), "the hero never landed on the roof");
        // Car to car along the roofs, then off the end: the track lies within the ground probe's reach, so
        // the hero simply drops and runs on.
        Assert.True(run.game.host.RunUntil(() => RoofEnd(train) < 0f, 5 * 60), "the train never went by");
        Assert.Equal(StatusGame.play, Modules.statusGame);
        Assert.Equal("RoofTop", hero.checkEnterExitCol?.Name);
        AssertDownOnTheTrack(run);
    }

    private const float startSpeed = 0.78f;

    public static TheoryData<float, string> rampRuns => new()
    {
        { startSpeed, "run" },
        { Modules.maxSpeedGame, "run" },
        // Swiped as the foot of the ramp comes: the steps catch the hero on the way up or the way down.
        { startSpeed, "jump" },
        { Modules.maxSpeedGame, "jump" },
        { startSpeed, "roll" },
        { Modules.maxSpeedGame, "roll" },
    };

    [Theory]
    [MemberData(nameof(rampRuns))]
    public void In_a_ramp_lane_the_hero_runs_up_onto_the_train_roof_along_it_and_off_its_end(float speed, string move)
    {
        var run = ClearRun();
        var hero = run.game.hero;
        Assert.Equal(2, Modules.distanceEnemy);
        Modules.speedGame = speed;
        var train = run.PlaceRampedTrain(Lane.Middle, 12f);
        float rampFoot() => RoofFront(train) - TrainWithRamp.rampLength;

        Assert.True(run.game.host.RunUntil(() => rampFoot() < 1.5f, 60));
        if (move == "jump") hero.MoveUp(false);
        if (move == "roll") hero.MoveDown(false);
        float highest = 0f;
        Assert.True(run.game.host.RunUntil(() =>
        {
            Assert.Equal(StatusGame.play, Modules.statusGame);
            // Carried up the steps: the hero never sinks back on the way up.
            if (move == "run")
            {
                Assert.True(hero.Transform.Position.Y >= highest - 1e-3f, "the hero slid back down the ramp");
                highest = MathF.Max(highest, hero.Transform.Position.Y);
            }
            return RoofFront(train) < -0.5f;
        }, 60), "the train never came");
        Assert.True(run.game.host.RunUntil(() => hero.checkEnterExitCol?.Name == "RoofTop" && hero.statusHero == StatusHero.run, 90), "the hero never got onto the roof");

        // Along all three roofs without a stumble or a crash, the feet on the roof the whole way.
        Assert.True(run.game.host.RunUntil(() =>
        {
            Assert.Equal(StatusGame.play, Modules.statusGame);
            Assert.InRange(hero.Transform.Position.Y, Train.roofHeight - 0.01f, Train.roofHeight + 0.2f);
            Assert.Equal(0f, hero.Transform.Position.Z);
            return RoofEnd(train) < 0.5f;
        }, 5 * 60), "the train never went by");
        Assert.Equal(2, Modules.distanceEnemy);
        AssertDownOnTheTrack(run);
    }

    [Fact]
    public void Stepping_sideways_into_a_ramp_where_it_is_already_high_is_a_side_hit_not_a_lift()
    {
        var run = ClearRun();
        var hero = run.game.hero;
        var train = run.PlaceRampedTrain(Lane.Left, 12f);
        // Half way up the ramp beside the hero: its steps there stand as high as the hero's waist.
        Assert.True(run.game.host.RunUntil(() => RoofFront(train) < 0.5f * TrainWithRamp.rampLength, 60));

        hero.MoveLeft(false);

        Assert.True(run.game.host.RunUntil(() => hero.typeCollider == TypeCollider.left, 30), "the hero never met the ramp");
        Assert.Equal(1, Modules.distanceEnemy);
        Assert.True(run.game.host.RunUntil(() => hero.doneBackHero, 60), "the hero never bounced back");
        Assert.Equal(0f, hero.Transform.Position.X, 0.05f);
        Assert.Equal(0f, hero.Transform.Position.Y, 0.05f);
        Assert.Equal(StatusGame.play, Modules.statusGame);
    }

    [Fact]
    public void The_autoplayer_takes_the_ramp_when_trains_stand_in_the_other_two_lanes()
    {
        var game = new GameHarness(autoplay: true).ToMenu();
        Modules.gameGuide = "NO";
        Assert.True(game.host.RunUntil(() => Modules.statusGame == StatusGame.play, 10 * 60), "the autoplayer never started a run");
        var run = new HazardRun(game);
        game.host.RunSeconds(5.5f);
        run.SweepTrack();
        var train = run.PlaceRampedTrain(Lane.Middle, 40f);
        run.PlaceTrain(Lane.Left, 40f + TrainWithRamp.rampLength);
        run.PlaceTrain(Lane.Right, 40f + TrainWithRamp.rampLength);

        bool onRoof = false;
        Assert.True(game.host.RunUntil(() =>
        {
            Assert.Equal(StatusGame.play, Modules.statusGame);
            onRoof |= game.hero.checkEnterExitCol?.Name == "RoofTop";
            return RoofEnd(train) < 0.5f;
        }, 8 * 60), "the trains never went by");
        Assert.True(onRoof, "the autoplayer never ran on the roofs");
        AssertDownOnTheTrack(run);
    }

    /// <summary>A run past its first five seconds, the chaser fallen back, and the track ahead swept clear.</summary>
    private static HazardRun ClearRun()
    {
        var run = new HazardRun();
        run.game.host.RunSeconds(5.5f);
        run.SweepTrack();
        return run;
    }

    private static float RoofFront(GameObject train) => train.Transform.Position.Z - 0.5f * train.GetComponent<BarrierController>()!.lengthBarrier;

    private static float RoofEnd(GameObject train) => train.Transform.Position.Z + 0.5f * train.GetComponent<BarrierController>()!.lengthBarrier;

    private static void AssertDownOnTheTrack(HazardRun run)
    {
        var hero = run.game.hero;
        Assert.True(run.game.host.RunUntil(() => hero.checkEnterExitCol?.Name == "Bed", 60), "the hero never landed on the track");
        Assert.Equal(0f, hero.Transform.Position.Y, 0.05f);
        Assert.Equal(StatusHero.run, hero.statusHero);
        Assert.Equal(StatusGame.play, Modules.statusGame);
    }
}
