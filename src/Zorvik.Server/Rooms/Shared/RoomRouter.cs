using System.Collections.Concurrent;
using System.Text.Json;
using System.Threading.Channels;
using Microsoft.Extensions.Options;
using StackExchange.Redis;
using Zorvik.Contract.Rooms;
using Zorvik.Server.Identity;
using Zorvik.Server.Operations;
using Zorvik.Server.Settings;

namespace Zorvik.Server.Rooms.Shared;

/// <summary>
/// Lets players connected to different processes share rooms. A room lives in the lobby of the process whose
/// player created it. A client that joins a room held elsewhere is routed there: each of its messages goes to
/// that process (through its Redis inbox), which handles it for a stand-in player and answers "done" with whether
/// the client is still in a room there; the client's home process waits for that answer before it reads the
/// client's next message, so the two never disagree about where the client is. What the stand-in is sent comes
/// back and is queued for the client as usual; live frames go without an answer. When a process stops beating,
/// the others take its players out of their rooms, as a lost connection would, and its players' opponents win
/// their races. The inbox is read in order and shared out to lanes by client, handled side by side: what concerns
/// one client stays in order, and one client's messages never wait behind every other client's.
/// </summary>
public sealed class RoomRouter(
    LiveState live,
    ProcessIdentity process,
    RoomLobby lobby,
    RedisRoomDirectory directory,
    IdentityCheck identity,
    IOptions<RoomSettings> roomOptions,
    TimeProvider clock,
    FailureDigest failures)
    : IHostedService, IDisposable
{
    private const int SweepEveryBeats = 5;

    private readonly ConcurrentDictionary<long, RoomPlayer> _clients = new();
    private readonly ConcurrentDictionary<(string Home, long Connection), RoomPlayer> _standIns = new();
    private readonly ConcurrentDictionary<long, TaskCompletionSource<bool>> _waiting = new();
    private readonly CancellationTokenSource _stopping = new();
    private readonly RoomRequests _requests = new(lobby, identity, roomOptions.Value, router: null);
    private readonly Channel<RouteEnvelope>[] _lanes = Enumerable.Range(0, Math.Max(2, Environment.ProcessorCount))
        .Select(_ => Channel.CreateUnbounded<RouteEnvelope>(new UnboundedChannelOptions { SingleReader = true, SingleWriter = true }))
        .ToArray();
    private Task[] _handling = [];
    private ChannelMessageQueue? _inbox;
    private Task _watching = Task.CompletedTask;

    public async Task StartAsync(CancellationToken cancellationToken)
    {
        _handling = _lanes.Select(lane => Task.Run(() => HandleLaneAsync(lane))).ToArray();
        _inbox = await live.Subscriber.SubscribeAsync(live.InboxOf(process.Id));
        _inbox.OnMessage(message =>
        {
            var envelope = RouteEnvelope.Decode((byte[])message.Message!);
            _lanes[LaneOf(envelope)].Writer.TryWrite(envelope);
        });
        _watching = WatchAsync(_stopping.Token);
    }

    public async Task StopAsync(CancellationToken cancellationToken)
    {
        await _stopping.CancelAsync();
        await _watching;
        try
        {
            if (_inbox is not null)
                await _inbox.UnsubscribeAsync();
        }
        catch (RedisException)
        {
            // Redis is away; the subscription went with the connection.
        }
        foreach (var lane in _lanes)
            lane.Writer.TryComplete();
        await Task.WhenAll(_handling);
    }

    /// <summary>
    /// The lane of the client a message concerns: a client of this process (what its room's process sends it) by
    /// its key here; another process's client (its requests, frames and end) by its home and key there.
    /// </summary>
    private int LaneOf(RouteEnvelope envelope)
    {
        var client = envelope.Kind is RouteKind.Request or RouteKind.Frame or RouteKind.Disconnect
            ? HashCode.Combine(envelope.From, envelope.Connection)
            : envelope.Connection.GetHashCode();
        return (int)((uint)client % (uint)_lanes.Length);
    }

    private async Task HandleLaneAsync(Channel<RouteEnvelope> lane)
    {
        await foreach (var envelope in lane.Reader.ReadAllAsync())
            await ReceiveAsync(envelope);
    }

    public void Dispose() => _stopping.Dispose();

    public void Connect(RoomPlayer client) => _clients[client.Key] = client;

    /// <summary>The client's connection ended; the process that holds its room is told, and loses the stand-in as it would a connection.</summary>
    public Task DisconnectAsync(RoomPlayer client)
    {
        _clients.TryRemove(client.Key, out _);
        if (client.RoutedTo is { } owner)
            Send(owner, new RouteEnvelope(RouteKind.Disconnect, process.Id, client.Key));
        client.RoutedTo = null;
        return Task.CompletedTask;
    }

    public Task<IReadOnlyList<RoomListing>> ListAsync() => directory.ListAsync();

    /// <summary>The other process that holds a room of this name; null when none does (or this one does).</summary>
    public async Task<string?> OwnerOfAsync(string room) =>
        await directory.OwnerOfAsync(room) is { } owner && owner != process.Id ? owner : null;

    /// <summary>
    /// Passes one message of the client to the process that holds its room (or, with <paramref name="joining"/>,
    /// to the process whose room it asks to join) and waits until it has been handled there.
    /// </summary>
    public async Task ForwardAsync(RoomPlayer client, ReadOnlyMemory<byte> message, bool isText, string? joining)
    {
        var owner = joining ?? client.RoutedTo;
        if (owner is null)
            return;
        if (!isText && joining is null && message.Span is [(byte)BinaryKind.Frame, ..])
        {
            Send(owner, new RouteEnvelope(RouteKind.Frame, process.Id, client.Key) { Payload = message.ToArray() });
            return;
        }
        client.RoutedTo = owner;
        var done = new TaskCompletionSource<bool>(TaskCreationOptions.RunContinuationsAsynchronously);
        _waiting[client.Key] = done;
        Send(owner, new RouteEnvelope(RouteKind.Request, process.Id, client.Key)
        {
            Name = client.Name,
            IdUser = client.IdUser,
            Avatar = joining is not null ? client.Avatar : null,
            IsText = isText,
            Payload = message.ToArray(),
        });
        bool inRoom;
        try
        {
            inRoom = await done.Task.WaitAsync(TimeSpan.FromSeconds(live.Settings.ForwardTimeoutSeconds), clock);
        }
        catch (TimeoutException)
        {
            // No answer: the watcher finds out whether that process is gone; until then the client stays routed.
            inRoom = true;
        }
        finally
        {
            _waiting.TryRemove(client.Key, out _);
        }
        client.RoutedTo = inRoom && client.RoutedTo == owner ? owner : null;
    }

    private void Send(string processId, RouteEnvelope envelope) =>
        live.Subscriber.Publish(live.InboxOf(processId), envelope.Encode(), CommandFlags.FireAndForget);

    private async Task ReceiveAsync(RouteEnvelope envelope)
    {
        try
        {
            switch (envelope.Kind)
            {
                case RouteKind.Request: await HandleRequestAsync(envelope); break;
                case RouteKind.Frame: RelayFrame(envelope); break;
                case RouteKind.Deliver: Deliver(envelope); break;
                case RouteKind.Done: Answered(envelope); break;
                case RouteKind.Released: Released(envelope); break;
                case RouteKind.Disconnect: await DropStandInAsync((envelope.From, envelope.Connection)); break;
            }
        }
        catch (Exception exception)
        {
            failures.Record("room routing", exception);
        }
    }

    /// <summary>A request of another process's client, handled here for its stand-in; the stand-in goes once it is in no room.</summary>
    private async Task HandleRequestAsync(RouteEnvelope envelope)
    {
        var key = (envelope.From, envelope.Connection);
        var standIn = _standIns.GetOrAdd(key, _ => CreateStandIn(envelope.From, envelope.Connection));
        lobby.Identify(standIn, envelope.Name, envelope.IdUser, envelope.Avatar);
        lobby.NoteActivity(standIn);
        await _requests.HandleAsync(standIn, envelope.Payload, envelope.IsText);
        var inRoom = standIn.Room is not null;
        if (!inRoom)
            _standIns.TryRemove(key, out _);
        var opponent = lobby.OpponentLossOf(standIn);
        Send(envelope.From, new RouteEnvelope(RouteKind.Done, process.Id, envelope.Connection)
        {
            InRoom = inRoom,
            OpponentIdUser = opponent?.IdUser,
            OpponentName = opponent?.Name,
        });
    }

    /// <summary>A live frame of another process's client, for its opponent here; dropped when the client is in no room here any more.</summary>
    private void RelayFrame(RouteEnvelope envelope)
    {
        if (!_standIns.TryGetValue((envelope.From, envelope.Connection), out var standIn))
            return;
        lobby.NoteActivity(standIn);
        lobby.Frame(standIn, envelope.Payload);
    }

    private RoomPlayer CreateStandIn(string home, long connection)
    {
        var settings = roomOptions.Value;
        // The client's home process keeps it to the frame rate; this gate, twice as wide, only stops a process gone wrong.
        return RoomPlayer.Remote(
            new FrameRateGate(settings.MaxFramesPerSecond * 2, clock),
            handOn: message => Send(home, new RouteEnvelope(RouteKind.Deliver, process.Id, connection) { IsText = message.IsText, Payload = message.Payload }),
            released: () =>
            {
                _standIns.TryRemove((home, connection), out _);
                Send(home, new RouteEnvelope(RouteKind.Released, process.Id, connection));
            });
    }

    /// <summary>A message for a client of this process, from the process that holds its room.</summary>
    private void Deliver(RouteEnvelope envelope)
    {
        if (!_clients.TryGetValue(envelope.Connection, out var client))
            return;
        if (envelope.IsText)
        {
            Follow(client, envelope.Payload);
            client.SendEncoded(envelope.Payload);
        }
        else if (envelope.Payload is [(byte)BinaryKind.Frame, ..])
        {
            client.TrySendFrame(envelope.Payload);
        }
        else
        {
            client.SendBinary(envelope.Payload);
        }
    }

    /// <summary>Keeps track of the client's room and race there, for when that process goes away.</summary>
    private static void Follow(RoomPlayer client, byte[] json)
    {
        using var document = JsonDocument.Parse(json);
        var message = document.RootElement;
        var room = message.TryGetProperty(RoomField.Room, out var name) ? name.GetString() : null;
        switch (message.GetProperty(RoomField.Type).GetString())
        {
            case MessageType.RoomCreated or MessageType.RoomJoined: client.RemoteRoom = room; break;
            case MessageType.SendStartGame: client.RemoteRacing = true; break;
            case MessageType.RaceOutcome: client.RemoteRacing = false; break;
            case MessageType.RoomLeft:
                client.RemoteRoom = null;
                client.RemoteRacing = false;
                client.RemoteOpponentLoss = null;
                break;
        }
    }

    private void Answered(RouteEnvelope envelope)
    {
        if (_clients.TryGetValue(envelope.Connection, out var client))
        {
            client.RemoteOpponentLoss = envelope is { OpponentIdUser: { } idUser, OpponentName: { } name }
                ? new RaceResult(idUser, name, Won: false)
                : null;
        }
        if (_waiting.TryGetValue(envelope.Connection, out var done))
            done.TrySetResult(envelope.InRoom);
    }

    private void Released(RouteEnvelope envelope)
    {
        if (_clients.TryGetValue(envelope.Connection, out var client) && client.RoutedTo == envelope.From)
            client.RoutedTo = null;
    }

    private async Task DropStandInAsync((string Home, long Connection) key)
    {
        if (_standIns.TryRemove(key, out var standIn))
            await lobby.DropAsync(standIn);
    }

    /// <summary>Every beat: the processes this one shares rooms with must still be alive; now and then, rooms of dead processes leave the list.</summary>
    private async Task WatchAsync(CancellationToken stopping)
    {
        using var timer = new PeriodicTimer(TimeSpan.FromSeconds(live.Settings.HeartbeatSeconds), clock);
        var beats = 0;
        try
        {
            while (await timer.WaitForNextTickAsync(stopping))
            {
                try
                {
                    await CheckPeersAsync();
                    if (++beats % SweepEveryBeats == 0)
                        await directory.SweepAsync(live.IsAliveAsync);
                }
                catch (RedisException)
                {
                    // Redis itself is away (readiness says so); nobody is taken for dead meanwhile.
                }
            }
        }
        catch (OperationCanceledException)
        {
            // Stopping.
        }
    }

    private async Task CheckPeersAsync()
    {
        var peers = _standIns.Keys.Select(key => key.Home)
            .Concat(_clients.Values.Select(client => client.RoutedTo).OfType<string>())
            .Distinct()
            .ToList();
        foreach (var peer in peers)
        {
            if (await live.IsAliveAsync(peer))
                continue;
            // Its rooms leave the list before anyone is told, so that a player told "closed" never sees it listed.
            await directory.SweepAsync(live.IsAliveAsync);
            foreach (var key in _standIns.Keys.Where(key => key.Home == peer).ToList())
                await DropStandInAsync(key);
            foreach (var client in _clients.Values.Where(client => client.RoutedTo == peer).ToList())
                await OwnerGoneAsync(client);
        }
    }

    /// <summary>
    /// The process that held the client's room is gone, and with it the opponent's connection: a race running
    /// there is won, and since that process can no longer count it, this one counts both sides.
    /// </summary>
    private async Task OwnerGoneAsync(RoomPlayer client)
    {
        client.RoutedTo = null;
        if (_waiting.TryGetValue(client.Key, out var done))
            done.TrySetResult(false);
        if (client.RemoteRacing)
        {
            client.Send(new { type = MessageType.RaceOutcome, won = true, reason = RoomReason.Disconnect });
            var results = new List<RaceResult>(2);
            if (client.IdUser is { } idUser)
                results.Add(new RaceResult(idUser, client.Name!, Won: true));
            if (client.RemoteOpponentLoss is { } loss)
                results.Add(loss);
            await lobby.RecordAsync(results);
        }
        client.RemoteOpponentLoss = null;
        if (client.RemoteRoom is { } room)
            client.Send(new { type = MessageType.RoomLeft, room, reason = RoomReason.Closed });
        client.RemoteRoom = null;
        client.RemoteRacing = false;
    }
}
