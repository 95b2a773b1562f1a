using Microsoft.Extensions.Options;
using Zorvik.Server.Settings;
using Zorvik.Server.Storage.Replays;

namespace Zorvik.Server.Verification;

/// <summary>
/// The replays waiting for a worker, first come first served, kept in the store so that every server process of a
/// world shares one queue and an upload outlives the process that took it. A player may have only a few waiting,
/// so that one sending many cannot hold the others back. A worker claims a replay for a lease: should it die, the
/// replay is claimed again once the lease runs out, and a verdict recorded after that is another's and is dropped.
/// </summary>
public sealed class VerificationQueue(IReplayStore replays, IOptions<VerificationSettings> options, TimeProvider clock)
{
    /// <summary>How often an idle worker looks for replays that other processes took in.</summary>
    private static readonly TimeSpan IdleLook = TimeSpan.FromSeconds(1);

    private readonly VerificationSettings _settings = options.Value;

    // An upload taken here wakes an idle worker of this process at once instead of at its next look.
    private readonly SemaphoreSlim _arrived = new(0);

    private long Now => clock.GetUtcNow().ToUnixTimeMilliseconds();

    /// <summary>Keeps the replay and queues it; false when its player already has as many waiting as the quota allows (then nothing is kept).</summary>
    public async Task<bool> TryQueueAsync(StoredReplay replay, CancellationToken cancellationToken)
    {
        if (!await replays.QueueReplayAsync(replay, Now, _settings.MaxQueuedPerPlayer, cancellationToken))
            return false;
        if (_arrived.CurrentCount < _settings.WorkerCount)
            _arrived.Release();
        return true;
    }

    /// <summary>The next replay of the build, claimed for this worker, once one waits.</summary>
    public async Task<ClaimedReplay> NextAsync(string build, CancellationToken cancellationToken)
    {
        while (true)
        {
            var now = Now;
            var lease = (long)(_settings.LeaseSeconds * 1000);
            if (await replays.ClaimReplayAsync(build, Guid.NewGuid().ToString("N"), now, now + lease, cancellationToken) is { } claimed)
                return claimed;
            await _arrived.WaitAsync(IdleLook, cancellationToken);
        }
    }

    /// <summary>How long the claimed replay waited in the queue.</summary>
    public TimeSpan WaitOf(ClaimedReplay claimed) => TimeSpan.FromMilliseconds(Math.Max(0, Now - claimed.QueuedAt));

    /// <summary>Records the verdict; false when the claim had run out and the replay is another worker's now.</summary>
    public Task<bool> FinishAsync(ClaimedReplay claimed, string status, CancellationToken cancellationToken) =>
        replays.FinishReplayAsync(claimed.Replay.Id, claimed.Claim, status, Now, cancellationToken);

    /// <summary>Gives the replay back to the queue at once, for another worker, as this one is stopping.</summary>
    public Task ReleaseAsync(ClaimedReplay claimed) =>
        replays.ReleaseReplayAsync(claimed.Replay.Id, claimed.Claim, CancellationToken.None);

    /// <summary>At start: replays of this build that waited for it to be deployed join the queue.</summary>
    public Task QueueDeployedBuildAsync(string build, CancellationToken cancellationToken) =>
        replays.QueueDeployedBuildAsync(build, Now, cancellationToken);

    /// <summary>Replays waiting for a worker, in the whole world.</summary>
    public Task<long> LengthAsync(CancellationToken cancellationToken) => replays.WaitingCountAsync(Now, cancellationToken);
}
