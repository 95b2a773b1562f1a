/*
 * Tests the layers around the leaderboard endpoints with real requests to a server on SQLite.
 * Settings passed as command-line arguments shorten or tighten limits so that a test can reach
 * them quickly. For outages, the player store is replaced by FailingStore, whose exceptions must
 * reach the log but not the reply. Bodies that the usual form helpers could not produce are built
 * as raw bytes by PostBody and Form or sent with hand-set headers, and each must be refused with a
 * client error.
 */
using System.Net;
using System.Text;
using Zorvik.Server.Storage;
using Zorvik.Server.Storage.Boards;
using Zorvik.Server.Storage.Replays;
using Zorvik.Server.Tests.Hosting;

namespace Zorvik.Server.Tests.Leaderboard;

/// <summary>What the server does around the endpoints: rate limiting, refusing malformed bodies, and error replies that reveal nothing.</summary>
public sealed class ServerGuardTests
{
    [Fact]
    public async Task Requests_beyond_the_limit_per_client_address_get_429()
    {
        // The window of 600 seconds is far longer than the test, so no permit comes back halfway
        // and exactly the first three requests pass.
        await using var server = await RunningServer.StartAsync(new SqliteBackend(), ["--RateLimit:PermitLimit=3", "--RateLimit:WindowSeconds=600"]);

        var statuses = new List<int>();
        // The requests go one after another, so the order of the statuses is known and the last
        // two must be the refused ones.
        for (var i = 0; i < 5; i++)
            statuses.Add((await server.PostAsync("/leaderboard/multiplayer", ScoreForm.Ranking())).Status);

        Assert.Equal([200, 200, 200, 429, 429], statuses);
    }

    [Fact]
    public async Task Behind_a_trusted_proxy_each_forwarded_client_has_a_limit_of_its_own()
    {
        await using var server = await RunningServer.StartAsync(new SqliteBackend(),
            ["--RateLimit:PermitLimit=2", "--RateLimit:WindowSeconds=600", "--Server:TrustedProxies:0=127.0.0.1"]);

        async Task<int> AsAsync(string forwardedFor) =>
            (await server.PostAsync("/leaderboard/multiplayer", [("X-Forwarded-For", forwardedFor)], ScoreForm.Ranking())).Status;
        // The proxy's own entry is the last one; what a client wrote before it counts for nothing.
        var ann = new[] { await AsAsync("198.51.100.1"), await AsAsync("203.0.113.9, 198.51.100.1"), await AsAsync("198.51.100.1") };
        // Sent after the first client has used up its permits, so a 200 shows that the count
        // belongs to the forwarded address and not to the shared connection.
        var bob = await AsAsync("198.51.100.2");

        Assert.Equal([200, 200, 429], ann);
        Assert.Equal(200, bob);
    }

    [Fact]
    public async Task A_store_failure_answers_a_plain_error_without_any_trace()
    {
        // Only IPlayerStore is replaced; the last registration wins when a single service is
        // resolved.
        await using var server = await RunningServer.StartAsync(new SqliteBackend(),
            overrideServices: services => services.AddSingleton<IPlayerStore>(new FailingStore()));

        // SecretDigestAsync reports no bound secret, so the post gets as far as PostScoreAsync,
        // whose exception message contains a file path.
        var (status, text) = await server.PostAsync("/leaderboard/post", ScoreForm.Post("dev-1"));

        // Comparing the whole text leaves no room for the exception message, its path or a stack
        // trace.
        Assert.Equal((500, "Error: server"), (status, text));
    }

    [Fact]
    public async Task During_an_outage_each_kind_of_failure_is_logged_once_per_interval_with_its_count()
    {
        var log = new CapturedLog();
        // A one-second interval lets the summary lines appear within the test's short wait.
        await using var server = await RunningServer.StartAsync(new SqliteBackend(), ["--Server:FailureLogSeconds=1"],
            overrideServices: services =>
            {
                services.AddSingleton<IPlayerStore>(new FailingStore());
                // The captured log is added as a logging provider, so the test sees the lines the
                // server writes.
                services.AddSingleton<Microsoft.Extensions.Logging.ILoggerProvider>(log);
            });

        // The 150 posts fail in PostScoreAsync and the 50 rankings in RaceRankingAsync. Their
        // paths and messages differ, so they make two kinds of failure with counts that cannot be
        // mixed up.
        await Task.WhenAll(Enumerable.Range(0, 150).Select(index => server.PostAsync("/leaderboard/post", ScoreForm.Post($"dev-{index}"))));
        await Task.WhenAll(Enumerable.Range(0, 50).Select(_ => server.PostAsync("/leaderboard/multiplayer", ScoreForm.Ranking())));
        // Waits past the one-second interval, since the counts can only be complete once the
        // interval has ended.
        await Task.Delay(TimeSpan.FromSeconds(2.5));

        // Both exception messages contain this text, so the filter keeps the two kinds of failure
        // and drops unrelated log lines.
        var failures = log.Entries.Where(entry => entry.Text.Contains("disk on fire")).Select(entry => entry.Text).ToList();
        // Two hundred failed requests must leave two entries, one for each kind.
        Assert.Equal(2, failures.Count);
        Assert.Contains(failures, text => text.StartsWith("150 requests failed") && text.Contains("disk on fire at /var/lib/secret"));
        Assert.Contains(failures, text => text.StartsWith("50 requests failed"));
        // Stack trace lines begin with this indented "at", so its absence shows that the summary
        // carries the message without the trace.
        Assert.All(failures, text => Assert.DoesNotContain("   at ", text));
    }

