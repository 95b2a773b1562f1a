using Zorvik.Engine.Timing;

namespace Zorvik.Engine.Web;

/// <summary>
/// Starts web requests. One per engine world: it owns the single <see cref="HttpClient"/> that all
/// requests share, so connections are pooled. Disposing it aborts what is still running.
/// <para>With a <c>results</c> queue (the world's, see <see cref="World.Web"/>) a reply becomes visible on the game
/// thread at the start of a frame; without one, the moment it arrives. A <c>handler</c> replaces the network:
/// tests answer requests in process with it.</para>
/// </summary>
public sealed class WebClient : IDisposable
{
    private readonly HttpClient _http;
    private MainThreadQueue? _results;

    public WebClient(WebClientSettings? settings = null, HttpMessageHandler? handler = null, MainThreadQueue? results = null)
    {
        Settings = settings ?? new WebClientSettings();
        _results = results;
        _http = new HttpClient(handler ?? new SocketsHttpHandler
        {
            ConnectTimeout = Settings.Timeout,
            PooledConnectionLifetime = TimeSpan.FromMinutes(5),
        })
        {
            // Each request keeps its own deadline, which also covers reading the body.
            Timeout = System.Threading.Timeout.InfiniteTimeSpan,
        };
    }

    public WebClientSettings Settings { get; }

    /// <summary>The world a host-made client serves hands its replies to its game thread from now on.</summary>
    internal void DeliverTo(MainThreadQueue results) => _results = results;

    public WebRequest Get(string url) => WebRequest.Start(_http, Settings, _results, HttpMethod.Get, url, form: null);

    public WebRequest Post(string url, WebForm form)
    {
        ArgumentNullException.ThrowIfNull(form);
        return WebRequest.Start(_http, Settings, _results, HttpMethod.Post, url, form);
    }

    /// <summary>Posts a file as the whole body (for example a replay), with the given request headers.</summary>
    public WebRequest PostBytes(string url, byte[] body, string contentType, IReadOnlyList<KeyValuePair<string, string>> headers)
    {
        ArgumentNullException.ThrowIfNull(body);
        var content = new ByteArrayContent(body);
        content.Headers.ContentType = new System.Net.Http.Headers.MediaTypeHeaderValue(contentType);
        return WebRequest.Start(_http, Settings, _results, HttpMethod.Post, url, content, headers);
    }

    public void Dispose() => _http.Dispose();
}
