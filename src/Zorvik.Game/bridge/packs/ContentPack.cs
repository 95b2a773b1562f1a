namespace Zorvik.Game.bridge.packs;

/// <summary>A content pack that passed its checks: what it is called and the scenes it adds.</summary>
public sealed record ContentPack(string name, int version, string path, IReadOnlyList<PackTrackScene> scenes);
