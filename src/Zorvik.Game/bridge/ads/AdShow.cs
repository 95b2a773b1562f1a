using Zorvik.Game.state;

namespace Zorvik.Game.bridge.ads;

/// <summary>
/// The moments the channel may show an ad at, one operation each; each becomes one bridge call. What the
/// channel shows at a numbered placement is its own affair.
/// </summary>
public static class AdShow
{
    /// <summary>Not read by any step.</summary>
    public static int adNum;

    /// <summary>Opening a menu page or panel.</summary>
    public static void AdCom() => ClientIdeSystem.Control(ClientIde.Native, "101");

    /// <summary>The pause button; buying a hero or a board.</summary>
    public static void AdPause()
    {
        AdCom();
        ClientIdeSystem.Control(ClientIde.Interstitial, "", true);
    }

    /// <summary>The stored progress was loaded at start.</summary>
    public static void AdLoad() => ClientIdeSystem.Control(ClientIde.Native, "102");

    /// <summary>The loading screen hands over to the game scene.</summary>
    public static void AdLoadEnd() => ClientIdeSystem.Control(ClientIde.Native, "144");

    /// <summary>The results page opens; three settings toggles.</summary>
    public static void AdWin() => ClientIdeSystem.Control(ClientIde.Native, "103", true);

    public static void AdLost() => ClientIdeSystem.Control(ClientIde.Native, "104", true);

    public static void AdLevelChoose() => ClientIdeSystem.Control(ClientIde.Native, "105");

    /// <summary>Closing a page or panel back to the main menu; resuming from the pause box.</summary>
    public static void AdHome() => ClientIdeSystem.Control(ClientIde.Native, "106");

    public static void AdOther() => ClientIdeSystem.Control(ClientIde.Native, "107");

    /// <summary>The ranking button of the main menu; the free-coin panel shown or hidden.</summary>
    public static void AdInGame() => ClientIdeSystem.Control(ClientIde.Native, "108");

    public static void AdInGamePause() => ClientIdeSystem.Control(ClientIde.Native, "109");

    public static void AdStartToGame() => ClientIdeSystem.Control(ClientIde.Native, "110");

    /// <summary>The channel's quit dialog.</summary>
    public static void AdQuit() => ClientIdeSystem.Control(ClientIde.Quit, "");

    /// <summary>Logs the player out of the channel account.</summary>
    public static void AdLogout() => ClientIdeSystem.Control(ClientIde.Logout, "");

    /// <summary>The channel shows its privacy policy.</summary>
    public static void AdYscl() => ClientIdeSystem.Control(ClientIde.Yscl, "");

    /// <summary>The channel's page of more games.</summary>
    public static void AdMore() => ClientIdeSystem.Control(ClientIde.MoreExciting, "");

    /// <summary>An alert in the player's language of the two: <paramref name="ch"/> on a Chinese device,
    /// <paramref name="en"/> elsewhere.</summary>
    public static void AdAlert(string ch, string en) =>
        ClientIdeSystem.Control(ClientIde.Alert, ChineseDevice.Is(Modules.services.device.SystemLanguage) ? ch : en);

    /// <summary>
    /// An exit request: the channel record decides whether the game's own exit panel opens
    /// (<paramref name="action"/>) or the channel's quit dialog.
    /// </summary>
    public static void AdQuitFrom(Action action) =>
        ClientIdeSystem.Control(ClientIde.ChannelInfo, (ChannelObj record) =>
        {
            if (record.showExit)
                action();
            else
                AdQuit();
        });
}
