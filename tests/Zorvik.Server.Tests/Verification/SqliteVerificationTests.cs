/*
 * Runs the inherited verification tests on SQLite, with one server process.
 */
using Zorvik.Server.Tests.Hosting;

namespace Zorvik.Server.Tests.Verification;

public sealed class SqliteVerificationTests : VerificationSuite
{
    protected override StoreBackend CreateBackend() => new SqliteBackend();
}
