using Zorvik.Engine;
using Zorvik.Engine.Core;
using Zorvik.Game.track;

namespace Zorvik.Game.content.track;

/// <summary>
/// The authored track: the segment templates built from the catalogue, the pool object that will hold
/// their instances, and the track controller's scenes and tuning.
/// </summary>
public static class TrackContent
{
    /// <summary>
    /// Creates the pool object (kept across scene loads) with the catalogue's templates and every scene's
    /// code list; register it as <c>Modules.poolTerrains</c> and call its <see cref="CreatePoolTerrains.CallStart"/>.
    /// </summary>
    public static CreatePoolTerrains CreatePool(World world)
    {
        GameObject poolObject = world.CreateObject("PoolTerrains");
        var pool = poolObject.AddComponent<CreatePoolTerrains>();
        foreach (SegmentPlan plan in SegmentCatalogue.all)
            pool.listTypeTerrain.Add(new SegmentBuilder(world, plan).Build());
        foreach (string[] scene in TrackScenes.normal)
            pool.listSceneTerrain.Add(new ListCodeTerrain([.. scene]));
        foreach (string[] scene in TrackScenes.bonus)
            pool.listSceneTerrain.Add(new ListCodeTerrain([.. scene]));
        return pool;
    }

    /// <summary>Adds the track controller to the main camera's object, with the scene indices and tuning.</summary>
    public static TerrainController AddController(GameObject mainCamera)
    {
        var track = mainCamera.AddComponent<TerrainController>();
        for (int i = 0; i < TrackScenes.normal.Count; i++)
            track.listIndexScenesNormal.Add(i);
        for (int i = 0; i < TrackScenes.bonus.Count; i++)
            track.listIndexScenesBonus.Add(TrackScenes.normal.Count + i);
        TrackTuning.Apply(track);
        return track;
    }
}
