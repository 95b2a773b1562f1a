using Zorvik.Contract.Forms;

namespace Zorvik.Server.Settings;

/// <summary>The race-room service: its WebSocket path and the limits it enforces.</summary>
public sealed class RoomSettings
{
    public const string Section = "Rooms";

    public string Path { get; set; } = WirePath.Rooms;
    public int MaxNameLength { get; set; } = 32;
    public int MaxIdLength { get; set; } = 128;
    public int MaxTextMessageBytes { get; set; } = 4096;
    public int MaxFrameBytes { get; set; } = 32 * 1024;
    public int MaxFrameWidth { get; set; } = 320;
    public int MaxFrameHeight { get; set; } = 320;
    public int MaxFramesPerSecond { get; set; } = 10;
    public int MaxAvatarBytes { get; set; } = 256 * 1024;
    public int MaxAvatarWidth { get; set; } = 512;
    public int MaxAvatarHeight { get; set; } = 512;

    /// <summary>A room in which nobody has sent anything for this long is closed.</summary>
    public double IdleRoomSeconds { get; set; } = 120;

    /// <summary>How often idle rooms are looked for.</summary>
    public double SweepSeconds { get; set; } = 5;

    /// <summary>Messages queued for one slow client beyond which its live frames are dropped.</summary>
    public int MaxQueuedMessages { get; set; } = 64;

    /// <summary>Bytes waiting unsent for one client beyond which it is disconnected: it is not reading what it asks for.</summary>
    public long MaxQueuedBytes { get; set; } = 4 << 20;

    /// <summary>A client that takes longer than this to take one message off the socket is disconnected.</summary>
    public double SendTimeoutSeconds { get; set; } = 10;

    /// <summary>How often the server pings each client.</summary>
    public double PingSeconds { get; set; } = 5;

    /// <summary>A client that has not answered a ping within this time is dropped (a frozen or vanished machine).</summary>
    public double PingTimeoutSeconds { get; set; } = 5;
}
