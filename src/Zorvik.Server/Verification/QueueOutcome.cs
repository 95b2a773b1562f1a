namespace Zorvik.Server.Verification;

/// <summary>What became of a replay offered to the verification queue.</summary>
public enum QueueOutcome
{
    Queued,

    /// <summary>The player already has as many replays waiting as the quota allows.</summary>
    PlayerQuota,

    /// <summary>The queue is full; the replay stays stored as queued and waits for the next start.</summary>
    Full,
}
