namespace Zorvik.Server.Tests.Hosting;

/// <summary>A fresh, empty store for one server under test, given to the server as command-line settings.</summary>
public abstract class StoreBackend : IAsyncDisposable
{
    /// <summary>Creates the empty store; a backend that is not available here skips the test.</summary>
    public abstract Task<string[]> PrepareAsync();

    public abstract ValueTask DisposeAsync();
}
