using System.Net.Http.Headers;
using Microsoft.AspNetCore.Builder;
using Microsoft.AspNetCore.Hosting.Server;
using Microsoft.AspNetCore.Hosting.Server.Features;
using Microsoft.Extensions.DependencyInjection;
using Zorvik.Contract.Forms;
using Zorvik.Server;

namespace Zorvik.EndToEnd.Tests;

/// <summary>
/// The real server, whose workers re-simulate replays with the game's code, and two headless games that each play
/// a first run and then the day's run: each new best goes up with its replay, and each game reads its own verified
/// row on the World and Today tabs. A forged score posted by hand reaches the country list but never a verified board.
/// </summary>
public sealed class VerifiedBoardTests : IAsyncLifetime
{
    private readonly string folder = Directory.CreateTempSubdirectory("zorvik-e2e-").FullName;
    private WebApplication server = null!;
    private HttpClient http = null!;

    public async Task InitializeAsync()
    {
        server = ServerApp.Build([
            "--urls=http://127.0.0.1:0", "--RateLimit:PermitLimit=100000", "--Logging:LogLevel:Default=Warning",
            $"--Store:SqliteFile={Path.Combine(folder, "players.db")}", "--Store:Postgres=", "--Verification:Workers=2"]);
        await server.StartAsync();
        var address = server.Services.GetRequiredService<IServer>().Features.Get<IServerAddressesFeature>()!.Addresses.Single();
        http = new HttpClient { BaseAddress = new Uri(address) };
    }

    [Fact]
    public async Task Two_players_runs_are_verified_on_the_world_and_today_boards_in_score_order_and_a_forged_post_stays_off_them()
    {
        string address = http.BaseAddress!.ToString().TrimEnd('/');
        RaceBotProcess Game(string name, string board, string seconds) =>
            new("--mode", "run", "--server", address, "--name", name, "--board", board, "--seconds", seconds, "--boardPlayers", "2");
        using var annWorld = Game("Ann", "world", "14");
        using var bobWorld = Game("Bob", "world", "8");
        using var annToday = Game("Ann", "today", "6");
        using var bobToday = Game("Bob", "today", "12");
        // The hand-made post: no replay, an identifier never bound, a score no run reached.
        using var forged = await http.PostAsync(WirePath.Post, new FormUrlEncodedContent(new Dictionary<string, string>
        {
            ["table"] = "useZorvik", ["idUser"] = "mallory", ["name"] = "Mallory", ["avatar"] = "Null", ["score"] = "99999999",
            ["country"] = "Null", ["win"] = "1000", ["lose"] = "0", ["fail"] = "0",
        }));

        var saw = new Dictionary<string, Dictionary<string, string>>
        {
            ["Ann world"] = await annWorld.ReportAsync(TimeSpan.FromSeconds(150)),
            ["Bob world"] = await bobWorld.ReportAsync(TimeSpan.FromSeconds(150)),
            ["Ann today"] = await annToday.ReportAsync(TimeSpan.FromSeconds(150)),
            ["Bob today"] = await bobToday.ReportAsync(TimeSpan.FromSeconds(150)),
        };
        var boards = new Dictionary<string, string[][]>
        {
            ["world"] = Rows(await PostAsync(WirePath.World, ("table", "useZorvik"), ("limit", "30"))),
            ["today"] = Rows(await PostAsync(WirePath.Daily, ("table", "useZorvik"), ("limit", "30"))),
        };
        var country = await PostAsync(WirePath.Country, ("table", "useZorvik"), ("limit", "30"), ("country", "Null"));
        var ranking = await PostAsync(WirePath.Multiplayer, ("table", "useZorvik"), ("limit", "30"));

        Assert.Equal("Done", await forged.Content.ReadAsStringAsync());
        foreach (var (game, report) in saw)
        {
            Assert.False(report.ContainsKey("failed"), $"{game} stopped at {report.GetValueOrDefault("failed")}: {string.Join(" ", report)}");
            Assert.DoesNotContain(game.Split(' ')[0], report["rivals"].Split(','));
        }
        foreach (var board in new[] { "world", "today" })
        {
            // Both verified, best first, with the scores the games reached, and nobody else.
            var expected = new[] { "Ann", "Bob" }.Select(name => (name, score: long.Parse(saw[$"{name} {board}"]["score"])))
                .OrderByDescending(player => player.score).ToArray();
            Assert.Equal(expected.Select((player, i) => $"{player.name};{player.score};{i + 1};1"),
                boards[board].Select(row => $"{row[0]};{row[2]};{row[3]};{row[4]}"));
            // Each game saw its own row marked on its tab, at its rank.
            for (var i = 0; i < expected.Length; i++)
                Assert.Contains($"{expected[i].name}:{i + 1}:{expected[i].score}:v*", saw[$"{expected[i].name} {board}"]["rows"].Split(','));
        }
        Assert.StartsWith("Mallory;Null;99999999", country);
        Assert.Equal("null", ranking);
    }

    private async Task<string> PostAsync(string path, params (string Name, string Value)[] fields)
    {
        using var response = await http.PostAsync(path, new FormUrlEncodedContent(fields.Select(f => new KeyValuePair<string, string>(f.Name, f.Value))));
        return await response.Content.ReadAsStringAsync();
    }

    /// <summary>The rows of a board reply (its first line says how many players the board holds).</summary>
    private static string[][] Rows(string reply) =>
        reply == "null" ? [] : reply.Split('\n').Skip(1).Select(line => line.Split(';')).ToArray();

    public async Task DisposeAsync()
    {
        http.Dispose();
        await server.StopAsync();
        await server.DisposeAsync();
        Microsoft.Data.Sqlite.SqliteConnection.ClearAllPools();
        Directory.Delete(folder, recursive: true);
    }
}
