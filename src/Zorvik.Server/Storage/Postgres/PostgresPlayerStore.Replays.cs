using Zorvik.Server.Storage.Replays;

namespace Zorvik.Server.Storage.Postgres;

/// <summary>The uploaded replays.</summary>
public sealed partial class PostgresPlayerStore : IReplayStore
{
    public async Task AddReplayAsync(StoredReplay replay, CancellationToken cancellationToken)
    {
        await using var connection = await _dataSource.OpenConnectionAsync(cancellationToken);
        await using var command = SharedCommand.Create(connection, ReplaySql.Add, ReplayQueries.Fields(replay));
        await command.ExecuteNonQueryAsync(cancellationToken);
    }

    public async Task SetReplayStatusAsync(string id, string status, CancellationToken cancellationToken)
    {
        await using var connection = await _dataSource.OpenConnectionAsync(cancellationToken);
        await using var command = SharedCommand.Create(connection, ReplaySql.SetStatus, ("id", id), ("status", status));
        await command.ExecuteNonQueryAsync(cancellationToken);
    }

    public async Task<StoredReplay?> ReplayAsync(string id, CancellationToken cancellationToken)
    {
        await using var connection = await _dataSource.OpenConnectionAsync(cancellationToken);
        return await ReplayQueries.OneAsync(connection, id, cancellationToken);
    }

    public async Task<IReadOnlyList<(string Id, string IdUser)>> AwaitingAsync(string build, CancellationToken cancellationToken)
    {
        await using var connection = await _dataSource.OpenConnectionAsync(cancellationToken);
        return await ReplayQueries.AwaitingAsync(connection, build, cancellationToken);
    }
}
