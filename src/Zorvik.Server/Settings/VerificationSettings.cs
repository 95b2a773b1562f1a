namespace Zorvik.Server.Settings;

/// <summary>The re-simulation of uploaded replays: how many run at once, each player's share of the queue, and how long a claim holds.</summary>
public sealed class VerificationSettings
{
    public const string Section = "Verification";

    /// <summary>Re-simulations running at once, each in a worker process of its own; 0 means half the processor's cores.</summary>
    public int Workers { get; set; }

    /// <summary>Replays of one player waiting at once; beyond it an upload is refused (429).</summary>
    public int MaxQueuedPerPlayer { get; set; } = 3;

    /// <summary>The largest replay file accepted.</summary>
    public int MaxReplayBytes { get; set; } = 1024 * 1024;

    /// <summary>The longest one re-simulation may take before its worker is ended.</summary>
    public int TimeoutSeconds { get; set; } = 120;

    /// <summary>
    /// How long a worker's claim on a replay holds; a replay whose worker died is claimed again once it runs out.
    /// Longer than <see cref="TimeoutSeconds"/>, so that a worker still judging never loses its replay to another.
    /// </summary>
    public double LeaseSeconds { get; set; } = 300;

    public int WorkerCount => Workers > 0 ? Workers : Math.Max(1, Environment.ProcessorCount / 2);
}
