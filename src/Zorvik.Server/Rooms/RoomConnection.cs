using System.Net.WebSockets;
using System.Text.Json;
using Zorvik.Contract.Rooms;
using Zorvik.Server.Identity;
using Zorvik.Server.Leaderboard;
using Zorvik.Server.Settings;

namespace Zorvik.Server.Rooms;

/// <summary>
/// One client's WebSocket: reads its messages one at a time and hands them to the lobby, and drains the player's
/// outbox onto the socket. A message larger than the limits closes the connection (1009); anything else that is
/// malformed is answered with an "error" message and the connection goes on.
/// </summary>
public sealed class RoomConnection(WebSocket socket, RoomLobby lobby, IdentityCheck identity, RoomSettings settings, ILogger logger)
{
    private readonly RoomPlayer _player = lobby.Connect();

    public async Task RunAsync(CancellationToken cancellationToken)
    {
        using var overflow = _player.Overflowed.Register(socket.Abort);
        var writing = WriteAsync(cancellationToken);
        try
        {
            await ReadAsync(cancellationToken);
        }
        catch (Exception exception) when (exception is WebSocketException or OperationCanceledException)
        {
            logger.LogDebug("Room connection ended: {Reason}", exception.Message);
        }
        finally
        {
            await lobby.DisconnectAsync(_player);
            await writing;
            socket.Abort();
        }
    }

    private async Task ReadAsync(CancellationToken cancellationToken)
    {
        var binaryLimit = 1 + Math.Max(settings.MaxFrameBytes, settings.MaxAvatarBytes);
        var buffer = new byte[Math.Max(binaryLimit, settings.MaxTextMessageBytes) + 1];
        while (true)
        {
            var length = 0;
            ValueWebSocketReceiveResult received;
            do
            {
                if (length == buffer.Length)
                {
                    await RefuseTooBigAsync(buffer, cancellationToken);
                    return;
                }
                received = await socket.ReceiveAsync(buffer.AsMemory(length), cancellationToken);
                length += received.Count;
            }
            while (!received.EndOfMessage && received.MessageType != WebSocketMessageType.Close);

            if (received.MessageType == WebSocketMessageType.Close)
            {
                await CloseAsync(WebSocketCloseStatus.NormalClosure, "", cancellationToken);
                return;
            }
            var limit = received.MessageType == WebSocketMessageType.Text ? settings.MaxTextMessageBytes : binaryLimit;
            if (length > limit)
            {
                await RefuseTooBigAsync(buffer, cancellationToken);
                return;
            }

            lobby.NoteActivity(_player);
            if (received.MessageType == WebSocketMessageType.Text)
                await HandleTextAsync(buffer.AsMemory(0, length));
            else
                HandleBinary(buffer.AsSpan(0, length).ToArray());
        }
    }

    private async Task HandleTextAsync(ReadOnlyMemory<byte> text)
    {
        JsonElement message;
        try
        {
            using var document = JsonDocument.Parse(text);
            message = document.RootElement.Clone();
        }
        catch (JsonException)
        {
            _player.Send(new { type = MessageType.Error, code = ErrorCode.BadMessage, request = "" });
            return;
        }
        var type = StringField(message, RoomField.Type);
        switch (type)
        {
            case MessageType.Hello: await HelloAsync(message); break;
            case MessageType.ListRooms: lobby.ListRooms(_player); break;
            case MessageType.CreateRoom: lobby.Create(_player, StringField(message, RoomField.Room)); break;
            case MessageType.JoinRandom: lobby.JoinRandom(_player); break;
            case MessageType.JoinRoom: lobby.Join(_player, StringField(message, RoomField.Room)); break;
            case MessageType.LeaveRoom: await lobby.LeaveAsync(_player); break;
            case MessageType.Kick: lobby.Kick(_player); break;
            case MessageType.Start: lobby.Start(_player); break;
            case MessageType.RunEnded: await lobby.RunEndedAsync(_player, StringField(message, RoomField.Reason)); break;
            case MessageType.NullAvatar: lobby.NullAvatar(_player); break;
            default: _player.Send(new { type = MessageType.Error, code = ErrorCode.BadMessage, request = type ?? "" }); break;
        }
    }

