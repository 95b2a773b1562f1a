/*
 * Runs the inherited leaderboard tests against PostgreSQL, with a new schema for each server.
 */
using Zorvik.Server.Tests.Hosting;

namespace Zorvik.Server.Tests.Leaderboard;

public sealed class PostgresLeaderboardTests : LeaderboardSuite
{
    protected override StoreBackend CreateBackend() => new PostgresBackend();
}
