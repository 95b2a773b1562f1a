/*
 * Stores players, their scores and race counts in one SQLite file, and holds the plumbing the
 * class's board, identity and replay members share. Writes go to one SqliteWriter, either as
 * single statements grouped into shared commits or as work that runs alone, while each read opens
 * a pooled connection of its own. MigrateAsync has to finish before other calls, since it creates
 * the tables they use. Disposal drains the writer first and then closes the pooled connections.
 */
using Microsoft.Data.Sqlite;

namespace Zorvik.Server.Storage.Sqlite;

/// <summary>
/// The embedded store: one SQLite file in write-ahead-log mode. Readers use pooled connections and run in parallel
/// with the one writer, which commits queued writes in groups.
/// </summary>
public sealed partial class SqlitePlayerStore : IPlayerStore, IAsyncDisposable
{
    // The race counts a post carries are not stored: only the room service's decisions count.
    private const string PostSql = """
        INSERT INTO players (id_user, name, avatar, score, country)
        VALUES ($id, $name, $avatar, $score, $country)
        ON CONFLICT (id_user) DO UPDATE SET
            name = excluded.name,
            avatar = excluded.avatar,
            country = excluded.country,
            score = max(players.score, excluded.score)
        """;

    /// <summary>
    /// A race can come before the player's first post, so the insert fills the NOT NULL avatar and
    /// country with the text 'Null', which a later post replaces. For a known player just the
    /// counts move: 4 wins and 2 losses become 5 and 2 after a win, and the stored name stays.
    /// </summary>
    private const string RaceSql = """
        INSERT INTO players (id_user, name, avatar, score, country, win, lose)
        VALUES ($id, $name, 'Null', 0, 'Null', $win, $lose)
        ON CONFLICT (id_user) DO UPDATE SET
            win = players.win + excluded.win,
            lose = players.lose + excluded.lose
        """;

    /// <summary>
    /// A plain insert without conflict handling: a player already stored fails the statement and
    /// rolls back its batch.
    /// </summary>
    private const string ImportSql = """
        INSERT INTO players (id_user, name, avatar, score, country, win, lose, fail)
        VALUES ($id, $name, $avatar, $score, $country, $win, $lose, $fail)
        """;

    /// <summary>
    /// IS NOT compares NULL as a value. With no one to leave out the condition reads id_user IS NOT
    /// NULL, true for every row, whereas &lt;&gt; would yield NULL and empty the list. The order
    /// matches the index players_by_country, so SQLite can stop at the limit without sorting.
    /// </summary>
    private const string CountrySql = """
        SELECT name, avatar, score FROM players
        WHERE country = $country AND id_user IS NOT $leaveOut
        ORDER BY score DESC, id_user
        LIMIT $limit
        """;

    /// <summary>
    /// The condition repeats that of the partial index players_by_races, which SQLite uses only
    /// when the query implies it; change both together. Equal wins are ranked by fewer losses: 5
    /// wins and 1 loss come before 5 and 3.
    /// </summary>
    private const string RankingSql = """
        SELECT name, avatar, win FROM players
        WHERE win > 0 OR lose > 0 OR fail > 0
        ORDER BY win DESC, lose, id_user
        LIMIT $limit
        """;

    private readonly string _databaseFile;
    /// <summary>
    /// Shared by the writer and all readers.
    /// </summary>
    private readonly string _connectionString;
    private readonly SqliteWriter _writer;
    /// <summary>
    /// 0 while in use, 1 once disposal has begun; an int so that Interlocked can swap it.
    /// </summary>
    private int _disposed;

    /// <summary>
    /// Creating the writer starts its background tasks, so every store built must be disposed. A
    /// missing database file is created on first opening, and a command that finds the database
    /// busy is retried for up to 30 seconds.
    /// </summary>
    public SqlitePlayerStore(string databaseFile, SqliteWalSettings? wal = null)
    {
        _databaseFile = databaseFile;
        _connectionString = new SqliteConnectionStringBuilder
        {
            DataSource = databaseFile,
            Mode = SqliteOpenMode.ReadWriteCreate,
            Pooling = true,
            DefaultTimeout = 30,
        }.ToString();
        _writer = new SqliteWriter(_connectionString, databaseFile, wal ?? new SqliteWalSettings());
    }

