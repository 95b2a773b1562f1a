/*
 * Measures how score and speed develop over simulated time, in play, in the other phases, during a
 * pause and after a crash. Most tests start a run on the track harness, let a known number of
 * seconds or frames pass and compare the static game state with the distance or the periods that
 * have gone by. The start speed of 0.78 is the common base of the speed checks.
 */
using Zorvik.Game.content.track;
using Zorvik.Game.state;
using Zorvik.Game.track;

namespace Zorvik.Game.Tests.track;

public sealed class ScoreAndSpeedTests
{
    [Fact]
    public void The_score_counts_the_distance_scrolled_times_the_multiplier_and_the_read_out_follows_it()
    {
        var run = new TrackHarness().StartRun();
        Modules.xPointPlayer = 3;
        // The farthest segment stays shown for these seconds, so its travel is the distance scrolled.
        var far = run.track.listShowTerrain[^1];
        float start = far.Transform.Position.Z;
        run.RunSeconds(3f);
        float distance = start - far.Transform.Position.Z;
        // If the segment had been recycled, its change of position would no longer be the distance
        // scrolled.
        Assert.True(far.ActiveSelf);
        Assert.Equal(distance * TrackTuning.pointBySpeed * 3, Modules.scorePlayer, 0.5f);
        // The read-out is padded to seven digits, so 42 reads 0000042, and halves round to even as
        // in the expected value.
        long rounded = (long)Math.Round(Modules.scorePlayer, MidpointRounding.ToEven);
        Assert.Equal(rounded.ToString("D7", System.Globalization.CultureInfo.InvariantCulture), run.scoreText.last);
    }

    [Fact]
    public void The_speed_grows_one_step_per_period_while_playing_and_reaches_the_cap_after_several_minutes()
    {
        var run = new TrackHarness().StartRun();
        // The extra 0.1 second makes sure that the tenth step has fallen due, and is too short to
        // bring an eleventh.
        run.RunSeconds(10f * TrackTuning.timeChangeSpeed + 0.1f);
        Assert.Equal(0.78f + 10 * TrackTuning.stepSpeedMove, Modules.speedGame, 1e-4f);

        // The peak is recorded in every frame because the speed may pass the cap by less than one
        // step before it settles exactly on it.
        float highest = 0f;
        float capReachedAt = float.NaN;
        for (int frame = 0; frame < 8 * 60 * 60; frame++)
        {
            run.host.RunFrame();
            highest = MathF.Max(highest, Modules.speedGame);
            if (float.IsNaN(capReachedAt) && Modules.speedGame >= Modules.maxSpeedGame)
                capReachedAt = (float)run.world.Time.Time;
        }
        Assert.InRange(capReachedAt / 60f, 4f, 8f);
        Assert.Equal(Modules.maxSpeedGame, Modules.speedGame);
        Assert.True(highest < Modules.maxSpeedGame + TrackTuning.stepSpeedMove);
        // Once the cap is reached the repeating call is cancelled, so it does not run for the rest
        // of the game.
        Assert.False(run.track.IsInvoking(nameof(TerrainController.UpdateSpeedMap)));
    }

    [Fact]
    public void At_the_start_speed_an_obstacle_coming_out_of_the_fog_reaches_the_hero_in_two_seconds_or_so()
    {
        var game = new Tests.e2e.GameHarness().ToMenu().ToPlay();
        var far = game.track.listShowTerrain[^1].Transform;
        float before = far.Position.Z;
        game.host.RunSeconds(1f);
        float unitsPerSecond = before - far.Position.Z;

        Assert.Equal(0.78f, Modules.speedGame);
        // Distance divided by speed gives seconds: a fog start of 100 units at 50 units a second
        // would be 2.
        Assert.InRange(game.world.RenderSettings.FogStartDistance / unitsPerSecond, 1.5f, 2.5f);
    }

    /// <summary>
    /// Five periods outside play add nothing, and they are not made up for later: the first period
    /// back in play brings exactly one step.
    /// </summary>
    [Theory]
    [InlineData(StatusGame.start)]
    [InlineData(StatusGame.over)]
    [InlineData(StatusGame.menu)]
    public void Outside_the_play_phase_the_speed_holds_while_its_timer_keeps_ticking(StatusGame phase)
    {
        var run = new TrackHarness().StartRun();
        Modules.statusGame = phase;
        run.RunSeconds(5f * TrackTuning.timeChangeSpeed);
        Assert.Equal(0.78f, Modules.speedGame);
        Assert.True(run.track.IsInvoking(nameof(TerrainController.UpdateSpeedMap)));

        Modules.statusGame = StatusGame.play;
        run.RunSeconds(TrackTuning.timeChangeSpeed + 0.05f);
        Assert.Equal(0.78f + TrackTuning.stepSpeedMove, Modules.speedGame, 1e-5f);
    }

    [Fact]
    public void A_pause_stops_the_world_and_the_score()
    {
        var run = new TrackHarness().StartRun();
        run.RunSeconds(1f);
        float z = run.Z(0);
        float score = Modules.scorePlayer;
        run.world.Time.TimeScale = 0f;
        run.RunSeconds(3f);
        Assert.Equal(z, run.Z(0));
        Assert.Equal(score, Modules.scorePlayer);
        Assert.Equal(0.78f, Modules.speedGame);
    }

    /// <summary>
    /// Three units in twelve frames are 0.25 a frame. The second check, a second later, shows that
    /// the slide has really ended and does not creep on.
    /// </summary>
    [Fact]
    public void After_a_fatal_crash_the_track_slides_back_three_units_in_twelve_frames_then_stops()
    {
        var run = new TrackHarness().StartRun();
        run.RunSeconds(1f);
        float z = run.Z(0);
        Modules.statusGame = StatusGame.over;
        int frames = 0;
        while (!Modules.runGameOverEffect && frames < 100)
        {
            run.host.RunFrame();
            frames++;
        }
        Assert.Equal(12, frames);
        Assert.Equal(z + 3f, run.Z(0), 1e-4f);
        run.RunSeconds(1f);
        Assert.Equal(z + 3f, run.Z(0), 1e-4f);
    }
}
