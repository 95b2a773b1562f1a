using System.Net.WebSockets;
using System.Text;
using Zorvik.Server.Rooms;
using Zorvik.Server.Tests.Hosting;

namespace Zorvik.Server.Tests.Rooms;

/// <summary>Clients that stop reading: the server must let go of them instead of holding their replies and sockets.</summary>
public sealed class RoomAbuseTests
{
    [Fact]
    public async Task A_client_that_floods_requests_without_reading_is_disconnected()
    {
        // Pings far apart, so that only the cap on what waits unsent can end the connection.
        await using var server = await RunningServer.StartAsync(new SqliteBackend(),
            ["--Rooms:PingSeconds=120", "--Rooms:MaxQueuedBytes=262144"]);
        var lobby = server.Services.GetRequiredService<RoomLobby>();
        var creators = new List<Zorvik.Server.Rooms.Protocol.RoomWireClient>();
        for (var i = 0; i < 20; i++)
        {
            var creator = await server.ConnectRoomsAsync();
            await creator.HelloAsync($"Creator{i:00}");
            await creator.SendAsync(new { type = "createRoom", room = $"A rather long room name {i:00}" });
            await creator.ExpectAsync("roomCreated");
            creators.Add(creator);
        }

        using var flooder = new ClientWebSocket();
        await flooder.ConnectAsync(server.RoomsAddress, CancellationToken.None);
        var request = Encoding.UTF8.GetBytes("{\"type\":\"listRooms\"}");
        await WaitForAsync(() => lobby.ConnectionCount == creators.Count + 1);
        try
        {
            for (var i = 0; i < 10_000; i++)
                await flooder.SendAsync(request, WebSocketMessageType.Text, true, CancellationToken.None);
        }
        catch (WebSocketException)
        {
            // Cut off while still sending: that is the mend at work.
        }

        await WaitForAsync(() => lobby.ConnectionCount == creators.Count);
        Assert.Equal(creators.Count, lobby.ConnectionCount);
        foreach (var creator in creators)
            await creator.DisposeAsync();
    }

    [Fact]
    public async Task A_frozen_client_that_answers_no_pings_is_dropped_within_seconds()
    {
        await using var server = await RunningServer.StartAsync(new SqliteBackend(),
            ["--Rooms:PingSeconds=1", "--Rooms:PingTimeoutSeconds=1"]);
        var lobby = server.Services.GetRequiredService<RoomLobby>();

        // A client WebSocket answers pings only while it is reading; this one never reads.
        using var frozen = new ClientWebSocket();
        frozen.Options.KeepAliveInterval = TimeSpan.Zero;
        await frozen.ConnectAsync(server.RoomsAddress, CancellationToken.None);
        await frozen.SendAsync(Encoding.UTF8.GetBytes("{\"type\":\"hello\",\"name\":\"Frozen\"}"), WebSocketMessageType.Text, true, CancellationToken.None);
        await WaitForAsync(() => lobby.ConnectionCount == 1);

        await WaitForAsync(() => lobby.ConnectionCount == 0);
        Assert.Equal(0, lobby.ConnectionCount);
    }

    private static async Task WaitForAsync(Func<bool> condition)
    {
        var deadline = DateTimeOffset.UtcNow.AddSeconds(10);
        while (!condition() && DateTimeOffset.UtcNow < deadline)
            await Task.Delay(50);
    }
}
