namespace Zorvik.Server.Rooms;

/// <summary>One line of the room list: the room, how many are in it, whether it can be joined, its creator, and the process that holds it.</summary>
public sealed record RoomListing(string Room, int Players, bool Open, string Creator, string Owner);
