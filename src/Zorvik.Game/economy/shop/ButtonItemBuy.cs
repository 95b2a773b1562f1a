using System.Globalization;
using Zorvik.Engine.Animation;
using Zorvik.Engine.Core;
using Zorvik.Engine.UI;
using Zorvik.Game.hero;
using Zorvik.Game.lang;
using Zorvik.Game.state;

namespace Zorvik.Game.economy.shop;

/// <summary>
/// An in-run button that spends one stocked good: a head start sets off the hoverbike, a score booster
/// raises the run's multiplier by one. It answers only in play. A head start waits while the hoverbike is
/// not allowed (under a roof, in a tunnel); during the tutorial only its last step takes one, and that ends
/// the tutorial. The score booster is not used during the tutorial. A button whose stock runs out closes
/// for the rest of the run.
/// </summary>
public sealed class ButtonItemBuy : Component
{
    public const string headStart = "headStart", scoreBooster = "scoreBooster";
    /// <summary>The tutorial step at which the head start is asked for.</summary>
    private const int guideStepHeadStart = 5;

    /// <summary><see cref="headStart"/> or <see cref="scoreBooster"/>.</summary>
    public string codeItem = "";

    public void ClickButton()
    {
        if (Modules.statusGame != StatusGame.play) return;
        if (codeItem == headStart && Modules.allowUseHoverbike)
        {
            if (Modules.gameGuide == "YES")
            {
                if (Modules.stepGuide != guideStepHeadStart) return;
                EndGuide();
            }
            if (Modules.totalHeadStart < 1) return;
            Modules.totalHeadStart -= 1;
            Modules.SaveHeadStart();
            Use(TypeItems.hoverbike, Modules.totalHeadStart);
        }
        else if (codeItem == scoreBooster && Modules.gameGuide != "YES" && Modules.totalScoreBooster >= 1)
        {
            Modules.totalScoreBooster -= 1;
            Modules.SaveScoreBooster();
            Use(TypeItems.scoreBooster, Modules.totalScoreBooster);
        }
    }

    private void Use(TypeItems power, int left)
    {
        var number = Modules.GetChildGameObject(GameObject, "Number");
        Modules.SetLabel(number ? number!.GetComponent<Label>() : null, left.ToString(CultureInfo.InvariantCulture));
        var hero = Modules.mainCharacter ? Modules.mainCharacter!.GetComponent<HeroController>() : null;
        hero?.RunFunctionItem(power, hero.Transform.Position.X, true);
        if (left > 0) return;
        var animator = GetComponent<Animator>();
        if (animator && animator!.Controller is not null) animator.SetTrigger("TriClose");
        else GameObject.SetActive(false);
    }

    private static void EndGuide()
    {
        Modules.stepGuide = guideStepHeadStart + 1;
        var panel = Modules.panelGameGuide;
        if (panel)
        {
            Modules.SetGuideText(panel!, Words.Of(AllLanguages.playBeginMove));
            var icon = Modules.GetChildGameObject(panel!, "IconItemBuy");
            var image = icon ? icon!.GetComponent<Image>() : null;
            if (image) image!.Enabled = false;
        }
        Modules.gameGuide = "NO";
        Modules.SaveGameGuide();
    }
}
