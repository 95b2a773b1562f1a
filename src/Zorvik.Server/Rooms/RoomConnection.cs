using System.Net.WebSockets;
using Zorvik.Contract.Rooms;
using Zorvik.Server.Rooms.Shared;
using Zorvik.Server.Settings;

namespace Zorvik.Server.Rooms;

/// <summary>
/// One client's WebSocket: reads its messages one at a time and hands them to the lobby, and drains the player's
/// outbox onto the socket. A message larger than the limits closes the connection (1009); anything else that is
/// malformed is answered with an "error" message and the connection goes on.
/// </summary>
public sealed class RoomConnection(WebSocket socket, RoomLobby lobby, RoomRequests requests, RoomRouter? router, RoomSettings settings, ILogger logger)
{
    private readonly RoomPlayer _player = lobby.Connect();

    public async Task RunAsync(CancellationToken cancellationToken)
    {
        using var overflow = _player.Overflowed.Register(socket.Abort);
        router?.Connect(_player);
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
            if (router is not null)
                await router.DisconnectAsync(_player);
            await lobby.DisconnectAsync(_player);
            await writing;
            socket.Abort();
            if (_player.Overflowed.IsCancellationRequested)
                MemoryRelief.AfterCutOff();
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
            await requests.HandleAsync(_player, buffer.AsMemory(0, length), received.MessageType == WebSocketMessageType.Text);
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
}
