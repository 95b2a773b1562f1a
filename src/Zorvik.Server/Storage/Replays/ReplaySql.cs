namespace Zorvik.Server.Storage.Replays;

/// <summary>The replay statements, in the SQL both stores speak.</summary>
internal static class ReplaySql
{
    public const string Add = """
        INSERT INTO replays (id, id_user, build, board, claimed, status, file)
        VALUES (@id, @idUser, @build, @board, @claimed, @status, @file)
        """;

    /// <summary>One statement, so that on SQLite (one writer) the quota's count and the insert cannot be split by another upload.</summary>
    public const string Queue = """
        INSERT INTO replays (id, id_user, build, board, claimed, status, file, queued_at)
        SELECT @id, @idUser, @build, @board, @claimed, @status, @file, @now
        WHERE (SELECT count(*) FROM replays WHERE id_user = @idUser AND status = 'queued' AND lease_until <= @now) < @maxWaiting
        """;

    /// <summary>
    /// The claim of the oldest replay that waits. <paramref name="rowLock"/> is PostgreSQL's FOR UPDATE SKIP
    /// LOCKED, so that workers claiming at once take different replays instead of queueing behind one row.
    /// </summary>
    public static string Claim(string rowLock) => $"""
        UPDATE replays SET claim = @claim, claimed_at = @now, lease_until = @leaseUntil
        WHERE id = (
            SELECT id FROM replays
            WHERE status = 'queued' AND build = @build AND lease_until <= @now
            ORDER BY queued_at, id
            LIMIT 1 {rowLock})
        RETURNING id, id_user, build, board, claimed, status, file, queued_at
        """;

    public const string Finish = """
        UPDATE replays SET status = @status, claim = NULL, lease_until = 0, judged_at = @now
        WHERE id = @id AND claim = @claim AND status = 'queued'
        """;

    public const string Release = "UPDATE replays SET lease_until = 0 WHERE id = @id AND claim = @claim AND status = 'queued'";

    public const string QueueDeployedBuild = "UPDATE replays SET status = 'queued', queued_at = @now WHERE build = @build AND status = 'unknownBuild'";

    public const string WaitingCount = "SELECT count(*) FROM replays WHERE status = 'queued' AND lease_until <= @now";
}
