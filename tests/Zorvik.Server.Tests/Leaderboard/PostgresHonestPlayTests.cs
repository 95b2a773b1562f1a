/*
 * Runs the honest-play tests against a server that stores in PostgreSQL.
 */
using Zorvik.Server.Tests.Hosting;

namespace Zorvik.Server.Tests.Leaderboard;

public sealed class PostgresHonestPlayTests : HonestPlaySuite
{
    protected override StoreBackend CreateBackend() => new PostgresBackend();
}
