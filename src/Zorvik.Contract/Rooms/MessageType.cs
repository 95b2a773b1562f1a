namespace Zorvik.Contract.Rooms;

/// <summary>
/// The "type" of each JSON text message. Requests are what a client sends; the rest is what the server sends. The
/// messages that the game's room handlers receive carry the handlers' own names.
/// </summary>
public static class MessageType
{
    // Requests, client to server.
    public const string Hello = "hello";
    public const string ListRooms = "listRooms";
    public const string CreateRoom = "createRoom";
    public const string JoinRandom = "joinRandom";
    public const string JoinRoom = "joinRoom";
    public const string LeaveRoom = "leaveRoom";
    public const string Kick = "kick";
    public const string Start = "start";
    public const string RunEnded = "runEnded";
    public const string NullAvatar = "nullAvatar";
    public const string RaceScore = "raceScore";

    // Replies and room-service callbacks, server to client.
    public const string Welcome = "welcome";
    public const string Rooms = "rooms";
    public const string RoomCreated = "roomCreated";
    public const string RoomJoined = "roomJoined";
    public const string RoomLeft = "roomLeft";
    public const string RandomJoinFailed = "randomJoinFailed";
    public const string RaceOutcome = "raceOutcome";
    public const string Error = "error";

    // The game's room handlers, server to client.
    public const string AskJoinRoom = "AskJoinRoom";
    public const string SendJoinRoom = "SendJoinRoom";
    public const string SendKickPlayer = "SendKickPlayer";
    public const string SendSyncServer = "SendSyncServer";
    public const string SendSyncClient = "SendSyncClient";
    public const string SendStartGame = "SendStartGame";
    public const string SendNullAvatar = "SendNullAvatar";
    public const string SendRaceScore = "SendRaceScore";
}
