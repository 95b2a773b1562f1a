/*
 * Runs the honest-play tests against a server that stores in SQLite.
 */
using Zorvik.Server.Tests.Hosting;

namespace Zorvik.Server.Tests.Leaderboard;

public sealed class SqliteHonestPlayTests : HonestPlaySuite
{
    protected override StoreBackend CreateBackend() => new SqliteBackend();
}
