/*
 * Checks that a server started while PostgreSQL is unreachable stays up, answers 503 with the
 * reason, and begins to serve without a restart once the database can be reached. A TcpRelay
 * between the two plays the outage: it lets nothing through until the test opens it.
 */
using System.Net;
using Npgsql;
using Zorvik.Server.Tests.Hosting;
using Zorvik.Server.Tests.Leaderboard;

namespace Zorvik.Server.Tests.Storage;

public sealed class PostgresStartupTests
{
    [SkippableFact]
    public async Task A_database_that_is_down_at_start_is_waited_for_while_the_health_endpoint_says_why()
    {
        await using var backend = new PostgresBackend();
        var settings = await backend.PrepareAsync();
        // The setting reads as a key, "=" and a connection string. The string holds more "="
        // signs, so the split stops after the first.
        var real = new NpgsqlConnectionStringBuilder(settings.Single().Split('=', 2)[1]);
        var addresses = await Dns.GetHostAddressesAsync(real.Host!);
        await using var relay = new TcpRelay(new IPEndPoint(addresses[0], real.Port));
        // A connect timeout of 3 seconds keeps failed attempts short, leaving room for several
        // within the 20 seconds allowed below.
        var throughRelay = new NpgsqlConnectionStringBuilder(real.ConnectionString) { Host = "127.0.0.1", Port = relay.Port, Timeout = 3 };

        await using var server = await RunningServer.StartAsync(new SqliteBackend(), [$"--Store:Postgres={throughRelay.ConnectionString}"]);

        using (var health = await server.Http.GetAsync("/health"))
        {
            Assert.Equal(HttpStatusCode.ServiceUnavailable, health.StatusCode);
            Assert.StartsWith("not ready: database: unreachable", await health.Content.ReadAsStringAsync());
        }
        Assert.Equal((503, "Error: not ready"), await server.PostAsync("/leaderboard/multiplayer", ScoreForm.Ranking()));

        relay.Open();
        var deadline = DateTimeOffset.UtcNow.AddSeconds(20);
        HttpStatusCode status;
        // Asks every 200 ms until the server is ready or the time is up. The assertion after the
        // loop then reports the last status seen.
        do
        {
            await Task.Delay(200);
            using var health = await server.Http.GetAsync("/health");
            status = health.StatusCode;
        }
        while (status != HttpStatusCode.OK && DateTimeOffset.UtcNow < deadline);
        Assert.Equal(HttpStatusCode.OK, status);
        Assert.Equal(200, (await server.PostAsync("/leaderboard/multiplayer", ScoreForm.Ranking())).Status);
    }
}
