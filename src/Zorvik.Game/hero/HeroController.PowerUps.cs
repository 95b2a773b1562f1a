using System.Globalization;
using Zorvik.Game.economy.missions;
using Zorvik.Game.state;

namespace Zorvik.Game.hero;

public sealed partial class HeroController
{
    /// <summary>
    /// What the hero gets from a pick-up (<paramref name="useBuy"/> false) or a bought item used in the run
    /// (true). For now the counted goods: they go to the run's counters or the player's stock, each stock held
    /// to its cap. <paramref name="pointXItems"/> is the x of the pick-up (or of the hero for a bought item).
    /// A pick-up also counts toward the accepted mission.
    /// </summary>
    public void RunFunctionItem(TypeItems codeItem, float pointXItems, bool useBuy)
    {
        if (!useBuy) MissionProgress.CountPickup(codeItem);
        switch (codeItem)
        {
            case TypeItems.coin:
                Modules.coinPlayer++;
                Modules.SetLabel(Modules.textCoinPlay, Modules.coinPlayer.ToString(CultureInfo.InvariantCulture));
                break;
            case TypeItems.key:
                Modules.totalKey++;
                break;
            case TypeItems.hoverboard:
                Modules.totalSkis = Math.Min(Modules.totalSkis + 1, Modules.maxHoverboard);
                break;
            case TypeItems.headStart:
                Modules.totalHeadStart = Math.Min(Modules.totalHeadStart + 1, Modules.maxHeadstart);
                break;
            case TypeItems.scoreBooster when !useBuy:
                Modules.totalScoreBooster = Math.Min(Modules.totalScoreBooster + 1, Modules.maxScorebooster);
                break;
            case TypeItems.mysteryBox:
                Modules.totalMysteryBox++;
                break;
        }
    }

    /// <summary>The hoverboard is off and its model gone (a crash).</summary>
    public void RemoveSkisItem(bool setAni)
    {
        Modules.useSkis = false;
        Modules.RemoveModelUseItem(GameObject, "Skis");
    }

    /// <summary>Ends the countdown of <paramref name="codeItem"/> early. The hoverboard has no countdown panel
    /// yet, so its end runs here at once.</summary>
    public void RemoveProgress(TypeItems codeItem)
    {
        if (codeItem != TypeItems.hoverboard) return;
        Modules.useSkis = false;
        if (boardEff) boardEff!.SetActive(false);
    }
}
