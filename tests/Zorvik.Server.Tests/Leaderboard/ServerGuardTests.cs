using System.Net;
using System.Text;
using Zorvik.Server.Storage;
using Zorvik.Server.Tests.Hosting;

namespace Zorvik.Server.Tests.Leaderboard;

/// <summary>What the server does around the endpoints: rate limiting, refusing malformed bodies, and error replies that reveal nothing.</summary>
public sealed class ServerGuardTests
{
    [Fact]
    public async Task Requests_beyond_the_limit_per_client_address_get_429()
    {
        await using var server = await RunningServer.StartAsync(new SqliteBackend(), ["--RateLimit:PermitLimit=3", "--RateLimit:WindowSeconds=600"]);

        var statuses = new List<int>();
        for (var i = 0; i < 5; i++)
            statuses.Add((await server.PostAsync("/leaderboard/multiplayer", ScoreForm.Ranking())).Status);

        Assert.Equal([200, 200, 200, 429, 429], statuses);
    }

    [Fact]
    public async Task A_store_failure_answers_a_plain_error_without_any_trace()
    {
        await using var server = await RunningServer.StartAsync(new SqliteBackend(),
            overrideServices: services => services.AddSingleton<IPlayerStore>(new FailingStore()));

        var (status, text) = await server.PostAsync("/leaderboard/post", ScoreForm.Post("dev-1"));

        Assert.Equal((500, "Error: server"), (status, text));
    }

    public static TheoryData<string, string> MalformedBodies => new()
    {
        { "multipart/form-data; boundary=zz", "--zz\r\nContent-Disposition: form-data; name=\"table\"\r\n\r\nuseZorvik\r\n--z" },
        { "multipart/form-data", "no boundary at all" },
        { "application/json", "{\"table\":\"useZorvik\"}" },
        { "text/plain", "table=useZorvik&limit=30" },
        { "application/x-www-form-urlencoded", "table=useZorvik&limit=%%%&&&==" },
    };

    [Theory]
    [MemberData(nameof(MalformedBodies))]
    public async Task A_malformed_or_foreign_body_is_refused_in_plain_text(string contentType, string body)
    {
        await using var server = await RunningServer.StartAsync(new SqliteBackend());
        using var content = new ByteArrayContent(Encoding.UTF8.GetBytes(body));
        content.Headers.TryAddWithoutValidation("Content-Type", contentType);

        using var response = await server.Http.PostAsync("/leaderboard/multiplayer", content);
        var text = await response.Content.ReadAsStringAsync();

        Assert.InRange((int)response.StatusCode, 400, 499);
        Assert.StartsWith("Error: ", text);
        Assert.DoesNotContain(" at ", text);
    }

    [Fact]
    public async Task A_body_that_grows_past_the_limit_without_announcing_its_length_is_refused()
    {
        await using var server = await RunningServer.StartAsync(new SqliteBackend());
        var body = "table=useZorvik&limit=30&name=" + new string('x', 50_000);
        using var content = new StreamContent(new MemoryStream(Encoding.UTF8.GetBytes(body)));
        content.Headers.TryAddWithoutValidation("Content-Type", "application/x-www-form-urlencoded");
        using var request = new HttpRequestMessage(HttpMethod.Post, "/leaderboard/multiplayer") { Content = content };
        request.Headers.TransferEncodingChunked = true;

        using var response = await server.Http.SendAsync(request);

        Assert.Equal(HttpStatusCode.RequestEntityTooLarge, response.StatusCode);
    }

    private sealed class FailingStore : IPlayerStore
    {
        public Task MigrateAsync(CancellationToken cancellationToken) => Task.CompletedTask;

        public Task PostScoreAsync(PlayerRecord post, CancellationToken cancellationToken) =>
            throw new InvalidOperationException("disk on fire at /var/lib/secret");

        public Task<IReadOnlyList<ListEntry>> CountryListAsync(string country, int limit, string? leaveOut, CancellationToken cancellationToken) =>
            throw new InvalidOperationException("disk on fire");

        public Task<IReadOnlyList<ListEntry>> RaceRankingAsync(int limit, CancellationToken cancellationToken) =>
            throw new InvalidOperationException("disk on fire");

        public Task RecordRaceAsync(string idUser, string name, bool won, CancellationToken cancellationToken) =>
            throw new InvalidOperationException("disk on fire");

        public Task ImportAsync(IEnumerable<PlayerRecord> players, CancellationToken cancellationToken) =>
            throw new InvalidOperationException("disk on fire");

        public Task<bool> BindSecretAsync(string idUser, byte[] secretDigest, CancellationToken cancellationToken) =>
            throw new InvalidOperationException("disk on fire");

        // Nobody is bound, so a post gets as far as storing its score.
        public Task<byte[]?> SecretDigestAsync(string idUser, CancellationToken cancellationToken) => Task.FromResult<byte[]?>(null);
    }
}
