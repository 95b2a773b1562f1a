namespace Zorvik.Server.Settings;

/// <summary>Limits of the process as a whole: what the web server admits, and how often failures are summed up in the log.</summary>
public sealed class ServerSettings
{
    public const string Section = "Server";

    /// <summary>Open connections at once (HTTP and WebSocket together); more wait in the kernel's queue.</summary>
    public long MaxConnections { get; set; } = 20_000;

    /// <summary>Of those, WebSocket connections (the room service) at once.</summary>
    public long MaxWebSocketConnections { get; set; } = 10_000;

    /// <summary>An idle connection, or one that has sent nothing yet, is closed after this long.</summary>
    public double KeepAliveSeconds { get; set; } = 15;

    /// <summary>A request's headers must have arrived within this time.</summary>
    public double RequestHeadersSeconds { get; set; } = 10;

    /// <summary>During a run of failures, each kind is logged once per this interval, with its count.</summary>
    public double FailureLogSeconds { get; set; } = 10;

    /// <summary>
    /// Addresses of the reverse proxies in front of this process. Only a request that comes from one of them has
    /// its client's address read from X-Forwarded-For (the proxy's own last entry); from anyone else the header is
    /// ignored, so no client can pass for another. Empty: the connection's address is the client's.
    /// </summary>
    public string[] TrustedProxies { get; set; } = [];
}
