using Zorvik.Engine.Diagnostics;

namespace Zorvik.Game.bridge.packs;

/// <summary>
/// The content packs taken in this run, and the track scenes they add, by name. Packs are checked when
/// they are loaded; what is here passed every check. The track adds <see cref="trackScenes"/> to its own.
/// </summary>
public static class ContentPacks
{
    private static readonly List<ContentPack> packs = [];

    public static IReadOnlyList<ContentPack> loaded => packs;

    /// <summary>The packs' scenes in loading order.</summary>
    public static IEnumerable<PackTrackScene> trackScenes => packs.SelectMany(p => p.scenes);

    /// <summary>Reading a pack needs nothing that can be unready on the desktop; the loader still asks.</summary>
    public static bool ready => true;

    /// <summary>Checks and takes the pack at <paramref name="path"/>; a pack already taken from that path is kept as it is.</summary>
    public static PackLoad Load(string path, ContentPackLimits? limits = null)
    {
        var known = packs.Find(p => p.path == Path.GetFullPath(path));
        if (known is not null)
            return new PackLoad(known, null);
        try
        {
            var pack = ContentPackReader.Read(Path.GetFullPath(path), limits);
            var clash = pack.scenes.FirstOrDefault(s => FindScene(s.name) is not null);
            if (clash is not null)
                return new PackLoad(null, $"{path}: the scene \"{clash.name}\" is already brought by another pack");
            packs.Add(pack);
            Log.Info($"Content pack \"{pack.name}\" {pack.version} adds {pack.scenes.Count} scene(s)");
            return new PackLoad(pack, null);
        }
        catch (ContentPackException e)
        {
            return new PackLoad(null, e.Message);
        }
    }

    public static PackTrackScene? FindScene(string name) =>
        trackScenes.FirstOrDefault(s => string.Equals(s.name, name, StringComparison.Ordinal));

    /// <summary>Forgets every pack, as a new program start would.</summary>
    internal static void Clear() => packs.Clear();
}
