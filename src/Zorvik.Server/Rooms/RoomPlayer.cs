using System.Text.Json;
using System.Threading.Channels;

namespace Zorvik.Server.Rooms;

/// <summary>
/// One connected client. Messages to it go through its outbox, which its connection drains onto the socket, so
/// that the lobby never waits on a slow client. Live frames are dropped when the outbox is backed up; control
/// messages never are, but a client that lets more than the byte cap wait unsent is not reading what it asks
/// for, and is cut off. Room membership is guarded by the lobby's lock.
/// A player connected to another process (in a room held here) has no outbox: its messages are handed straight on
/// to that process, which queues them for its client.
/// </summary>
public sealed class RoomPlayer(int maxQueuedMessages, long maxQueuedBytes, FrameRateGate frameGate)
{
    private static long _lastKey;
    private Action<OutgoingMessage>? _handOn;
    private Action? _released;
    private Room? _room;

    private readonly Channel<OutgoingMessage> _outbox = Channel.CreateUnbounded<OutgoingMessage>(
        new UnboundedChannelOptions { SingleReader = true });
    private readonly CancellationTokenSource _overflowed = new();
    private int _queued;
    private long _queuedBytes;

    /// <summary>The online name, set by "hello"; null until then.</summary>
    public string? Name { get; set; }

    /// <summary>The device identifier under which race results are counted; null when the client gave none.</summary>
    public string? IdUser { get; set; }

    /// <summary>From a race's start until this player has told its final score, which goes to the opponent once.</summary>
    public bool RaceScoreDue { get; set; }

    /// <summary>Names this connection among those of its process.</summary>
    public long Key { get; } = Interlocked.Increment(ref _lastKey);

    public Room? Room
    {
        get => _room;
        set
        {
            var left = _room is not null && value is null;
            _room = value;
            if (left)
                _released?.Invoke();
        }
    }

    /// <summary>For a client of this process: the process that holds its room, while that is another one; its requests go there.</summary>
    public string? RoutedTo { get; set; }

    /// <summary>For a client of this process in a room held elsewhere: the room's name, and whether a race runs there.</summary>
    public string? RemoteRoom { get; set; }

    public bool RemoteRacing { get; set; }

    /// <summary>
    /// For a client of this process in a room held elsewhere: its opponent there (the room's creator), as that
    /// process knows it, so that this process can count the opponent's loss when that process dies mid-race.
    /// </summary>
    public RaceResult? RemoteOpponentLoss { get; set; }

    /// <summary>The last avatar file this player sent (binary message with its kind byte), or null for none.</summary>
    public byte[]? Avatar { get; set; }

    public FrameRateGate FrameGate { get; } = frameGate;

    public ChannelReader<OutgoingMessage> Outbox => _outbox.Reader;

    /// <summary>Cancelled when the client let too much wait unsent; its connection then ends.</summary>
    public CancellationToken Overflowed => _overflowed.Token;

    public void Send(object message) =>
        Enqueue(new OutgoingMessage(JsonSerializer.SerializeToUtf8Bytes(message), IsText: true));

    /// <summary>A JSON message already encoded (as another process sent it).</summary>
    public void SendEncoded(byte[] json) => Enqueue(new OutgoingMessage(json, IsText: true));

    public void SendBinary(byte[] message) => Enqueue(new OutgoingMessage(message, IsText: false));

    /// <summary>Queues a live frame unless the client is not keeping up; a later frame replaces it anyway.</summary>
    public bool TrySendFrame(byte[] message)
    {
        if (Volatile.Read(ref _queued) >= maxQueuedMessages)
            return false;
        Enqueue(new OutgoingMessage(message, IsText: false));
        return true;
    }

    /// <summary>Called by the connection once a message has left.</summary>
    public void MarkSent(OutgoingMessage message)
    {
        Interlocked.Decrement(ref _queued);
        Interlocked.Add(ref _queuedBytes, -message.Payload.Length);
    }

    public void CloseOutbox() => _outbox.Writer.TryComplete();

    /// <summary>A player of another process: what it is sent is handed on, and <paramref name="released"/> runs when it leaves its room.</summary>
    public static RoomPlayer Remote(FrameRateGate frameGate, Action<OutgoingMessage> handOn, Action released) =>
        new(int.MaxValue, long.MaxValue, frameGate) { _handOn = handOn, _released = released };

    private void Enqueue(OutgoingMessage message)
    {
        if (_handOn is not null)
        {
            _handOn(message);
            return;
        }
        if (Interlocked.Add(ref _queuedBytes, message.Payload.Length) > maxQueuedBytes)
        {
            // Dropping the queued messages lets their memory go at once; the connection is ended by the token.
            _outbox.Writer.TryComplete();
            while (_outbox.Reader.TryRead(out _))
            {
            }
            _overflowed.Cancel();
            return;
        }
        if (_outbox.Writer.TryWrite(message))
            Interlocked.Increment(ref _queued);
        else
            Interlocked.Add(ref _queuedBytes, -message.Payload.Length);
    }
}
