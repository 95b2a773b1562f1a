using Zorvik.Game.content.track;
using Zorvik.Game.state;
using Zorvik.Game.track;

namespace Zorvik.Game.Tests.e2e;

public class SurfaceTests
{
    [Fact]
    public void On_a_train_roof_the_hero_runs_from_car_to_car_and_drops_off_its_end_onto_the_track()
    {
        var run = new HazardRun();
        run.game.host.RunSeconds(5.5f);
        run.SweepTrack();
        var hero = run.game.hero;
        // Lifted over the track as the train comes in under it, as a ramp or a landing flight would bring it up there.
        hero.Transform.Position = new System.Numerics.Vector3(0f, Train.roofHeight + 0.8f, 0f);
        var train = run.Place("Train", Lane.Middle, 1f, piece => piece.GetComponent<BarrierController>()!.lengthBarrier >= 3 * Train.carLength);
        float roofEnd() => train.Transform.Position.Z + 0.5f * train.GetComponent<BarrierController>()!.lengthBarrier;

        Assert.True(run.game.host.RunUntil(() => hero.checkEnterExitCol?.Name == "RoofTop" && hero.statusHero == StatusHero.run, 60), "the hero never landed on the roof");
        // Car to car along the roofs, then off the end: the track lies within the ground probe's reach, so
        // the hero simply drops and runs on.
        Assert.True(run.game.host.RunUntil(() => roofEnd() < 0f, 5 * 60), "the train never went by");
        Assert.Equal(StatusGame.play, Modules.statusGame);
        Assert.Equal("RoofTop", hero.checkEnterExitCol?.Name);
        Assert.True(run.game.host.RunUntil(() => hero.checkEnterExitCol?.Name == "Bed", 60), "the hero never landed on the track");
        Assert.Equal(0f, hero.Transform.Position.Y, 0.05f);
        Assert.Equal(StatusHero.run, hero.statusHero);
        Assert.Equal(StatusGame.play, Modules.statusGame);
    }
}
