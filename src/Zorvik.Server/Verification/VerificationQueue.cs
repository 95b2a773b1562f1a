using System.Collections.Concurrent;
using System.Threading.Channels;
using Microsoft.Extensions.Options;
using Zorvik.Server.Settings;

namespace Zorvik.Server.Verification;

/// <summary>
/// The replays waiting for a worker, first come first served, within a bound and a per-player quota, so that
/// one player sending many cannot hold the others back and a burst cannot take the server's memory.
/// </summary>
public sealed class VerificationQueue(IOptions<VerificationSettings> options, TimeProvider clock)
{
    private readonly VerificationSettings _settings = options.Value;
    private readonly Channel<QueuedReplay> _channel = Channel.CreateBounded<QueuedReplay>(
        new BoundedChannelOptions(options.Value.QueueCapacity) { FullMode = BoundedChannelFullMode.Wait });
    private readonly ConcurrentDictionary<string, int> _waitingPerPlayer = new(StringComparer.Ordinal);
    private readonly Lock _gate = new();

    public int Waiting => _channel.Reader.Count;

    /// <summary>Whether the player's quota leaves room for one more replay now.</summary>
    public bool HasRoomFor(string idUser)
    {
        lock (_gate)
            return _waitingPerPlayer.GetValueOrDefault(idUser) < _settings.MaxQueuedPerPlayer;
    }

    public QueueOutcome TryEnqueue(string replayId, string idUser)
    {
        lock (_gate)
        {
            var waiting = _waitingPerPlayer.GetValueOrDefault(idUser);
            if (waiting >= _settings.MaxQueuedPerPlayer)
                return QueueOutcome.PlayerQuota;
            if (!_channel.Writer.TryWrite(new QueuedReplay(replayId, idUser, clock.GetTimestamp())))
                return QueueOutcome.Full;
            _waitingPerPlayer[idUser] = waiting + 1;
            return QueueOutcome.Queued;
        }
    }

    /// <summary>The next replay, once one waits; its player's share is given back as it leaves the queue.</summary>
    public async ValueTask<QueuedReplay> NextAsync(CancellationToken cancellationToken)
    {
        var next = await _channel.Reader.ReadAsync(cancellationToken);
        lock (_gate)
        {
            if (_waitingPerPlayer.TryGetValue(next.IdUser, out var waiting) && waiting > 1)
                _waitingPerPlayer[next.IdUser] = waiting - 1;
            else
                _waitingPerPlayer.TryRemove(next.IdUser, out _);
        }
        return next;
    }
}

/// <summary>A replay in the queue, with when it arrived (a <see cref="TimeProvider"/> timestamp) so that its wait can be measured.</summary>
public readonly record struct QueuedReplay(string ReplayId, string IdUser, long QueuedAt);
