/*
 * Checks the engine's WebClient through HTTP exchanges with a FakeWebServer and, in the last test,
 * through a World that steps its requests from frame to frame. A test gives the server a handler
 * that records the request or shapes the reply, starts a Get or Post, and passes the request to
 * Finished, which polls IsDone. Text, StatusCode, Bytes and Error are judged once the request is
 * done, because a running request shows an empty text and status 0. Failures are read from Error,
 * not caught as exceptions.
 */
using HttpListenerContext = System.Net.HttpListenerContext;
using WebUtility = System.Net.WebUtility;
using System.Text;
using Zorvik.Engine.Web;

namespace Zorvik.Engine.Tests.Web;

public sealed class WebRequestTests : IDisposable
{
    /// <summary>
    /// xUnit builds the class anew for each test case, so no client is shared between tests. The
    /// cap of 65,536 bytes lets the size tests cross it with little data, and the timeout of 10
    /// seconds is shorter than the 20 that Finished waits, so a stuck exchange shows up as a
    /// request error first.
    /// </summary>
    private readonly WebClient _client = new(new WebClientSettings { MaxReplyBytes = 64 * 1024, Timeout = TimeSpan.FromSeconds(10) });

    public void Dispose() => _client.Dispose();

    [Fact]
    public async Task A_form_post_sends_its_fields_in_order_as_utf8_and_reads_the_reply_text()
    {
        // The handler fills these in before it replies, so they are set once Finished returns with
        // the reply.
        string? method = null, contentType = null, body = null;
        using var server = new FakeWebServer(async context =>
        {
            method = context.Request.HttpMethod;
            contentType = context.Request.ContentType;
            body = await new StreamReader(context.Request.InputStream, Encoding.UTF8).ReadToEndAsync();
            await Reply(context, 200, "Done");
        });
        // The values hold the characters that carry meaning in a form body (space, &, =, + and %),
        // a line break, text beyond ASCII, an emoji outside the basic plane, and an empty value.
        var form = new WebForm
        {
            { "table", "useZorvik" },
            { "name", "Игрок & co = 1+1 50%" },
            { "avatar", "Null" },
            { "note", "line\nbreak 日本語 😀" },
            { "empty", "" },
        };

        var request = await Finished(_client.Post(server.Url("post"), form));

        Assert.Equal("POST", method);
        Assert.StartsWith("application/x-www-form-urlencoded", contentType);
        // The raw body is split before it is decoded, so an & or = inside a value must arrive
        // percent-encoded or the pairs would come apart. The empty field arrives as "empty=",
        // which still splits into two parts, the second being "".
        var received = body!.Split('&').Select(pair => pair.Split('=')).Select(p => (WebUtility.UrlDecode(p[0]), WebUtility.UrlDecode(p[1])));
        Assert.Equal(form.Select(field => (field.Key, field.Value)), received);
        Assert.Equal(("Done", 200, (string?)null), (request.Text, request.StatusCode, request.Error));
    }

    [Fact]
    public async Task A_get_reads_the_reply_as_bytes_and_as_text()
    {
        var picture = Enumerable.Range(0, 256).Select(i => (byte)i).ToArray();
        // The picture holds each byte value from 0 to 255 once, many of which are not valid UTF-8
        // in that order, so it would not survive a round trip through text. Other paths get text
        // that starts with a byte order mark.
        using var server = new FakeWebServer(context => context.Request.Url!.AbsolutePath == "/picture"
            ? Reply(context, 200, picture)
            : Reply(context, 200, [.. "\uFEFF"u8, .. Encoding.UTF8.GetBytes("Ánh;Null;500\n中文")]));

        var bytes = await Finished(_client.Get(server.Url("picture")));
        var text = await Finished(_client.Get(server.Url("list")));

        Assert.Equal(picture, bytes.Bytes);
        // The expected text has no byte order mark, so decoding has to drop it and leave the rest
        // as sent.
        Assert.Equal("Ánh;Null;500\n中文", text.Text);
        Assert.Null(text.Error);
    }

