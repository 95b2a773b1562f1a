/*
 * Reads key=value arguments, runs the store benchmark on each chosen database and ends with the
 * relay benchmark, which runs whatever stores are chosen. Each database gets a temporary place of
 * its own, a folder or a schema, that is removed even when its benchmark throws.
 */
using Npgsql;
using Zorvik.Server.Bench;

// Loopback only, bounded in time: each phase runs for a fixed number of seconds and the program then stops.
// Arguments (all optional): players=1000000 seconds=10 clients=64 races=100 stores=sqlite,postgres
var options = args.Select(arg => arg.Split('=', 2)).Where(pair => pair.Length == 2).ToDictionary(pair => pair[0], pair => pair[1]);
// Arguments without "=" were dropped above, so a mistyped one leaves the default in force, while a
// value that is not a number throws here.
var players = int.Parse(options.GetValueOrDefault("players", "1000000"));
var phase = TimeSpan.FromSeconds(double.Parse(options.GetValueOrDefault("seconds", "10")));
var clients = int.Parse(options.GetValueOrDefault("clients", "64"));
var races = int.Parse(options.GetValueOrDefault("races", "100"));
var stores = options.GetValueOrDefault("stores", "sqlite,postgres").Split(',');

Console.WriteLine($"Zorvik server benchmark on loopback, {Environment.ProcessorCount} cores, server and load generator in one process");
Console.WriteLine();

if (stores.Contains("sqlite"))
{
    var folder = Directory.CreateTempSubdirectory("zorvik-bench");
    try
    {
        await StoreBench.RunAsync("SQLite", [$"--Store:SqliteFile={Path.Combine(folder.FullName, "bench.db")}", "--Store:Postgres="], players, clients, phase);
    }
    finally
    {
        // Pooled connections can keep the database file open after use, which on Windows would
        // make deleting the folder fail.
        Microsoft.Data.Sqlite.SqliteConnection.ClearAllPools();
        folder.Delete(recursive: true);
    }
}

if (stores.Contains("postgres"))
{
    var connection = Environment.GetEnvironmentVariable("ZORVIK_BENCH_POSTGRES") ?? Environment.GetEnvironmentVariable("ZORVIK_TEST_POSTGRES");
    if (string.IsNullOrWhiteSpace(connection))
    {
        Console.WriteLine("PostgreSQL: skipped (set ZORVIK_BENCH_POSTGRES or ZORVIK_TEST_POSTGRES to a database on this machine)");
        Console.WriteLine();
    }
    else
    {
        // The process id keeps runs that share a database at the same time out of each other's
        // tables.
        var schema = $"bench_{Environment.ProcessId}";
        // Created before the try, so if this fails, for instance because the schema exists, the
        // DROP below does not run on it.
        await ExecuteAsync(connection, $"CREATE SCHEMA {schema}");
        try
        {
            // With this search path, unqualified table names resolve to the temporary schema, so
            // dropping that schema removes the tables created through them.
            var scoped = new NpgsqlConnectionStringBuilder(connection) { SearchPath = schema };
            await StoreBench.RunAsync("PostgreSQL", [$"--Store:Postgres={scoped.ConnectionString}"], players, clients, phase);
        }
        finally
        {
            // Closes idle pooled sessions first, so that none is left on the schema when it is
            // dropped.
            NpgsqlConnection.ClearAllPools();
            await ExecuteAsync(connection, $"DROP SCHEMA {schema} CASCADE");
        }
    }
}

await RelayBench.RunAsync(races, phase);

// Opens a connection for a single statement. The SQL is run as given, so callers must pass only
// text they built themselves.
static async Task ExecuteAsync(string connectionString, string sql)
{
    await using var connection = new NpgsqlConnection(connectionString);
    await connection.OpenAsync();
    await using var command = new NpgsqlCommand(sql, connection);
    await command.ExecuteNonQueryAsync();
}
