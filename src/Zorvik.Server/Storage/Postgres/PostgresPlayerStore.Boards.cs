/*
 * Stores the best score of each player on each board, and beside it how many players fall in each
 * score range, from which ranks are worked out. A submission changes both tables in one
 * transaction, while a bulk import copies score rows in and then counts the ranges afresh. Reads
 * open a connection and leave the query to BoardQueries. Whatever writes to board_scores has to
 * keep board_buckets in step, or ranks and player totals come out wrong.
 */
using Npgsql;
using NpgsqlTypes;
using Zorvik.Server.Storage.Boards;

namespace Zorvik.Server.Storage.Postgres;

/// <summary>The boards of verified scores. A submission holds a lock on its player and board for its transaction, so two servers moving the same player at once cannot count it twice.</summary>
public sealed partial class PostgresPlayerStore : IBoardStore
{
    public async Task SubmitAsync(string board, string idUser, long score, CancellationToken cancellationToken)
    {
        await using var connection = await _dataSource.OpenConnectionAsync(cancellationToken);
        await using var transaction = await connection.BeginTransactionAsync(cancellationToken);
        // The lock comes before the submit statements, so a second submission for the same player
        // and board reads the score the first one committed. Commit or rollback releases it.
        await using (var lockCommand = new NpgsqlCommand("SELECT pg_advisory_xact_lock(hashtextextended(@board || ':' || @id, 0))", connection, transaction))
        {
            lockCommand.Parameters.AddWithValue("board", board);
            lockCommand.Parameters.AddWithValue("id", idUser);
            await lockCommand.ExecuteNonQueryAsync(cancellationToken);
        }
        await using (var submit = new NpgsqlCommand(BoardSql.Submit, connection, transaction))
        {
            submit.Parameters.AddWithValue("board", board);
            submit.Parameters.AddWithValue("id", idUser);
            submit.Parameters.AddWithValue("score", score);
            // The range is worked out here and stored with the score. For 1000, octave is 1 and
            // step is 500 - 256 = 244, so the bucket is 256 + 256 + 244 = 756.
            submit.Parameters.AddWithValue("bucket", ScoreBucket.Of(score));
            await submit.ExecuteNonQueryAsync(cancellationToken);
        }
        await transaction.CommitAsync(cancellationToken);
    }

    public async Task<BoardPage> TopAsync(string board, int limit, CancellationToken cancellationToken)
    {
        await using var connection = await _dataSource.OpenConnectionAsync(cancellationToken);
        // Awaiting here keeps the connection open until the query has finished.
        return await BoardQueries.TopAsync(connection, board, limit, cancellationToken);
    }

    public async Task<BoardPage?> AroundAsync(string board, string idUser, int span, CancellationToken cancellationToken)
    {
        await using var connection = await _dataSource.OpenConnectionAsync(cancellationToken);
        return await BoardQueries.AroundAsync(connection, board, idUser, span, cancellationToken);
    }

    public async Task ImportAsync(string board, IEnumerable<(string IdUser, long Score)> scores, CancellationToken cancellationToken)
    {
        await using var connection = await _dataSource.OpenConnectionAsync(cancellationToken);
        await using (var importer = await connection.BeginBinaryImportAsync(
            "COPY board_scores (board, id_user, score, bucket) FROM STDIN (FORMAT BINARY)", cancellationToken))
        {
            foreach (var (idUser, score) in scores)
            {
                await importer.StartRowAsync(cancellationToken);
                await importer.WriteAsync(board, NpgsqlDbType.Text, cancellationToken);
                await importer.WriteAsync(idUser, NpgsqlDbType.Text, cancellationToken);
                await importer.WriteAsync(score, NpgsqlDbType.Bigint, cancellationToken);
                await importer.WriteAsync(ScoreBucket.Of(score), NpgsqlDbType.Integer, cancellationToken);
            }
            // Without this call, disposing the importer cancels the COPY and no row is kept.
            await importer.CompleteAsync(cancellationToken);
        }
        // COPY touches only board_scores, so the range counts are rebuilt from the rows now on the
        // board.
        await using (var recount = new NpgsqlCommand(BoardSql.RecountBuckets, connection))
        {
            recount.Parameters.AddWithValue("board", board);
            await recount.ExecuteNonQueryAsync(cancellationToken);
        }
        await using var analyze = new NpgsqlCommand("VACUUM ANALYZE board_scores", connection);
        await analyze.ExecuteNonQueryAsync(cancellationToken);
    }
}
