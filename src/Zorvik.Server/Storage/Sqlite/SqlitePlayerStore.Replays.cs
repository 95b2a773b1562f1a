/*
 * Keeps uploaded replays and runs their queue as single statements on the shared writer, which
 * executes them one after another. A claimed replay keeps the status 'queued'; what hides it from
 * other claims is a lease_until later than now, so an expired lease makes it claimable again
 * without any cleanup. Finishing and releasing must name the claim that took the replay.
 */
using Zorvik.Server.Storage.Replays;

namespace Zorvik.Server.Storage.Sqlite;

/// <summary>
/// The uploaded replays and the verification queue. One process uses a SQLite file, so a claim is simply an
/// update in the one writer's transaction, and the claims a previous run of the server left are its own to give
/// back at start.
/// </summary>
public sealed partial class SqlitePlayerStore : IReplayStore
{
    private static readonly string ClaimSql = ReplaySql.Claim(rowLock: "");

    public Task AddReplayAsync(StoredReplay replay, CancellationToken cancellationToken) =>
        _writer.WriteAsync(ReplaySql.Add, command => SharedCommand.Bind(command, ReplayQueries.Fields(replay)));

    /// <summary>
    /// False means the quota was full: with maxWaiting 3 and three unleased replays queued, 3 &lt;
    /// 3 fails and no row is inserted. A duplicate id throws instead.
    /// </summary>
    public Task<bool> QueueReplayAsync(StoredReplay replay, long now, int maxWaiting, CancellationToken cancellationToken) =>
        _writer.WriteAsync(ReplaySql.Queue, command => SharedCommand.Bind(command, ReplayQueries.QueueFields(replay, now, maxWaiting)),
            command => command.ExecuteNonQuery() == 1);

    public Task<ClaimedReplay?> ClaimReplayAsync(string build, string claim, long now, long leaseUntil, CancellationToken cancellationToken) =>
        _writer.WriteAsync(ClaimSql, command => SharedCommand.Bind(command, ReplayQueries.ClaimFields(build, claim, now, leaseUntil)), command =>
        {
            // The update returns at most one row, and none when nothing waits for this build. The
            // reader is closed before the writer commits the group.
            using var reader = command.ExecuteReader();
            return reader.Read() ? ReplayQueries.ReadClaimed(reader, claim) : null;
        });

    /// <summary>
    /// False when another worker has claimed the replay since or it is no longer queued, so a late
    /// verdict cannot overwrite a newer one.
    /// </summary>
    public Task<bool> FinishReplayAsync(string id, string claim, string status, long now, CancellationToken cancellationToken) =>
        _writer.WriteAsync(ReplaySql.Finish, command => SharedCommand.Bind(command, ReplayQueries.FinishFields(id, claim, status, now)),
            command => command.ExecuteNonQuery() == 1);

    public Task ReleaseReplayAsync(string id, string claim, CancellationToken cancellationToken) =>
        _writer.WriteAsync(ReplaySql.Release, command => SharedCommand.Bind(command, ("id", id), ("claim", claim)));

    /// <summary>
    /// Belongs at start, before any worker claims: the first statement ends the leases of all
    /// queued replays, whatever their build, and would free live claims too.
    /// </summary>
    public async Task QueueDeployedBuildAsync(string build, long now, CancellationToken cancellationToken)
    {
        await _writer.WriteAsync("UPDATE replays SET lease_until = 0 WHERE status = 'queued'", _ => { });
        await _writer.WriteAsync(ReplaySql.QueueDeployedBuild, command => SharedCommand.Bind(command, ("build", build), ("now", now)));
    }

    public Task<long> WaitingCountAsync(long now, CancellationToken cancellationToken) =>
        OnReaderAsync(async connection =>
        {
            await using var command = SharedCommand.Create(connection, ReplaySql.WaitingCount, ("now", now));
            return Convert.ToInt64(await command.ExecuteScalarAsync(cancellationToken));
        }, cancellationToken);
}
