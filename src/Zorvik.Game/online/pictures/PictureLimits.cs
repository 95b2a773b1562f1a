namespace Zorvik.Game.online.pictures;

/// <summary>The largest picture file and the largest dimensions a decode accepts.</summary>
public sealed record PictureLimits(int maxBytes, int maxWidth, int maxHeight)
{
    /// <summary>Avatars fetched from the addresses the leaderboard hands out.</summary>
    public static readonly PictureLimits linkedAvatar = new(1024 * 1024, 1024, 1024);

    /// <summary>Avatars sent through the room service (it refuses larger ones itself).</summary>
    public static readonly PictureLimits roomAvatar = new(256 * 1024, 512, 512);

    /// <summary>The opponent's live frames.</summary>
    public static readonly PictureLimits liveFrame = new(32 * 1024, 320, 320);
}
