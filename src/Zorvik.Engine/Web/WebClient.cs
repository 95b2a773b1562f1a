namespace Zorvik.Engine.Web;

/// <summary>
/// Starts web requests. One per engine world: it owns the single <see cref="HttpClient"/> that all
/// requests share, so connections are pooled. Disposing it aborts what is still running.
/// </summary>
public sealed class WebClient : IDisposable
{
    private readonly HttpClient _http;

    public WebClient(WebClientSettings? settings = null)
    {
        Settings = settings ?? new WebClientSettings();
        _http = new HttpClient(new SocketsHttpHandler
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

    public WebRequest Get(string url) => WebRequest.Start(_http, Settings, HttpMethod.Get, url, form: null);

    public WebRequest Post(string url, WebForm form)
    {
        ArgumentNullException.ThrowIfNull(form);
        return WebRequest.Start(_http, Settings, HttpMethod.Post, url, form);
    }

    public void Dispose() => _http.Dispose();
}
