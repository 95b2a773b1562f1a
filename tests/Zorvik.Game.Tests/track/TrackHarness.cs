using System.Numerics;
using Zorvik.Engine;
using Zorvik.Engine.Core;
using Zorvik.Engine.Hosting;
using Zorvik.Engine.Storage;
using Zorvik.Game.content.track;
using Zorvik.Game.state;
using Zorvik.Game.track;

namespace Zorvik.Game.Tests.track;

/// <summary>
/// The track on its own, headless: a world with the authored pool (built one instance per physics step,
/// as the loading screen builds it), a main camera carrying the track controller, and a stand-in hero
/// standing at the origin. The game state starts from its initial values with the tutorial done.
/// </summary>
internal sealed class TrackHarness
{
    public const float frameTime = 1f / 60f;

    /// <param name="makePool">The pool to play; the authored track when none.</param>
    /// <param name="store">The store of the launch: given one, the stored values are loaded as at a
    /// program start, so a run reads what an earlier launch saved.</param>
    public TrackHarness(long seed = 7, Func<World, CreatePoolTerrains>? makePool = null,
        Action<TerrainController>? configure = null, IKeyValueStore? store = null)
    {
        Modules.ResetToDefaults();
        world = new World(new WorldServices { Seed = seed, Store = store ?? new MemoryKeyValueStore() });
        Modules.UseServices(new GameServices(world));
        if (store is not null)
            Modules.LoadDataSave();
        Modules.gameGuide = "NO";
        host = new HeadlessHost(world, frameTime);
        pool = makePool is null ? TrackContent.CreatePool(world) : makePool(world);
        Modules.poolTerrains = pool.GameObject;
        pool.CallStart();
        host.RunUntil(() => pool.GetPercent() >= 1f, maxFrames: 10_000);
        hero = world.CreateObject("Hero");
        hero.AddComponent<StandInHero>();
        Modules.mainCharacter = hero;
        GameObject camera = world.CreateObject("MainCamera");
        track = makePool is null ? TrackContent.AddController(camera) : camera.AddComponent<TerrainController>();
        configure?.Invoke(track);
        scoreText = camera.AddComponent<RecordingText>();
        track.textScorePlay = scoreText;
    }

    public World world { get; }
    public HeadlessHost host { get; }
    public CreatePoolTerrains pool { get; }
    public TerrainController track { get; }
    public GameObject hero { get; }
    public RecordingText scoreText { get; }

    /// <summary>The menu reset's part of the track, then the run: phase play.</summary>
    public TrackHarness StartRun()
    {
        Modules.statusGame = StatusGame.menu;
        track.ResetTerrain();
        host.RunFrame();
        Modules.statusGame = StatusGame.play;
        return this;
    }

    public void RunSeconds(float seconds) => host.RunSeconds(seconds);

    public TerrainInformation Info(int shown) => track.listShowTerrain[shown].GetComponent<TerrainInformation>()!;

    public float Z(int shown) => track.listShowTerrain[shown].Transform.Position.Z;

    public List<string> ShownCodes() => track.listShowTerrain.Select(s => s.GetComponent<TerrainInformation>()!.codeTerrain).ToList();

    /// <summary>The shown segment that covers <paramref name="z"/>, or none.</summary>
    public TerrainInformation? SegmentAt(float z)
    {
        for (int i = 0; i < track.listShowTerrain.Count; i++)
        {
            TerrainInformation info = Info(i);
            if (MathF.Abs(Z(i) - z) <= info.lengthTerrain * 0.5f)
                return info;
        }
        return null;
    }
}

/// <summary>A hero that only stands on the track and reports the ground height it was given.</summary>
internal sealed class StandInHero : Component, IGroundProbe
{
    public float groundHeight { get; set; }

    public float GetGroundHeight() => groundHeight;
}

/// <summary>A label that keeps what it was told.</summary>
internal sealed class RecordingText : Component, ITrackText
{
    public readonly List<string> texts = [];

    public string last => texts.Count > 0 ? texts[^1] : "";

    public void SetText(string text) => texts.Add(text);

    public void SetNumber(long value, int minDigits = 1) =>
        texts.Add(value.ToString("D" + minDigits, System.Globalization.CultureInfo.InvariantCulture));
}
