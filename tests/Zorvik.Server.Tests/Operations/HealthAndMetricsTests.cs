/*
 * Plays a short session with two room clients and two plain requests, then checks that the health
 * page and the metrics page agree with it. The session must finish first, because the counters are
 * read once from a single copy of the page. Sample picks one value out of that text by metric name
 * and exact labels.
 */
using System.Text.RegularExpressions;
using Zorvik.Contract.Rooms;
using Zorvik.Server.Rooms.Protocol;
using Zorvik.Server.Tests.Hosting;
using Zorvik.Server.Tests.Leaderboard;
using Zorvik.Server.Tests.Rooms;

namespace Zorvik.Server.Tests.Operations;

public sealed class HealthAndMetricsTests
{
    [Fact]
    public async Task A_running_server_says_it_is_ready_and_counts_requests_rooms_connections_and_frames()
    {
        await using var server = await RunningServer.StartAsync(new SqliteBackend());
        await using var a = await server.ConnectRoomsAsync();
        await using var b = await server.ConnectRoomsAsync();
        await a.HelloAsync("PlayA");
        await b.HelloAsync("PlayB");
        await a.CreateAsync("R1");
        // R1 needs both players before a can start it, and the frame is sent only after the start.
        await b.JoinAsync(a, "R1");
        await a.StartAsync(b);
        await a.SendImageAsync(BinaryKind.Frame, Pictures.Jpeg(), CancellationToken.None);
        // Waiting until b has the frame makes sure it was relayed before the metrics are read.
        Assert.Equal(BinaryKind.Frame, (await b.NextAsync()).Kind);
        await server.PostAsync("/leaderboard/multiplayer", ScoreForm.Ranking());
        // Matches no endpoint, so it must be counted as a 404 with an empty endpoint label.
        await server.PostAsync("/no/such/path");

        Assert.Equal("ready", await server.Http.GetStringAsync("/health"));
        var page = await server.Http.GetStringAsync("/metrics");

        // The expected values follow from the session: one room R1, two open connections and one
        // frame passed on.
        Assert.Equal(1, Sample(page, "zorvik_rooms"));
        Assert.Equal(2, Sample(page, "zorvik_room_connections"));
        Assert.Equal(1, Sample(page, "zorvik_frames_relayed_total"));
        Assert.Equal(0, Sample(page, "zorvik_verification_queue_length"));
        // The labels are compared as literal text, so their order and the empty ones matter too.
        Assert.Equal(1, Sample(page, "http_requests_received_total", "code=\"200\",method=\"POST\",controller=\"\",action=\"\",endpoint=\"/leaderboard/multiplayer\""));
        Assert.Equal(1, Sample(page, "http_requests_received_total", "code=\"404\",method=\"POST\",controller=\"\",action=\"\",endpoint=\"\""));
        Assert.Contains("http_request_duration_seconds_bucket{", page);
    }

    /// <summary>The value of one sample line of the text format: the metric name, its labels in braces if given, then the value.</summary>
    private static double Sample(string page, string name, string? labels = null)
    {
        // The name is anchored to the line start and followed by its labels or a space, so
        // zorvik_rooms cannot match a longer metric name. Without labels, only a sample line that
        // has none matches.
        var pattern = "^" + Regex.Escape(name) + (labels is null ? "" : Regex.Escape("{" + labels + "}")) + " (\\S+)$";
        var match = Regex.Match(page, pattern, RegexOptions.Multiline);
        // Checked before the value is parsed, so a missing metric fails with the whole page in the
        // message and not with a number format error.
        Assert.True(match.Success, $"no sample {name}{{{labels}}} in:\n{page}");
        // The text format writes a decimal point, so parsing must not depend on the machine's
        // culture.
        return double.Parse(match.Groups[1].Value, System.Globalization.CultureInfo.InvariantCulture);
    }
}
