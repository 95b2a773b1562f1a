using Zorvik.Server.Tests.Hosting;

namespace Zorvik.Server.Tests.Verification;

public sealed class PostgresVerificationTests : VerificationSuite
{
    protected override StoreBackend CreateBackend() => new PostgresBackend();

    protected override int Processes => 2;
}
