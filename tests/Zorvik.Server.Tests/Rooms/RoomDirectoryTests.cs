/*
 * Runs one check against both room directories, the in-process one and the one kept in Redis, so
 * that both are held to the same rule. AssertClaimIsListedAsync claims a room, reads the list
 * straight after, then tries the same name for another creator. The Redis case starts LiveState
 * before the check and stops it afterwards, and is skipped when the environment names no Redis.
 */
using Microsoft.Extensions.Logging.Abstractions;
using Microsoft.Extensions.Options;
using Zorvik.Server.Operations;
using Zorvik.Server.Rooms;
using Zorvik.Server.Rooms.Shared;
using Zorvik.Server.Settings;
using Zorvik.Server.Tests.Hosting;

namespace Zorvik.Server.Tests.Rooms;

/// <summary>
/// The room list as another player reads it at the instant the creator hears "roomCreated": the claim itself must
/// already be the room's line, since a later publish may reach the list after the other player's read.
/// </summary>
public sealed class RoomDirectoryTests
{
    [Fact]
    public async Task A_claimed_room_is_listed_open_from_its_claim_on_when_running_alone()
    {
        var directory = new LocalRoomDirectory();
        await AssertClaimIsListedAsync(directory, new ProcessIdentity());
    }

    [SkippableFact]
    public async Task A_claimed_room_is_listed_open_from_its_claim_on_when_shared()
    {
        var redis = Environment.GetEnvironmentVariable(SharedWorld.Variable);
        Skip.If(string.IsNullOrWhiteSpace(redis), $"{SharedWorld.Variable} is not set");
        var process = new ProcessIdentity();
        // A fresh prefix for each run keeps rooms of other runs in the same Redis out of the list,
        // which must equal exactly one line.
        var settings = new LiveSettings { Redis = redis, KeyPrefix = "test-" + Guid.NewGuid().ToString("N") };
        await using var live = new LiveState(Options.Create(settings), process, new ServerReadiness(), TimeProvider.System, NullLogger<LiveState>.Instance);
        await live.StartAsync(CancellationToken.None);
        try
        {
            await AssertClaimIsListedAsync(new RedisRoomDirectory(live, process), process);
        }
        finally
        {
            await live.Database.KeyDeleteAsync(live.Key("rooms"));
            await live.StopAsync(CancellationToken.None);
        }
    }

    private static async Task AssertClaimIsListedAsync(IRoomDirectory directory, ProcessIdentity process)
    {
        var line = new RoomListing("R1", 1, true, "PlayA", process.Id);
        Assert.True(await directory.TryClaimAsync(line));
        Assert.Equal([line], await directory.ListAsync());
        // Refused because R1 is already claimed; the read after it proves that PlayB did not
        // overwrite PlayA's line.
        Assert.False(await directory.TryClaimAsync(line with { Creator = "PlayB" }));
        Assert.Equal([line], await directory.ListAsync());
    }
}
