using System.Collections.Concurrent;
using Microsoft.Extensions.Options;
using Zorvik.Server.Settings;

namespace Zorvik.Server.Operations;

/// <summary>
/// Sums failures up instead of logging each one: during a database outage every request fails the same way, and a
/// trace per request buried the log (a hundred megabytes in seconds). Each kind of failure (its type and message)
/// is counted, and once per interval one line per kind says how many there were; the message alone, never a trace.
/// </summary>
public sealed class FailureDigest(IOptions<ServerSettings> options, ServerMetrics metrics, TimeProvider clock, ILogger<FailureDigest> logger) : BackgroundService
{
    private const int MaxKindLength = 300;
    private readonly ConcurrentDictionary<string, int> _counts = new(StringComparer.Ordinal);

    public void Record(string what, Exception exception)
    {
        var message = exception.Message.ReplaceLineEndings(" ");
        var kind = $"{what}: {exception.GetType().Name}: {(message.Length > MaxKindLength ? message[..MaxKindLength] : message)}";
        _counts.AddOrUpdate(kind, 1, (_, count) => count + 1);
        metrics.Failures.WithLabels(what).Inc();
    }

    protected override async Task ExecuteAsync(CancellationToken stoppingToken)
    {
        var interval = TimeSpan.FromSeconds(options.Value.FailureLogSeconds);
        using var timer = new PeriodicTimer(interval, clock);
        try
        {
            while (await timer.WaitForNextTickAsync(stoppingToken))
                Flush(interval);
        }
        catch (OperationCanceledException)
        {
            Flush(interval);
        }
    }

    private void Flush(TimeSpan interval)
    {
        foreach (var kind in _counts.Keys)
        {
            if (_counts.TryRemove(kind, out var count))
                logger.LogError("{Count} {Noun} failed in the last {Seconds} s: {Kind}", count, count == 1 ? "request" : "requests", interval.TotalSeconds, kind);
        }
    }
}
