using Zorvik.Engine.Diagnostics;
using Zorvik.Game.track;

namespace Zorvik.Game.bridge.packs;

/// <summary>
/// Puts the content packs' track scenes on the track: first into the segment pool, before its build, so
/// their instances are made with the rest; then into the track controller's scene lists. A pack scene
/// naming a segment the catalogue does not have is left out, since the pool could not lay it.
/// </summary>
public static class ContentPackTrack
{
    /// <summary>Appends the playable pack scenes to <paramref name="pool"/>'s scenes; call before <see cref="CreatePoolTerrains.CallStart"/>.</summary>
    public static void AddToPool(CreatePoolTerrains pool)
    {
        foreach (var scene in ContentPacks.trackScenes)
        {
            string? unknown = scene.segments.FirstOrDefault(code => pool.FindTemplate(code) is null);
            if (unknown is not null)
                Log.Warn($"The pack scene \"{scene.name}\" names the segment \"{unknown}\", which the catalogue does not have; it is left out");
        }
        foreach (var scene in Playable(pool))
            pool.listSceneTerrain.Add(new ListCodeTerrain([.. scene.segments]));
    }

    /// <summary>Offers the pack scenes that <see cref="AddToPool"/> added (the pool's last ones) to <paramref name="track"/>
    /// as normal or bonus scenes; returns their scene indices by name.</summary>
    public static Dictionary<string, int> AddToTrack(TerrainController track, CreatePoolTerrains pool)
    {
        var playable = Playable(pool);
        int first = pool.listSceneTerrain.Count - playable.Count;
        var indices = new Dictionary<string, int>(StringComparer.Ordinal);
        for (int k = 0; k < playable.Count; k++)
        {
            (playable[k].bonus ? track.listIndexScenesBonus : track.listIndexScenesNormal).Add(first + k);
            indices[playable[k].name] = first + k;
        }
        return indices;
    }

    private static List<PackTrackScene> Playable(CreatePoolTerrains pool) =>
        ContentPacks.trackScenes.Where(scene => scene.segments.All(code => pool.FindTemplate(code) is not null)).ToList();
}
