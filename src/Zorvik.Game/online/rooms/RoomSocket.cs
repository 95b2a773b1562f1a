using System.Collections.Concurrent;
using System.Net.WebSockets;
using System.Text.Json;
using Zorvik.Contract.Rooms;
using Zorvik.Engine.Timing;

namespace Zorvik.Game.online.rooms;

/// <summary>
/// The connection to the room service, run on a background task. It says hello first, then sends the
/// queued requests in order; live frames do not queue: only the newest waits, since a late frame is
/// worthless. Received messages are parsed there and handed to the game thread through the world's main-thread
/// queue; the game takes them with <see cref="TryReceive"/>, so nothing here touches game state. Any failure ends the connection with a
/// <see cref="RoomMessage.disconnected"/> message; nothing is thrown at the game.
/// </summary>
public sealed class RoomSocket : IDisposable
{
    /// <summary>The largest message taken from the service: a text message or an avatar with its kind byte.</summary>
    public const int maxTextBytes = 64 * 1024;
    public const int maxBinaryBytes = 256 * 1024 + 1;
    private static readonly TimeSpan connectTimeout = TimeSpan.FromSeconds(10);

    private readonly MainThreadQueue toGame;
    /// <summary>Touched by the game thread only: filled by the work the connection posts to it.</summary>
    private readonly Queue<RoomMessage> incoming = new();
    private bool ended;
    private bool accepted;
    private readonly ConcurrentQueue<(byte[] bytes, WebSocketMessageType type)> outgoing = new();
    private readonly SemaphoreSlim wake = new(0);
    private readonly CancellationTokenSource stop = new();
    private byte[]? newestFrame;
    /// <summary>The background's own note that the connection is over: nothing more is sent.</summary>
    private volatile bool closed;

    private RoomSocket(MainThreadQueue toGame) => this.toGame = toGame;

    /// <summary>True once the connection has ended (or could not be made).</summary>
    public bool isClosed => ended;

    /// <summary>True once the service accepted the connection: an end before that means it was not reached.</summary>
    public bool wasOpen => accepted;

    /// <summary>Connects in the background and says hello with the online name, the device identifier and the
    /// secret that proves it (none before the first contact).</summary>
    public static RoomSocket Open(MainThreadQueue toGame, Uri address, string name, string idUser, string? secret)
    {
        var socket = new RoomSocket(toGame);
        socket.Send(RoomRequest.Hello(name, idUser, secret));
        _ = Task.Run(() => socket.RunAsync(address));
        return socket;
    }

    public void Send(object request)
    {
        if (closed)
            return;
        outgoing.Enqueue((JsonSerializer.SerializeToUtf8Bytes(request), WebSocketMessageType.Text));
        wake.Release();
    }

    /// <summary>Queues a picture message: the kind byte, then the file.</summary>
    public void SendPicture(byte kind, ReadOnlySpan<byte> file)
    {
        if (closed)
            return;
        byte[] message = new byte[file.Length + 1];
        message[0] = kind;
        file.CopyTo(message.AsSpan(1));
        if (kind == RoomMessage.liveFrameKind)
            Interlocked.Exchange(ref newestFrame, message);
        else
            outgoing.Enqueue((message, WebSocketMessageType.Binary));
        wake.Release();
    }

    public bool TryReceive(out RoomMessage message) => incoming.TryDequeue(out message!);

    private void Deliver(RoomMessage message) => toGame.Post(() => incoming.Enqueue(message));

