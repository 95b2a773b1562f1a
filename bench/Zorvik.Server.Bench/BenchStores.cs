using Npgsql;

namespace Zorvik.Server.Bench;

/// <summary>A fresh, empty store for one measurement, removed afterwards: a temporary SQLite file or a PostgreSQL schema of its own.</summary>
public static class BenchStores
{
    public static string? PostgresConnection =>
        Environment.GetEnvironmentVariable("ZORVIK_BENCH_POSTGRES") ?? Environment.GetEnvironmentVariable("ZORVIK_TEST_POSTGRES");

    public static string NameOf(string store) => store == "postgres" ? "PostgreSQL" : "SQLite";

    /// <summary>Runs <paramref name="measure"/> against a fresh store given by its server settings; false when the store is not available.</summary>
    public static async Task<bool> WithFreshAsync(string store, Func<string[], Task> measure)
    {
        if (store == "sqlite")
        {
            var folder = Directory.CreateTempSubdirectory("zorvik-bench");
            try
            {
                await measure([$"--Store:SqliteFile={Path.Combine(folder.FullName, "bench.db")}", "--Store:Postgres="]);
            }
            finally
            {
                Microsoft.Data.Sqlite.SqliteConnection.ClearAllPools();
                folder.Delete(recursive: true);
            }
            return true;
        }
        if (string.IsNullOrWhiteSpace(PostgresConnection))
            return false;
        var schema = $"bench_{Environment.ProcessId}_{Guid.NewGuid():N}";
        await ExecuteAsync($"CREATE SCHEMA {schema}");
        try
        {
            var scoped = new NpgsqlConnectionStringBuilder(PostgresConnection) { SearchPath = schema };
            await measure([$"--Store:Postgres={scoped.ConnectionString}"]);
        }
        finally
        {
            NpgsqlConnection.ClearAllPools();
            await ExecuteAsync($"DROP SCHEMA {schema} CASCADE");
        }
        return true;
    }

    /// <summary>
    /// The settings with each server process's PostgreSQL pool held to <paramref name="connections"/>: several
    /// processes at their default pool would pass the database's connection limit (100), which this machine's
    /// PostgreSQL shares with other work, as a deployment keeps processes x pool below it.
    /// </summary>
    public static string[] WithPool(string[] storeSettings, int connections)
    {
        const string Postgres = "--Store:Postgres=";
        return storeSettings.Select(setting => setting.StartsWith(Postgres) && setting.Length > Postgres.Length
            ? Postgres + new NpgsqlConnectionStringBuilder(setting[Postgres.Length..]) { MaxPoolSize = connections }.ConnectionString
            : setting).ToArray();
    }

    /// <summary>A connection to the store that <paramref name="storeSettings"/> (as <see cref="WithFreshAsync"/> gave them) name, for reading what the servers wrote.</summary>
    public static async Task<System.Data.Common.DbConnection> OpenAsync(string[] storeSettings)
    {
        const string SqliteFile = "--Store:SqliteFile=", Postgres = "--Store:Postgres=";
        System.Data.Common.DbConnection connection = storeSettings.FirstOrDefault(s => s.StartsWith(Postgres) && s.Length > Postgres.Length) is { } postgres
            ? new NpgsqlConnection(postgres[Postgres.Length..])
            : new Microsoft.Data.Sqlite.SqliteConnection($"Data Source={storeSettings.Single(s => s.StartsWith(SqliteFile))[SqliteFile.Length..]};Mode=ReadOnly");
        await connection.OpenAsync();
        return connection;
    }

    private static async Task ExecuteAsync(string sql)
    {
        await using var connection = new NpgsqlConnection(PostgresConnection);
        await connection.OpenAsync();
        await using var command = new NpgsqlCommand(sql, connection);
        await command.ExecuteNonQueryAsync();
    }
}
