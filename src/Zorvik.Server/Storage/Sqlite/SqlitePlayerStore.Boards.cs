/*
 * Serves the score boards over two routes. A submitted score goes as one statement to the shared
 * writer, which commits it with whatever else waits, while page reads go through OnReaderAsync on
 * a connection of their own and see the last committed state. A bulk import takes the writer for
 * itself, loads rows in large transactions and then rebuilds the board's bucket counts. Both ways
 * in compute the bucket with ScoreBucket.Of before storing it, so a change to that function leaves
 * stored rows with their old buckets.
 */
using Microsoft.Data.Sqlite;
using Zorvik.Server.Storage.Boards;

namespace Zorvik.Server.Storage.Sqlite;

/// <summary>The boards of verified scores: written by the one writer, read on pooled reader connections.</summary>
public sealed partial class SqlitePlayerStore : IBoardStore
{
    /// <summary>
    /// The task completes once the group holding this statement has committed, so a page read
    /// started afterwards sees the score. The token is not handed to the writer: a queued submit
    /// runs to its end.
    /// </summary>
    public Task SubmitAsync(string board, string idUser, long score, CancellationToken cancellationToken) =>
        _writer.WriteAsync(BoardSql.Submit, command =>
        {
            command.Parameters.AddWithValue("@board", board);
            command.Parameters.AddWithValue("@id", idUser);
            command.Parameters.AddWithValue("@score", score);
            command.Parameters.AddWithValue("@bucket", ScoreBucket.Of(score));
        });

    public Task<BoardPage> TopAsync(string board, int limit, CancellationToken cancellationToken) =>
        OnReaderAsync(connection => BoardQueries.TopAsync(connection, board, limit, cancellationToken), cancellationToken);

    public Task<BoardPage?> AroundAsync(string board, string idUser, int span, CancellationToken cancellationToken) =>
        OnReaderAsync(connection => BoardQueries.AroundAsync(connection, board, idUser, span, cancellationToken), cancellationToken);

    /// <summary>
    /// Every other write waits until the whole import is done. Each batch commits by itself:
    /// 250,000 scores make batches of 100,000, 100,000 and 50,000, and a cancellation or a player
    /// already on the board in the third leaves the first two stored.
    /// </summary>
    public Task ImportAsync(string board, IEnumerable<(string IdUser, long Score)> scores, CancellationToken cancellationToken) =>
        _writer.RunAloneAsync(connection =>
        {
            const int rowsPerTransaction = 100_000;
            foreach (var batch in scores.Chunk(rowsPerTransaction))
            {
                cancellationToken.ThrowIfCancellationRequested();
                using var transaction = connection.BeginTransaction();
                using var command = connection.CreateCommand();
                command.CommandText = "INSERT INTO board_scores (board, id_user, score, bucket) VALUES (@board, @id, @score, @bucket)";
                var boardParameter = command.Parameters.AddWithValue("@board", board);
                var id = command.Parameters.Add("@id", SqliteType.Text);
                var score = command.Parameters.Add("@score", SqliteType.Integer);
                var bucket = command.Parameters.Add("@bucket", SqliteType.Integer);
                foreach (var (idUser, value) in batch)
                {
                    id.Value = idUser;
                    score.Value = value;
                    bucket.Value = ScoreBucket.Of(value);
                    command.ExecuteNonQuery();
                }
                transaction.Commit();
                Execute(connection, SqliteTuning.TruncateLog);
            }
            // The inserts touch board_scores alone, so the counts are rebuilt once, after the last
            // batch, instead of being kept up row by row.
            using (var recount = connection.CreateCommand())
            {
                recount.CommandText = BoardSql.RecountBuckets;
                recount.Parameters.AddWithValue("@board", board);
                recount.ExecuteNonQuery();
            }
            Execute(connection, "ANALYZE;");
        });

    /// <summary>
    /// The read is awaited here rather than returned as a task, as the connection would otherwise
    /// be disposed while its rows are still being fetched.
    /// </summary>
    private async Task<T> OnReaderAsync<T>(Func<SqliteConnection, Task<T>> read, CancellationToken cancellationToken)
    {
        await using var connection = new SqliteConnection(_connectionString);
        await connection.OpenAsync(cancellationToken);
        Execute(connection, SqliteTuning.ReaderPragmas);
        return await read(connection);
    }
}