    /// <summary>
    /// Checks the file before anything else touches it (a quick integrity check reads every page), then brings the
    /// schema up to date. A file that cannot serve ends in a <see cref="StoreStartupException"/> that says why.
    /// </summary>
    public async Task MigrateAsync(CancellationToken cancellationToken)
    {
        // Checked apart because SQLite would merely report that it cannot open the file.
        if (Directory.Exists(_databaseFile))
            throw new StoreStartupException($"the database file {_databaseFile} is a directory");
        try
        {
            // Runs alone because Migrate begins its own transaction, and SQLite does not nest
            // them. An exception thrown in this work comes back through the awaited task, so the
            // catch below sees it. The integrity check goes first, so that no schema step writes
            // to a damaged file.
            await _writer.RunAloneAsync(connection =>
            {
                CheckIntegrity(connection);
                Migrate(connection);
            });
        }
        catch (SqliteException exception)
        {
            throw new StoreStartupException($"the database file {_databaseFile} cannot be used: {exception.Message}");
        }
    }

    /// <summary>
    /// For a known player the name, avatar and country are replaced but the score never drops: with
    /// 900 stored, a post of 700 leaves 900. Wins and losses are untouched.
    /// </summary>
    public Task PostScoreAsync(PlayerRecord post, CancellationToken cancellationToken) =>
        _writer.WriteAsync(PostSql, command =>
        {
            command.Parameters.AddWithValue("$id", post.IdUser);
            command.Parameters.AddWithValue("$name", post.Name);
            command.Parameters.AddWithValue("$avatar", post.Avatar);
            command.Parameters.AddWithValue("$score", post.Score);
            command.Parameters.AddWithValue("$country", post.Country);
        });

    public Task RecordRaceAsync(string idUser, string name, bool won, CancellationToken cancellationToken) =>
        _writer.WriteAsync(RaceSql, command =>
        {
            command.Parameters.AddWithValue("$id", idUser);
            command.Parameters.AddWithValue("$name", name);
            command.Parameters.AddWithValue("$win", won ? 1 : 0);
            command.Parameters.AddWithValue("$lose", won ? 0 : 1);
        });

    /// <summary>
    /// Equal scores are ordered by id_user, which keeps the list stable between calls.
    /// </summary>
    public Task<IReadOnlyList<ListEntry>> CountryListAsync(string country, int limit, string? leaveOut, CancellationToken cancellationToken) =>
        ReadListAsync(CountrySql, command =>
        {
            command.Parameters.AddWithValue("$country", country);
            command.Parameters.AddWithValue("$leaveOut", (object?)leaveOut ?? DBNull.Value);
            command.Parameters.AddWithValue("$limit", limit);
        }, cancellationToken);

    public Task<IReadOnlyList<ListEntry>> RaceRankingAsync(int limit, CancellationToken cancellationToken) =>
        ReadListAsync(RankingSql, command => command.Parameters.AddWithValue("$limit", limit), cancellationToken);

    /// <summary>
    /// Holds the writer until the last batch, so other writes wait. Batches commit one by one:
    /// cancelling during the second of three takes effect before the third, and the first two stay.
    /// Importing the same players again then fails on their primary keys.
    /// </summary>
    public Task ImportAsync(IEnumerable<PlayerRecord> players, CancellationToken cancellationToken) => _writer.RunAloneAsync(connection =>
    {
        const int rowsPerTransaction = 100_000;
        foreach (var batch in players.Chunk(rowsPerTransaction))
        {
            cancellationToken.ThrowIfCancellationRequested();
            using var transaction = connection.BeginTransaction();
            using var command = connection.CreateCommand();
            command.CommandText = ImportSql;
            foreach (var player in batch)
            {
                // BindPlayer adds parameters and never clears, so without this the second player's
                // values would join the first's under the same names.
                command.Parameters.Clear();
                BindPlayer(command, player);
                command.ExecuteNonQuery();
            }
            transaction.Commit();
            // A long import holds the writer, so it empties the log itself between batches to keep it small.
            Execute(connection, SqliteTuning.TruncateLog);
        }
        // Gathers the query planner's statistics once all rows are in, so that they describe the
        // full tables.
        Execute(connection, "ANALYZE;");
    });

