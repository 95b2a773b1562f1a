namespace Zorvik.Server.Storage.Sqlite;

/// <summary>How the write-ahead log is kept small: a full checkpoint when it passes a size, and one on a schedule.</summary>
public sealed class SqliteWalSettings
{
    /// <summary>A log larger than this is copied back and reset at the next checkpoint tick; also the size it is cut back to.</summary>
    public long CheckpointBytes { get; set; } = 16 << 20;

    /// <summary>However small, the log is reset at least this often, so that a burst never leaves a large file behind.</summary>
    public double TruncateSeconds { get; set; } = 30;
}
