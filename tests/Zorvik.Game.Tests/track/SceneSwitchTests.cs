/*
 * Drives the track through changes of scene: into a bonus scene, back out of it, and from one
 * normal scene to another. A bonus scene begins with a lead-in, which holds the row still, rolls
 * it backward and then turns it forward, with the game speed put aside until the turn. The tests
 * check after each change that the segments still touch.
 */
using Zorvik.Game.content.track;
using Zorvik.Game.state;

namespace Zorvik.Game.Tests.track;

public sealed class SceneSwitchTests
{
    private const int bonusScene = 3;

    [Fact]
    public void A_bonus_scene_stands_still_then_rolls_back_to_its_start_turns_around_and_runs_forward_at_the_saved_speed()
    {
        var run = new TrackHarness().StartRun();
        run.RunSeconds(10f);
        float speed = Modules.speedGame;
        float score = Modules.scorePlayer;

        // The row starts on the last segment of the bonus road and extends behind the hero, so
        // rolling back ends at the road's first segment.
        run.track.SetBonusScene();
        Assert.Equal(bonusScene, run.track.indexScenesNow);
        Assert.Equal(0f, Modules.speedGame);
        Assert.Equal(TrackScenes.bonusRoad[^1], run.Info(0).codeTerrain);
        Assert.Equal(0f, run.Z(0));
        Assert.Equal(TrackTuning.maxShowTerrainBack + 1, run.track.listShowTerrain.Count);
        AssertEdgeToEdge(run, backward: true);

        run.RunSeconds(Modules.timeShowChest - 0.1f);
        Assert.Equal(0f, run.Z(0));

        int frames = 0;
        // The layout is checked in every frame, since a gap at the turn could close again
        // unnoticed; the frame limit ends the loop if the turn never comes.
        while (!Modules.startBonusRoad && frames++ < 60 * 60)
        {
            run.host.RunFrame();
            AssertEdgeToEdge(run, backward: run.track.runFront < 1);
        }
        Assert.True(Modules.startBonusRoad, "the lead-in never reached the bonus road's start");
        Assert.Equal(1, run.track.runFront);
        // The lead-in neither scores nor changes the speed that is given back.
        Assert.Equal(speed, Modules.speedGame);
        Assert.Equal(score, Modules.scorePlayer);
        Assert.Equal(TrackScenes.bonusRoad[0], run.Info(0).codeTerrain);

        run.RunSeconds(5f);
        AssertEdgeToEdge(run, backward: false);
        Assert.True(Modules.scorePlayer > score);
    }

    [Fact]
    public void Leaving_a_bonus_scene_returns_to_the_normal_scene_it_interrupted()
    {
        Modules.ResetToDefaults();
        var run = new TrackHarness();
        // Set before the run starts, so that scene 2 is the one the bonus scene interrupts.
        Modules.indexTypeTerrain = 2;
        run.StartRun();
        run.track.SetBonusScene();
        run.RunSeconds(8f);
        // With an interrupted scene remembered, -1 means going back to it; the memory is then
        // cleared to -1.
        run.track.SetNewScene(-1);
        Assert.Equal(2, run.track.indexScenesNow);
        Assert.Equal(-1, run.track.oldIndexScenesNow);
        Assert.Equal(0f, run.Z(0));
        AssertEdgeToEdge(run, backward: false);
    }

    [Fact]
    public void A_random_new_scene_is_another_normal_scene()
    {
        var run = new TrackHarness().StartRun();
        // The choice is random, so one draw could pass by luck; twenty make a repeat likely to
        // show.
        for (int i = 0; i < 20; i++)
        {
            int before = run.track.indexScenesNow;
            run.track.SetNewScene(-1);
            Assert.NotEqual(before, run.track.indexScenesNow);
            Assert.Contains(run.track.indexScenesNow, run.track.listIndexScenesNormal);
        }
    }

    [Fact]
    public void A_new_scene_called_during_the_lead_in_gives_back_the_speed_the_lead_in_took()
    {
        var run = new TrackHarness().StartRun();
        run.RunSeconds(4f);
        float speed = Modules.speedGame;
        run.track.SetBonusScene();
        run.RunSeconds(2f);
        run.track.SetNewScene(-1);
        Assert.Equal(speed, Modules.speedGame);
        Assert.False(Modules.startBonusRoad);
        // The abandoned lead-in must not carry on and start the bonus road later.
        run.RunSeconds(3f);
        Assert.False(Modules.startBonusRoad);
        Assert.True(Modules.speedGame < Modules.maxSpeedGame);
    }

    /// <summary>
    /// Neighbouring centres lie half of both lengths apart: 20 and 30 give 25, or -25 when the row
    /// extends backward.
    /// </summary>
    private static void AssertEdgeToEdge(TrackHarness run, bool backward)
    {
        for (int i = 1; i < run.track.listShowTerrain.Count; i++)
        {
            float gap = 0.5f * (run.Info(i - 1).lengthTerrain + run.Info(i).lengthTerrain);
            Assert.Equal(backward ? -gap : gap, run.Z(i) - run.Z(i - 1), 0.01f);
        }
    }
}
