namespace Zorvik.Contract.Rooms;

/// <summary>
/// The client's requests to the room service, as the JSON objects they are sent as. The game and the test
/// clients build them here, and the server reads them by the same <see cref="RoomField"/> names.
/// </summary>
public static class RoomRequest
{
    /// <summary>
    /// The first message: the online name and, optionally, the device identifier races are counted under with the
    /// secret that proves it (none for an identifier the server never bound).
    /// </summary>
    public static Dictionary<string, object?> Hello(string name, string? id, string? secret = null) =>
        secret is null
            ? Of(MessageType.Hello, (RoomField.Name, name), (RoomField.Id, id))
            : Of(MessageType.Hello, (RoomField.Name, name), (RoomField.Id, id), (RoomField.Secret, secret));

    public static Dictionary<string, object?> ListRooms() => Of(MessageType.ListRooms);
    public static Dictionary<string, object?> CreateRoom(string room) => Of(MessageType.CreateRoom, (RoomField.Room, room));
    public static Dictionary<string, object?> JoinRandom() => Of(MessageType.JoinRandom);
    public static Dictionary<string, object?> JoinRoom(string room) => Of(MessageType.JoinRoom, (RoomField.Room, room));
    public static Dictionary<string, object?> LeaveRoom() => Of(MessageType.LeaveRoom);
    public static Dictionary<string, object?> Kick() => Of(MessageType.Kick);
    public static Dictionary<string, object?> Start() => Of(MessageType.Start);

    /// <summary>This player's run ended: <see cref="RoomReason.Crash"/> or <see cref="RoomReason.OffTrack"/>.</summary>
    public static Dictionary<string, object?> RunEnded(string reason) => Of(MessageType.RunEnded, (RoomField.Reason, reason));

    public static Dictionary<string, object?> NullAvatar() => Of(MessageType.NullAvatar);

    /// <summary>This player's score once its race run is over, for the opponent's results.</summary>
    public static Dictionary<string, object?> RaceScore(long score) => Of(MessageType.RaceScore, (RoomField.Score, score));

    private static Dictionary<string, object?> Of(string type, params (string name, object? value)[] fields)
    {
        var message = new Dictionary<string, object?> { [RoomField.Type] = type };
        foreach (var (name, value) in fields)
            message[name] = value;
        return message;
    }
}
