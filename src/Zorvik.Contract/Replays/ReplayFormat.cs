namespace Zorvik.Contract.Replays;

/// <summary>
/// The replay file's fixed numbers. A file starts with <see cref="magic"/>, the format version and the game
/// build in the clear, so that a file another game wrote is refused by its first bytes; then the length of
/// the body and the body, packed with zlib, whose checksum catches a garbled file.
/// </summary>
public static class ReplayFormat
{
    /// <summary>The format this game writes and the only one it reads. Any change to the layout raises it.</summary>
    public const int version = 1;

    /// <summary>The first four bytes of every replay file.</summary>
    public static ReadOnlySpan<byte> magic => "ZRPL"u8;

    /// <summary>Replays are recorded at a fixed frame rate: a tick is one frame of 1/60 s.</summary>
    public const int ticksPerSecond = 60;

    /// <summary>The frame time a recorded or replayed run is stepped with.</summary>
    public const float tickSeconds = 1f / ticksPerSecond;

    /// <summary>A checkpoint every two seconds of play.</summary>
    public const int checkpointTicks = 2 * ticksPerSecond;

    /// <summary>A ghost sample ten times a second; the ghost is drawn between them.</summary>
    public const int ghostSampleTicks = 6;

    /// <summary>The name ending of replay files.</summary>
    public const string fileExtension = ".zrpl";

    /// <summary>The largest file read: a run of several hours stays far below it.</summary>
    public const int maxFileBytes = 4 * 1024 * 1024;

    /// <summary>The largest body a file may unpack to, so a hostile file cannot fill the memory.</summary>
    public const int maxBodyBytes = 32 * 1024 * 1024;
}