    /// <summary>Safe to call twice: the container disposes the store once for each interface it serves.</summary>
    public async ValueTask DisposeAsync()
    {
        // The exchange lets exactly one caller through, even when two arrive together; the other
        // returns without waiting for the first to finish.
        if (Interlocked.Exchange(ref _disposed, 1) == 1)
            return;
        // The writer completes its queued writes and gives its connection back to the pool.
        // Clearing the pools afterwards closes that one too; the other way round it would stay
        // open and hold the file. ClearAllPools acts on the whole process, not just on this
        // store's file.
        await _writer.DisposeAsync();
        SqliteConnection.ClearAllPools();
    }

    private Task<IReadOnlyList<ListEntry>> ReadListAsync(string sql, Action<SqliteCommand> bind, CancellationToken cancellationToken) =>
        ReadAsync(sql, bind, reader => ListEntry.ReadAllAsync(reader, cancellationToken), cancellationToken);

    /// <summary>Runs a query on a reader connection of its own and hands its rows to <paramref name="read"/>.</summary>
    private async Task<T> ReadAsync<T>(string sql, Action<SqliteCommand> bind, Func<SqliteDataReader, Task<T>> read, CancellationToken cancellationToken)
    {
        await using var connection = new SqliteConnection(_connectionString);
        await connection.OpenAsync(cancellationToken);
        // A memory-map size belongs to a connection, and the pool may hand out a new one, so it is
        // set on every opening.
        Execute(connection, SqliteTuning.ReaderPragmas);
        await using var command = connection.CreateCommand();
        command.CommandText = sql;
        bind(command);
        await using var reader = await command.ExecuteReaderAsync(cancellationToken);
        // Awaited here so that reader, command and connection are disposed after the last row is
        // read.
        return await read(reader);
    }

    private void CheckIntegrity(SqliteConnection connection)
    {
        using var check = connection.CreateCommand();
        // Answers with the single row "ok", or with at most five rows that each describe a
        // problem.
        check.CommandText = "PRAGMA quick_check(5)";
        using var reader = check.ExecuteReader();
        var problems = new List<string>();
        while (reader.Read())
            problems.Add(reader.GetString(0).ReplaceLineEndings(" "));
        // Anything but exactly one "ok" counts as damage, an empty answer included.
        if (problems is not ["ok"])
        {
            throw new StoreStartupException($"the database file {_databaseFile} is damaged ({string.Join("; ", problems)}); "
                + "restore it from a backup, or move it away to start with an empty store");
        }
    }

    /// <summary>
    /// Runs the steps this file lacks and records the new count in the same transaction, so a
    /// failing step undoes both and the next start begins from the same place. A new file has no
    /// row and starts at 0; one that recorded 4 runs Steps[4] and Steps[5], then records 6.
    /// </summary>
    private static void Migrate(SqliteConnection connection)
    {
        Execute(connection, "CREATE TABLE IF NOT EXISTS schema_version (steps INTEGER NOT NULL);");
        // Commands made from here on take up this transaction from the connection, Execute's
        // included.
        using var transaction = connection.BeginTransaction();
        using var read = connection.CreateCommand();
        read.CommandText = "SELECT steps FROM schema_version";
        var applied = Convert.ToInt32(read.ExecuteScalar() ?? 0L);
        for (var step = applied; step < SqliteSchema.Steps.Count; step++)
            Execute(connection, SqliteSchema.Steps[step]);

        // The table has no key, so the old count is deleted before the new one goes in; it then
        // holds one row.
        Execute(connection, "DELETE FROM schema_version;");
        using var write = connection.CreateCommand();
        write.CommandText = "INSERT INTO schema_version (steps) VALUES ($steps)";
        write.Parameters.AddWithValue("$steps", SqliteSchema.Steps.Count);
        write.ExecuteNonQuery();
        transaction.Commit();
    }

    /// <summary>
    /// The names must match those in ImportSql, as SQLite refuses to run a statement with an
    /// unbound parameter.
    /// </summary>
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

    /// <summary>
    /// Runs every statement in the text, which the schema steps rely on, and ignores returned rows,
    /// such as a checkpoint's busy answer.
    /// </summary>
    private static void Execute(SqliteConnection connection, string sql)
    {
        using var command = connection.CreateCommand();
        command.CommandText = sql;
        command.ExecuteNonQuery();
    }
}
