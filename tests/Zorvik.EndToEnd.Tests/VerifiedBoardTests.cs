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
/// a first run and end it: the new best goes up with its replay, and each game reads its own verified row on the
/// World tab. A forged score posted by hand reaches the country list but never a verified board.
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
    public async Task Two_games_runs_are_verified_on_the_world_board_in_score_order_and_a_forged_post_stays_off_it()
    {
        string address = http.BaseAddress!.ToString().TrimEnd('/');
        using var ann = new RaceBotProcess("--mode", "run", "--server", address, "--name", "Ann", "--seconds", "14", "--boardPlayers", "2");
        using var bob = new RaceBotProcess("--mode", "run", "--server", address, "--name", "Bob", "--seconds", "8", "--boardPlayers", "2");
        // The hand-made post: no replay, an identifier never bound, a score no run reached.
        using var forged = await http.PostAsync(WirePath.Post, new FormUrlEncodedContent(new Dictionary<string, string>
        {
            ["table"] = "useZorvik", ["idUser"] = "mallory", ["name"] = "Mallory", ["avatar"] = "Null", ["score"] = "99999999",
            ["country"] = "Null", ["win"] = "1000", ["lose"] = "0", ["fail"] = "0",
        }));

        var annSaw = await ann.ReportAsync(TimeSpan.FromSeconds(150));
        var bobSaw = await bob.ReportAsync(TimeSpan.FromSeconds(150));
        var world = Rows(await PostAsync(WirePath.World, ("table", "useZorvik"), ("limit", "30")));
        var country = await PostAsync(WirePath.Country, ("table", "useZorvik"), ("limit", "30"), ("country", "Null"));
        var ranking = await PostAsync(WirePath.Multiplayer, ("table", "useZorvik"), ("limit", "30"));

        Assert.Equal("Done", await forged.Content.ReadAsStringAsync());
        Assert.False(annSaw.ContainsKey("failed"), "Ann stopped at " + annSaw.GetValueOrDefault("failed") + " " + string.Join(" ", annSaw));
        Assert.False(bobSaw.ContainsKey("failed"), "Bob stopped at " + bobSaw.GetValueOrDefault("failed") + " " + string.Join(" ", bobSaw));
        Assert.DoesNotContain("Ann", annSaw["rivals"].Split(','));
        Assert.DoesNotContain("Bob", bobSaw["rivals"].Split(','));
        Assert.Equal(annSaw["score"], annSaw["replayScore"]);
        // Both verified, best first, with the scores the games reached, and nobody else.
        var expected = new[] { ("Ann", long.Parse(annSaw["score"])), ("Bob", long.Parse(bobSaw["score"])) }
            .OrderByDescending(player => player.Item2).ToArray();
        Assert.Equal(expected.Select((player, i) => $"{player.Item1};{player.Item2};{i + 1};1"),
            world.Select(row => $"{row[0]};{row[2]};{row[3]};{row[4]}"));
        // Each game saw its own row marked on the World tab, at its rank.
        Assert.Contains($"Ann:{Array.FindIndex(expected, p => p.Item1 == "Ann") + 1}:{annSaw["score"]}:v*", annSaw["world"].Split(','));
        Assert.Contains($"Bob:{Array.FindIndex(expected, p => p.Item1 == "Bob") + 1}:{bobSaw["score"]}:v*", bobSaw["world"].Split(','));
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
