using Zorvik.Engine.Animation;
using Zorvik.Engine.Core;
using Zorvik.Engine.UI;
using Zorvik.Game.economy;
using Zorvik.Game.hero;
using Zorvik.Game.lang;
using Zorvik.Game.state;

namespace Zorvik.Game.flow.hud;

/// <summary>
/// An in-run button that spends one stocked head start (the hoverbike, while the hero may use it) or one
/// score booster. During the tutorial only its last step takes the head start, which ends the tutorial;
/// the booster waits until the tutorial is over. A button whose stock runs out closes for the run.
/// </summary>
public sealed class ButtonItemBuy : Component
{
    public const string headStart = "headStart";
    public const string scoreBooster = "scoreBooster";

    /// <summary>"headStart" or "scoreBooster".</summary>
    public string codeItem = "";

    /// <summary>The player's press: the button's command, which acts in the run's next input phase.</summary>
    public void PressButton() =>
        Modules.pageMainGame?.PressCommand(codeItem == headStart ? Zorvik.Contract.Replays.RunCommand.headStart : Zorvik.Contract.Replays.RunCommand.scoreBooster);

    public void ClickButton()
    {
        if (Modules.statusGame != StatusGame.play) return;
        var body = Modules.mainCharacter;
        var hero = body ? body.GetComponent<HeroController>() : null;
        int left;
        if (codeItem == headStart && Modules.allowUseHoverbike)
        {
            if (Modules.gameGuide == "YES")
            {
                if (Modules.stepGuide != 5) return;
                EndTutorial();
            }
            if (Modules.totalHeadStart < 1) return;
            Modules.totalHeadStart -= 1;
            Modules.SaveHeadStart();
            left = Modules.totalHeadStart;
            ShowStock(left);
            hero?.RunFunctionItem(TypeItems.hoverbike, hero.Transform.Position.X, true);
        }
        else if (codeItem == scoreBooster && Modules.gameGuide != "YES" && Modules.totalScoreBooster >= 1)
        {
            Modules.totalScoreBooster -= 1;
            Modules.SaveScoreBooster();
            left = Modules.totalScoreBooster;
            ShowStock(left);
            hero?.RunFunctionItem(TypeItems.scoreBooster, hero.Transform.Position.X, true);
        }
        else return;
        if (left == 0) GetComponent<Animator>()?.SetTrigger("TriClose");
    }

    private static void EndTutorial()
    {
        Modules.stepGuide = 6;
        var panel = Modules.panelGameGuide;
        if (panel)
        {
            Modules.SetGuideText(panel, AllLanguages.playBeginMove);
            var icon = Modules.GetChildGameObject(panel, "IconItemBuy");
            var image = icon ? icon.GetComponent<Image>() : null;
            if (image) image.Enabled = false;
        }
        Modules.gameGuide = "NO";
        Modules.SaveGameGuide();
        Modules.mainCharacter?.GetComponent<HeroController>()?.ScheduleGuideFarewell();
    }

    private void ShowStock(int stock)
    {
        var number = Modules.GetChildGameObject(GameObject, "Number");
        Modules.SetLabel(number ? number.GetComponent<Label>() : null, Words.Number(stock));
    }
}
