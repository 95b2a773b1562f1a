using Zorvik.Engine.Web;
using Zorvik.Game.bridge;
using Zorvik.Game.economy;
using Zorvik.Game.lang;
using Zorvik.Game.online.sharing;

namespace Zorvik.Game.state;

/// <summary>The share and rate flows: their settings, and the operations that compose, send and reward a share.</summary>
public static partial class Modules
{
    /// <summary>The web share dialog's address (empty: none is configured), the application id it knows the
    /// game by, and where it sends the player back to after sharing; settings (<see cref="ShareSettings"/>).</summary>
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

    /// <summary>The store page the rate button opens, or empty when none is configured.</summary>
    public static string ratePage => HttpAddress.TryParse(linkChange + linkStoreGame, out _) ? linkChange + linkStoreGame : "";

    /// <summary>
    /// The desktop's share: the message and the store link go to the clipboard, and the web share dialog
    /// opens as well when one is configured. A share that went either way grants the hero the share note
    /// promises, once, stored at once. The player is told what happened in a short notice. Returns whether
    /// the share went out.
    /// </summary>
    public static bool ShareFromDesktop()
    {
        bool copied = services.device.CopyText(ShareMessage.ClipboardText(indexLanguage));
        bool opened = linkShareDialog.Length > 0 && ClickShareFBOld();
        bool shared = copied || opened;
        bool granted = shared && GrantShareHero();
        string said = !copied ? Words.Of(AllLanguages.menuShareNoClipboard) : Words.Of(AllLanguages.menuShareCopied);
        if (granted)
            said += " " + Words.Of(AllLanguages.menuShareHeroUnlocked);
        ClientIdeSystem.Control(ClientIde.Toast, said);
        return shared;
    }

    private static bool GrantShareHero()
    {
        if (CheckReceivedFB())
            return false;
        listHeroUnlock.Add(codeHeroReward);
        SaveListHeroUnlock();
        return true;
    }

    private static void DefaultSharing()
    {
        linkShareDialog = idShareApp = linkShareReturn = "";
    }
}
