using Zorvik.Contract.Rooms;
using Zorvik.Server.Rooms.Protocol;

namespace Zorvik.Server.Tests.Rooms;

/// <summary>Waiting for what a room client is sent, with a deadline so that a missing message fails the test instead of hanging it.</summary>
public static class RoomClientSteps
{
    private static readonly TimeSpan Deadline = TimeSpan.FromSeconds(10);

    public static async Task<RoomWireMessage> NextAsync(this RoomWireClient client)
    {
        using var timeout = new CancellationTokenSource(Deadline);
        return await client.ReceiveAsync(timeout.Token);
    }

    /// <summary>The next message, which must be a text message of the given type.</summary>
    public static async Task<RoomWireMessage> ExpectAsync(this RoomWireClient client, string type)
    {
        var message = await client.NextAsync();
        Assert.True(message.Type == type, $"expected {type}, got {(message.Json?.ToString() ?? message.Kind?.ToString() ?? "close")}");
        return message;
    }

    public static async Task<RoomWireMessage> ExpectErrorAsync(this RoomWireClient client, string code)
    {
        var message = await client.ExpectAsync(MessageType.Error);
        Assert.Equal(code, message.Text("code"));
        return message;
    }

    public static Task SendAsync(this RoomWireClient client, object request) => client.SendAsync(request, CancellationToken.None);

    public static async Task HelloAsync(this RoomWireClient client, string name, string? id = null, string? secret = null)
    {
        await client.SendAsync(RoomRequest.Hello(name, id, secret));
        await client.ExpectAsync(MessageType.Welcome);
    }
}
