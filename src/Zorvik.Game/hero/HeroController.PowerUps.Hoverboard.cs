using Zorvik.Game.state;

namespace Zorvik.Game.hero;

public sealed partial class HeroController
{
    /// <summary>
    /// With false, only puts the board model on the hero and plays the board call (the run start). With true
    /// (the double tap) a hoverboard from the stock protects the hero until its countdown ends: the glow
    /// shows and one board leaves the stock. Refused outside play, on the bonus road, while a hoverboard or a
    /// flight is on, with an empty stock, and in the tutorial before it asks for the board.
    /// </summary>
    public void UseSkis(bool flag)
    {
        if (flag)
        {
            if (Modules.statusGame != StatusGame.play || Modules.useBonus || !CheckAniAllowSkis() || Modules.totalSkis < 1) return;
            if (Modules.gameGuide == "YES" && Modules.stepGuide is not (4 or 5)) return;
            AdvanceGuide(GuideMove.board);
            boardEff?.SetActive(true);
            Modules.PlayAudioClipFree(Modules.audioUpSkis, false);
            StartCountdown(TypeItems.hoverboard);
            Modules.useSkis = true;
            Modules.totalSkis -= 1;
            Modules.SaveSkis();
        }
        PutBoardOn();
    }

    /// <summary>The board model under the feet, and the board call clip when the hero has one.</summary>
    public void PutBoardOn()
    {
        if (mySkis && !Modules.GetChildGameObject(GameObject, "Skis"))
            skisNow = Modules.SetModelUseItem(GameObject, codeBody, mySkis, "Skis", true);
        if (aniCallSkis is not null) PlayOnce(aniCallSkis, TypeAniRun.callSkis, 1f);
        else RemoveSpeedSlow();
        ResetDown(false, false);
    }

    /// <summary>The hoverboard's countdown ran out: no protection any more; the board stays under the feet.</summary>
    public void EndHoverboard()
    {
        Modules.useSkis = false;
        boardEff?.SetActive(false);
    }

    /// <summary>The hoverboard is lost in a crash: the protection and the board model go.</summary>
    public void RemoveSkisItem(bool setAni)
    {
        Modules.useSkis = false;
        Modules.RemoveModelUseItem(GameObject, "Skis");
    }
}
