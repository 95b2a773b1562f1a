using System.Numerics;
using Zorvik.Engine.Mathematics;
using Zorvik.Engine.UI;
using Zorvik.Game.lang;
using Zorvik.Game.state;

namespace Zorvik.Game.hero;

public sealed partial class HeroController
{
    /// <summary>
    /// While the tutorial runs, the move it asks for (its step number is the move's number) advances it: the
    /// panel shows the next instruction and its arrow turns the next way. Calling the board ends it, or
    /// leads on to the head start when the player has one in stock and the run offers its button; without
    /// the button the player could never finish, so the tutorial ends there too.
    /// </summary>
    private void AdvanceGuide(GuideMove move)
    {
        if (Modules.gameGuide != "YES" || (int)move != Modules.stepGuide) return;
        var panel = Modules.panelGameGuide;
        Modules.stepGuide = (int)move + 1;
        switch (move)
        {
            case GuideMove.left:
                ShowGuide(panel, AllLanguages.playSwipeRight, 180f, GuideMove.right);
                break;
            case GuideMove.right:
                ShowGuide(panel, AllLanguages.playSwipeUp, 270f, GuideMove.up);
                break;
            case GuideMove.up:
                ShowGuide(panel, AllLanguages.playSwipeDown, 90f, GuideMove.down);
                break;
            case GuideMove.down:
                ShowGuide(panel, AllLanguages.playUseHoverboard, null, GuideMove.board);
                break;
            case GuideMove.board when Modules.totalHeadStart < 1 || !HeadStartOffered():
                ShowGuide(panel, AllLanguages.playBeginMove, null);
                Modules.gameGuide = "NO";
                Modules.SaveGameGuide();
                ScheduleGuideFarewell();
                break;
            case GuideMove.board:
                Modules.SetAllowHoverbike(true);
                ShowGuide(panel, AllLanguages.playUseHoverbike, null, GuideMove.headStart);
                // The line asks for the button with this icon, so its picture shows until the head start is pressed.
                if (panel && Modules.GetChildGameObject(panel, "IconItemBuy") is { } icon)
                {
                    icon.SetActive(true);
                    if (icon.GetComponent<Image>() is { } image) image.Enabled = true;
                }
                break;
        }
    }

    /// <summary>
    /// The player skips the tutorial: it ends and is stored as done, as when its last step is finished, and
    /// the run goes on as a normal one.
    /// </summary>
    public void SkipGuide()
    {
        if (Modules.gameGuide != "YES") return;
        Modules.PlayAudioClipFree(Modules.audioButton, false);
        Modules.gameGuide = "NO";
        Modules.SaveGameGuide();
        if (Modules.panelGameGuide) Modules.panelGameGuide.SetActive(false);
    }

    /// <summary>How long the tutorial's last words stay over the run before they leave the view clear.</summary>
    private const float guideFarewellSeconds = 2.5f;

    /// <summary>Hides the tutorial panel a moment after its last words, once the tutorial is over.</summary>
    public void ScheduleGuideFarewell() => Invoke(nameof(HideGuide), guideFarewellSeconds);

    public void HideGuide()
    {
        if (Modules.gameGuide == "NO" && Modules.panelGameGuide)
            Modules.panelGameGuide.SetActive(false);
    }

    /// <summary>A head-start button is on the run's buy bar, so the tutorial can go on to it.</summary>
    private static bool HeadStartOffered()
    {
        var bar = Modules.containButtonBuy;
        if (!bar) return false;
        foreach (var button in bar.Transform.Children)
        {
            if (button.GameObject.ActiveSelf) return true;
        }
        return false;
    }

    /// <summary>The instruction, with the controls for <paramref name="move"/>, and the arrow turned to
    /// <paramref name="arrowDegrees"/> about z or hidden when null.</summary>
    private static void ShowGuide(Zorvik.Engine.Core.GameObject? panel, IReadOnlyList<string> row, float? arrowDegrees, GuideMove? move = null)
    {
        if (!panel) return;
        Modules.SetGuideText(panel, row, move);
        var arrow = Modules.GetChildGameObject(panel, "ArrowGuide");
        if (!arrow) return;
        if (arrowDegrees is { } degrees)
        {
            arrow.SetActive(true);
            arrow.Transform.LocalRotation = Quaternion.CreateFromAxisAngle(Vector3.UnitZ, degrees * Mathx.Deg2Rad);
        }
        else
        {
            arrow.SetActive(false);
        }
    }
}
