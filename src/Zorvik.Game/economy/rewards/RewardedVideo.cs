using Zorvik.Game.bridge;

namespace Zorvik.Game.economy.rewards;

/// <summary>
/// The rewarded videos of the shop, the free-reward boxes and the results page, all through the bridge's
/// "ADShowVideo" in its test form. The channel answers later; <paramref name="answered"/> gets true only
/// for a video watched to the end. The bridge keeps only the newest callback, so only the last video
/// asked for can pay.
/// </summary>
public static class RewardedVideo
{
    public static void Request(string parameter, Action<bool> answered) =>
        ClientIdeSystem.Control(ClientIde.Video, parameter, true, answered);

    /// <summary>The channel's alert box with a text.</summary>
    public static void Alert(string text) => ClientIdeSystem.Control(ClientIde.Alert, text);

    /// <summary>The channel's short notice.</summary>
    public static void Toast(string text) => ClientIdeSystem.Control(ClientIde.Toast, text);
}
