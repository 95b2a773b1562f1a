/*
 * Checks that SQLite's write-ahead log, once swollen behind a long reader, is cut back after the
 * reader has gone. The test opens a read snapshot, writes thousands of players past it, closes the
 * reader and watches the size of the log file. Each test instance works in a temporary folder of
 * its own, deleted at the end.
 */
using Microsoft.Data.Sqlite;
using Zorvik.Server.Storage;
using Zorvik.Server.Storage.Sqlite;

namespace Zorvik.Server.Tests.Storage;

public sealed class SqliteWalTests : IAsyncLifetime
{
    private readonly string _folder = Path.Combine(Path.GetTempPath(), "zorvik-tests", Guid.NewGuid().ToString("N"));

    private string DatabaseFile => Path.Combine(_folder, "players.db");

    /// <summary>
    /// A missing log counts as 0 bytes. FileInfo remembers the length it has read, so each call
    /// makes a new one.
    /// </summary>
    private long WalBytes => new FileInfo(DatabaseFile + "-wal") is { Exists: true } wal ? wal.Length : 0;

    public Task InitializeAsync()
    {
        Directory.CreateDirectory(_folder);
        return Task.CompletedTask;
    }

    public Task DisposeAsync()
    {
        // Pooled connections keep the file open after they are disposed, which can make deleting
        // the folder fail.
        SqliteConnection.ClearAllPools();
        Directory.Delete(_folder, recursive: true);
        return Task.CompletedTask;
    }

    [Fact]
    public async Task The_log_shrinks_back_once_a_reader_that_held_it_open_lets_go()
    {
        // The limit of 1 << 20 bytes (1 MiB) is the size the log must return to, and the
        // one-second setting lets that happen within the test's wait.
        await using var store = new SqlitePlayerStore(DatabaseFile, new SqliteWalSettings { CheckpointBytes = 1 << 20, TruncateSeconds = 1 });
        await store.MigrateAsync(CancellationToken.None);

        // A reader that never leaves a gap pins every frame written after its snapshot, so the log can only grow.
        await using (var reader = new SqliteConnection($"Data Source={DatabaseFile}"))
        {
            await reader.OpenAsync();
            // A deferred transaction takes its snapshot at the first read, not here, so the query
            // below has to run before the writes.
            await using var transaction = reader.BeginTransaction(deferred: true);
            await using (var read = reader.CreateCommand())
            {
                read.CommandText = "SELECT count(*) FROM players";
                await read.ExecuteScalarAsync();
            }
            await PostManyAsync(store, 20_000);
            // Without this check the final one could pass on a log that had never grown.
            Assert.True(WalBytes > 4 << 20, $"the log should have grown past 4 MB behind the reader, it is {WalBytes} bytes");
        }

        // The reader is disposed by now. The log shrinks in the background, so its size is polled
        // for up to ten seconds.
        var deadline = DateTimeOffset.UtcNow.AddSeconds(10);
        while (WalBytes > 1 << 20 && DateTimeOffset.UtcNow < deadline)
            await Task.Delay(100);
        Assert.True(WalBytes <= 1 << 20, $"the log should be back under 1 MB, it is {WalBytes} bytes");
    }

    /// <summary>
    /// Starts all posts at once and completes when the last is stored. Each identifier is new, so
    /// each post adds a row, and the long picture address makes the log grow quickly.
    /// </summary>
    private static Task PostManyAsync(IPlayerStore store, int count) =>
        Task.WhenAll(Enumerable.Range(0, count).Select(index => store.PostScoreAsync(
            new PlayerRecord($"wal-{index}", "Name", "https://pics.example/" + new string('a', 200), index, "US", 0, 0, 0),
            CancellationToken.None)));
}
