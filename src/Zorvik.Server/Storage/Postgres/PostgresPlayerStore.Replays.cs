using Zorvik.Server.Storage.Replays;

namespace Zorvik.Server.Storage.Postgres;

/// <summary>
/// The uploaded replays and the verification queue that every server process shares. Workers claim with FOR
/// UPDATE SKIP LOCKED, so that claims at once take different replays; a claim holds for its lease, after which a
/// replay whose worker died is claimed again.
/// </summary>
public sealed partial class PostgresPlayerStore : IReplayStore
{
    /// <summary>First key of the transaction locks that keep one player's uploads on two processes from passing the quota together.</summary>
    private const int QuotaLockSpace = 0x5A52;

    private static readonly string ClaimSql = ReplaySql.Claim(rowLock: "FOR UPDATE SKIP LOCKED");

    public async Task AddReplayAsync(StoredReplay replay, CancellationToken cancellationToken)
    {
        await using var connection = await _dataSource.OpenConnectionAsync(cancellationToken);
        await using var command = SharedCommand.Create(connection, ReplaySql.Add, ReplayQueries.Fields(replay));
        await command.ExecuteNonQueryAsync(cancellationToken);
    }

    public async Task<bool> QueueReplayAsync(StoredReplay replay, long now, int maxWaiting, CancellationToken cancellationToken)
    {
        await using var connection = await _dataSource.OpenConnectionAsync(cancellationToken);
        await using var transaction = await connection.BeginTransactionAsync(cancellationToken);
        // Without it two uploads at once would both count the same waiting replays and both go in.
        await using (var playerLock = SharedCommand.Create(connection, "SELECT pg_advisory_xact_lock(@space, hashtext(@idUser))",
            ("space", QuotaLockSpace), ("idUser", replay.IdUser)))
            await playerLock.ExecuteNonQueryAsync(cancellationToken);
        await using var queue = SharedCommand.Create(connection, ReplaySql.Queue, ReplayQueries.QueueFields(replay, now, maxWaiting));
        var queued = await queue.ExecuteNonQueryAsync(cancellationToken) == 1;
        await transaction.CommitAsync(cancellationToken);
        return queued;
    }

    public async Task<ClaimedReplay?> ClaimReplayAsync(string build, string claim, long now, long leaseUntil, CancellationToken cancellationToken)
    {
        await using var connection = await _dataSource.OpenConnectionAsync(cancellationToken);
        await using var command = SharedCommand.Create(connection, ClaimSql, ReplayQueries.ClaimFields(build, claim, now, leaseUntil));
        await using var reader = await command.ExecuteReaderAsync(cancellationToken);
        return await reader.ReadAsync(cancellationToken) ? ReplayQueries.ReadClaimed(reader, claim) : null;
    }

    public async Task<bool> FinishReplayAsync(string id, string claim, string status, long now, CancellationToken cancellationToken)
    {
        await using var connection = await _dataSource.OpenConnectionAsync(cancellationToken);
        await using var command = SharedCommand.Create(connection, ReplaySql.Finish, ReplayQueries.FinishFields(id, claim, status, now));
        return await command.ExecuteNonQueryAsync(cancellationToken) == 1;
    }

    public async Task ReleaseReplayAsync(string id, string claim, CancellationToken cancellationToken)
    {
        await using var connection = await _dataSource.OpenConnectionAsync(cancellationToken);
        await using var command = SharedCommand.Create(connection, ReplaySql.Release, ("id", id), ("claim", claim));
        await command.ExecuteNonQueryAsync(cancellationToken);
    }

    public async Task QueueDeployedBuildAsync(string build, long now, CancellationToken cancellationToken)
    {
        await using var connection = await _dataSource.OpenConnectionAsync(cancellationToken);
        await using var command = SharedCommand.Create(connection, ReplaySql.QueueDeployedBuild, ("build", build), ("now", now));
        await command.ExecuteNonQueryAsync(cancellationToken);
    }

    public async Task<long> WaitingCountAsync(long now, CancellationToken cancellationToken)
    {
        await using var connection = await _dataSource.OpenConnectionAsync(cancellationToken);
        await using var command = SharedCommand.Create(connection, ReplaySql.WaitingCount, ("now", now));
        return Convert.ToInt64(await command.ExecuteScalarAsync(cancellationToken));
    }
}