    [Fact]
    public async Task A_connection_that_sends_nothing_is_closed_after_the_keep_alive_time()
    {
        await using var server = await RunningServer.StartAsync(new SqliteBackend(), ["--Server:KeepAliveSeconds=1"]);
        // A bare TCP connection is used because an HTTP client would send a request, and the case
        // needs a client that stays silent.
        using var silent = new System.Net.Sockets.TcpClient();
        await silent.ConnectAsync(server.Address.Host, server.Address.Port);

        // If the server kept the connection open, the read would wait for good; the ten-second
        // limit turns that into a failed test.
        using var timeout = new CancellationTokenSource(TimeSpan.FromSeconds(10));
        var read = await silent.GetStream().ReadAsync(new byte[16], timeout.Token);

        // A read of 0 bytes is how a stream reports that the other side has closed the connection.
        Assert.Equal(0, read);
    }

    /// <summary>
    /// Broken text comes both as raw bytes and percent-encoded, because a check of only the raw
    /// body or only the decoded fields would miss one of them. The score rows go through Form,
    /// which escapes the plus as %2B; a bare plus in a form body would be read as a space, and the
    /// sign would not be tested.
    /// </summary>
    public static TheoryData<string, byte[]> BadlyEncodedPosts => new()
    {
        { "raw bytes that are not UTF-8", PostBody("name=Ann"u8.ToArray().Concat(new byte[] { 0xC3, 0x28 }).ToArray()) },
        { "a lone continuation byte", PostBody([.. "name=A"u8, 0x80]) },
        { "percent-encoded bytes that are not UTF-8", PostBody("name=Ann%C3%28"u8.ToArray()) },
        { "a percent-encoded overlong slash", PostBody("name=Ann%C0%AF"u8.ToArray()) },
        { "a percent sign that encodes nothing", PostBody("name=Ann%G1"u8.ToArray()) },
        { "a signed zero score", Encoding.UTF8.GetBytes(Form(ScoreForm.Post("dev-1").With("score", "-0"))) },
        { "a plus-signed score", Encoding.UTF8.GetBytes(Form(ScoreForm.Post("dev-1").With("score", "+5"))) },
    };

    [Theory]
    [MemberData(nameof(BadlyEncodedPosts))]
    public async Task A_post_whose_text_is_not_clean_is_refused_and_nothing_is_stored(string what, byte[] body)
    {
        await using var server = await RunningServer.StartAsync(new SqliteBackend());
        // The body is sent as bytes with its header set by hand, because a form or string content
        // class would encode the text anew and repair the bad bytes.
        using var content = new ByteArrayContent(body);
        content.Headers.TryAddWithoutValidation("Content-Type", "application/x-www-form-urlencoded");

        using var response = await server.Http.PostAsync("/leaderboard/post", content);

        // The description of the data row serves as the failure message, since the byte array
        // alone would not show which case failed.
        Assert.True(response.StatusCode == HttpStatusCode.BadRequest, what);
        Assert.StartsWith("Error: ", await response.Content.ReadAsStringAsync());
        Assert.Equal("null", (await server.PostAsync("/leaderboard/country", ScoreForm.Country("US"))).Text);
    }

    [Theory]
    [InlineData("POST", "/no/such/path", 404)]
    [InlineData("GET", "/leaderboard/post", 405)]
    [InlineData("PUT", "/leaderboard/country", 405)]
    public async Task Every_refusal_has_a_body_that_starts_with_Error(string method, string path, int status)
    {
        await using var server = await RunningServer.StartAsync(new SqliteBackend());

        // None of these requests reaches a leaderboard handler: the path is unknown or the method
        // is not allowed. The error text must therefore come from the server's general handling.
        using var response = await server.Http.SendAsync(new HttpRequestMessage(new HttpMethod(method), path));

        Assert.Equal(status, (int)response.StatusCode);
        Assert.StartsWith("Error: ", await response.Content.ReadAsStringAsync());
    }

    /// <summary>A valid score post whose name field is replaced by the given raw bytes.</summary>
    private static byte[] PostBody(byte[] nameField) =>
    [
        .. Encoding.UTF8.GetBytes(Form(ScoreForm.Post("dev-1").With("name", null)) + "&"),
        .. nameField,
    ];

    /// <summary>
    /// Escapes names and values separately and joins them with bare &amp; and = signs, so a value
    /// holding those signs cannot split a field. PostBody appends its raw name field after this
    /// output, where it stays unescaped.
    /// </summary>
    private static string Form((string Name, string Value)[] fields) =>
        string.Join('&', fields.Select(field => $"{Uri.EscapeDataString(field.Name)}={Uri.EscapeDataString(field.Value)}"));