    /// <summary>A hello naming a device identifier bound to a secret must carry that secret, or it is refused.</summary>
    private async Task HelloAsync(JsonElement message)
    {
        var idUser = StringField(message, RoomField.Id);
        if (idUser is not null && FieldRules.IsIdentifier(idUser, settings.MaxIdLength)
            && await identity.CheckAsync(idUser, StringField(message, RoomField.Secret), CancellationToken.None) == IdentityStanding.Refused)
        {
            _player.Send(new { type = MessageType.Error, code = ErrorCode.BadIdentity, request = MessageType.Hello });
            return;
        }
        lobby.Hello(_player, StringField(message, RoomField.Name), idUser);
    }

    private void HandleBinary(byte[] message)
    {
        switch (message.Length == 0 ? (BinaryKind)0 : (BinaryKind)message[0])
        {
            case BinaryKind.Frame: lobby.Frame(_player, message); break;
            case BinaryKind.Avatar: lobby.Avatar(_player, message); break;
            default: _player.Send(new { type = MessageType.Error, code = ErrorCode.BadMessage, request = "binary" }); break;
        }
    }

    private async Task WriteAsync(CancellationToken cancellationToken)
    {
        var sendTimeout = TimeSpan.FromSeconds(settings.SendTimeoutSeconds);
        using var sending = CancellationTokenSource.CreateLinkedTokenSource(cancellationToken);
        try
        {
            await foreach (var message in _player.Outbox.ReadAllAsync(cancellationToken))
            {
                var type = message.IsText ? WebSocketMessageType.Text : WebSocketMessageType.Binary;
                // A client that does not take a message off the socket in time is not reading: cancelling the send aborts it.
                sending.CancelAfter(sendTimeout);
                await socket.SendAsync(message.Payload, type, endOfMessage: true, sending.Token);
                sending.CancelAfter(Timeout.InfiniteTimeSpan);
                _player.MarkSent(message);
            }
        }
        catch (Exception exception) when (exception is WebSocketException or OperationCanceledException or ObjectDisposedException)
        {
            // The socket is gone; the reading side notices it too and takes the player out of its room.
            socket.Abort();
        }
    }

    /// <summary>
    /// Closes with 1009, then reads on (discarding) until the client answers the close or a moment passes: a
    /// connection cut while the client is still sending its oversized message could lose the close frame, and
    /// the client would never learn why.
    /// </summary>
    private async Task RefuseTooBigAsync(byte[] scratch, CancellationToken cancellationToken)
    {
        await CloseAsync(WebSocketCloseStatus.MessageTooBig, "message too large", cancellationToken);
        using var drain = CancellationTokenSource.CreateLinkedTokenSource(cancellationToken);
        drain.CancelAfter(TooBigDrainTime);
        try
        {
            while (socket.State == WebSocketState.CloseSent
                   && (await socket.ReceiveAsync(scratch.AsMemory(), drain.Token)).MessageType != WebSocketMessageType.Close)
            {
            }
        }
        catch (Exception exception) when (exception is WebSocketException or OperationCanceledException)
        {
            // The client went away or took too long: the close was sent all the same.
        }
    }

    private static readonly TimeSpan TooBigDrainTime = TimeSpan.FromSeconds(2);

    private async Task CloseAsync(WebSocketCloseStatus status, string description, CancellationToken cancellationToken)
    {
        if (socket.State is WebSocketState.Open or WebSocketState.CloseReceived)
            await socket.CloseOutputAsync(status, description, cancellationToken);
    }

    private static string? StringField(JsonElement message, string name) =>
        message.ValueKind == JsonValueKind.Object
        && message.TryGetProperty(name, out var value)
        && value.ValueKind == JsonValueKind.String
            ? value.GetString()
            : null;
}
