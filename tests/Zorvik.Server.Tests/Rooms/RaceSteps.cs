using Zorvik.Contract.Rooms;
using Zorvik.Server.Rooms.Protocol;

namespace Zorvik.Server.Tests.Rooms;

/// <summary>The usual opening of a race between a creator and a joiner, each step read to its end on both sides.</summary>
public static class RaceSteps
{
    public static async Task CreateAsync(this RoomWireClient creator, string room)
    {
        await creator.SendAsync(new { type = "createRoom", room });
        await creator.ExpectAsync("roomCreated");
        await creator.ExpectAsync("SendJoinRoom");
    }

    /// <summary>The joiner enters the creator's room; both have read everything the join sent them.</summary>
    public static async Task JoinAsync(this RoomWireClient joiner, RoomWireClient creator, string room)
    {
        await joiner.SendAsync(new { type = "joinRoom", room });
        await joiner.ExpectJoinedAsync(creator);
    }

    /// <summary>Reads, on both sides, everything a join sends (neither player has an avatar).</summary>
    public static async Task ExpectJoinedAsync(this RoomWireClient joiner, RoomWireClient creator)
    {
        await joiner.ExpectAsync("roomJoined");
        await joiner.ExpectAsync("SendJoinRoom");
        await joiner.ExpectAsync("SendNullAvatar");
        await creator.ExpectAsync("AskJoinRoom");
        await creator.ExpectAsync("SendJoinRoom");
        await creator.ExpectAsync("SendNullAvatar");
    }

    /// <summary>The creator starts the race in its full room; both have read the start.</summary>
    public static async Task StartAsync(this RoomWireClient creator, RoomWireClient joiner)
    {
        await creator.SendAsync(new { type = "start" });
        await creator.ExpectAsync("SendSyncServer");
        var creatorStart = await creator.ExpectAsync("SendStartGame");
        await joiner.ExpectAsync("SendSyncClient");
        var joinerStart = await joiner.ExpectAsync("SendStartGame");
        Assert.NotNull(creatorStart.Number(RoomField.Seed));
        Assert.Equal(creatorStart.Number(RoomField.Seed), joinerStart.Number(RoomField.Seed));
    }
}
