/*
 * Keeps players, their best scores and race counters in PostgreSQL, and brings the schema up to
 * date. Posts and race results are single upserts, so the database merges writes to the same
 * player without a read beforehand. The two list queries select name, avatar and a number in the
 * order ListEntry reads them. All methods draw on one data source, made in the constructor and
 * closed by Dispose, and MigrateAsync has to run before the others so that their tables exist.
 */
using Npgsql;
using NpgsqlTypes;

namespace Zorvik.Server.Storage.Postgres;

/// <summary>The store for deployments that outgrow one machine: PostgreSQL through a pooled Npgsql data source.</summary>
public sealed partial class PostgresPlayerStore : IPlayerStore, IDisposable
{
    // The race counts a post carries are not stored: only the room service's decisions count.
    private const string PostSql = """
        INSERT INTO players (id_user, name, avatar, score, country)
        VALUES ($1, $2, $3, $4, $5)
        ON CONFLICT (id_user) DO UPDATE SET
            name = EXCLUDED.name,
            avatar = EXCLUDED.avatar,
            country = EXCLUDED.country,
            score = GREATEST(players.score, EXCLUDED.score)
        """;

    /// <summary>
    /// EXCLUDED holds the row that was proposed, here a 1 and a 0, so a player with 4 wins and 2
    /// losses who wins goes to 5 and 2. A known player keeps the stored name; the given one serves
    /// only a new row.
    /// </summary>
    private const string RaceSql = """
        INSERT INTO players (id_user, name, avatar, score, country, win, lose)
        VALUES ($1, $2, 'Null', 0, 'Null', $3, $4)
        ON CONFLICT (id_user) DO UPDATE SET
            win = players.win + EXCLUDED.win,
            lose = players.lose + EXCLUDED.lose
        """;

    /// <summary>
    /// IS DISTINCT FROM treats null as a plain value, so a null $3 leaves nobody out. With &lt;&gt;
    /// the comparison would be null for each row and the list would be empty.
    /// </summary>
    private const string CountrySql = """
        SELECT name, avatar, score FROM players
        WHERE country = $1 AND id_user IS DISTINCT FROM $3
        ORDER BY score DESC, id_user
        LIMIT $2
        """;

    /// <summary>
    /// A player with only fails is listed too, with the value 0. The cast makes the wins a bigint,
    /// as ReadAllAsync reads the number with GetInt64.
    /// </summary>
    private const string RankingSql = """
        SELECT name, avatar, win::bigint FROM players
        WHERE win > 0 OR lose > 0 OR fail > 0
        ORDER BY win DESC, lose, id_user
        LIMIT $1
        """;

    private readonly NpgsqlDataSource _dataSource;

    public PostgresPlayerStore(string connectionString)
    {
        var settings = new NpgsqlConnectionStringBuilder(connectionString);
        // The same few statements run all day: let them be prepared once per connection unless the operator said otherwise.
        if (settings.MaxAutoPrepare == 0)
            settings.MaxAutoPrepare = 16;
        _dataSource = NpgsqlDataSource.Create(settings.ConnectionString);
    }

    /// <summary>
    /// Runs wholly in one transaction: PostgreSQL rolls back schema changes too, so a failing step
    /// leaves both the schema and the recorded count as they were.
    /// </summary>
    public async Task MigrateAsync(CancellationToken cancellationToken)
    {
        await using var connection = await _dataSource.OpenConnectionAsync(cancellationToken);
        await using var transaction = await connection.BeginTransactionAsync(cancellationToken);
        // Taken before anything is read or created, so servers starting together migrate one after
        // another. The later one then finds the new count and has no steps left to run.
        await using (var lockCommand = new NpgsqlCommand("SELECT pg_advisory_xact_lock($1)", connection, transaction))
        {
            lockCommand.Parameters.AddWithValue(PostgresSchema.MigrationLockKey);
            await lockCommand.ExecuteNonQueryAsync(cancellationToken);
        }
        await using (var create = new NpgsqlCommand("CREATE TABLE IF NOT EXISTS schema_version (steps INTEGER NOT NULL)", connection, transaction))
            await create.ExecuteNonQueryAsync(cancellationToken);

        int applied;
        // A newly created table has no row, so the scalar is null and counting starts at 0.
        await using (var read = new NpgsqlCommand("SELECT steps FROM schema_version", connection, transaction))
            applied = Convert.ToInt32(await read.ExecuteScalarAsync(cancellationToken) ?? 0);

        // The stored number is how many steps have run, and so the index of the next one: with 3
        // applied out of 5, steps 3 and 4 run. New steps therefore belong at the end of the list;
        // an edit to an applied step does not reach databases that already ran it.
        for (var step = applied; step < PostgresSchema.Steps.Count; step++)
        {
            await using var apply = new NpgsqlCommand(PostgresSchema.Steps[step], connection, transaction);
            await apply.ExecuteNonQueryAsync(cancellationToken);
        }

        // Clearing before the insert keeps the table at a single row, which the read above relies
        // on.
        await using (var clear = new NpgsqlCommand("DELETE FROM schema_version", connection, transaction))
            await clear.ExecuteNonQueryAsync(cancellationToken);
        await using (var write = new NpgsqlCommand("INSERT INTO schema_version (steps) VALUES ($1)", connection, transaction))
        {
            write.Parameters.AddWithValue(PostgresSchema.Steps.Count);
            await write.ExecuteNonQueryAsync(cancellationToken);
        }
        await transaction.CommitAsync(cancellationToken);
    }

