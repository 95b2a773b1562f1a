/*
 * Runs the inherited board tests on PostgreSQL, with a new backend for each.
 */
using Zorvik.Server.Tests.Hosting;

namespace Zorvik.Server.Tests.Storage.Boards;

public sealed class PostgresBoardTests : BoardSuite
{
    protected override StoreBackend CreateBackend() => new PostgresBackend();
}
