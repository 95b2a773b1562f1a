/*
 * Checks the authored segments and scenes as data, without running a game. One world and one pool
 * are built for the whole class, and the segment templates are indexed by their code; the tests
 * look templates up there and only read them. Some tests walk the scene lists, while the theories
 * run once per segment code, so that a failure names the segment.
 */
using Zorvik.Engine;
using Zorvik.Engine.Core;
using Zorvik.Engine.Rendering;
using Zorvik.Game.content.track;
using Zorvik.Game.track;
using Zorvik.Game.state;

namespace Zorvik.Game.Tests.track;

/// <summary>The authored track holds together: every scene plays, alternatives can be found where they
/// are asked for, the tutorial stretch is open track, and everything on a segment stands on it.</summary>
public sealed class SegmentCatalogueTests
{
    /// <summary>
    /// Static fields are initialised in the order they are written, so the world must stay above
    /// the pool and the pool above the dictionary.
    /// </summary>
    private static readonly World world = new();
    private static readonly CreatePoolTerrains pool = TrackContent.CreatePool(world);
    /// <summary>
    /// ToDictionary throws on a repeated key, so two segments with the same code make the whole
    /// class fail and not just one test.
    /// </summary>
    private static readonly Dictionary<string, GameObject> templates =
        pool.listTypeTerrain.ToDictionary(t => t.GetComponent<TerrainInformation>()!.codeTerrain);

    public static TheoryData<string> codes => new(templates.Keys);

    /// <summary>
    /// Equal counts show that each catalogue entry has a template. A code is one capital letter and
    /// two digits, such as A01.
    /// </summary>
    [Fact]
    public void The_catalogue_has_thirty_segments_at_least_each_with_a_three_character_code_of_its_own()
    {
        Assert.True(SegmentCatalogue.all.Count >= 30);
        Assert.Equal(SegmentCatalogue.all.Count, templates.Count);
        Assert.All(templates.Keys, code => Assert.Matches("^[A-Z][0-9]{2}$", code));
    }

    [Fact]
    public void Three_normal_scenes_of_twenty_five_segments_and_a_bonus_road_play_only_known_segments()
    {
        Assert.True(TrackScenes.normal.Count >= 3);
        Assert.All(TrackScenes.normal, scene => Assert.True(scene.Length >= 25));
        Assert.NotEmpty(TrackScenes.bonus);
        Assert.All(TrackScenes.normal.Concat(TrackScenes.bonus).SelectMany(s => s), code => Assert.Contains(code, templates.Keys));
    }

    /// <summary>
    /// An alternative is borrowed from the instances of the scene being played, so a code that is
    /// missing from that scene could never be shown. A segment without a list asks for none.
    /// </summary>
    [Fact]
    public void Every_alternative_is_played_somewhere_in_each_scene_that_asks_for_it()
    {
        foreach (string[] scene in TrackScenes.normal.Concat(TrackScenes.bonus))
        {
            foreach (string code in scene.Distinct())
            {
                var alternatives = templates[code].GetComponent<TerrainInformation>()!.listTerrainRan ?? [];
                Assert.All(alternatives, alternative => Assert.Contains(alternative, scene));
            }
        }
    }

    /// <summary>
    /// The tutorial repeats the first segments of scene 0, as many as are shown at once, so only
    /// these have to be free of obstacles. Inactive children are searched too, or a hidden obstacle
    /// would be missed.
    /// </summary>
    [Fact]
    public void The_tutorial_loops_over_open_menu_ready_track()
    {
        var tutorial = TrackScenes.normal[0].Take(TrackTuning.maxShowTerrainFront).Select(code => templates[code]).ToList();
        Assert.All(tutorial, t => Assert.True(t.GetComponent<TerrainInformation>()!.supportMenu));
        Assert.All(tutorial, t => Assert.Empty(t.GetComponentsInChildren<BarrierController>(includeInactive: true)));
    }

    /// <summary>
    /// Segments are centred on zero, so a length of 20 allows -10 to 10, with 0.01 to spare for
    /// rounding. Obstacles are checked at both ends: a centre at 4 with a length of 8 covers 0 to
    /// 8. Items count as points, and only their Z is checked.
    /// </summary>
    [Theory]
    [MemberData(nameof(codes))]
    public void Everything_on_a_segment_stands_within_its_length_and_its_lanes(string code)
    {
        GameObject template = templates[code];
        var info = template.GetComponent<TerrainInformation>()!;
        float half = info.lengthTerrain * 0.5f + 0.01f;
        foreach (BarrierController barrier in template.GetComponentsInChildren<BarrierController>(includeInactive: true))
        {
            float z = barrier.Transform.Position.Z;
            Assert.InRange(z - barrier.lengthBarrier * 0.5f, -half, half);
            Assert.InRange(z + barrier.lengthBarrier * 0.5f, -half, half);
            Assert.Contains(barrier.Transform.Position.X, new[] { -5f, 0f, 5f });
        }
        foreach (ItemInformation item in template.GetComponentsInChildren<ItemInformation>(includeInactive: true))
            Assert.InRange(item.Transform.Position.Z, -half, half);
    }

    /// <summary>
    /// The link is checked from both sides: each hit part must lie under the obstacle it refers to,
    /// and each obstacle must have at least one such part, or it could be run through.
    /// </summary>
    [Theory]
    [MemberData(nameof(codes))]
    public void Obstacles_are_solid_on_the_barrier_layer_and_the_bed_on_the_terrain_layer(string code)
    {
        GameObject template = templates[code];
        foreach (BarrierInformation hit in template.GetComponentsInChildren<BarrierInformation>(includeInactive: true))
        {
            Assert.Equal(GameLayers.barrier, hit.GameObject.Layer);
            Assert.NotNull(hit.parentBarrier);
            Assert.True(hit.Transform.IsChildOf(hit.parentBarrier!.Transform));
        }
        Assert.Equal(GameLayers.terrain, template.Transform.Find("Track/Bed")!.GameObject.Layer);
        Assert.All(template.GetComponentsInChildren<BarrierController>(includeInactive: true),
            barrier => Assert.NotEmpty(barrier.GetComponentsInChildren<BarrierInformation>(includeInactive: true)));
    }

    [Fact]
    public void The_shown_track_stays_within_the_drawing_budget()
    {
        // Seven segments are shown at once; the frame must draw 1,500 objects at most for the whole scene.
        int Renderers(GameObject t) => t.GetComponentsInChildren<MeshRenderer>(includeInactive: true).Length;
        // Adds up the heaviest different templates, one for each shown position; the limit of
        // 1,100 leaves 400 of the 1,500 for everything that is not track.
        int heaviestRow = templates.Values.Select(Renderers).OrderDescending().Take(TrackTuning.maxShowTerrainFront).Sum();
        Assert.True(heaviestRow <= 1100, $"the seven heaviest segments draw {heaviestRow} objects");
    }
}
