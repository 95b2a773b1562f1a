namespace Zorvik.Game.bridge.packs;

/// <summary>How big a content pack may be. A pack is data of a few scenes; anything far larger is refused
/// before it is unpacked, so a small archive that inflates enormously cannot exhaust the memory.</summary>
public sealed record ContentPackLimits
{
    public static readonly ContentPackLimits standard = new();

    public long maxPackBytes { get; init; } = 16L * 1024 * 1024;
    public int maxEntries { get; init; } = 256;
    public long maxEntryBytes { get; init; } = 4L * 1024 * 1024;
    public long maxTotalBytes { get; init; } = 32L * 1024 * 1024;
    public int maxSegmentsPerScene { get; init; } = 2000;
}
