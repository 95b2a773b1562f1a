namespace Zorvik.Server.Settings;

/// <summary>The re-simulation of uploaded replays: how many run at once, how many may wait, and each player's share.</summary>
public sealed class VerificationSettings
{
    public const string Section = "Verification";

    /// <summary>Re-simulations running at once, each in a worker process of its own; 0 means half the processor's cores.</summary>
    public int Workers { get; set; }

    /// <summary>Replays waiting for a worker; beyond it an upload is kept and verified when the queue has room again (at the next start).</summary>
    public int QueueCapacity { get; set; } = 10_000;

    /// <summary>Replays of one player waiting at once; beyond it an upload is refused (429).</summary>
    public int MaxQueuedPerPlayer { get; set; } = 3;

    /// <summary>The largest replay file accepted.</summary>
    public int MaxReplayBytes { get; set; } = 1024 * 1024;

    /// <summary>The longest one re-simulation may take before its worker is ended.</summary>
    public int TimeoutSeconds { get; set; } = 120;

    public int WorkerCount => Workers > 0 ? Workers : Math.Max(1, Environment.ProcessorCount / 2);
}
