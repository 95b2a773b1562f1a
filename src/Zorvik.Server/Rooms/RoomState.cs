namespace Zorvik.Server.Rooms;

public enum RoomState
{
    /// <summary>Open for a second player, or full and waiting for the creator to start.</summary>
    Waiting,

    /// <summary>A race is running; the first run that ends decides it.</summary>
    Racing,
}
