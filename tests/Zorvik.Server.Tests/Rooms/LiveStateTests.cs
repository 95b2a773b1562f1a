using System.Net;
using Zorvik.Server.Tests.Hosting;

namespace Zorvik.Server.Tests.Rooms;

/// <summary>A server's hold on the Redis it shares with other processes, when that Redis goes away.</summary>
public sealed class LiveStateTests
{
    [SkippableFact]
    public async Task A_server_whose_Redis_has_gone_still_stops_cleanly()
    {
        var redis = Environment.GetEnvironmentVariable(SharedWorld.Variable);
        Skip.If(string.IsNullOrWhiteSpace(redis), $"{SharedWorld.Variable} is not set, so there is no Redis to share rooms through");
        var target = redis.Split(':');
        var relay = new TcpRelay(new IPEndPoint(IPAddress.Parse(target[0]), int.Parse(target[1])));
        relay.Open();
        var server = await RunningServer.StartAsync(new SqliteBackend(),
            [$"--Live:Redis=127.0.0.1:{relay.Port},connectTimeout=1000", $"--Live:KeyPrefix=test-{Guid.NewGuid():N}"]);
        Assert.Equal("ready", await server.Http.GetStringAsync("/health"));

        // Redis goes first, as when the whole set-up is stopped at once; the stop must not fail for it.
        await relay.DisposeAsync();
        await server.DisposeAsync();
    }
}
