namespace Zorvik.Server.Storage;

/// <summary>Migrates the store at start; hosted services start before the server listens, so no request meets an old schema.</summary>
internal sealed class SchemaMigration(IPlayerStore store) : IHostedService
{
    public Task StartAsync(CancellationToken cancellationToken) => store.MigrateAsync(cancellationToken);

    public Task StopAsync(CancellationToken cancellationToken) => Task.CompletedTask;
}
