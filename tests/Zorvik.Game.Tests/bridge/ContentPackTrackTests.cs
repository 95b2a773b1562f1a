/*
 * Checks that a scene from a content pack reaches the track and is laid from the catalogue's own
 * segments. The one test writes a pack to a temporary folder, loads it into the static
 * ContentPacks, adds it first to the terrain pool and then to the track controller, and reads the
 * segment codes off the laid terrain. ContentPacks is shared state, so it is cleared before and
 * after the test.
 */
using Zorvik.Engine;
using Zorvik.Engine.Hosting;
using Zorvik.Game.bridge.packs;
using Zorvik.Game.content.track;
using Zorvik.Game.state;
using Zorvik.Game.Tests.track;

namespace Zorvik.Game.Tests.bridge;

public sealed class ContentPackTrackTests : IDisposable
{
    private readonly string folder = Directory.CreateTempSubdirectory("zorvik-packs-").FullName;

    public ContentPackTrackTests() => ContentPacks.Clear();

    public void Dispose()
    {
        ContentPacks.Clear();
        Directory.Delete(folder, recursive: true);
    }

    [Fact]
    public void A_pack_scene_is_laid_by_the_track_from_the_catalogues_segments_and_one_naming_unknown_segments_is_left_out()
    {
        string path = new PackFile()
            .AddScene("scenes/pack.json", "Pack line", "B03", "A01", "T01", "A06")
            .AddScene("scenes/broken.json", "Broken line", "A01", "Z99")
            .WriteTo(folder);
        // The scene naming Z99 does not make the load fail; it is missing only from the indices
        // checked further down.
        Assert.Null(ContentPacks.Load(path).error);

        Modules.ResetToDefaults();
        var world = new World(new WorldServices { Seed = 3 });
        Modules.UseServices(new GameServices(world));
        Modules.gameGuide = "NO";
        var host = new HeadlessHost(world);
        var pool = TrackContent.CreatePool(world);
        // Taken before the pack is added, because the pack scene is appended and so gets this
        // count as its index.
        int builtIn = pool.listSceneTerrain.Count;
        ContentPackTrack.AddToPool(pool);
        Modules.poolTerrains = pool.GameObject;
        pool.CallStart();
        Assert.True(host.RunUntil(() => pool.GetPercent() >= 1f, maxFrames: 10_000));
        var hero = world.CreateObject("Hero");
        hero.AddComponent<StandInHero>();
        Modules.mainCharacter = hero;
        var camera = world.CreateObject("MainCamera");
        var track = TrackContent.AddController(camera);
        track.textScorePlay = camera.AddComponent<RecordingText>();

        var indices = ContentPackTrack.AddToTrack(track, pool);

        Assert.Equal(new Dictionary<string, int> { ["Pack line"] = builtIn }, indices);
        Assert.Contains(builtIn, track.listIndexScenesNormal);
        Modules.statusGame = StatusGame.menu;
        track.ResetTerrain();
        host.RunFrame();
        track.SetNewScene(builtIn);
        var shown = track.listShowTerrain.Select(s => s.GetComponent<Zorvik.Game.track.TerrainInformation>()!.codeTerrain).ToList();
        // Only the first four are compared, so anything laid after the scene does not matter.
        Assert.Equal(["B03", "A01", "T01", "A06"], shown.Take(4));
    }
}
