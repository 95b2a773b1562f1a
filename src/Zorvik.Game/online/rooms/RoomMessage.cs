using System.Text.Json;
using Zorvik.Contract.Rooms;

namespace Zorvik.Game.online.rooms;

/// <summary>
/// One message from the room service: a JSON control message (its "type" and the whole object), a picture
/// (its kind byte and file), or the end of the connection. Built on the socket's thread, read on the main one.
/// </summary>
public sealed record RoomMessage(string type, JsonElement body, byte pictureKind, byte[]? picture)
{
    /// <summary>The type of the message that stands for the end of the connection.</summary>
    public const string disconnected = "disconnected";
    /// <summary>The type of a picture message.</summary>
    public const string pictureType = "picture";

    public const byte liveFrameKind = (byte)BinaryKind.Frame;
    public const byte avatarKind = (byte)BinaryKind.Avatar;

    public string Text(string property) =>
        body.ValueKind == JsonValueKind.Object && body.TryGetProperty(property, out JsonElement value) && value.ValueKind == JsonValueKind.String
            ? value.GetString() ?? ""
            : "";

    /// <summary>A whole number, or null when the message has none there (an older server's message).</summary>
    public long? Number(string property) =>
        body.ValueKind == JsonValueKind.Object && body.TryGetProperty(property, out JsonElement value)
            && value.ValueKind == JsonValueKind.Number && value.TryGetInt64(out long number)
            ? number
            : null;

    public bool Flag(string property) =>
        body.ValueKind == JsonValueKind.Object && body.TryGetProperty(property, out JsonElement value) && value.ValueKind == JsonValueKind.True;
}
