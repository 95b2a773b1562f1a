using Prometheus;

namespace Zorvik.Server.Operations;

/// <summary>
/// The process's metrics in the Prometheus text format at <see cref="Path"/>: requests and their latency (by
/// endpoint and status), failures by where they happened, the room service's rooms, connections and frames, and
/// the length of the score verification queue. Each server has a registry of its own, so that several in one
/// process (as in the tests) do not add up.
/// </summary>
public sealed class ServerMetrics
{
    public const string Path = "/metrics";

    public ServerMetrics()
    {
        Registry = Metrics.NewCustomRegistry();
        DotNetStats.Register(Registry);
        var factory = Metrics.WithCustomRegistry(Registry);
        Failures = factory.CreateCounter("zorvik_failures_total", "Requests and background work that failed inside the server.", "where");
        Rooms = factory.CreateGauge("zorvik_rooms", "Rooms held by this process.");
        Connections = factory.CreateGauge("zorvik_room_connections", "Room-service clients connected to this process.");
        FramesRelayed = factory.CreateCounter("zorvik_frames_relayed_total", "Live frames passed on to an opponent.");
        FramesDropped = factory.CreateCounter("zorvik_frames_dropped_total", "Live frames dropped: beyond the rate limit, or for a client that is not keeping up.");
        VerificationQueue = factory.CreateGauge("zorvik_verification_queue_length", "Replays waiting for a worker to verify them, in the queue every process of the world shares.");
    }

    public CollectorRegistry Registry { get; }

    public Counter Failures { get; }

    public Gauge Rooms { get; }

    public Gauge Connections { get; }

    public Counter FramesRelayed { get; }

    public Counter FramesDropped { get; }

    /// <summary>The replays in the verification queue the world's processes share (the same figure on each), read when the metrics are asked for.</summary>
    public Gauge VerificationQueue { get; }

    /// <summary>Reads a value only when the metrics are asked for (a room count, a connection count).</summary>
    public void Sample(Gauge gauge, Func<double> read) => Registry.AddBeforeCollectCallback(() => gauge.Set(read()));

    /// <summary>Reads a value from elsewhere (the store) only when the metrics are asked for; while it cannot be read, the last value stays (and /health says why).</summary>
    public void Sample(Gauge gauge, Func<CancellationToken, Task<long>> read) => Registry.AddBeforeCollectCallback(async cancellationToken =>
    {
        try
        {
            gauge.Set(await read(cancellationToken));
        }
        catch (Exception exception) when (exception is not OperationCanceledException)
        {
            // The page is served all the same.
        }
    });
}
