using Microsoft.Extensions.Options;
using Zorvik.Contract.Rooms;
using Zorvik.Server.Operations;
using Zorvik.Server.Leaderboard;
using Zorvik.Server.Settings;
using Zorvik.Server.Storage;

namespace Zorvik.Server.Rooms;

/// <summary>
/// All rooms and who is in them. Every change of membership or race state happens under one lock and only queues
/// messages, so the lock is never held across network or database waits; decided races are written to the store
/// after the players have been told.
/// </summary>
public sealed partial class RoomLobby(
    IPlayerStore store, IRoomDirectory directory, ProcessIdentity process, IOptions<RoomSettings> options, TimeProvider clock, FailureDigest failures, ServerMetrics metrics)
{
    private readonly Lock _gate = new();
    private readonly Dictionary<string, Room> _rooms = new(StringComparer.Ordinal);

    private int _connections;

    private RoomSettings Settings => options.Value;

    /// <summary>Clients connected to this process right now.</summary>
    public int ConnectionCount => Volatile.Read(ref _connections);

    /// <summary>Rooms held by this process right now.</summary>
    public int RoomCount
    {
        get
        {
            lock (_gate)
                return _rooms.Count;
        }
    }

    public RoomPlayer Connect()
    {
        Interlocked.Increment(ref _connections);
        return new(Settings.MaxQueuedMessages, Settings.MaxQueuedBytes, new FrameRateGate(Settings.MaxFramesPerSecond, clock));
    }

    /// <summary>Any message from a member keeps its room alive.</summary>
    public void NoteActivity(RoomPlayer player)
    {
        lock (_gate)
        {
            if (player.Room is { } room)
                room.LastActivity = clock.GetTimestamp();
        }
    }

    public void Hello(RoomPlayer player, string? name, string? idUser)
    {
        lock (_gate)
        {
            if (player.Room is not null)
            {
                Refuse(player, MessageType.Hello, ErrorCode.InRoom);
                return;
            }
            if (name is null || !FieldRules.IsName(name, Settings.MaxNameLength)
                || (idUser is not null && !FieldRules.IsIdentifier(idUser, Settings.MaxIdLength)))
            {
                Refuse(player, MessageType.Hello, ErrorCode.BadName);
                return;
            }
            player.Name = name;
            player.IdUser = idUser;
            player.Send(new { type = MessageType.Welcome, name });
        }
    }

    /// <summary>The rooms of the whole world (of this process alone, on one machine), by name.</summary>
    public async Task ListRoomsAsync(RoomPlayer player)
    {
        var rooms = (await directory.ListAsync())
            .Select(listing => new { room = listing.Room, players = listing.Players, open = listing.Open })
            .ToArray();
        player.Send(new { type = MessageType.Rooms, rooms });
    }

    /// <summary>Keeps the avatar of a client whose room is held elsewhere, for the rooms it enters later.</summary>
    public void KeepAvatar(RoomPlayer player, byte[] message)
    {
        if (ImageCheck.IsAvatar(message.AsSpan(1), Settings.MaxAvatarWidth, Settings.MaxAvatarHeight))
        {
            lock (_gate)
                player.Avatar = message;
        }
    }

    /// <summary>Closes every room in which nobody has sent anything for the idle time.</summary>
    public void CloseIdleRooms()
    {
        lock (_gate)
        {
            var now = clock.GetTimestamp();
            var idle = _rooms.Values
                .Where(room => clock.GetElapsedTime(room.LastActivity, now) >= TimeSpan.FromSeconds(Settings.IdleRoomSeconds))
                .ToList();
            foreach (var room in idle)
            {
                _rooms.Remove(room.Name);
                directory.Remove(room.Name);
                foreach (var member in room.Members)
                {
                    member.Room = null;
                    member.Send(new { type = MessageType.RoomLeft, room = room.Name, reason = RoomReason.Idle });
                }
            }
        }
    }

    /// <summary>The connection ended: a racer who drops out loses, and the player's room is left.</summary>
    public async Task DisconnectAsync(RoomPlayer player)
    {
        await DropAsync(player);
        player.CloseOutbox();
        Interlocked.Decrement(ref _connections);
    }

    /// <summary>The player is gone (its connection, or the stand-in of another process's client): its race is lost and its room left.</summary>
    public async Task DropAsync(RoomPlayer player)
    {
        IReadOnlyList<RaceResult> results = [];
        lock (_gate)
        {
            if (player.Room is not null)
                results = RemoveFromRoom(player, RoomReason.Disconnect);
        }
        await RecordAsync(results);
    }

    /// <summary>Who the stand-in of another process's client is, as its home process knows it (it said hello there).</summary>
    public void Identify(RoomPlayer standIn, string? name, string? idUser, byte[]? avatar)
    {
        lock (_gate)
        {
            standIn.Name = name;
            standIn.IdUser = idUser;
            if (avatar is not null)
                standIn.Avatar = avatar;
        }
    }

    /// <summary>The loss its opponent would take in the player's room, when the opponent gave a device identifier: counted elsewhere if this process dies mid-race.</summary>
    public RaceResult? OpponentLossOf(RoomPlayer player)
    {
        lock (_gate)
        {
            return player.Room?.OpponentOf(player) is { IdUser: { } idUser, Name: { } name }
                ? new RaceResult(idUser, name, Won: false)
                : null;
        }
    }

    private static bool IsOpen(Room room) => room.State == RoomState.Waiting && !room.IsFull;

    /// <summary>Puts the room's line, as it now is, in the room directory.</summary>
    private void Publish(Room room) =>
        directory.Publish(new RoomListing(room.Name, room.IsFull ? 2 : 1, IsOpen(room), room.Creator.Name!, process.Id));

    private static void Refuse(RoomPlayer player, string request, string code) =>
        player.Send(new { type = MessageType.Error, code, request });

    /// <summary>Refuses the request unless the player has said hello; true when it may go on.</summary>
    private static bool HasSaidHello(RoomPlayer player, string request)
    {
        if (player.Name is not null)
            return true;
        Refuse(player, request, ErrorCode.HelloFirst);
        return false;
    }

    /// <summary>Counts decided races on the ranking; a store that fails is reported, never the players' problem.</summary>
    public async Task RecordAsync(IReadOnlyList<RaceResult> results)
    {
        foreach (var result in results)
        {
            try
            {
                await store.RecordRaceAsync(result.IdUser, result.Name, result.Won, CancellationToken.None);
            }
            catch (Exception exception)
            {
                failures.Record("race result", exception);
            }
        }
    }
}
