using System.Numerics;
using Zorvik.Engine.Physics;
using Zorvik.Game.state;
using Zorvik.Game.track;

namespace Zorvik.Game.hero;

public sealed partial class HeroController : IGroundProbe
{
    /// <summary>Puts the hero at the start of a run (or of a revive): centre lane, on the board, running.</summary>
    public void ReStart()
    {
        if (onlyShowMenu > 0) return;
        ResetCameraFollow();
        ResetStatus();
        ResetDown(false, false);
        handleJumpSkisWall = 0;
        numberLaneOld = numberLaneNew = 0;
        addMoreMove = 0;
        position = new Vector3(0f, position.Y, 0f);
        oldPointBefore = position;
        checkFalling = false;
        AddForceHero(7f);
        statusHero = StatusHero.run;
        typeAniRun = TypeAniRun.runSkis;
        PlayRun(aniRunSkis, TypeAniRun.runSkis);
        UseSkis(false);
        CancelInvoke();
        Invoke(nameof(UpdateFarEnemy), Modules.timeFarEnemy);
        InvokeRepeating(nameof(CheckCeintBlock), 0.5f, 0.5f);
    }

    /// <summary>Only the six motion flags back to rest.</summary>
    public void ResetStatus()
    {
        mesStartMove = mesStartJump = mesStartBack = false;
        doneMoveLeftRight = doneJumpHero = doneBackHero = true;
    }

    /// <summary>Marks a display copy (above 0): it loses its body and box, and from 2 on its shadow.</summary>
    public void SetupShowMenu(int indexValue)
    {
        onlyShowMenu = indexValue;
        if (indexValue <= 0) return;
        Destroy(GetComponent<Rigidbody>());
        if (myCollider) Destroy(myCollider!.GetComponent<Collider>());
        if (indexValue < 2) return;
        foreach (var body in GetComponentsInChildren<Zorvik.Engine.Rendering.MeshRenderer>(true)) body.CastsBlobShadow = false;
    }

    /// <summary>Freezes the hero in its idle pose at the end of an online race.</summary>
    public void SetStopGame()
    {
        SetRigibodyNormal();
        CallAniNew(aniIdleMenu, TypeAniRun.idleMenu, true, 1f, 0f, 1f);
        statusHero = StatusHero.fallB;
        Modules.statusGame = StatusGame.stop;
        CancelInvoke();
    }

    /// <summary>The chaser falls back one step, at most to the far point.</summary>
    public void UpdateFarEnemy() => Modules.distanceEnemy = Math.Min(Modules.distanceEnemy + 1, 2);

    /// <summary>
    /// With false, only puts the board model on the hero and plays the board call (the run start). With true
    /// (the double tap) it calls the board from the stock, which in the tutorial is also the step that ends
    /// it. The protection and countdown of an active hoverboard come with the power-ups; until then the call
    /// is the board call alone and spends nothing from the stock.
    /// </summary>
    public void UseSkis(bool flag)
    {
        if (flag)
        {
            if (Modules.statusGame != StatusGame.play || Modules.useBonus || !CheckAniAllowSkis() || Modules.totalSkis < 1) return;
            if (Modules.gameGuide == "YES" && Modules.stepGuide is not (4 or 5)) return;
            AdvanceGuide(GuideMove.board);
        }
        PutBoardOn();
    }

    /// <summary>The board model under the feet, and the board call clip when the hero has one.</summary>
    public void PutBoardOn()
    {
        if (mySkis && !Modules.GetChildGameObject(GameObject, "Skis"))
            skisNow = Modules.SetModelUseItem(GameObject, codeBody, mySkis!, "Skis", true);
        if (aniCallSkis is not null) PlayOnce(aniCallSkis, TypeAniRun.callSkis, 1f);
        else RemoveSpeedSlow();
        ResetDown(false, false);
    }

    /// <summary>Removes the power-up models from the hero (revive).</summary>
    public void ResetItemUse()
    {
        foreach (string name in itemModelNames) Modules.RemoveModelUseItem(GameObject, name);
    }

    private static readonly string[] itemModelNames = ["Skis", "ShoeLeft", "ShoeRight", "Magnet", "Rocket", "Parasol", "Cable"];

    float IGroundProbe.GetGroundHeight() => GetGroundNear();
}
