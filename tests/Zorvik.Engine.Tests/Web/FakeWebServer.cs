using System.Collections.Concurrent;
using System.Collections.Specialized;
using System.Net;
using System.Net.Sockets;
using System.Text;

namespace Zorvik.Engine.Tests.Web;

/// <summary>
/// The tests' one stand-in for a web server. It answers each path from a table of set replies (404 for a path with
/// none) and records every request. In process it is the message handler of an engine web client: it answers at once,
/// so the reply reaches the game at the start of the next frame and a test steps an exact number of frames. Requests
/// to any other host fail as an unreachable one would. <see cref="Listen"/> serves the same table on a loopback port
/// instead, for the tests that cross a real socket; the socket-level tests of the client itself give their own
/// handler of the raw exchange (<see cref="FakeWebServer(Func{HttpListenerContext, Task})"/>).
/// </summary>
public sealed class FakeWebServer : HttpMessageHandler
{
    public sealed record Received(string path, string body, NameValueCollection headers);

    private readonly ConcurrentDictionary<string, (HttpStatusCode status, byte[] body)> _replies = new();
    private readonly Func<HttpListenerContext, Task>? _exchange;
    private HttpListener? _listener;

    /// <summary>Answers in process, from the table, for <see cref="baseAddress"/>.</summary>
    public FakeWebServer() => baseAddress = "http://fake-server.test";

    /// <summary>Listens on loopback at once and hands every raw exchange to <paramref name="exchange"/>.</summary>
    public FakeWebServer(Func<HttpListenerContext, Task> exchange)
    {
        _exchange = exchange;
        Listen();
    }

    /// <summary>Where the server answers, without a trailing slash.</summary>
    public string baseAddress { get; private set; } = "";

    public int Port => new Uri(baseAddress).Port;

    public string Url(string path) => $"{baseAddress}/{path}";

    /// <summary>The requests received, in order.</summary>
    public ConcurrentQueue<Received> received { get; } = new();

    public void Reply(string path, string text, HttpStatusCode status = HttpStatusCode.OK) => Reply(path, Encoding.UTF8.GetBytes(text), status);

    public void Reply(string path, byte[] bytes, HttpStatusCode status = HttpStatusCode.OK) => _replies[path] = (status, bytes);

    /// <summary>The Date header of every reply answered in process; none while null.</summary>
    public DateTimeOffset? date { get; set; }

    public int RequestsTo(string path) => received.Count(r => r.path == path);

    /// <summary>Serves on a free loopback port from now on; <see cref="baseAddress"/> becomes its address.</summary>
    public FakeWebServer Listen()
    {
        int port = FreePort();
        baseAddress = $"http://127.0.0.1:{port}";
        _listener = new HttpListener();
        _listener.Prefixes.Add(baseAddress + "/");
        _listener.Start();
        _ = AcceptAsync(_listener);
        return this;
    }

    /// <summary>A port that nothing listens on (at the moment of asking).</summary>
    public static int FreePort()
    {
        using var probe = new TcpListener(IPAddress.Loopback, 0);
        probe.Start();
        return ((IPEndPoint)probe.LocalEndpoint).Port;
    }

    protected override Task<HttpResponseMessage> SendAsync(HttpRequestMessage request, CancellationToken cancellationToken)
    {
        var address = request.RequestUri!;
        if (_listener is not null || address.GetLeftPart(UriPartial.Authority) != baseAddress)
            throw new HttpRequestException($"No connection could be made to {address.Authority}.");
        var headers = new NameValueCollection();
        foreach (var header in request.Headers) headers.Add(header.Key, string.Join(",", header.Value));
        // Read without awaiting, so that the whole exchange ends inside the call and the frames stay exact.
        string body = request.Content is null ? "" : new StreamReader(request.Content.ReadAsStream(cancellationToken), Encoding.UTF8).ReadToEnd();
        var (status, reply) = Answer(address.AbsolutePath, body, headers);
        var response = new HttpResponseMessage(status) { Content = new ByteArrayContent(reply), RequestMessage = request };
        response.Headers.Date = date;
        return Task.FromResult(response);
    }

    private (HttpStatusCode status, byte[] body) Answer(string path, string body, NameValueCollection headers)
    {
        received.Enqueue(new Received(path, body, headers));
        return _replies.TryGetValue(path, out var reply) ? reply : (HttpStatusCode.NotFound, []);
    }

    private async Task AcceptAsync(HttpListener listener)
    {
        while (listener.IsListening)
        {
            HttpListenerContext context;
            try
            {
                context = await listener.GetContextAsync();
            }
            catch (Exception e) when (e is HttpListenerException or ObjectDisposedException or InvalidOperationException)
            {
                return;
            }
            _ = Task.Run(async () =>
            {
                try
                {
                    if (_exchange is not null) await _exchange(context);
                    else await ServeFromTable(context);
                    context.Response.Close();
                }
                catch (Exception e) when (e is HttpListenerException or IOException or ObjectDisposedException)
                {
                    // The client went away (aborted, timed out, or refused an oversize reply).
                }
            });
        }
    }

    private async Task ServeFromTable(HttpListenerContext context)
    {
        string body;
        using (var reader = new StreamReader(context.Request.InputStream, Encoding.UTF8))
            body = await reader.ReadToEndAsync();
        var (status, reply) = Answer(context.Request.Url!.AbsolutePath, body, context.Request.Headers);
        context.Response.StatusCode = (int)status;
        await context.Response.OutputStream.WriteAsync(reply);
    }

    protected override void Dispose(bool disposing)
    {
        if (disposing) _listener?.Close();
        base.Dispose(disposing);
    }
}
