namespace Zorvik.Engine.Web;

/// <summary>Limits that every request of a <see cref="WebClient"/> obeys.</summary>
public sealed record WebClientSettings
{
    /// <summary>The largest reply body accepted; a larger one ends the request with "reply too large".</summary>
    public long MaxReplyBytes { get; init; } = 4 * 1024 * 1024;

    /// <summary>The longest a whole request (connect, send, receive) may take before it ends with "timed out".</summary>
    public TimeSpan Timeout { get; init; } = TimeSpan.FromSeconds(30);
}
