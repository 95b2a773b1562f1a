namespace Zorvik.Contract.Rooms;

/// <summary>The "code" of an "error" message: why a request was refused. The connection stays open.</summary>
public static class ErrorCode
{
    public const string HelloFirst = "helloFirst";
    public const string BadMessage = "badMessage";
    public const string BadName = "badName";

    /// <summary>The hello named a device identifier bound to a secret, without that secret.</summary>
    public const string BadIdentity = "badIdentity";

    public const string RoomTaken = "roomTaken";
    public const string RoomNotFound = "roomNotFound";
    public const string RoomFull = "roomFull";
    public const string NameTaken = "nameTaken";
    public const string InRoom = "inRoom";
    public const string NotInRoom = "notInRoom";
    public const string NotCreator = "notCreator";
    public const string NoOpponent = "noOpponent";
    public const string Racing = "racing";
    public const string NotRacing = "notRacing";
    public const string BadFrame = "badFrame";
    public const string BadAvatar = "badAvatar";
}
