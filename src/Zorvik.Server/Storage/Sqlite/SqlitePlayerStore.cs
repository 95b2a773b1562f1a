using Microsoft.Data.Sqlite;

namespace Zorvik.Server.Storage.Sqlite;

/// <summary>
/// The embedded store: one SQLite file in write-ahead-log mode. Readers run in parallel; writers are queued on one
/// in-process gate, because SQLite admits one writer at a time and waiting on the gate is cheaper than retrying on
/// a busy database.
/// </summary>
public sealed class SqlitePlayerStore : IPlayerStore, IDisposable
{
    private const string PostSql = """
        INSERT INTO players (id_user, name, avatar, score, country, win, lose, fail)
        VALUES ($id, $name, $avatar, $score, $country, $win, $lose, $fail)
        ON CONFLICT (id_user) DO UPDATE SET
            name = excluded.name,
            avatar = excluded.avatar,
            country = excluded.country,
            score = max(players.score, excluded.score),
            win = players.win + max(0, excluded.win - players.credited_win),
            credited_win = max(0, players.credited_win - excluded.win),
            lose = players.lose + max(0, excluded.lose - players.credited_lose),
            credited_lose = max(0, players.credited_lose - excluded.lose),
            fail = players.fail + excluded.fail
        """;

    private const string RaceSql = """
        INSERT INTO players (id_user, name, avatar, score, country, win, lose, credited_win, credited_lose)
        VALUES ($id, $name, 'Null', 0, 'Null', $win, $lose, $win, $lose)
        ON CONFLICT (id_user) DO UPDATE SET
            win = players.win + excluded.win,
            lose = players.lose + excluded.lose,
            credited_win = players.credited_win + excluded.win,
            credited_lose = players.credited_lose + excluded.lose
        """;

    private const string CountrySql = """
        SELECT name, avatar, score FROM players
        WHERE country = $country
        ORDER BY score DESC, id_user
        LIMIT $limit
        """;

    private const string RankingSql = """
        SELECT name, avatar, win FROM players
        WHERE win > 0 OR lose > 0 OR fail > 0
        ORDER BY win DESC, lose, id_user
        LIMIT $limit
        """;

    private readonly string _connectionString;
    private readonly SemaphoreSlim _writeGate = new(1, 1);

    public SqlitePlayerStore(string databaseFile)
    {
        _connectionString = new SqliteConnectionStringBuilder
        {
            DataSource = databaseFile,
            Mode = SqliteOpenMode.ReadWriteCreate,
            Pooling = true,
            DefaultTimeout = 30,
        }.ToString();
    }

    public async Task MigrateAsync(CancellationToken cancellationToken)
    {
        await _writeGate.WaitAsync(cancellationToken);
        try
        {
            await using var connection = await OpenAsync(cancellationToken);
            await ExecuteAsync(connection, "PRAGMA journal_mode = WAL;", cancellationToken);
            await ExecuteAsync(connection, "CREATE TABLE IF NOT EXISTS schema_version (steps INTEGER NOT NULL);", cancellationToken);

            await using var transaction = (SqliteTransaction)await connection.BeginTransactionAsync(cancellationToken);
            await using var read = connection.CreateCommand();
            read.CommandText = "SELECT steps FROM schema_version";
            var applied = Convert.ToInt32(await read.ExecuteScalarAsync(cancellationToken) ?? 0L);
            for (var step = applied; step < SqliteSchema.Steps.Count; step++)
                await ExecuteAsync(connection, SqliteSchema.Steps[step], cancellationToken);

            await ExecuteAsync(connection, "DELETE FROM schema_version;", cancellationToken);
            await using var write = connection.CreateCommand();
            write.CommandText = "INSERT INTO schema_version (steps) VALUES ($steps)";
            write.Parameters.AddWithValue("$steps", SqliteSchema.Steps.Count);
            await write.ExecuteNonQueryAsync(cancellationToken);
            await transaction.CommitAsync(cancellationToken);
        }
        finally
        {
            _writeGate.Release();
        }
    }

    public async Task PostScoreAsync(PlayerRecord post, CancellationToken cancellationToken)
    {
        await WriteAsync(PostSql, command => BindPlayer(command, post), cancellationToken);
    }

    public async Task RecordRaceAsync(string idUser, string name, bool won, CancellationToken cancellationToken)
    {
        await WriteAsync(RaceSql, command =>
        {
            command.Parameters.AddWithValue("$id", idUser);
            command.Parameters.AddWithValue("$name", name);
            command.Parameters.AddWithValue("$win", won ? 1 : 0);
            command.Parameters.AddWithValue("$lose", won ? 0 : 1);
        }, cancellationToken);
    }

