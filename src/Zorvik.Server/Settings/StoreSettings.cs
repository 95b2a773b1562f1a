using Zorvik.Server.Storage.Sqlite;

namespace Zorvik.Server.Settings;

/// <summary>Which store keeps the players: the embedded SQLite file unless a PostgreSQL connection string is given.</summary>
public sealed class StoreSettings
{
    public const string Section = "Store";

    /// <summary>SQLite database file, relative to the server's folder unless rooted.</summary>
    public string SqliteFile { get; set; } = "zorvik.db";

    /// <summary>A PostgreSQL connection string; when set, PostgreSQL is the store.</summary>
    public string? Postgres { get; set; }

    /// <summary>How the SQLite file's write-ahead log is kept bounded.</summary>
    public SqliteWalSettings SqliteWal { get; set; } = new();
}
