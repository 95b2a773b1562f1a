namespace Zorvik.Server.Storage.Replays;

/// <summary>
/// The uploaded replays, kept whatever their verdict, so that a replay of a build deployed later can still be
/// verified. The store is also the verification queue that every server process of a world shares: a queued
/// replay is claimed by one worker at a time, for a lease, and a claim whose worker died runs out and is taken
/// again. Times are Unix milliseconds of the servers' clocks.
/// </summary>
public interface IReplayStore
{
    /// <summary>Keeps a replay that is not to be verified now (of an unknown build, or of an unbound identifier).</summary>
    Task AddReplayAsync(StoredReplay replay, CancellationToken cancellationToken);

    /// <summary>
    /// Keeps a replay and queues it, unless its player already has <paramref name="maxWaiting"/> replays waiting
    /// (queued and not claimed by a live worker): then nothing is kept and the answer is false.
    /// </summary>
    Task<bool> QueueReplayAsync(StoredReplay replay, long now, int maxWaiting, CancellationToken cancellationToken);

    /// <summary>Claims the replay of the build that has waited longest and no live claim holds, until <paramref name="leaseUntil"/>; null when none waits.</summary>
    Task<ClaimedReplay?> ClaimReplayAsync(string build, string claim, long now, long leaseUntil, CancellationToken cancellationToken);

    /// <summary>Records the verdict on a claimed replay while the claim is still its own; false when the lease ran out and another worker took it.</summary>
    Task<bool> FinishReplayAsync(string id, string claim, string status, long now, CancellationToken cancellationToken);

    /// <summary>Gives a claimed replay back to the queue at once (its worker is stopping), if the claim is still its own.</summary>
    Task ReleaseReplayAsync(string id, string claim, CancellationToken cancellationToken);

    /// <summary>At a server's start: the replays of its build that were of an unknown build until now join the queue.</summary>
    Task QueueDeployedBuildAsync(string build, long now, CancellationToken cancellationToken);

    /// <summary>Replays in the queue that no live claim holds, of every process.</summary>
    Task<long> WaitingCountAsync(long now, CancellationToken cancellationToken);
}
