using Zorvik.Server.Operations;

namespace Zorvik.Server.Storage;

/// <summary>
/// Opens and migrates the store at start, before the server listens, so no request meets an old schema. A store
/// that can never serve throws <see cref="StoreStartupException"/>: the program opens the store itself before it
/// starts the host, so that it can print the reason alone and exit non-zero. A store that is only unreachable for
/// now (a database server still coming up) is tried again with growing pauses while the process listens and its
/// health endpoint says why it is not ready. As a hosted service it opens the store for hosts started directly.
/// </summary>
public sealed class StoreStartup(IPlayerStore store, ServerReadiness readiness, TimeProvider clock, ILogger<StoreStartup> logger)
    : IHostedService, IDisposable
{
    public const string Part = "database";
    private static readonly TimeSpan FirstPause = TimeSpan.FromSeconds(1);
    private static readonly TimeSpan LongestPause = TimeSpan.FromSeconds(30);

    private readonly CancellationTokenSource _stopping = new();
    private Task? _opening;
    private Task _retrying = Task.CompletedTask;

    /// <summary>Opens the store once, however often it is asked.</summary>
    public Task OpenAsync(CancellationToken cancellationToken) => _opening ??= OpenOnceAsync(cancellationToken);

    public Task StartAsync(CancellationToken cancellationToken) => OpenAsync(cancellationToken);

    public async Task StopAsync(CancellationToken cancellationToken)
    {
        await _stopping.CancelAsync();
        await _retrying;
    }

    public void Dispose() => _stopping.Dispose();

    private async Task OpenOnceAsync(CancellationToken cancellationToken)
    {
        readiness.NotReady(Part, "opening");
        try
        {
            await store.MigrateAsync(cancellationToken);
            readiness.Ready(Part);
        }
        catch (Exception exception) when (exception is not (StoreStartupException or OperationCanceledException))
        {
            Unreachable(exception, FirstPause);
            _retrying = RetryAsync(_stopping.Token);
        }
    }

    private async Task RetryAsync(CancellationToken stopping)
    {
        var pause = FirstPause;
        while (true)
        {
            try
            {
                await Task.Delay(pause, clock, stopping);
                await store.MigrateAsync(stopping);
                readiness.Ready(Part);
                logger.LogInformation("The database is reachable; the server is ready");
                return;
            }
            catch (OperationCanceledException) when (stopping.IsCancellationRequested)
            {
                return;
            }
            catch (Exception exception)
            {
                pause = pause * 2 < LongestPause ? pause * 2 : LongestPause;
                Unreachable(exception, pause);
            }
        }
    }

    private void Unreachable(Exception exception, TimeSpan pause)
    {
        readiness.NotReady(Part, "unreachable (" + exception.Message + ")");
        logger.LogWarning("The database is unreachable ({Reason}); trying again in {Seconds} s", exception.Message, pause.TotalSeconds);
    }
}
