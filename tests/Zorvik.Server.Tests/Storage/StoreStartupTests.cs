/*
 * Checks how the server ends when its database file is damaged. DamageAsync puts one kind of
 * damage at the database path, then the server runs as a separate process, so that its real exit
 * code and output can be read. Each test instance has its own temporary folder, deleted
 * afterwards.
 */
using Microsoft.Data.Sqlite;
using Zorvik.Server.Storage;
using Zorvik.Server.Storage.Sqlite;
using Zorvik.Server.Tests.Hosting;

namespace Zorvik.Server.Tests.Storage;

/// <summary>A database file the server cannot trust: it says what is wrong and ends with a non-zero exit instead of crashing or serving it.</summary>
public sealed class StoreStartupTests : IAsyncLifetime
{
    private readonly string _folder = Path.Combine(Path.GetTempPath(), "zorvik-tests", Guid.NewGuid().ToString("N"));

    private string DatabaseFile => Path.Combine(_folder, "players.db");

    public Task InitializeAsync()
    {
        Directory.CreateDirectory(_folder);
        return Task.CompletedTask;
    }

    public Task DisposeAsync()
    {
        // Pooled connections from building the database can still hold the file, which would get
        // in the way of deleting it.
        SqliteConnection.ClearAllPools();
        Directory.Delete(_folder, recursive: true);
        return Task.CompletedTask;
    }

    /// <summary>
    /// DamageAsync compares these names one by one, and a name it does not know ends up in its last
    /// branch, the flipped bytes.
    /// </summary>
    public static TheoryData<string> Damages => ["directory", "garbage", "truncated", "flipped bytes"];

    [Theory]
    [MemberData(nameof(Damages))]
    public async Task A_damaged_database_file_ends_the_server_with_a_clear_message(string damage)
    {
        await DamageAsync(damage);

        await using var server = ServerProcess.Launch($"--Store:SqliteFile={DatabaseFile}", "--Store:Postgres=");
        var exitCode = await server.ExitCodeAsync(within: TimeSpan.FromSeconds(60));

        // The message must name the file. Lines of a .NET stack trace begin with "   at ", so
        // their absence shows that the failure was reported and not just thrown.
        Assert.NotEqual(0, exitCode);
        Assert.Contains($"the database file {DatabaseFile}", server.Output);
        Assert.DoesNotContain("   at ", server.Output);
    }

    private async Task DamageAsync(string damage)
    {
        if (damage == "directory")
        {
            // A directory takes the place of the file, so the path exists but cannot be opened as
            // a database.
            Directory.CreateDirectory(DatabaseFile);
            return;
        }
        if (damage == "garbage")
        {
            // Writes 64 KiB that are the same on every run: index 1 gives 7919 >> 3 = 989, whose
            // low byte is 221. The first byte is 0, so the file does not begin with SQLite's
            // header text.
            await File.WriteAllBytesAsync(DatabaseFile, Enumerable.Range(0, 64 * 1024).Select(index => (byte)(index * 7919 >> 3)).ToArray());
            return;
        }

        // The other two kinds of damage need a sound database first, with enough players to fill
        // many pages.
        await using (var store = new SqlitePlayerStore(DatabaseFile))
        {
            await store.MigrateAsync(CancellationToken.None);
            await store.ImportAsync(Enumerable.Range(0, 20_000).Select(index =>
                new PlayerRecord($"device-{index:00000}", $"Player {index}", "Null", index, "US", 0, 0, 0)), CancellationToken.None);
        }
        // Closes the pooled connections before the file is read and overwritten, so that none
        // still holds it or has changes left to write.
        SqliteConnection.ClearAllPools();
        var bytes = await File.ReadAllBytesAsync(DatabaseFile);
        if (damage == "truncated")
        {
            // Keeps the first half: the header is intact, but it describes more pages than the
            // file has.
            bytes = bytes[..(bytes.Length / 2)];
        }
        else
        {
            // A few bytes in the middle of a page, as a failing disk would leave them: the file still opens.
            const int pageSize = 4096;
            // Picks the middle page. In a file of 400 pages that is page 200, starting at byte
            // 819,200, and the loop changes bytes 819,208 to 819,223. XOR with a non-zero value is
            // certain to change each of them.
            var page = bytes.Length / pageSize / 2;
            for (var offset = 0; offset < 16; offset++)
                bytes[(page * pageSize) + 8 + offset] ^= 0x5A;
        }
        await File.WriteAllBytesAsync(DatabaseFile, bytes);
    }
}
