namespace Zorvik.Server.Storage.Replays;

/// <summary>The uploaded replays, kept whatever their verdict, so that a replay of a build deployed later can still be verified.</summary>
public interface IReplayStore
{
    Task AddReplayAsync(StoredReplay replay, CancellationToken cancellationToken);

    Task SetReplayStatusAsync(string id, string status, CancellationToken cancellationToken);

    Task<StoredReplay?> ReplayAsync(string id, CancellationToken cancellationToken);

    /// <summary>The replays of one build still waiting for a verdict: queued ones a restart left behind and those of a build now deployed.</summary>
    Task<IReadOnlyList<(string Id, string IdUser)>> AwaitingAsync(string build, CancellationToken cancellationToken);
}
