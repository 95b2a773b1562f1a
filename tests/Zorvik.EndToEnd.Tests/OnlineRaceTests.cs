using Microsoft.AspNetCore.Builder;
using Microsoft.AspNetCore.Hosting.Server;
using Microsoft.AspNetCore.Hosting.Server.Features;
using Microsoft.Extensions.DependencyInjection;
using Zorvik.Server;

namespace Zorvik.EndToEnd.Tests;

/// <summary>The real server on a loopback port and two headless instances of the real game that post, see each
/// other as rivals, meet in a room through the online panel and race on the real track until one crashes.</summary>
public sealed class OnlineRaceTests : IAsyncLifetime
{
    private readonly string folder = Directory.CreateTempSubdirectory("zorvik-e2e-").FullName;
    private WebApplication server = null!;
    private string address = "";

    public async Task InitializeAsync()
    {
        server = ServerApp.Build([
            "--urls=http://127.0.0.1:0", "--RateLimit:PermitLimit=100000", "--Logging:LogLevel:Default=Warning",
            $"--Store:SqliteFile={Path.Combine(folder, "players.db")}", "--Store:Postgres="]);
        await server.StartAsync();
        address = server.Services.GetRequiredService<IServer>().Features.Get<IServerAddressesFeature>()!.Addresses.Single();
    }

    [Fact]
    public async Task The_one_that_crashes_loses_and_the_winner_is_paid_its_milestone_once()
    {
        using var ann = new RaceBotProcess("--server", address, "--name", "Ann", "--rival", "Bob", "--room", "Duel", "--role", "create", "--steer", "yes");
        using var bob = new RaceBotProcess("--server", address, "--name", "Bob", "--rival", "Ann", "--room", "Duel", "--role", "join");

        var annSaw = await ann.ReportAsync(TimeSpan.FromSeconds(90));
        var bobSaw = await bob.ReportAsync(TimeSpan.FromSeconds(90));

        Assert.False(annSaw.ContainsKey("failed"), "Ann stopped at " + annSaw.GetValueOrDefault("failed"));
        Assert.False(bobSaw.ContainsKey("failed"), "Bob stopped at " + bobSaw.GetValueOrDefault("failed"));
        Assert.Contains("Bob", annSaw["rivals"].Split(','));
        Assert.Contains("Ann", bobSaw["rivals"].Split(','));
        // One track for both: each run began from the seed the room handed out.
        Assert.NotEqual("", annSaw["raceSeed"]);
        Assert.Equal(annSaw["raceSeed"], bobSaw["raceSeed"]);
        // Ann steers through the real track; Bob runs straight into the first obstacle in his lane.
        Assert.Equal(("won", "false"), (annSaw["outcome"], annSaw["crashed"]));
        Assert.Equal(("lost", "true"), (bobSaw["outcome"], bobSaw["crashed"]));
        // Seconds of racing at ten frames a second: each side saw the other's screen move.
        Assert.True(int.Parse(annSaw["framesShown"]) >= 10, "Ann saw " + annSaw["framesShown"] + " frames");
        Assert.True(int.Parse(bobSaw["framesShown"]) >= 10, "Bob saw " + bobSaw["framesShown"] + " frames");
        // Both had won twice before: Ann's third win reaches the first milestone, paid once with the run's coins.
        Assert.Equal(("3", "1", "1000", "WIN 3 TIMES"), (annSaw["totalWin"], annSaw["bonusWin"], annSaw["milestoneCoins"], annSaw["title"]));
        Assert.Equal(int.Parse(annSaw["coinsBefore"]) + int.Parse(annSaw["runCoins"]) + 1000, int.Parse(annSaw["totalCoin"]));
        Assert.Equal(("2", "0", "0"), (bobSaw["totalWin"], bobSaw["bonusWin"], bobSaw["milestoneCoins"]));
        Assert.Equal(int.Parse(bobSaw["coinsBefore"]) + int.Parse(bobSaw["runCoins"]), int.Parse(bobSaw["totalCoin"]));
        Assert.Equal(("1", "0"), (annSaw["winNow"], annSaw["loseNow"]));
        Assert.Equal(("0", "1"), (bobSaw["winNow"], bobSaw["loseNow"]));
        // Each saw its outcome on the results page with both scores, the other's as the other's game told it.
        Assert.Equal(("YOU WIN", "race"), (annSaw["resultsTitle"], annSaw["resultsTab"]));
        Assert.Equal(("YOU LOSE", "race"), (bobSaw["resultsTitle"], bobSaw["resultsTab"]));
        Assert.EndsWith("Bob " + bobSaw["raceScore"], annSaw["raceScores"]);
        Assert.EndsWith("Ann " + annSaw["raceScore"], bobSaw["raceScores"]);
        // The next score posts carried the race: the ranking tab shows it once, winner first.
        Assert.Equal("Ann:1,Bob:0", annSaw["ranking"]);
        Assert.Equal("Ann:1,Bob:0", bobSaw["ranking"]);
    }

    public async Task DisposeAsync()
    {
        await server.StopAsync();
        await server.DisposeAsync();
        Microsoft.Data.Sqlite.SqliteConnection.ClearAllPools();
        Directory.Delete(folder, recursive: true);
    }
}
