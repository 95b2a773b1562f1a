/*
 * Reads pages of a score board over a connection the caller passes in and keeps. One path lists
 * the leaders, the other a player with the neighbours on both sides. Both turn result rows into
 * records through one shared mapper that leaves the rank at 0, then fill in the rank from a row's
 * position. Commands run one after another on the same connection, so each reader is disposed
 * before the next command starts.
 */
using System.Data.Common;

namespace Zorvik.Server.Storage.Boards;

/// <summary>The board reads, on a connection the store opened: the same for SQLite and PostgreSQL.</summary>
internal static class BoardQueries
{
    public static async Task<BoardPage> TopAsync(DbConnection connection, string board, int limit, CancellationToken cancellationToken)
    {
        var players = await PlayersAsync(connection, board, cancellationToken);
        var rows = await ReadRowsAsync(connection, BoardSql.Top, cancellationToken, ("board", board), ("limit", limit));
        return new BoardPage(players, rows.Select((row, index) => row with { Rank = index + 1 }).ToList());
    }

    /// <summary>
    /// Returns null when the player has no row on the board. A span of zero or less gives a page
    /// with only the player's own row, still ranked.
    /// </summary>
    public static async Task<BoardPage?> AroundAsync(DbConnection connection, string board, string idUser, int span, CancellationToken cancellationToken)
    {
        long score;
        int bucket;
        BoardRow own;
        await using (var command = SharedCommand.Create(connection, BoardSql.Own, ("board", board), ("id", idUser)))
        await using (var reader = await command.ExecuteReaderAsync(cancellationToken))
        {
            if (!await reader.ReadAsync(cancellationToken))
                return null;
            score = reader.GetInt64(3);
            bucket = reader.GetInt32(4);
            own = Row(reader);
        }

        long rank, players;
        await using (var command = SharedCommand.Create(connection, BoardSql.Ahead,
            ("board", board), ("id", idUser), ("score", score), ("bucket", bucket), ("top", ScoreBucket.LowestOf(bucket + 1))))
        await using (var reader = await command.ExecuteReaderAsync(cancellationToken))
        {
            await reader.ReadAsync(cancellationToken);
            // The query yields the number of players ahead, so with none ahead the rank is 1.
            rank = reader.GetInt64(0) + 1;
            players = reader.GetInt64(1);
        }

        var rows = new List<BoardRow>();
        if (span > 0)
        {
            (string, object)[] near = [("board", board), ("id", idUser), ("score", score), ("span", span)];
            // Nearest neighbour first, so that Take keeps the closest ones. On equal scores the
            // ordinally smaller id ranks better, hence the descending id here and the ascending
            // one below.
            var above = (await ReadRowsAsync(connection, BoardSql.Above, cancellationToken, near))
                .OrderBy(row => row.Score).ThenByDescending(row => row.IdUser, StringComparer.Ordinal).Take(span).ToList();
            var below = (await ReadRowsAsync(connection, BoardSql.Below, cancellationToken, near))
                .OrderByDescending(row => row.Score).ThenBy(row => row.IdUser, StringComparer.Ordinal).Take(span).ToList();
            // Walks backwards to put the best row first: with rank 10 and two rows above, above[1]
            // gets 8 and above[0] gets 9, then the player 10 and those below 11 and 12.
            for (var i = above.Count - 1; i >= 0; i--)
                rows.Add(above[i] with { Rank = rank - 1 - i });
            rows.Add(own with { Rank = rank });
            rows.AddRange(below.Select((row, i) => row with { Rank = rank + 1 + i }));
        }
        else
        {
            rows.Add(own with { Rank = rank });
        }
        return new BoardPage(players, rows);
    }

    private static async Task<long> PlayersAsync(DbConnection connection, string board, CancellationToken cancellationToken)
    {
        await using var command = SharedCommand.Create(connection, BoardSql.Players, ("board", board));
        // Convert accepts whichever integer type the provider returns for a count.
        return Convert.ToInt64(await command.ExecuteScalarAsync(cancellationToken));
    }

    private static async Task<List<BoardRow>> ReadRowsAsync(DbConnection connection, string sql, CancellationToken cancellationToken, params (string Name, object Value)[] parameters)
    {
        await using var command = SharedCommand.Create(connection, sql, parameters);
        await using var reader = await command.ExecuteReaderAsync(cancellationToken);
        var rows = new List<BoardRow>();
        while (await reader.ReadAsync(cancellationToken))
            rows.Add(Row(reader));
        return rows;
    }

    /// <summary>
    /// Every query read through here must select three text columns and then the score, in this
    /// order.
    /// </summary>
    private static BoardRow Row(DbDataReader reader) =>
        new(reader.GetString(0), reader.GetString(1), reader.GetString(2), reader.GetInt64(3), 0);
}
