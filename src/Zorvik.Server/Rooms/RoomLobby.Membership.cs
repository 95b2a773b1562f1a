/*
 * Moves players in and out of rooms, keeping four things in step: the _rooms entry, Room.Joiner,
 * player.Room and the directory listing. The request methods take _gate and check the player's
 * state; the private Join and RemoveFromRoom then make the change and rely on the lock being held.
 * Work that must be awaited, claiming a name or recording race results, happens outside the lock.
 * Membership messages are sent under it, so both players are told of changes in the order they
 * were made.
 */
using System.Security.Cryptography;
using Zorvik.Contract.Rooms;
using Zorvik.Server.Leaderboard;

namespace Zorvik.Server.Rooms;

/// <summary>Creating, joining, leaving and kicking.</summary>
public sealed partial class RoomLobby
{
    /// <summary>The name is claimed in the room directory first, so that no two processes hold rooms of one name.</summary>
    public async Task CreateAsync(RoomPlayer player, string? roomName)
    {
        lock (_gate)
        {
            if (!HasSaidHello(player, MessageType.CreateRoom) || !IsOutsideRooms(player, MessageType.CreateRoom))
                return;
            if (roomName is null || !FieldRules.IsName(roomName, Settings.MaxNameLength))
            {
                Refuse(player, MessageType.CreateRoom, ErrorCode.BadName);
                return;
            }
        }
        // An await is not allowed inside a lock, so the claim sits between two lock blocks: the
        // checks come before it, so that a bad name is never claimed, and the room is built only
        // once the name is held.
        if (!await directory.TryClaimAsync(new RoomListing(roomName, 1, true, player.Name!, process.Id)))
        {
            Refuse(player, MessageType.CreateRoom, ErrorCode.RoomTaken);
            return;
        }
        lock (_gate)
        {
            var room = new Room(roomName, player, clock.GetTimestamp());
            _rooms.Add(roomName, room);
            player.Room = room;
            player.Send(new { type = MessageType.RoomCreated, room = room.Name });
            player.Send(new { type = MessageType.SendJoinRoom, players = room.PlayerList });
        }
    }

    /// <summary>Whether a join by this name is one for another process: the player may join, and no room here has the name.</summary>
    public bool MayJoinElsewhere(RoomPlayer player, string roomName)
    {
        // Only answers the question: unlike the checks in Join, a false here sends the player no
        // refusal.
        lock (_gate)
            return player.Name is not null && player.Room is null && !_rooms.ContainsKey(roomName);
    }

    public void JoinRandom(RoomPlayer player)
    {
        lock (_gate)
        {
            if (!HasSaidHello(player, MessageType.JoinRandom) || !IsOutsideRooms(player, MessageType.JoinRandom))
                return;
            // Leaves out rooms whose creator has the player's name, which a join by name would
            // refuse with NameTaken; the private Join does not check again.
            var open = _rooms.Values.Where(room => IsOpen(room) && room.Creator.Name != player.Name).ToList();
            if (open.Count == 0)
            {
                player.Send(new { type = MessageType.RandomJoinFailed });
                return;
            }
            // GetInt32 excludes its upper bound: with 3 open rooms it gives 0, 1 or 2, each
            // equally likely. It throws on 0, so the empty list has to be answered first.
            Join(player, open[RandomNumberGenerator.GetInt32(open.Count)]);
        }
    }

    public void Join(RoomPlayer player, string? roomName)
    {
        lock (_gate)
        {
            if (!HasSaidHello(player, MessageType.JoinRoom) || !IsOutsideRooms(player, MessageType.JoinRoom))
                return;
            if (roomName is null || !_rooms.TryGetValue(roomName, out var room))
            {
                Refuse(player, MessageType.JoinRoom, ErrorCode.RoomNotFound);
                return;
            }
            if (!IsOpen(room))
            {
                Refuse(player, MessageType.JoinRoom, ErrorCode.RoomFull);
                return;
            }
            // The kick handler tells players apart by name, so two players of one room may not share one.
            if (room.Creator.Name == player.Name)
            {
                Refuse(player, MessageType.JoinRoom, ErrorCode.NameTaken);
                return;
            }
            Join(player, room);
        }
    }

    /// <summary>Leaving a race that is still running loses it.</summary>
    public async Task LeaveAsync(RoomPlayer player)
    {
        IReadOnlyList<RaceResult> results = [];
        lock (_gate)
        {
            if (player.Room is null)
            {
                Refuse(player, MessageType.LeaveRoom, ErrorCode.NotInRoom);
                return;
            }
            // The results are empty unless a race was running; they are gathered under the lock
            // and recorded after it, so that the lock is not held while the store is awaited.
            results = RemoveFromRoom(player, RoomReason.Left);
        }
        await RecordAsync(results);
    }

