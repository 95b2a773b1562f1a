using System.Text.Json;
using StackExchange.Redis;

namespace Zorvik.Server.Rooms.Shared;

/// <summary>
/// The room list of every process, as one Redis hash from room name to its line (with the process that holds the
/// room). A name is claimed with a set-if-absent, so two processes never hold rooms of one name.
/// </summary>
public sealed class RedisRoomDirectory(LiveState live, ProcessIdentity process) : IRoomDirectory
{
    private RedisKey Rooms => live.Key("rooms");

    public Task<bool> TryClaimAsync(RoomListing first) =>
        live.Database.HashSetAsync(Rooms, first.Room, Encode(first), When.NotExists);

    public void Publish(RoomListing listing) =>
        live.Database.HashSet(Rooms, listing.Room, Encode(listing), flags: CommandFlags.FireAndForget);

    public void Remove(string room) => live.Database.HashDelete(Rooms, room, CommandFlags.FireAndForget);

    public async Task<IReadOnlyList<RoomListing>> ListAsync() =>
        (await live.Database.HashGetAllAsync(Rooms))
            .Select(entry => JsonSerializer.Deserialize<RoomListing>((string)entry.Value!)!)
            .OrderBy(listing => listing.Room, StringComparer.Ordinal)
            .ToList();

    /// <summary>The process that holds the room, or null when no room has the name.</summary>
    public async Task<string?> OwnerOfAsync(string room) =>
        await live.Database.HashGetAsync(Rooms, room) is { HasValue: true } value
            ? JsonSerializer.Deserialize<RoomListing>((string)value!)!.Owner
            : null;

    /// <summary>Takes the rooms of processes that are gone off the list.</summary>
    public async Task SweepAsync(Func<string, Task<bool>> isAlive)
    {
        foreach (var group in (await ListAsync()).GroupBy(listing => listing.Owner))
        {
            if (group.Key == process.Id || await isAlive(group.Key))
                continue;
            foreach (var listing in group)
                Remove(listing.Room);
        }
    }

    private static string Encode(RoomListing listing) => JsonSerializer.Serialize(listing);
}
