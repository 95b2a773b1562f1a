namespace Zorvik.Server.Storage.Sqlite;

/// <summary>Per-connection settings that keep a million-player file fast.</summary>
internal static class SqliteTuning
{
    /// <summary>Readers take pages straight from the memory-mapped file instead of copying them.</summary>
    public const string ReaderPragmas = "PRAGMA mmap_size = 1073741824;";

    /// <summary>The writer also keeps the hot part of the indexes in a large page cache.</summary>
    public const string CachePragmas = "PRAGMA cache_size = -65536; " + ReaderPragmas;

    /// <summary>Copies the write-ahead log into the file and empties it.</summary>
    public const string TruncateLog = "PRAGMA wal_checkpoint(TRUNCATE);";
}
