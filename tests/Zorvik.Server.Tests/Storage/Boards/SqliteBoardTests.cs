/*
 * Runs the inherited board tests on SQLite, with a new backend for each.
 */
using Zorvik.Server.Tests.Hosting;

namespace Zorvik.Server.Tests.Storage.Boards;

public sealed class SqliteBoardTests : BoardSuite
{
    protected override StoreBackend CreateBackend() => new SqliteBackend();
}
