namespace Zorvik.Server.Settings;

/// <summary>
/// The live state several server processes share: with a Redis address, the room list, room membership and the
/// messages and frames of races go through Redis, so players on different processes meet; without one, the
/// process runs alone.
/// </summary>
public sealed class LiveSettings
{
    public const string Section = "Live";

    /// <summary>A StackExchange.Redis configuration string ("host:6379,password=..."); empty for a server that runs alone.</summary>
    public string? Redis { get; set; }

    /// <summary>Starts every key and channel, so that several worlds can share one Redis.</summary>
    public string KeyPrefix { get; set; } = "zorvik";

    /// <summary>How often a process says it is alive.</summary>
    public double HeartbeatSeconds { get; set; } = 1;

    /// <summary>A process not heard from for this long is taken for dead: its players lose their rooms and races.</summary>
    public double ProcessTimeoutSeconds { get; set; } = 5;

    /// <summary>How long a request passed to the process that holds the room waits for its answer.</summary>
    public double ForwardTimeoutSeconds { get; set; } = 5;
}