    private async Task RunAsync(Uri address)
    {
        using var socket = new ClientWebSocket();
        try
        {
            using (var connecting = CancellationTokenSource.CreateLinkedTokenSource(stop.Token))
            {
                connecting.CancelAfter(connectTimeout);
                await socket.ConnectAsync(address, connecting.Token).ConfigureAwait(false);
            }
            toGame.Post(() => accepted = true);
            Task sending = SendLoopAsync(socket);
            await ReceiveLoopAsync(socket).ConfigureAwait(false);
            stop.Cancel();
            await sending.ConfigureAwait(false);
        }
        catch (Exception e) when (e is WebSocketException or OperationCanceledException or IOException or JsonException or InvalidOperationException)
        {
            // The connection is over; the message below tells the game.
        }
        finally
        {
            closed = true;
            toGame.Post(() =>
            {
                ended = true;
                incoming.Enqueue(new RoomMessage(RoomMessage.disconnected, default, 0, null));
            });
            await CloseQuietlyAsync(socket).ConfigureAwait(false);
        }
    }

    private async Task SendLoopAsync(ClientWebSocket socket)
    {
        try
        {
            while (!stop.IsCancellationRequested)
            {
                await wake.WaitAsync(stop.Token).ConfigureAwait(false);
                while (outgoing.TryDequeue(out var message))
                    await socket.SendAsync(message.bytes, message.type, true, stop.Token).ConfigureAwait(false);
                if (Interlocked.Exchange(ref newestFrame, null) is { } frame)
                    await socket.SendAsync(frame, WebSocketMessageType.Binary, true, stop.Token).ConfigureAwait(false);
            }
        }
        catch (Exception e) when (e is WebSocketException or OperationCanceledException or ObjectDisposedException)
        {
            stop.Cancel();
        }
    }

    private async Task ReceiveLoopAsync(ClientWebSocket socket)
    {
        var buffer = new byte[maxBinaryBytes];
        while (!stop.IsCancellationRequested && socket.State == WebSocketState.Open)
        {
            int length = 0;
            ValueWebSocketReceiveResult received;
            do
            {
                if (length == buffer.Length)
                {
                    await socket.CloseAsync(WebSocketCloseStatus.MessageTooBig, "", CancellationToken.None).ConfigureAwait(false);
                    return;
                }
                received = await socket.ReceiveAsync(buffer.AsMemory(length), stop.Token).ConfigureAwait(false);
                length += received.Count;
            }
            while (!received.EndOfMessage);
            switch (received.MessageType)
            {
                case WebSocketMessageType.Close:
                    return;
                case WebSocketMessageType.Text when length <= maxTextBytes:
                    if (Parse(buffer.AsSpan(0, length)) is { } control)
                        Deliver(control);
                    break;
                case WebSocketMessageType.Binary when length > 1:
                    Deliver(new RoomMessage(RoomMessage.pictureType, default, buffer[0], buffer.AsSpan(1, length - 1).ToArray()));
                    break;
            }
        }
    }

    /// <summary>A control message, or null for text that is not a JSON object with a text "type".</summary>
    private static RoomMessage? Parse(ReadOnlySpan<byte> text)
    {
        try
        {
            var reader = new Utf8JsonReader(text);
            using var document = JsonDocument.ParseValue(ref reader);
            JsonElement root = document.RootElement;
            if (root.ValueKind != JsonValueKind.Object || !root.TryGetProperty(RoomField.Type, out JsonElement type) || type.ValueKind != JsonValueKind.String)
                return null;
            return new RoomMessage(type.GetString()!, root.Clone(), 0, null);
        }
        catch (JsonException)
        {
            return null;
        }
    }

    private static async Task CloseQuietlyAsync(ClientWebSocket socket)
    {
        try
        {
            if (socket.State == WebSocketState.Open)
            {
                using var deadline = new CancellationTokenSource(TimeSpan.FromSeconds(1));
                await socket.CloseOutputAsync(WebSocketCloseStatus.NormalClosure, "", deadline.Token).ConfigureAwait(false);
            }
        }
        catch (Exception e) when (e is WebSocketException or OperationCanceledException or ObjectDisposedException)
        {
            // Gone already.
        }
    }

    /// <summary>Ends the connection (the room service counts a running race as lost).</summary>
    public void Dispose()
    {
        ended = closed = true;
        stop.Cancel();
        wake.Release();
    }
}
