namespace Zorvik.Contract.Rooms;

/// <summary>
/// The one-byte header of every binary WebSocket message: the byte says what follows, the rest of the message is
/// the image file itself. The server forwards a binary message to the opponent byte for byte.
/// </summary>
public enum BinaryKind : byte
{
    /// <summary>A live frame: a JPEG of the sender's screen.</summary>
    Frame = 1,

    /// <summary>The sender's avatar: a PNG or JPEG file (the SendSyncAvatar handler's data).</summary>
    Avatar = 2,
}
