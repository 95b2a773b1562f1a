namespace Zorvik.Server.Storage.Boards;

/// <summary>
/// The board statements, in the SQL that SQLite and PostgreSQL both speak (named "@" parameters, subqueries in
/// FROM with names), so that the two stores cannot drift apart in how they rank.
/// </summary>
internal static class BoardSql
{
    /// <summary>
    /// A new best moves the player from the range of the old best to the range of the new one; anything else
    /// changes nothing. Parameters: board, id, score, bucket.
    /// </summary>
    public const string Submit = """
        UPDATE board_buckets SET players = players - 1
        WHERE board = @board AND bucket = (SELECT bucket FROM board_scores WHERE board = @board AND id_user = @id AND score < @score);
        INSERT INTO board_buckets (board, bucket, players)
        SELECT @board, @bucket, 1
        WHERE NOT EXISTS (SELECT 1 FROM board_scores WHERE board = @board AND id_user = @id AND score >= @score)
        ON CONFLICT (board, bucket) DO UPDATE SET players = board_buckets.players + 1;
        INSERT INTO board_scores (board, id_user, score, bucket) VALUES (@board, @id, @score, @bucket)
        ON CONFLICT (board, id_user) DO UPDATE SET score = excluded.score, bucket = excluded.bucket
        WHERE excluded.score > board_scores.score;
        """;

    /// <summary>Counts every range again from the scores, after a bulk import. Parameter: board.</summary>
    public const string RecountBuckets = """
        DELETE FROM board_buckets WHERE board = @board;
        INSERT INTO board_buckets (board, bucket, players)
        SELECT board, bucket, count(*) FROM board_scores WHERE board = @board GROUP BY board, bucket;
        """;

    public const string Players = "SELECT coalesce(sum(players), 0) FROM board_buckets WHERE board = @board";

    public const string Top = """
        SELECT s.id_user, p.name, p.avatar, s.score
        FROM board_scores s JOIN players p ON p.id_user = s.id_user
        WHERE s.board = @board
        ORDER BY s.score DESC, s.id_user
        LIMIT @limit
        """;

    public const string Own = """
        SELECT s.id_user, p.name, p.avatar, s.score, s.bucket
        FROM board_scores s JOIN players p ON p.id_user = s.id_user
        WHERE s.board = @board AND s.id_user = @id
        """;

    /// <summary>
    /// How many rows come before the player: those in higher ranges by their counts, those in the player's own range
    /// by the index; and the players on the whole board. Parameters: board, id, score, bucket, top (the lowest score
    /// of the next range).
    /// </summary>
    public const string Ahead = """
        SELECT
            (SELECT coalesce(sum(players), 0) FROM board_buckets WHERE board = @board AND bucket > @bucket)
          + (SELECT count(*) FROM board_scores WHERE board = @board AND score > @score AND score < @top)
          + (SELECT count(*) FROM board_scores WHERE board = @board AND score = @score AND id_user < @id),
            (SELECT coalesce(sum(players), 0) FROM board_buckets WHERE board = @board)
        """;

    /// <summary>The nearest rows before the player (at most span of each kind; the caller keeps the nearest span).</summary>
    public const string Above = """
        SELECT * FROM (
            SELECT s.id_user, p.name, p.avatar, s.score FROM board_scores s JOIN players p ON p.id_user = s.id_user
            WHERE s.board = @board AND s.score = @score AND s.id_user < @id
            ORDER BY s.id_user DESC LIMIT @span) tied
        UNION ALL
        SELECT * FROM (
            SELECT s.id_user, p.name, p.avatar, s.score FROM board_scores s JOIN players p ON p.id_user = s.id_user
            WHERE s.board = @board AND s.score > @score
            ORDER BY s.score, s.id_user DESC LIMIT @span) higher
        """;

    /// <summary>The nearest rows after the player (at most span of each kind; the caller keeps the nearest span).</summary>
    public const string Below = """
        SELECT * FROM (
            SELECT s.id_user, p.name, p.avatar, s.score FROM board_scores s JOIN players p ON p.id_user = s.id_user
            WHERE s.board = @board AND s.score = @score AND s.id_user > @id
            ORDER BY s.id_user LIMIT @span) tied
        UNION ALL
        SELECT * FROM (
            SELECT s.id_user, p.name, p.avatar, s.score FROM board_scores s JOIN players p ON p.id_user = s.id_user
            WHERE s.board = @board AND s.score < @score
            ORDER BY s.score DESC, s.id_user LIMIT @span) lower
        """;
}
