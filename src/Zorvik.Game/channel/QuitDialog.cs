/*
 * Asks the player to confirm a quit request when the channel's record has showExit off;
 * DesktopChannel calls Show from its frame update, and the buttons either just hide the panel or
 * also quit the world.
 */
using System.Numerics;
using Zorvik.Game.bridge;
using Zorvik.Game.bridge.ads;
using Zorvik.Game.lang;

namespace Zorvik.Game.channel;

/// <summary>The channel's quit dialog: asks, and ends the game on yes.</summary>
public sealed class QuitDialog : ChannelOverlay
{
    public void Show() => Open();

    /// <summary>The yes button: the host ends the program after this frame.</summary>
    public void Confirm()
    {
        Close();
        World.Quit();
    }

    /// <summary>The no button.</summary>
    public void Cancel() => Close();

    /// <summary>
    /// Runs once, inside Create, so the language is fixed when the channel is installed.
    /// </summary>
    protected override void BuildView()
    {
        bool chinese = ChineseDevice.Is(World.Device.SystemLanguage);
        Panels.Backdrop(Transform);
        var box = Panels.Panel(Transform, "Quit", new Vector2(520f, 280f));
        // The Chinese title sits at the position of "CN" in listLangShort, so both lists must
        // share one order and "CN" must stay listed: IndexOf gives -1 otherwise.
        Panels.Text(box.Transform, "Title", AllLanguages.menuQuitGame[chinese ? AllLanguages.listLangShort.ToList().IndexOf("CN") : 0], 36, new Vector2(460f, 60f), new Vector2(0f, 80f));
        Panels.Text(box.Transform, "Question", chinese ? "确定要退出游戏吗？" : "Do you really want to quit?", 26, new Vector2(460f, 60f), new Vector2(0f, 10f));
        Panels.Button(box.Transform, "No", chinese ? "取消" : "NO", new Vector2(180f, 56f), new Vector2(-110f, -85f), Panels.quiet, Cancel);
        Panels.Button(box.Transform, "Yes", chinese ? "确定" : "YES", new Vector2(180f, 56f), new Vector2(110f, -85f), Panels.accent, Confirm);
    }
}
