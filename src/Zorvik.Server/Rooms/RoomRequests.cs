using System.Text.Json;
using Zorvik.Contract.Rooms;
using Zorvik.Server.Identity;
using Zorvik.Server.Leaderboard;
using Zorvik.Server.Rooms.Shared;
using Zorvik.Server.Settings;

namespace Zorvik.Server.Rooms;

/// <summary>
/// Turns one client message into the lobby call it asks for. Malformed messages are answered with an "error"
/// message. With a router (several processes), a client whose room is held by another process has its messages
/// passed there, and a join of a room held elsewhere starts that; without one (or for the players of other
/// processes, whose messages arrive already routed), everything is handled by this process's lobby.
/// </summary>
public sealed class RoomRequests(RoomLobby lobby, IdentityCheck identity, RoomSettings settings, RoomRouter? router)
{
    public async Task HandleAsync(RoomPlayer player, ReadOnlyMemory<byte> message, bool isText)
    {
        if (router is not null && player.RoutedTo is not null)
        {
            // The rate limit is kept here, where the frames arrive as the client sent them: passed through Redis
            // they may arrive bunched, and the room's process would drop some of a client that keeps the limit.
            if (!isText && IsKind(message.Span, BinaryKind.Frame) && !player.FrameGate.TryPass())
                return;
            if (!isText && IsKind(message.Span, BinaryKind.Avatar))
                lobby.KeepAvatar(player, message.ToArray());
            await router.ForwardAsync(player, message, isText, joining: null);
            return;
        }
        if (isText)
            await HandleTextAsync(player, message);
        else
            HandleBinary(player, message.ToArray());
    }

    private async Task HandleTextAsync(RoomPlayer player, ReadOnlyMemory<byte> text)
    {
        JsonElement message;
        try
        {
            using var document = JsonDocument.Parse(text);
            message = document.RootElement.Clone();
        }
        catch (JsonException)
        {
            player.Send(new { type = MessageType.Error, code = ErrorCode.BadMessage, request = "" });
            return;
        }
        var type = StringField(message, RoomField.Type);
        switch (type)
        {
            case MessageType.Hello: await HelloAsync(player, message); break;
            case MessageType.ListRooms: await lobby.ListRoomsAsync(player); break;
            case MessageType.CreateRoom: await lobby.CreateAsync(player, StringField(message, RoomField.Room)); break;
            case MessageType.JoinRandom: await JoinRandomAsync(player); break;
            case MessageType.JoinRoom: await JoinAsync(player, StringField(message, RoomField.Room), text); break;
            case MessageType.LeaveRoom: await lobby.LeaveAsync(player); break;
            case MessageType.Kick: lobby.Kick(player); break;
            case MessageType.Start: lobby.Start(player); break;
            case MessageType.RunEnded: await lobby.RunEndedAsync(player, StringField(message, RoomField.Reason)); break;
            case MessageType.NullAvatar: lobby.NullAvatar(player); break;
            case MessageType.RaceScore: lobby.RaceScore(player, WholeField(message, RoomField.Score)); break;
            default: player.Send(new { type = MessageType.Error, code = ErrorCode.BadMessage, request = type ?? "" }); break;
        }
    }

    /// <summary>A hello naming a device identifier bound to a secret must carry that secret, or it is refused.</summary>
    private async Task HelloAsync(RoomPlayer player, JsonElement message)
    {
        var idUser = StringField(message, RoomField.Id);
        if (idUser is not null && FieldRules.IsIdentifier(idUser, settings.MaxIdLength)
            && await identity.CheckAsync(idUser, StringField(message, RoomField.Secret), CancellationToken.None) == IdentityStanding.Refused)
        {
            player.Send(new { type = MessageType.Error, code = ErrorCode.BadIdentity, request = MessageType.Hello });
            return;
        }
        lobby.Hello(player, StringField(message, RoomField.Name), idUser);
    }

    private async Task JoinAsync(RoomPlayer player, string? roomName, ReadOnlyMemory<byte> request)
    {
        if (router is not null && roomName is not null && lobby.MayJoinElsewhere(player, roomName)
            && await router.OwnerOfAsync(roomName) is { } owner)
        {
            await router.ForwardAsync(player, request, isText: true, joining: owner);
            return;
        }
        lobby.Join(player, roomName);
    }

    /// <summary>Any open room of the whole world; one held elsewhere is joined there by name.</summary>
    private async Task JoinRandomAsync(RoomPlayer player)
    {
        if (router is null || player.Name is null || player.Room is not null)
        {
            lobby.JoinRandom(player);
            return;
        }
        var open = (await router.ListAsync()).Where(room => room.Open && room.Creator != player.Name).ToList();
        if (open.Count == 0)
        {
            lobby.JoinRandom(player);
            return;
        }
        var chosen = open[System.Security.Cryptography.RandomNumberGenerator.GetInt32(open.Count)];
        var request = JsonSerializer.SerializeToUtf8Bytes(new { type = MessageType.JoinRoom, room = chosen.Room });
        await JoinAsync(player, chosen.Room, request);
    }

    private void HandleBinary(RoomPlayer player, byte[] message)
    {
        switch (message.Length == 0 ? (BinaryKind)0 : (BinaryKind)message[0])
        {
            case BinaryKind.Frame: lobby.Frame(player, message); break;
            case BinaryKind.Avatar: lobby.Avatar(player, message); break;
            default: player.Send(new { type = MessageType.Error, code = ErrorCode.BadMessage, request = "binary" }); break;
        }
    }

    private static bool IsKind(ReadOnlySpan<byte> message, BinaryKind kind) => message.Length > 0 && message[0] == (byte)kind;

    /// <summary>A whole number of the message; null when missing, not a number or not whole.</summary>
    private static long? WholeField(JsonElement message, string name) =>
        message.ValueKind == JsonValueKind.Object
        && message.TryGetProperty(name, out var value)
        && value.ValueKind == JsonValueKind.Number
        && value.TryGetInt64(out var number)
            ? number
            : null;

    private static string? StringField(JsonElement message, string name) =>
        message.ValueKind == JsonValueKind.Object
        && message.TryGetProperty(name, out var value)
        && value.ValueKind == JsonValueKind.String
            ? value.GetString()
            : null;
}
