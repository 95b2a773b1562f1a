namespace Zorvik.Game.online.rooms;

/// <summary>One room of the room list: its name, how many players are in it and whether it can be joined.</summary>
public sealed record RoomEntry(string room, int players, bool open);