    /// <summary>
    /// The first body breaks off inside its closing boundary and the second has none declared. The
    /// text/plain row holds a form that would be valid under the right type, so the type alone must
    /// refuse it, while the last row has the right type but broken escapes.
    /// </summary>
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
        // Skipping validation sends the type just as the row gives it, including
        // multipart/form-data without a boundary.
        content.Headers.TryAddWithoutValidation("Content-Type", contentType);

        using var response = await server.Http.PostAsync("/leaderboard/multiplayer", content);
        var text = await response.Content.ReadAsStringAsync();

        // Any 4xx status will do, since the reasons for refusal differ between the rows. A 200 or
        // a 500 fails the test.
        Assert.InRange((int)response.StatusCode, 400, 499);
        Assert.StartsWith("Error: ", text);
        Assert.DoesNotContain(" at ", text);
    }

    [Fact]
    public async Task A_body_that_grows_past_the_limit_without_announcing_its_length_is_refused()
    {
        await using var server = await RunningServer.StartAsync(new SqliteBackend());
        // The body is 30 + 50000 = 50030 bytes, which must lie above the server's limit for the
        // test to mean anything.
        var body = "table=useZorvik&limit=30&name=" + new string('x', 50_000);
        using var content = new StreamContent(new MemoryStream(Encoding.UTF8.GetBytes(body)));
        content.Headers.TryAddWithoutValidation("Content-Type", "application/x-www-form-urlencoded");
        using var request = new HttpRequestMessage(HttpMethod.Post, "/leaderboard/multiplayer") { Content = content };
        // A memory stream has a known length that would be sent as Content-Length. Chunked
        // transfer leaves it out, so the server can notice the excess only while it reads.
        request.Headers.TransferEncodingChunked = true;

        using var response = await server.Http.SendAsync(request);

        Assert.Equal(HttpStatusCode.RequestEntityTooLarge, response.StatusCode);
    }

    /// <summary>
    /// Stands in for a store during an outage. Calls that requests depend on throw, while a few
    /// quiet ones succeed so that the server can run and a post can reach its score write. The
    /// throwing methods are not async, so the exception leaves the call itself and not a returned
    /// task.
    /// </summary>
    private sealed class FailingStore : IPlayerStore, IBoardStore, IReplayStore
    {
        public Task SubmitAsync(string board, string idUser, long score, CancellationToken cancellationToken) => throw Fire();

        public Task<BoardPage> TopAsync(string board, int limit, CancellationToken cancellationToken) => throw Fire();

        public Task<BoardPage?> AroundAsync(string board, string idUser, int span, CancellationToken cancellationToken) => throw Fire();

        public Task ImportAsync(string board, IEnumerable<(string IdUser, long Score)> scores, CancellationToken cancellationToken) => throw Fire();

        public Task AddReplayAsync(StoredReplay replay, CancellationToken cancellationToken) => throw Fire();

        public Task<bool> QueueReplayAsync(StoredReplay replay, long now, int maxWaiting, CancellationToken cancellationToken) => throw Fire();

        public Task<bool> FinishReplayAsync(string id, string claim, string status, long now, CancellationToken cancellationToken) => throw Fire();

        public Task<long> WaitingCountAsync(long now, CancellationToken cancellationToken) => throw Fire();

        // Nothing waits, so the verification workers run as on an empty store.
        public Task<ClaimedReplay?> ClaimReplayAsync(string build, string claim, long now, long leaseUntil, CancellationToken cancellationToken) =>
            Task.FromResult<ClaimedReplay?>(null);

        /// <summary>
        /// Succeeds without doing anything, so that a deployed build can be queued without adding a
        /// failure of its own.
        /// </summary>
        public Task QueueDeployedBuildAsync(string build, long now, CancellationToken cancellationToken) => Task.CompletedTask;

        public Task ReleaseReplayAsync(string id, string claim, CancellationToken cancellationToken) => throw Fire();

        /// <summary>
        /// Only creates the exception; each caller throws it, which lets the methods stay single
        /// expressions whatever they return.
        /// </summary>
        private static InvalidOperationException Fire() => new("disk on fire");

        /// <summary>
        /// Succeeds so that the failures come from requests and not from preparing the store.
        /// </summary>
        public Task MigrateAsync(CancellationToken cancellationToken) => Task.CompletedTask;

        /// <summary>
        /// The message differs from the others by its path. The outage test uses it to tell posts
        /// from rankings, and the plain-error test relies on it being kept out of the reply.
        /// </summary>
        public Task PostScoreAsync(PlayerRecord post, CancellationToken cancellationToken) =>
            throw new InvalidOperationException("disk on fire at /var/lib/secret");

        public Task<IReadOnlyList<ListEntry>> CountryListAsync(string country, int limit, string? leaveOut, CancellationToken cancellationToken) =>
            throw new InvalidOperationException("disk on fire");

        /// <summary>
        /// Gives the outage test its second kind of failure, with a message that has no path.
        /// </summary>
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