    /// <summary>The creator sends the other player out of the room.</summary>
    public void Kick(RoomPlayer player)
    {
        lock (_gate)
        {
            if (!IsCreatorWithOpponent(player, MessageType.Kick, out var room))
                return;
            var kicked = room.Joiner!;
            // Sent while the joiner is still a member, so both players get it; once Joiner is
            // cleared, Members holds the creator alone.
            foreach (var member in room.Members)
                member.Send(new { type = MessageType.SendKickPlayer, name = kicked.Name });
            room.Joiner = null;
            kicked.Room = null;
            kicked.Send(new { type = MessageType.RoomLeft, room = room.Name, reason = RoomReason.Kicked });
            room.Creator.Send(new { type = MessageType.SendJoinRoom, players = room.PlayerList });
            Publish(room);
        }
    }

    private bool IsOutsideRooms(RoomPlayer player, string request)
    {
        if (player.Room is null)
            return true;
        Refuse(player, request, ErrorCode.InRoom);
        return false;
    }

    /// <summary>Refuses the request unless the player created a full room that is not racing.</summary>
    private static bool IsCreatorWithOpponent(RoomPlayer player, string request, out Room room)
    {
        // Null when the player is in no room, so callers may use it only after a true result.
        room = player.Room!;
        // The first failing check gives the code, and the null check has to lead because the later
        // ones read the room. A creator waiting alone gets NoOpponent; a joiner gets NotCreator,
        // even during a race.
        var code = player.Room is null ? ErrorCode.NotInRoom
            : !ReferenceEquals(room.Creator, player) ? ErrorCode.NotCreator
            : !room.IsFull ? ErrorCode.NoOpponent
            : room.State == RoomState.Racing ? ErrorCode.Racing
            : null;
        if (code is null)
            return true;
        Refuse(player, request, code);
        return false;
    }

    private void Join(RoomPlayer player, Room room)
    {
        // Both links are set before any message is built, because PlayerList is computed from
        // Joiner: creator "Ann" and joiner "Ben" give "Ann;Ben".
        room.Joiner = player;
        room.LastActivity = clock.GetTimestamp();
        player.Room = room;
        player.Send(new { type = MessageType.RoomJoined, room = room.Name, creator = room.Creator.Name });
        room.Creator.Send(new { type = MessageType.AskJoinRoom, name = player.Name });
        foreach (var member in room.Members)
            member.Send(new { type = MessageType.SendJoinRoom, players = room.PlayerList });
        ShowAvatar(room.Creator, to: player);
        ShowAvatar(player, to: room.Creator);
        Publish(room);
    }

    private static void ShowAvatar(RoomPlayer owner, RoomPlayer to)
    {
        // The stored avatar still has its leading kind byte, so it is relayed as it stands. Having
        // none is said outright, so the receiver hears about the avatar either way.
        if (owner.Avatar is { } avatar)
            to.SendBinary(avatar);
        else
            to.Send(new { type = MessageType.SendNullAvatar });
    }

    /// <summary>
    /// Takes the player out of its room. A running race is lost by the one who goes; a room whose creator goes is
    /// closed, and the other player is told after any race outcome.
    /// </summary>
    private IReadOnlyList<RaceResult> RemoveFromRoom(RoomPlayer player, string reason)
    {
        var room = player.Room!;
        // Decide also sets the state back to Waiting, so a room that outlives its joiner does not
        // stay Racing. When the creator leaves mid-race, the joiner gets RaceOutcome with won =
        // true and then RoomLeft with Closed, while the creator gets won = false and then RoomLeft
        // with Left.
        var results = room.State == RoomState.Racing ? Decide(room, loser: player, reason) : [];
        player.Room = null;
        if (ReferenceEquals(room.Creator, player))
        {
            // Both removals happen under the lock: a create that claims the freed name must wait
            // for it before reaching _rooms.Add, which would throw if the old entry were still
            // there.
            _rooms.Remove(room.Name);
            directory.Remove(room.Name);
            if (room.Joiner is { } joiner)
            {
                joiner.Room = null;
                joiner.Send(new { type = MessageType.RoomLeft, room = room.Name, reason = RoomReason.Closed });
            }
        }
        else
        {
            room.Joiner = null;
            room.LastActivity = clock.GetTimestamp();
            room.Creator.Send(new { type = MessageType.SendJoinRoom, players = room.PlayerList });
            Publish(room);
        }
        // Confirms only a departure the player asked for; with another reason, the one who goes
        // gets no RoomLeft from here.
        if (reason == RoomReason.Left)
            player.Send(new { type = MessageType.RoomLeft, room = room.Name, reason });
        return results;
    }
}
