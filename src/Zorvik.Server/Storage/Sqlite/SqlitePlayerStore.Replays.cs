using Zorvik.Server.Storage.Replays;

namespace Zorvik.Server.Storage.Sqlite;

/// <summary>The uploaded replays.</summary>
public sealed partial class SqlitePlayerStore : IReplayStore
{
    public Task AddReplayAsync(StoredReplay replay, CancellationToken cancellationToken) =>
        _writer.WriteAsync(ReplaySql.Add, command => SharedCommand.Bind(command, ReplayQueries.Fields(replay)));

    public Task SetReplayStatusAsync(string id, string status, CancellationToken cancellationToken) =>
        _writer.WriteAsync(ReplaySql.SetStatus, command => SharedCommand.Bind(command, ("id", id), ("status", status)));

    public Task<StoredReplay?> ReplayAsync(string id, CancellationToken cancellationToken) =>
        OnReaderAsync(connection => ReplayQueries.OneAsync(connection, id, cancellationToken), cancellationToken);

    public Task<IReadOnlyList<(string Id, string IdUser)>> AwaitingAsync(string build, CancellationToken cancellationToken) =>
        OnReaderAsync(connection => ReplayQueries.AwaitingAsync(connection, build, cancellationToken), cancellationToken);
}
