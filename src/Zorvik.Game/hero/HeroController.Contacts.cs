using System.Numerics;
using Zorvik.Engine.Physics;
using Zorvik.Game.state;
using Zorvik.Game.track;

namespace Zorvik.Game.hero;

public sealed partial class HeroController
{
    /// <summary>
    /// A contact with something solid. Standing on it lands the hero; a side hit bounces it back to its lane;
    /// running into an obstacle head-on ends the run (<see cref="ColliderWithBarrier"/>). The stumble, the
    /// chaser and the board save arrive with the crash rules.
    /// </summary>
    protected override void OnCollisionEnter(Collision collision)
    {
        var other = collision.GameObject;
        var id = other;
        if (Modules.statusGame is not (StatusGame.play or StatusGame.flyScene))
        {
            checkEnterExitCol = id;
            return;
        }
        doneJumpHero = true;
        if (Modules.statusGame != StatusGame.flyScene && handleJumpSkisWall == 0) mesAniRunNow = TypeAniRun.none;
        var info = other.GetComponent<BarrierInformation>();
        typeCollider = Classify(collision, info);
        if (typeCollider == TypeCollider.bottom) checkEnterExitCol = id;
        if (Modules.useJumper || Modules.useRocket || Modules.useCable) return;
        switch (typeCollider)
        {
            case TypeCollider.bottom when checkFalling:
                HandleOnTerrain();
                if (!isDown) SetReturnRunBasic(false);
                AutoControlLast();
                break;
            case TypeCollider.left or TypeCollider.right when doneBackHero && handleJumpSkisWall == 0:
                BounceAndFreeze(1f);
                break;
            case TypeCollider.left or TypeCollider.right when !doneBackHero:
                ColliderWithBarrier(TypeFalling.backScene);
                break;
            case TypeCollider.front when info:
                Modules.PlayAudioClipFree(Modules.audioColliderDie, false);
                ColliderWithBarrier(info!.typeFalling);
                break;
        }
    }

    /// <summary>Which side of the hero the contact is on, corrected by the obstacle's own data.</summary>
    private TypeCollider Classify(Collision collision, BarrierInformation? info)
    {
        var side = TypeCollider.front;
        var other = collision.Transform;
        if (collision.Contacts.Count > 0)
        {
            var p = collision.Contacts[^1].Point;
            var box = myCollider ? myCollider!.Transform : Transform;
            var q = box.InverseTransformPoint(p);
            float heroLaneX = oldPointBefore.X;
            if (q.Y < (isDown ? -0.1f : -0.4f))
            {
                side = TypeCollider.bottom;
                if (info && info!.typeBarrier != TypeBarrier.neverFall && p.Y < other.LocalScale.Y * 0.5f + other.Position.Y - 1.5f)
                    side = TypeCollider.front;
            }
            else if (q.X < -0.05f || q.X > 0.05f)
            {
                side = q.X < 0f ? TypeCollider.left : TypeCollider.right;
                if (MathF.Abs(other.Position.X - heroLaneX) < 1.5f) side = TypeCollider.front;
            }
            else if (other.Position.Z < position.Z)
            {
                side = TypeCollider.bottom;
            }
            else if (info && info!.typeBarrier == TypeBarrier.neverFall && MathF.Abs(other.Position.X - heroLaneX) < 1.5f)
            {
                side = TypeCollider.bottom;
            }
        }
        if (!info) return side;
        if (info!.typeBarrier == TypeBarrier.slowSpeed) return TypeCollider.slower;
        if (info.typeBarrier == TypeBarrier.alwaysFall) side = TypeCollider.front;
        if (side is TypeCollider.front or TypeCollider.bottom)
        {
            if (info.isWallLeft) side = TypeCollider.left;
            else if (info.isWallRight) side = TypeCollider.right;
        }
        return side;
    }

    /// <summary>Leaving the surface the hero stood on may start a fall.</summary>
    protected override void OnCollisionExit(Collision collision)
    {
        if (Modules.statusGame != StatusGame.play || collision.GameObject != checkEnterExitCol) return;
        if (mesStartMove || mesStartJump || mesStartBack) return;
        SetRigibodyNormal();
        AddForceHero(7f);
        if (isDown || CheckNearGround(groundProbeHeight)) return;
        checkFalling = true;
        statusHero = StatusHero.fall;
        ResetCameraFollow();
    }

    /// <summary>
    /// The fatal crash: the death clip of <paramref name="typeDie"/>, the phase over, and after the clip's
    /// delay the end of the run (<see cref="ShowBoxSaveMe"/>).
    /// </summary>
    public void ColliderWithBarrier(TypeFalling typeDie)
    {
        if (Modules.statusGame == StatusGame.stop) return;
        mesStartJump = false;
        doneJumpHero = true;
        ResetCameraFollow();
        SetCameraTarget();
        if (doneBackHero) BounceAndFreeze(1f);
        CancelInvoke();
        Modules.useSkis = false;
        Modules.RemoveModelUseItem(GameObject, "Skis");
        float delay;
        switch (typeDie)
        {
            case TypeFalling.front:
                statusHero = StatusHero.fallA;
                PlayOnce(aniDieFront, TypeAniRun.dieFront, 1f);
                delay = 1f;
                break;
            case TypeFalling.back:
                statusHero = StatusHero.fallA;
                PlayOnce(aniDieBack, TypeAniRun.dieBack, 1f);
                delay = 1f;
                break;
            case TypeFalling.backScene:
                statusHero = StatusHero.fallB;
                PlayOnce(aniDieBackScene, TypeAniRun.dieBackScene, 1f);
                SetCameraFollow(0.01f);
                delay = 2f;
                break;
            default:
                statusHero = StatusHero.fallC;
                PlayOnce(aniDieCatch, TypeAniRun.dieCatch, 1f);
                Modules.distanceEnemy = 0;
                delay = 3f;
                break;
        }
        Modules.statusGame = StatusGame.over;
        Invoke(nameof(ShowBoxSaveMe), delay);
    }

    /// <summary>
    /// After a crash: the revive offer when the scene has one; without it the run ends here, as a
    /// declined offer would end it.
    /// </summary>
    public void ShowBoxSaveMe()
    {
        if (Modules.statusGame != StatusGame.over) return;
        var offer = Modules.mesNotEnoughKey;
        if (offer && offer!.SendMessage("StartShowMessage") > 0)
        {
            offer.SetActive(true);
            return;
        }
        Modules.HandleGameOver();
    }
}
