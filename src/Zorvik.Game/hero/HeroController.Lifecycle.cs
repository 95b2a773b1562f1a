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
        if (myCollider) Destroy(myCollider.GetComponent<Collider>());
        if (indexValue < 2) return;
        foreach (var body in GetComponentsInChildren<Zorvik.Engine.Rendering.MeshRenderer>(true)) body.CastsBlobShadow = false;
        var shadow = GetComponent<track.look.ShadowFixed>();
        if (shadow)
        {
            shadow.RemoveShadow();
            Destroy(shadow);
        }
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

    float IGroundProbe.GetGroundHeight() => GetGroundNear();
}
