using System.Net.WebSockets;
using System.Text.Json;
using Zorvik.Contract.Rooms;

namespace Zorvik.Server.Rooms.Protocol;

/// <summary>One message as a room client receives it: JSON text, a binary image message, or the close of the connection.</summary>
public sealed record RoomWireMessage(JsonElement? Json, BinaryKind? Kind, byte[]? File, WebSocketCloseStatus? CloseStatus)
{
    /// <summary>The "type" of a text message; "" for binary messages and the close.</summary>
    public string Type => Json is { } json && json.TryGetProperty("type", out var type) ? type.GetString() ?? "" : "";

    public string? Text(string property) =>
        Json is { } json && json.TryGetProperty(property, out var value) && value.ValueKind == JsonValueKind.String ? value.GetString() : null;

    public long? Number(string property) =>
        Json is { } json && json.TryGetProperty(property, out var value) && value.ValueKind == JsonValueKind.Number && value.TryGetInt64(out var number) ? number : null;

    public bool Flag(string property) =>
        Json is { } json && json.TryGetProperty(property, out var value) && value.ValueKind == JsonValueKind.True;
}
