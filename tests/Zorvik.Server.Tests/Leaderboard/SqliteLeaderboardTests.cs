/*
 * Runs the inherited leaderboard tests against SQLite, with a new database file for each server.
 */
using Zorvik.Server.Tests.Hosting;

namespace Zorvik.Server.Tests.Leaderboard;

public sealed class SqliteLeaderboardTests : LeaderboardSuite
{
    protected override StoreBackend CreateBackend() => new SqliteBackend();
}
