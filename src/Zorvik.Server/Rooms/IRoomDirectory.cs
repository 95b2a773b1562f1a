namespace Zorvik.Server.Rooms;

/// <summary>
/// The list of rooms every player sees, and the claim on each room name: this process's rooms alone on one
/// machine, or the rooms of every process sharing one live state. Publishing never waits, so the lobby may do it
/// under its lock.
/// </summary>
public interface IRoomDirectory
{
    /// <summary>
    /// Takes the name for a new room held by this process, listed as its first line at once; false when a room of
    /// that name exists anywhere.
    /// </summary>
    Task<bool> TryClaimAsync(RoomListing first);

    /// <summary>Records the room's line as it now is.</summary>
    void Publish(RoomListing listing);

    /// <summary>The room is gone and its name free again.</summary>
    void Remove(string room);

    /// <summary>Every room, by name.</summary>
    Task<IReadOnlyList<RoomListing>> ListAsync();
}
