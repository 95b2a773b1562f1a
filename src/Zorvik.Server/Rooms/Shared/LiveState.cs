using Microsoft.Extensions.Options;
using StackExchange.Redis;
using Zorvik.Server.Operations;
using Zorvik.Server.Settings;

namespace Zorvik.Server.Rooms.Shared;

/// <summary>
/// The connection to the Redis that the server processes share, this process's heartbeat in it, and the names of
/// keys and channels. While Redis cannot be reached the process is not ready (the health endpoint says so); the
/// client reconnects by itself.
/// </summary>
public sealed class LiveState(IOptions<LiveSettings> options, ProcessIdentity process, ServerReadiness readiness, TimeProvider clock, ILogger<LiveState> logger)
    : IHostedService, IAsyncDisposable
{
    public const string Part = "live state";

    private readonly CancellationTokenSource _stopping = new();
    private ConnectionMultiplexer? _connection;
    private Task _beating = Task.CompletedTask;

    public LiveSettings Settings => options.Value;

    public IConnectionMultiplexer Connection => _connection!;

    public IDatabase Database => _connection!.GetDatabase();

    public ISubscriber Subscriber => _connection!.GetSubscriber();

    public RedisKey Key(string name) => $"{Settings.KeyPrefix}:{name}";

    public RedisChannel InboxOf(string processId) => RedisChannel.Literal($"{Settings.KeyPrefix}:inbox:{processId}");

    public async Task<bool> IsAliveAsync(string processId) => await Database.KeyExistsAsync(AliveKey(processId));

    public async Task StartAsync(CancellationToken cancellationToken)
    {
        var configuration = ConfigurationOptions.Parse(Settings.Redis!);
        configuration.AbortOnConnectFail = false;
        readiness.NotReady(Part, "connecting");
        _connection = await ConnectionMultiplexer.ConnectAsync(configuration);
        _connection.ConnectionFailed += (_, failed) =>
        {
            readiness.NotReady(Part, $"unreachable ({failed.FailureType})");
            logger.LogWarning("Redis is unreachable ({Failure}); reconnecting", failed.FailureType);
        };
        _connection.ConnectionRestored += (_, _) =>
        {
            readiness.Ready(Part);
            logger.LogInformation("Redis is reachable again");
        };
        if (_connection.IsConnected)
            readiness.Ready(Part);
        else
            readiness.NotReady(Part, "unreachable");
        await BeatAsync();
        _beating = BeatOnAsync(_stopping.Token);
    }

    public async Task StopAsync(CancellationToken cancellationToken)
    {
        await _stopping.CancelAsync();
        await _beating;
        // Gone at once rather than after the timeout, so the others let go of this process's players now. With
        // Redis away the beat runs out by itself; the process still stops at once and cleanly.
        if (_connection is not { IsConnected: true })
            return;
        try
        {
            await Database.KeyDeleteAsync(AliveKey(process.Id));
        }
        catch (RedisException exception)
        {
            logger.LogWarning("This process's heartbeat could not be removed ({Reason}); it runs out by itself", exception.Message);
        }
    }

    public async ValueTask DisposeAsync()
    {
        _stopping.Dispose();
        if (_connection is not null)
            await _connection.DisposeAsync();
    }

    private RedisKey AliveKey(string processId) => Key($"alive:{processId}");

    private Task BeatAsync() =>
        Database.StringSetAsync(AliveKey(process.Id), "1", TimeSpan.FromSeconds(Settings.ProcessTimeoutSeconds));

    private async Task BeatOnAsync(CancellationToken stopping)
    {
        using var timer = new PeriodicTimer(TimeSpan.FromSeconds(Settings.HeartbeatSeconds), clock);
        try
        {
            while (await timer.WaitForNextTickAsync(stopping))
            {
                try
                {
                    await BeatAsync();
                }
                catch (RedisException)
                {
                    // Readiness already says Redis is gone; the next beat tries again.
                }
            }
        }
        catch (OperationCanceledException)
        {
            // Stopping.
        }
    }
}