    [Theory]
    [InlineData(404)]
    [InlineData(500)]
    public async Task An_error_status_fails_with_an_empty_reply(int status)
    {
        // The error reply has a body of its own, so the empty Text and Bytes below show that the
        // client withholds it.
        using var server = new FakeWebServer(context => Reply(context, status, "<html>error page</html>"));

        var request = await Finished(_client.Post(server.Url("post"), new WebForm { { "table", "useZorvik" } }));

        Assert.Equal(status, request.StatusCode);
        Assert.Contains(status.ToString(), request.Error);
        Assert.Equal("", request.Text);
        Assert.Empty(request.Bytes);
    }

    [Fact]
    public async Task A_refused_connection_fails()
    {
        // FreePort returns a port that nothing listens on at that moment. With no reply at all
        // there is no status to report, hence the 0 below.
        var request = await Finished(_client.Get($"http://127.0.0.1:{FakeWebServer.FreePort()}/"));

        Assert.False(string.IsNullOrEmpty(request.Error));
        Assert.Equal((0, ""), (request.StatusCode, request.Text));
    }

    [Theory]
    [InlineData("")]
    [InlineData("not an address")]
    [InlineData("/relative/path")]
    [InlineData("file:///etc/passwd")]
    [InlineData("ftp://127.0.0.1/")]
    public void An_address_that_is_not_http_fails_at_once(string url)
    {
        // Nothing is awaited here: the request must already be done when Get returns. Being
        // absolute is not enough for an address, since the file and ftp ones are refused too, and
        // .NET on Unix even parses "/relative/path" as an absolute file address.
        var request = _client.Get(url);

        Assert.True(request.IsDone);
        Assert.StartsWith("invalid address", request.Error);
    }

    [Theory]
    [InlineData(64 * 1024, true, null)]
    [InlineData(64 * 1024, false, null)]
    [InlineData(64 * 1024 + 1, true, "reply too large")]
    [InlineData(64 * 1024 + 1, false, "reply too large")]
    public async Task The_reply_size_is_capped(int size, bool declareLength, string? error)
    {
        using var server = new FakeWebServer(async context =>
        {
            // With a declared length the excess can be seen in the headers; a chunked reply gives
            // no total, so it shows only as the bytes are counted. Both ways 65,536 bytes pass and
            // 65,537 fail.
            context.Response.SendChunked = !declareLength;
            if (declareLength)
                context.Response.ContentLength64 = size;
            await context.Response.OutputStream.WriteAsync(new byte[size]);
        });

        var request = await Finished(_client.Get(server.Url("big")));

        Assert.Equal(error, request.Error);
        // A reply over the cap leaves no partial data behind.
        Assert.Equal(error is null ? size : 0, request.Bytes.Length);
    }

    [Fact]
    public async Task An_endless_reply_ends_at_the_cap()
    {
        using var server = new FakeWebServer(async context =>
        {
            context.Response.SendChunked = true;
            var chunk = new byte[8192];
            // This loop has no exit but a write that throws, so the request can end only if the
            // client stops reading by itself.
            while (true)
                await context.Response.OutputStream.WriteAsync(chunk);
        });

        var request = await Finished(_client.Get(server.Url("endless")));

        Assert.Equal("reply too large", request.Error);
    }

