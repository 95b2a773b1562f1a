using Zorvik.Engine.Core;
using Zorvik.Game.state;

namespace Zorvik.Game.economy;

/// <summary>
/// How the pages between runs hand over: one page container shows at a time, and the page that opens
/// starts through the "CallStart" of its "MainCamera".
/// </summary>
public static class PageNavigation
{
    /// <summary>Hides <paramref name="from"/>, shows <paramref name="to"/> and starts its page. A container
    /// without a page leaves everything as it is; returns whether the page opened.</summary>
    public static bool Open(GameObject? from, GameObject? to)
    {
        var page = Modules.PageOf(to);
        if (page is null) return false;
        to!.SetActive(true);
        if (from && from != to) from.SetActive(false);
        page.SendMessage("CallStart");
        return true;
    }

    /// <summary>
    /// Back to the menu from <paramref name="from"/>. With <paramref name="play"/> the next run starts at once.
    /// A game that is over (after a run, or after a new hero or board was chosen) is set up afresh, so the
    /// next run is built with the present choice.
    /// </summary>
    public static void ToMenu(GameObject? from, bool play)
    {
        if (play) Modules.autoTapPlay = true;
        Modules.containMainGame?.SetActive(true);
        if (from) from.SetActive(false);
        var main = Modules.pageMainGame;
        if (!main) return;
        if (Modules.statusGame == StatusGame.over) main.ResetGame();
        else if (play) main.CheckTapNow();
    }
}