    public async Task<IReadOnlyList<ListEntry>> CountryListAsync(string country, int limit, CancellationToken cancellationToken)
    {
        return await ReadListAsync(CountrySql, command =>
        {
            command.Parameters.AddWithValue("$country", country);
            command.Parameters.AddWithValue("$limit", limit);
        }, cancellationToken);
    }

    public async Task<IReadOnlyList<ListEntry>> RaceRankingAsync(int limit, CancellationToken cancellationToken)
    {
        return await ReadListAsync(RankingSql, command => command.Parameters.AddWithValue("$limit", limit), cancellationToken);
    }

    public async Task ImportAsync(IEnumerable<PlayerRecord> players, CancellationToken cancellationToken)
    {
        const int rowsPerTransaction = 50_000;
        await _writeGate.WaitAsync(cancellationToken);
        try
        {
            await using var connection = await OpenAsync(cancellationToken);
            using var batch = players.Chunk(rowsPerTransaction).GetEnumerator();
            while (batch.MoveNext())
            {
                await using var transaction = (SqliteTransaction)await connection.BeginTransactionAsync(cancellationToken);
                await using var command = connection.CreateCommand();
                command.CommandText = """
                    INSERT INTO players (id_user, name, avatar, score, country, win, lose, fail)
                    VALUES ($id, $name, $avatar, $score, $country, $win, $lose, $fail)
                    """;
                var parameters = new[] { "$id", "$name", "$avatar", "$score", "$country", "$win", "$lose", "$fail" }
                    .Select(name => command.Parameters.Add(new SqliteParameter { ParameterName = name })).ToArray();
                command.Prepare();
                foreach (var player in batch.Current)
                {
                    parameters[0].Value = player.IdUser;
                    parameters[1].Value = player.Name;
                    parameters[2].Value = player.Avatar;
                    parameters[3].Value = player.Score;
                    parameters[4].Value = player.Country;
                    parameters[5].Value = player.Win;
                    parameters[6].Value = player.Lose;
                    parameters[7].Value = player.Fail;
                    await command.ExecuteNonQueryAsync(cancellationToken);
                }
                await transaction.CommitAsync(cancellationToken);
            }
            await ExecuteAsync(connection, "ANALYZE;", cancellationToken);
        }
        finally
        {
            _writeGate.Release();
        }
    }

    public void Dispose()
    {
        _writeGate.Dispose();
        SqliteConnection.ClearAllPools();
    }

    private async Task WriteAsync(string sql, Action<SqliteCommand> bind, CancellationToken cancellationToken)
    {
        await _writeGate.WaitAsync(cancellationToken);
        try
        {
            await using var connection = await OpenAsync(cancellationToken);
            await using var command = connection.CreateCommand();
            command.CommandText = sql;
            bind(command);
            await command.ExecuteNonQueryAsync(cancellationToken);
        }
        finally
        {
            _writeGate.Release();
        }
    }

    private async Task<IReadOnlyList<ListEntry>> ReadListAsync(string sql, Action<SqliteCommand> bind, CancellationToken cancellationToken)
    {
        await using var connection = await OpenAsync(cancellationToken);
        await using var command = connection.CreateCommand();
        command.CommandText = sql;
        bind(command);
        await using var reader = await command.ExecuteReaderAsync(cancellationToken);
        var entries = new List<ListEntry>();
        while (await reader.ReadAsync(cancellationToken))
            entries.Add(new ListEntry(reader.GetString(0), reader.GetString(1), reader.GetInt64(2)));
        return entries;
    }

    private async Task<SqliteConnection> OpenAsync(CancellationToken cancellationToken)
    {
        var connection = new SqliteConnection(_connectionString);
        await connection.OpenAsync(cancellationToken);
        // Durable at every checkpoint, not at every commit: a power cut may lose the last moments of posts but never
        // corrupts the file, and commits stay cheap enough for thousands of posts a second.
        await ExecuteAsync(connection, "PRAGMA synchronous = NORMAL;", cancellationToken);
        return connection;
    }

    private static void BindPlayer(SqliteCommand command, PlayerRecord player)
    {
        command.Parameters.AddWithValue("$id", player.IdUser);
        command.Parameters.AddWithValue("$name", player.Name);
        command.Parameters.AddWithValue("$avatar", player.Avatar);
        command.Parameters.AddWithValue("$score", player.Score);
        command.Parameters.AddWithValue("$country", player.Country);
        command.Parameters.AddWithValue("$win", player.Win);
        command.Parameters.AddWithValue("$lose", player.Lose);
        command.Parameters.AddWithValue("$fail", player.Fail);
    }

    private static async Task ExecuteAsync(SqliteConnection connection, string sql, CancellationToken cancellationToken)
    {
        await using var command = connection.CreateCommand();
        command.CommandText = sql;
        await command.ExecuteNonQueryAsync(cancellationToken);
    }
}
