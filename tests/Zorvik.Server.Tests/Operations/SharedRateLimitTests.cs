using Zorvik.Contract.Forms;
using Zorvik.Server.Tests.Hosting;
using Zorvik.Server.Tests.Leaderboard;

namespace Zorvik.Server.Tests.Operations;

/// <summary>The per-client limit of server processes behind one load balancer, which share their counts through Redis.</summary>
public sealed class SharedRateLimitTests
{
    [SkippableFact]
    public async Task A_client_gets_the_limit_once_however_many_processes_serve_it_and_whatever_it_forwards()
    {
        await using var world = new SharedWorld();
        string[] limit = ["--RateLimit:PermitLimit=6", "--RateLimit:WindowSeconds=600"];
        var (first, _) = await world.StartServerAsync(limit);
        var (second, _) = await world.StartServerAsync(limit);
        using var toFirst = new HttpClient { BaseAddress = first.Address };
        using var toSecond = new HttpClient { BaseAddress = second.Address };

        var statuses = new List<int>();
        for (var i = 0; i < 12; i++)
        {
            using var request = new HttpRequestMessage(HttpMethod.Post, WirePath.Multiplayer)
            {
                Content = ScoreForm.Ranking().Content(),
            };
            // A client claiming to be someone else each time is still the same address to the server.
            request.Headers.Add("X-Forwarded-For", $"203.0.113.{i}");
            using var reply = await (i % 2 == 0 ? toFirst : toSecond).SendAsync(request);
            statuses.Add((int)reply.StatusCode);
        }

        Assert.Equal([.. Enumerable.Repeat(200, 6), .. Enumerable.Repeat(429, 6)], statuses);
    }
}
