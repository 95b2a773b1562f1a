namespace Zorvik.Contract.Rooms;

/// <summary>The property names of the room service's JSON messages.</summary>
public static class RoomField
{
    public const string Type = "type";
    public const string Name = "name";
    public const string Id = "id";
    public const string Secret = "secret";
    public const string Room = "room";
    public const string Rooms = "rooms";
    public const string Players = "players";
    public const string Open = "open";
    public const string Creator = "creator";
    public const string Reason = "reason";
    public const string Won = "won";
    public const string Code = "code";
    public const string Request = "request";
    /// <summary>The track of a race: the seed both players' runs start from.</summary>
    public const string Seed = "seed";
    /// <summary>A player's score at the end of a race's run.</summary>
    public const string Score = "score";
}
