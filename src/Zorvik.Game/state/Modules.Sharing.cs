using Zorvik.Game.online.sharing;

namespace Zorvik.Game.state;

/// <summary>The share flow: the web share dialog's settings and the operations that compose and send a share.</summary>
public static partial class Modules
{
    /// <summary>The web share dialog's address, the application id it knows the game by, and where it sends
    /// the player back to after sharing; settings (<see cref="ShareSettings"/>).</summary>
    public static string linkShareDialog;
    public static string idShareApp;
    public static string linkShareReturn;

    /// <summary>Whether the player already has the hero that sharing promises.</summary>
    public static bool CheckReceivedFB() => listHeroUnlock.Contains(codeHeroReward);

    /// <summary>The share's description in the present language.</summary>
    public static string ClickShareFB() => ShareMessage.Description(indexLanguage);

    /// <summary>Opens the web share dialog with the share in the present language; false when the dialog's
    /// address is not one the browser may open.</summary>
    public static bool ClickShareFBOld() => services.device.OpenUrl(ShareMessage.WebShareRequest(indexLanguage));

    private static void DefaultSharing()
    {
        linkShareDialog = ShareSettings.defaultDialog;
        idShareApp = linkShareReturn = "";
    }
}
