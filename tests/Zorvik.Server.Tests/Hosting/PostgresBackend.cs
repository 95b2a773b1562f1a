/*
 * Gives each server under test its own PostgreSQL schema, so that tests can share one database
 * without meeting each other's tables. PrepareAsync creates the schema and returns the setting
 * that points the server at it; DisposeAsync drops it once the server has stopped.
 */
using Npgsql;

namespace Zorvik.Server.Tests.Hosting;

/// <summary>
/// A fresh schema in the PostgreSQL database named by ZORVIK_TEST_POSTGRES, dropped afterwards. Without that
/// variable the test is reported as skipped.
/// </summary>
public sealed class PostgresBackend : StoreBackend
{
    public const string Variable = "ZORVIK_TEST_POSTGRES";

    private readonly string _schema = "test_" + Guid.NewGuid().ToString("N");
    private string? _connectionString;

    public override async Task<string[]> PrepareAsync()
    {
        var baseConnection = Environment.GetEnvironmentVariable(Variable);
        Skip.If(string.IsNullOrWhiteSpace(baseConnection), $"{Variable} is not set, so there is no PostgreSQL to test against");
        // Set only after Skip.If, which throws on a missing variable, so null tells DisposeAsync
        // that there is nothing to drop.
        _connectionString = baseConnection;
        await ExecuteAsync($"CREATE SCHEMA {_schema}");
        // With this search path, table names without a schema resolve to the new one.
        var scoped = new NpgsqlConnectionStringBuilder(baseConnection) { SearchPath = _schema };
        return [$"--Store:Postgres={scoped.ConnectionString}"];
    }

    public override async ValueTask DisposeAsync()
    {
        if (_connectionString is null)
            return;
        NpgsqlConnection.ClearAllPools();
        // CASCADE is needed because the schema still holds the server's tables.
        await ExecuteAsync($"DROP SCHEMA IF EXISTS {_schema} CASCADE");
    }

    private async Task ExecuteAsync(string sql)
    {
        await using var connection = new NpgsqlConnection(_connectionString);
        await connection.OpenAsync();
        await using var command = new NpgsqlCommand(sql, connection);
        await command.ExecuteNonQueryAsync();
    }
}
