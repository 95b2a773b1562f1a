namespace Zorvik.Contract.Rooms;

/// <summary>The "reason" values: how a run ended (runEnded, raceOutcome) and why a player left a room (roomLeft).</summary>
public static class RoomReason
{
    // How a run ended: sent by the player whose run it was.
    public const string Crash = "crash";
    public const string OffTrack = "offTrack";

    // How the server saw a race end for a player who did not finish it.
    public const string Left = "left";
    public const string Disconnect = "disconnect";

    // Why a player is out of a room.
    public const string Kicked = "kicked";
    public const string Closed = "closed";
    public const string Idle = "idle";
}
