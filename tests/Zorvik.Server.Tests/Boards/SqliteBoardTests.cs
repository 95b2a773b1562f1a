/*
 * Runs the tests inherited from BoardSuite against the store that SqliteBackend supplies.
 */
using Zorvik.Server.Tests.Hosting;

namespace Zorvik.Server.Tests.Boards;

public sealed class SqliteBoardTests : BoardSuite
{
    protected override StoreBackend CreateBackend() => new SqliteBackend();
}
