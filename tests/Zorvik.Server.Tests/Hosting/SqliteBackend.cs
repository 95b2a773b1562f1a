/*
 * Keeps each server's SQLite database in a folder with a random name, created by PrepareAsync and
 * deleted by DisposeAsync after the server has stopped.
 */
namespace Zorvik.Server.Tests.Hosting;

/// <summary>A database file in a fresh temporary folder, removed afterwards.</summary>
public sealed class SqliteBackend : StoreBackend
{
    private readonly string _folder = Path.Combine(Path.GetTempPath(), "zorvik-tests", Guid.NewGuid().ToString("N"));

    public override Task<string[]> PrepareAsync()
    {
        Directory.CreateDirectory(_folder);
        return Task.FromResult(new[] { $"--Store:SqliteFile={Path.Combine(_folder, "players.db")}", "--Store:Postgres=" });
    }

    public override ValueTask DisposeAsync()
    {
        // Pooled connections keep the database file open, and Windows refuses to delete an open
        // file.
        Microsoft.Data.Sqlite.SqliteConnection.ClearAllPools();
        if (Directory.Exists(_folder))
            Directory.Delete(_folder, recursive: true);
        return ValueTask.CompletedTask;
    }
}
