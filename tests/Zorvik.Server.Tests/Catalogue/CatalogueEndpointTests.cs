/*
 * Posts a table name to the two catalogue paths of a real server and checks the status and the
 * reply. Each test starts its own server over a fresh SqliteBackend, and await using stops it and
 * removes the store when the test ends. The shipped catalogue is checked only for the shape of a
 * record, while the settings test supplies its own file and so can expect exact text.
 */
using Zorvik.Server.Tests.Hosting;

namespace Zorvik.Server.Tests.Catalogue;

public sealed class CatalogueEndpointTests
{
    [Theory]
    [InlineData("/missions", "MissionsVexo", 6)]
    [InlineData("/challenge", "ChallengeVexo", 5)]
    public async Task The_shipped_catalogue_answers_one_record_with_the_right_field_count(string path, string table, int fields)
    {
        await using var server = await RunningServer.StartAsync(new SqliteBackend());

        var (status, text) = await server.PostAsync(path, ("table", table));

        Assert.Equal(200, status);
        // Split yields one part more than there are semicolons, so a mission with six fields holds
        // five of them.
        Assert.Equal(fields, text.Split(';').Length);
        Assert.DoesNotContain('\n', text);
    }

    [Theory]
    [InlineData("/missions", "ChallengeVexo")]
    [InlineData("/challenge", "MissionsVexo")]
    [InlineData("/missions", "missionsvexo")]
    [InlineData("/challenge", "")]
    public async Task A_foreign_table_is_refused(string path, string table)
    {
        await using var server = await RunningServer.StartAsync(new SqliteBackend());

        var (status, _) = await server.PostAsync(path, ("table", table));

        Assert.Equal(400, status);
    }

    [Fact]
    public async Task Paths_and_catalogue_files_are_settings()
    {
        var file = Path.Combine(Path.GetTempPath(), $"zorvik-missions-{Guid.NewGuid():N}.txt");
        await File.WriteAllTextAsync(file, "M7;Only;1;2;3;4\n");
        try
        {
            await using var server = await RunningServer.StartAsync(new SqliteBackend(),
                ["--Leaderboard:MissionsPath=/v2/today-mission", $"--Catalogue:MissionsFile={file}"]);

            var moved = await server.PostAsync("/v2/today-mission", ("table", "MissionsVexo"));
            var old = await server.PostAsync("/missions", ("table", "MissionsVexo"));

            Assert.Equal((200, "M7;Only;1;2;3;4"), moved);
            Assert.Equal(404, old.Status);
        }
        finally
        {
            // The server is declared inside the try, so it has been disposed before this delete
            // runs.
            File.Delete(file);
        }
    }
}
