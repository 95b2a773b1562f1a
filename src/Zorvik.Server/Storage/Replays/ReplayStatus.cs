namespace Zorvik.Server.Storage.Replays;

/// <summary>Where an uploaded replay stands. Stored by name.</summary>
public static class ReplayStatus
{
    /// <summary>Waiting for a worker to re-simulate it.</summary>
    public const string Queued = "queued";

    /// <summary>Re-simulated: the score and every checkpoint matched; its score is on the boards.</summary>
    public const string Verified = "verified";

    /// <summary>Re-simulated and found to be another run than it claims; kept, never on the boards.</summary>
    public const string Mismatch = "mismatch";

    /// <summary>Recorded by a game build this server does not run; re-simulated once that build is deployed.</summary>
    public const string UnknownBuild = "unknownBuild";

    /// <summary>Sent for a device identifier never bound to a secret: kept, never verified.</summary>
    public const string Unbound = "unbound";
}
