/*
 * Checks how Modules.UpdateIndexRunTerrain records the track position at the end of a run and how
 * TerrainController.ResetTerrain shows it again. Modules holds the position in static state, and a
 * store handed to two harnesses carries it from one launch to the next. The cases cover a normal
 * resume, repeated endings, the bonus road, a scene without menu segments and stored values that
 * are out of range.
 */
using Zorvik.Engine.Storage;
using Zorvik.Game.content.track;
using Zorvik.Game.state;
using Zorvik.Game.track;
using static Zorvik.Game.Tests.track.BareSegments;

namespace Zorvik.Game.Tests.track;

/// <summary>The saved track position: where a run ended, named by segment codes, shown again behind the
/// menu of the next launch.</summary>
public sealed class TrackResumeTests
{
    [Fact]
    public void The_next_launch_shows_the_same_stretch_the_run_ended_on()
    {
        var store = new MemoryKeyValueStore();
        var run = new TrackHarness(seed: 7, store: store).StartRun();
        run.RunSeconds(30f);
        // End the run where the hero stands on ground the menu can show.
        Assert.True(run.host.RunUntil(() => run.Info(0).supportMenu && run.Info(1).supportMenu, maxFrames: 60 * 60));
        run.hero.GetComponent<StandInHero>()!.groundHeight = 0.25f;
        Modules.statusGame = StatusGame.over;
        List<string> codes = run.ShownCodes();
        float z = run.Z(0);
        Modules.UpdateIndexRunTerrain();
        Assert.Equal(string.Join(";", codes), Modules.listCodeTerrain);

        // Building a second harness resets Modules, so the position can come only from the shared
        // store. The different seed keeps a matching track from being the product of the same
        // random draws.
        var next = new TrackHarness(seed: 99, store: store);
        next.track.ResetTerrain();
        Assert.Equal(codes, next.ShownCodes());
        Assert.Equal(z, next.Z(0), 1e-3f);
        Assert.Equal(0.25f, Modules.pointHeroTerrain, 1e-3f);
    }

    [Fact]
    public void Every_run_ends_on_a_stretch_the_menu_can_show_with_the_hero_on_a_menu_segment()
    {
        var run = new TrackHarness(seed: 23).StartRun();
        for (int ending = 0; ending < 60; ending++)
        {
            run.RunSeconds(run.world.Random.Range(1f, 9f));
            Modules.statusGame = StatusGame.over;
            Modules.UpdateIndexRunTerrain();
            Modules.statusGame = StatusGame.menu;
            run.track.ResetTerrain();
            TerrainInformation? underHero = run.SegmentAt(0f);
            Assert.NotNull(underHero);
            Assert.True(underHero.supportMenu, $"ending {ending}: the menu hero stands on {underHero.codeTerrain}");
            Modules.statusGame = StatusGame.play;
        }
    }

    [Fact]
    public void Ending_a_run_inside_the_bonus_road_saves_the_start_of_the_first_scene()
    {
        var run = new TrackHarness().StartRun();
        // Both values differ from the zeros expected at the end, so the assertion holds only if
        // they were overwritten.
        Modules.indexTypeTerrain = 2;
        Modules.indexRunTerrain = 9;
        run.track.SetBonusScene();
        run.RunSeconds(6f);
        Modules.UpdateIndexRunTerrain();
        Assert.Equal((0, 0, 0f, 0f, ""), (Modules.indexTypeTerrain, Modules.indexRunTerrain, Modules.pointRunTerrain, Modules.pointHeroTerrain, Modules.listCodeTerrain));
    }

    [Fact]
    public void With_no_segment_the_menu_can_show_the_saved_position_stays_as_it_was()
    {
        string[] scene = ["N", "N", "N", "N", "N"];
        var run = new TrackHarness(seed: 5, Pool([new("N", menu: false)], scene), Controller(front: 2));
        run.StartRun();
        run.RunSeconds(6f);
        // A value of 1 would show any overwrite, and the missing key shows that nothing was stored
        // either.
        Modules.indexRunTerrain = 1;
        Modules.UpdateIndexRunTerrain();
        Assert.Equal(1, Modules.indexRunTerrain);
        Assert.False(run.world.Store.HasKey(StoredKeys.SaveIndexRunTerrain));
    }

    /// <summary>
    /// The rows try a scene index of 9, a position past the end, a negative one, and a z that is
    /// not a number or is far too large.
    /// </summary>
    [Theory]
    [InlineData(9, 0, 0f)]
    [InlineData(0, 999, 0f)]
    [InlineData(1, -3, 0f)]
    [InlineData(0, 3, float.NaN)]
    [InlineData(0, 3, 1e9f)]
    public void A_saved_position_that_fits_no_scene_starts_the_first_scene_from_its_start(int scene, int position, float z)
    {
        var run = new TrackHarness();
        Modules.indexTypeTerrain = scene;
        Modules.indexRunTerrain = position;
        Modules.pointRunTerrain = z;
        // The saved codes must be dropped as well: the shown ones have to be the first of
        // parkLine.
        Modules.listCodeTerrain = "T05;B09";
        run.StartRun();
        Assert.Equal(TrackScenes.parkLine.Take(TrackTuning.maxShowTerrainFront), run.ShownCodes());
        Assert.Equal(0f, run.Z(0));
    }
}
