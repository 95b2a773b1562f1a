namespace Zorvik.Server.Rooms;

/// <summary>A named room of at most two players: its creator and the one who joined. Guarded by the lobby's lock.</summary>
public sealed class Room(string name, RoomPlayer creator, long createdAt)
{
    public string Name { get; } = name;

    public RoomPlayer Creator { get; } = creator;

    public RoomPlayer? Joiner { get; set; }

    public RoomState State { get; set; } = RoomState.Waiting;

    /// <summary>Timestamp of the last message from any member; an idle room is closed.</summary>
    public long LastActivity { get; set; } = createdAt;

    public bool IsFull => Joiner is not null;

    public IEnumerable<RoomPlayer> Members => Joiner is null ? [Creator] : [Creator, Joiner];

    /// <summary>The member other than the given one, if any.</summary>
    public RoomPlayer? OpponentOf(RoomPlayer player) => ReferenceEquals(player, Creator) ? Joiner : Creator;

    /// <summary>The player list as the SendJoinRoom handler reads it: names joined with ";".</summary>
    public string PlayerList => string.Join(';', Members.Select(member => member.Name));
}