    public async Task PostScoreAsync(PlayerRecord post, CancellationToken cancellationToken)
    {
        // Parameters without names are matched by position, so the order of the Add calls must
        // follow $1 to $5.
        await using var command = _dataSource.CreateCommand(PostSql);
        command.Parameters.AddWithValue(post.IdUser);
        command.Parameters.AddWithValue(post.Name);
        command.Parameters.AddWithValue(post.Avatar);
        command.Parameters.AddWithValue(post.Score);
        command.Parameters.AddWithValue(post.Country);
        await command.ExecuteNonQueryAsync(cancellationToken);
    }

    public async Task RecordRaceAsync(string idUser, string name, bool won, CancellationToken cancellationToken)
    {
        await using var command = _dataSource.CreateCommand(RaceSql);
        command.Parameters.AddWithValue(idUser);
        command.Parameters.AddWithValue(name);
        // Exactly one of the two counters gets a 1, so each call counts one race.
        command.Parameters.AddWithValue(won ? 1 : 0);
        command.Parameters.AddWithValue(won ? 0 : 1);
        await command.ExecuteNonQueryAsync(cancellationToken);
    }

    public async Task<IReadOnlyList<ListEntry>> CountryListAsync(string country, int limit, string? leaveOut, CancellationToken cancellationToken)
    {
        await using var command = _dataSource.CreateCommand(CountrySql);
        command.Parameters.AddWithValue(country);
        command.Parameters.AddWithValue(limit);
        // A null carries no type to infer, so the parameter states Text and sends DBNull as SQL
        // NULL.
        command.Parameters.Add(new NpgsqlParameter { NpgsqlDbType = NpgsqlDbType.Text, Value = (object?)leaveOut ?? DBNull.Value });
        return await ReadListAsync(command, cancellationToken);
    }

    public async Task<IReadOnlyList<ListEntry>> RaceRankingAsync(int limit, CancellationToken cancellationToken)
    {
        await using var command = _dataSource.CreateCommand(RankingSql);
        command.Parameters.AddWithValue(limit);
        return await ReadListAsync(command, cancellationToken);
    }

    /// <summary>
    /// Plain COPY has no conflict handling: an identifier that is already stored, or given twice,
    /// fails the whole import and no player is kept.
    /// </summary>
    public async Task ImportAsync(IEnumerable<PlayerRecord> players, CancellationToken cancellationToken)
    {
        await using var connection = await _dataSource.OpenConnectionAsync(cancellationToken);
        await using var importer = await connection.BeginBinaryImportAsync(
            "COPY players (id_user, name, avatar, score, country, win, lose, fail) FROM STDIN (FORMAT BINARY)",
            cancellationToken);
        foreach (var player in players)
        {
            await importer.StartRowAsync(cancellationToken);
            // Binary COPY does not convert values, so order and types here must match the column
            // list above and the table.
            await importer.WriteAsync(player.IdUser, NpgsqlDbType.Text, cancellationToken);
            await importer.WriteAsync(player.Name, NpgsqlDbType.Text, cancellationToken);
            await importer.WriteAsync(player.Avatar, NpgsqlDbType.Text, cancellationToken);
            await importer.WriteAsync(player.Score, NpgsqlDbType.Bigint, cancellationToken);
            await importer.WriteAsync(player.Country, NpgsqlDbType.Text, cancellationToken);
            await importer.WriteAsync(player.Win, NpgsqlDbType.Integer, cancellationToken);
            await importer.WriteAsync(player.Lose, NpgsqlDbType.Integer, cancellationToken);
            await importer.WriteAsync(player.Fail, NpgsqlDbType.Integer, cancellationToken);
        }
        await importer.CompleteAsync(cancellationToken);
        // The connection stays in COPY mode until the importer is disposed, so this must come
        // before the next command. The second dispose at the end of the method does nothing.
        await importer.DisposeAsync();
        // Vacuuming sets the visibility map, so that list queries are answered from the covering index alone.
        await using var analyze = new NpgsqlCommand("VACUUM ANALYZE players", connection);
        // VACUUM cannot run inside a transaction block, so it is sent on its own after the COPY
        // has been committed.
        await analyze.ExecuteNonQueryAsync(cancellationToken);
    }

    public void Dispose() => _dataSource.Dispose();

    private static async Task<IReadOnlyList<ListEntry>> ReadListAsync(NpgsqlCommand command, CancellationToken cancellationToken)
    {
        await using var reader = await command.ExecuteReaderAsync(cancellationToken);
        // Awaited rather than returned as a task, so that the reader is disposed only after the
        // last row is read.
        return await ListEntry.ReadAllAsync(reader, cancellationToken);
    }
}
