using Zorvik.Game.state;
using static Zorvik.Game.Tests.track.BareSegments;

namespace Zorvik.Game.Tests.track;

/// <summary>Which segment the track shows at each position: the scene's own, an alternative, or the one a
/// saved stretch names.</summary>
public sealed class SegmentChoiceTests
{
    [Theory]
    [InlineData(0)]
    [InlineData(30)]
    [InlineData(75)]
    [InlineData(100)]
    public void An_alternative_is_played_as_often_as_its_percent_says(int percent)
    {
        // Position 0 may be replaced by "A", whose instances stand well outside the shown window.
        string[] scene = ["S", "F", "F", "F", "F", "F", "A", "A", "F", "F"];
        var run = new TrackHarness(seed: 11,
            Pool([new("S", alternatives: ["A"], percent: percent), new("F"), new("A")], scene),
            Controller(front: 2));
        const int passes = 2000;
        int replaced = 0;
        for (int i = 0; i < passes; i++)
        {
            run.track.ResetTerrain();
            if (run.Info(0).codeTerrain == "A")
                replaced++;
        }
        Assert.InRange(replaced * 100.0 / passes, percent - 3.5, percent + 3.5);
    }

    [Theory]
    [InlineData(new[] { "S", "A", "F", "F", "F", "F" }, 0, 3)] // the only "A" is next in line
    [InlineData(new[] { "A", "F", "F", "F", "S", "F" }, 4, 3)] // the only "A" comes round again right after the scene's end
    public void An_alternative_is_never_borrowed_from_the_positions_the_row_is_about_to_show(string[] scene, int start, int front)
    {
        var run = new TrackHarness(seed: 3,
            Pool([new("S", alternatives: ["A"], percent: 100), new("F"), new("A")], scene),
            Controller(front));
        Modules.indexRunTerrain = start;
        run.StartRun();
        Assert.Equal("S", run.Info(0).codeTerrain);
        Assert.Equal(front, run.track.listShowTerrain.Distinct().Count());
    }

    [Fact]
    public void A_saved_stretch_of_three_codes_drives_the_next_three_segments_then_chance_takes_over()
    {
        string[] scene = ["S", "S", "S", "S", "A", "B", "A", "B"];
        var run = new TrackHarness(seed: 5,
            Pool([new("S", alternatives: ["A", "B"], percent: 0), new("A"), new("B")], scene),
            Controller(front: 4));
        // "X" is no alternative of "S": it is used up and "S" itself is shown.
        Modules.listCodeTerrain = "A;X;B";
        run.StartRun();
        Assert.Equal(["A", "S", "B", "S"], run.ShownCodes());
        Assert.Equal("", run.track.listCodeTerrain);
    }

    [Fact]
    public void The_scene_loops_at_its_end_but_not_while_the_bonus_road_runs_out()
    {
        string[] scene = ["P", "Q", "R"];
        var run = new TrackHarness(seed: 5, Pool([new("P"), new("Q"), new("R")], scene), Controller(front: 2));
        run.StartRun();
        Modules.speedGame = 1f;
        // 10 units a second; a segment goes once its far end is 15 behind the hero: after 2 s and 3 s.
        run.RunSeconds(3.1f);
        Assert.Equal(["R", "P"], run.ShownCodes());

        // Q and R still follow; past the scene's end nothing more comes.
        Modules.useBonus = true;
        run.RunSeconds(3f);
        Assert.Equal(["R"], run.ShownCodes());
    }

    [Fact]
    public void The_tutorial_loops_over_the_scenes_first_segments_and_scores_nothing()
    {
        string[] scene = ["P", "Q", "R", "T", "U"];
        var run = new TrackHarness(seed: 5, Pool([new("P"), new("Q"), new("R"), new("T"), new("U")], scene), Controller(front: 2));
        Modules.gameGuide = "YES";
        run.StartRun();
        var seen = new HashSet<string>();
        for (int frame = 0; frame < 600; frame++)
        {
            run.host.RunFrame();
            seen.UnionWith(run.ShownCodes());
        }
        Assert.Equal(["P", "Q"], seen.Order());
        Assert.Equal(0f, Modules.scorePlayer);
    }

    [Fact]
    public void A_code_naming_no_template_leaves_an_aligned_empty_slot_that_is_never_played()
    {
        string[] scene = ["P", "Gone", "Q", "R"];
        var run = new TrackHarness(seed: 5, Pool([new("P"), new("Q"), new("R")], scene), Controller(front: 3));
        Assert.Equal(4, run.pool.listUseTerrain[0].listTerrain.Count);
        Assert.Null(run.pool.listUseTerrain[0].listTerrain[1]);
        run.StartRun();
        Assert.Equal(["P", "Q", "R"], run.ShownCodes());
    }
}
