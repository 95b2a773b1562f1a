/*
 * Holds the listings in a concurrent dictionary keyed by case-sensitive name, so callers need no
 * lock of their own and the returned tasks are already complete.
 */
using System.Collections.Concurrent;

namespace Zorvik.Server.Rooms;

/// <summary>The room list of a server that runs alone: the rooms of this process.</summary>
public sealed class LocalRoomDirectory : IRoomDirectory
{
    private readonly ConcurrentDictionary<string, RoomListing> _rooms = new(StringComparer.Ordinal);

    /// <summary>
    /// TryAdd is atomic: of two simultaneous claims on one name, one wins and the other leaves its
    /// listing untouched.
    /// </summary>
    public Task<bool> TryClaimAsync(RoomListing first) => Task.FromResult(_rooms.TryAdd(first.Room, first));

    public void Publish(RoomListing listing) => _rooms[listing.Room] = listing;

    public void Remove(string room) => _rooms.TryRemove(room, out _);

    public Task<IReadOnlyList<RoomListing>> ListAsync() =>
        Task.FromResult<IReadOnlyList<RoomListing>>(_rooms.Values.OrderBy(listing => listing.Room, StringComparer.Ordinal).ToList());
}
