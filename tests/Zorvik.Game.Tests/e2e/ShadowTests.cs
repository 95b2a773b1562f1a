/*
 * Checks the hero's shadow against the surface beneath it, on the flat track, up a ramp and along
 * train roofs. Most checks sit inside RunUntil conditions, which are evaluated while the game
 * runs, so a single bad frame fails the test. Shadow fetches the transform and insists that it is
 * visible, AssertUnder compares its position with the hero's, and Look reads its size and
 * darkness.
 */
using System.Numerics;
using Zorvik.Engine.Core;
using Zorvik.Game.content.track;
using Zorvik.Game.hero;
using Zorvik.Game.state;
using Zorvik.Game.track;
using Zorvik.Game.track.look;

namespace Zorvik.Game.Tests.e2e;

/// <summary>The hero's shadow lies on whatever is under it, and tells how high the hero is.</summary>
public class ShadowTests
{
    [Fact]
    public void On_the_track_the_shadow_lies_under_the_hero_shrinks_and_fades_through_a_jump_and_keeps_up_with_a_lane_change()
    {
        var run = ClearRun();
        var hero = run.game.hero;
        // Size and darkness on the ground are the baseline for the jump.
        var (_, groundSize, groundAlpha) = Look(hero);
        AssertUnder(hero, 0f);

        hero.MoveUp(false);
        float smallest = groundSize, faintest = groundAlpha, highest = 0f;
        Assert.True(run.game.host.RunUntil(() =>
        {
            // The surface stays at 0 throughout the jump: the shadow must remain on the track
            // while the hero rises.
            AssertUnder(hero, 0f);
            var (_, size, alpha) = Look(hero);
            smallest = MathF.Min(smallest, size);
            faintest = MathF.Min(faintest, alpha);
            highest = MathF.Max(highest, hero.Transform.Position.Y);
            // Having been above 1 is part of the condition because the hero also starts near zero,
            // and the wait would otherwise end before the jump began.
            return highest > 1f && hero.Transform.Position.Y < 0.01f;
        }, 120), "the jump never came down");
        Assert.True(smallest < groundSize * 0.9f, "the shadow kept its size in the air");
        Assert.True(faintest < groundAlpha * 0.9f, "the shadow kept its darkness in the air");
        // A few frames let the landing settle before the size is compared.
        run.game.host.RunFrames(5);
        Assert.Equal(groundSize, Look(hero).size, 0.01f);

        // Through a lane change it keeps up with the hero frame by frame.
        hero.MoveLeft(false);
        for (int frame = 0; frame < 20; frame++)
        {
            run.game.host.RunFrame();
            AssertUnder(hero, 0f);
        }
    }

    [Fact]
    public void Up_a_ramp_and_along_the_train_roof_the_shadow_lies_on_the_slope_then_on_the_roof()
    {
        var run = ClearRun();
        var hero = run.game.hero;
        var train = run.PlaceRampedTrain(Lane.Middle, 12f);
        bool onSlope = false, onRoof = false;
        int roofFrames = 0, shadowOnRoof = 0;
        Assert.True(run.game.host.RunUntil(() =>
        {
            Assert.Equal(StatusGame.play, Modules.statusGame);
            var slope = Shadow(hero);
            // Taking off the lift gives the height of the surface the shadow lies on. The margins
            // of 0.3 below keep out the flat track and the roof, and a negative Z in the turned up
            // vector means the shadow leans back towards the oncoming hero, as a rising ramp does.
            float surface = slope.Position.Y - ShadowFixed.lift;
            // Tilted to the ramp while the hero climbs it.
            if (surface > 0.3f && surface < Train.roofHeight - 0.3f && Vector3.Transform(Vector3.UnitY, slope.Rotation).Z < -0.05f) onSlope = true;
            if (hero.checkEnterExitCol?.Name == "RoofTop" && hero.Transform.Position.Y > Train.roofHeight - 0.01f)
            {
                onRoof = true;
                var shadow = Shadow(hero).Position;
                Assert.Equal(hero.Transform.Position.X, shadow.X, 0.01f);
                Assert.Equal(hero.Transform.Position.Z, shadow.Z, 0.01f);
                roofFrames++;
                // Over the short gaps between the cars it falls to the track below, as it should.
                if (shadow.Y - ShadowFixed.lift is >= Train.roofHeight - 0.01f and <= Train.roofSurface + 0.01f) shadowOnRoof++;
            }
            // Centre plus half the length is the train's far end. With a length of 20 and the
            // centre at -9 it lies at 1, so the hero, near Z 0, has almost run off the roof.
            return onRoof && train.Transform.Position.Z + 0.5f * train.GetComponent<BarrierController>()!.lengthBarrier < 2f;
        }, 4 * 60), "the hero never ran along the roof");
        Assert.True(onSlope, "the shadow never lay along the ramp");
        // Of 100 roof frames at least 81 must have the shadow on the roof; the rest are left for
        // the gaps between cars.
        Assert.True(shadowOnRoof > 0.8f * roofFrames, $"the shadow lay on the roof in only {shadowOnRoof} of {roofFrames} frames");
    }

    /// <summary>A run past its first five seconds, the track ahead swept clear.</summary>
    private static HazardRun ClearRun()
    {
        var run = new HazardRun();
        run.game.host.RunSeconds(5.5f);
        // Swept after the running time, so that pieces laid during it are cleared too.
        run.SweepTrack();
        return run;
    }

    private static Transform Shadow(HeroController hero)
    {
        var shadow = hero.GetComponent<ShadowFixed>()!.shadow;
        // Fails here when the shadow is missing or hidden, so callers can use the transform
        // without checking.
        Assert.True(shadow && shadow!.ActiveInHierarchy, "the hero casts no shadow");
        return shadow!.Transform;
    }

    /// <summary>Straight under the hero, just over the surface at <paramref name="surface"/>.</summary>
    private static void AssertUnder(HeroController hero, float surface)
    {
        var shadow = Shadow(hero).Position;
        var at = hero.Transform.Position;
        Assert.Equal(at.X, shadow.X, 0.01f);
        Assert.Equal(at.Z, shadow.Z, 0.01f);
        // The shadow floats by the lift above the surface, so a surface at 0 expects it at exactly
        // that height, give or take 0.02.
        Assert.Equal(surface + ShadowFixed.lift, shadow.Y, 0.02f);
    }

    private static (Transform shadow, float size, float alpha) Look(HeroController hero)
    {
        var shadow = Shadow(hero);
        var look = shadow.GameObject.GetComponentInChildren<Zorvik.Engine.Rendering.MeshRenderer>()!;
        // Size is taken from the X scale alone, and darkness from the alpha of the material on the
        // shadow's renderer.
        return (shadow, shadow.LocalScale.X, look.Material!.Color.A);
    }
}