    [Fact]
    public async Task A_slow_reply_is_polled_until_it_arrives()
    {
        // "arrived" tells the test that the request has reached the handler, and "release" holds
        // the reply back until the test has looked at the pending request.
        var release = new TaskCompletionSource();
        var arrived = new TaskCompletionSource();
        using var server = new FakeWebServer(async context =>
        {
            arrived.SetResult();
            await release.Task;
            await Reply(context, 200, "late");
        });

        var request = _client.Get(server.Url("slow"));
        await arrived.Task.WaitAsync(TimeSpan.FromSeconds(10));
        var doneWhileHeld = new List<bool>();
        // The observations are gathered while the reply is held and asserted after the release, so
        // a failed check does not leave the handler waiting.
        for (var frame = 0; frame < 5; frame++)
        {
            doneWhileHeld.Add(request.IsDone);
            await Task.Delay(10);
        }
        var replyWhileHeld = (request.Text, request.StatusCode);
        release.SetResult();
        await Finished(request);

        Assert.All(doneWhileHeld, Assert.False);
        Assert.Equal(("", 0), replyWhileHeld);
        Assert.Equal("late", request.Text);
    }

    [Fact]
    public async Task A_reply_that_never_comes_times_out()
    {
        var never = new TaskCompletionSource();
        using var server = new FakeWebServer(_ => never.Task);
        // A client of its own with a 200 ms limit, as the shared one would take 10 seconds to give
        // up.
        using var client = new WebClient(new WebClientSettings { Timeout = TimeSpan.FromMilliseconds(200) });

        var request = await Finished(client.Get(server.Url("silent")));

        Assert.Equal("timed out", request.Error);
    }

    [Fact]
    public async Task Disposing_a_running_request_aborts_it()
    {
        var never = new TaskCompletionSource();
        using var server = new FakeWebServer(_ => never.Task);

        var request = _client.Get(server.Url("silent"));
        // IsDone and Error must stay readable after Dispose, because the abort is reported through
        // them.
        request.Dispose();
        await Finished(request);

        Assert.Equal("aborted", request.Error);
    }

    /// <summary>
    /// Polls every 5 ms and hands back the same request, so a call can be started and awaited in
    /// one expression. After 20 seconds it fails the test instead of hanging.
    /// </summary>
    private static async Task<WebRequest> Finished(WebRequest request)
    {
        var deadline = DateTime.UtcNow.AddSeconds(20);
        while (!request.IsDone)
        {
            Assert.True(DateTime.UtcNow < deadline, "the request never finished");
            await Task.Delay(5);
        }
        return request;
    }

    private static Task Reply(HttpListenerContext context, int status, string text) =>
        Reply(context, status, Encoding.UTF8.GetBytes(text));

    private static async Task Reply(HttpListenerContext context, int status, byte[] body)
    {
        context.Response.StatusCode = status;
        // The length has to be set before the first write, which sends the headers.
        context.Response.ContentLength64 = body.Length;
        await context.Response.OutputStream.WriteAsync(body);
    }

    [Fact]
    public void Through_the_worlds_client_a_reply_from_a_handler_turns_up_exactly_at_the_next_frame()
    {
        // Here the server is passed to the client as its message handler, and the replies come
        // from what was registered with Reply.
        var server = new FakeWebServer();
        server.Reply("/hello", "hi");
        var world = new World(new WorldServices { Web = new WebClient(handler: server) });

        var request = world.Web.Post(server.Url("hello"), new WebForm { { "name", "Ann" } });
        var missing = world.Web.Get(server.Url("nothing"));
        // This address is not the server's, so it ends with status 0 like a failed connection,
        // whereas an unknown path on the server gives 404.
        var elsewhere = world.Web.Get("http://127.0.0.1:9/none");

        // Even if the handler has answered by now, the world's client must not show it before the
        // next Step; otherwise game code could see a result change in the middle of a frame.
        Assert.False(request.IsDone);
        world.Step(1f / 60f);
        Assert.Equal((true, "hi", 200), (request.IsDone, request.Text, request.StatusCode));
        Assert.Equal((true, 404), (missing.IsDone, missing.StatusCode));
        Assert.Equal((true, 0), (elsewhere.IsDone, elsewhere.StatusCode));
        Assert.Equal("name=Ann", Assert.Single(server.received, r => r.path == "/hello").body);
    }
}
