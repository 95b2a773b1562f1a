using System.Net.WebSockets;
using System.Text.Json;
using Zorvik.Contract.Rooms;

namespace Zorvik.Server.Rooms.Protocol;

/// <summary>
/// The room protocol from a client's side, as the README describes it: JSON requests, binary image messages with
/// their kind byte, and one reader of incoming messages. The tests and the benchmark drive the server with it.
/// </summary>
public sealed class RoomWireClient : IAsyncDisposable
{
    private readonly ClientWebSocket _socket = new();
    // Grows to the largest message received; small to start, as a benchmark holds thousands of clients.
    private byte[] _buffer = new byte[16 * 1024];

    public static async Task<RoomWireClient> ConnectAsync(Uri roomsAddress, CancellationToken cancellationToken)
    {
        var client = new RoomWireClient();
        await client._socket.ConnectAsync(roomsAddress, cancellationToken);
        return client;
    }

    public Task SendAsync(object request, CancellationToken cancellationToken) =>
        _socket.SendAsync(JsonSerializer.SerializeToUtf8Bytes(request), WebSocketMessageType.Text, true, cancellationToken);

    public Task SendTextAsync(string text, CancellationToken cancellationToken) =>
        _socket.SendAsync(System.Text.Encoding.UTF8.GetBytes(text), WebSocketMessageType.Text, true, cancellationToken);

    public async Task SendImageAsync(BinaryKind kind, ReadOnlyMemory<byte> file, CancellationToken cancellationToken)
    {
        var message = new byte[file.Length + 1];
        message[0] = (byte)kind;
        file.CopyTo(message.AsMemory(1));
        await _socket.SendAsync(message, WebSocketMessageType.Binary, true, cancellationToken);
    }

    public async Task<RoomWireMessage> ReceiveAsync(CancellationToken cancellationToken)
    {
        var length = 0;
        ValueWebSocketReceiveResult received;
        do
        {
            if (length == _buffer.Length)
                Array.Resize(ref _buffer, _buffer.Length * 2);
            received = await _socket.ReceiveAsync(_buffer.AsMemory(length), cancellationToken);
            length += received.Count;
        }
        while (!received.EndOfMessage);

        switch (received.MessageType)
        {
            case WebSocketMessageType.Close:
                return new RoomWireMessage(null, null, null, _socket.CloseStatus ?? WebSocketCloseStatus.Empty);
            case WebSocketMessageType.Text:
                using (var document = JsonDocument.Parse(_buffer.AsMemory(0, length)))
                    return new RoomWireMessage(document.RootElement.Clone(), null, null, null);
            default:
                return new RoomWireMessage(null, (BinaryKind)_buffer[0], _buffer.AsSpan(1, length - 1).ToArray(), null);
        }
    }

    public async ValueTask DisposeAsync()
    {
        try
        {
            // Sends the close frame from the open state only, and does not wait for the server to
            // answer it.
            if (_socket.State == WebSocketState.Open)
                await _socket.CloseOutputAsync(WebSocketCloseStatus.NormalClosure, "", CancellationToken.None);
        }
        catch (WebSocketException)
        {
            // Already gone.
        }
        _socket.Dispose();
    }
}
