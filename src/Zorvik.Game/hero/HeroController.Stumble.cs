using Zorvik.Engine.Core;
using Zorvik.Engine.Physics;
using Zorvik.Game.state;
using Zorvik.Game.track;

namespace Zorvik.Game.hero;

public sealed partial class HeroController
{
    /// <summary>Radius around the hero within which obstacles are collected when a bounce starts.</summary>
    private const float bounceCheckRadius = 15f;

    /// <summary>Obstacles around the hero when the last bounce started; the bounce crashes into the first
    /// of them that the hero ends up inside.</summary>
    public List<Collider> listCollCheck = [];

    /// <summary>Standing on something: a falling hero lands; one already standing only notes it.</summary>
    private void OnGroundContact()
    {
        if (!checkFalling) return;
        HandleOnTerrain();
        if (!isDown) SetReturnRunBasic(false);
        AutoControlLast();
    }

    /// <summary>
    /// A side hit. During a bounce it is fatal (or costs the hoverboard). On the board, a wall made for it
    /// is jumped along. Otherwise the hero stumbles and bounces back to its lane.
    /// </summary>
    private void OnSideContact(bool left, BarrierInformation? info)
    {
        if (!doneBackHero)
        {
            if (Modules.useSkis) RebornSkis();
            else ColliderWithBarrier(TypeFalling.backScene);
            return;
        }
        if (handleJumpSkisWall != 0) return;
        if (info && info.supportSkis && Modules.useSkis)
        {
            JumpAlongWall(left);
            return;
        }
        ColliderObjectSlowSpeed();
        GetCollWhenBack();
        if (doneBackHero) BounceAndFreeze(1f);
        if (Modules.statusGame == StatusGame.play && !isDown && CheckAniAllowDown())
            PlayOnce(left ? aniStumbleLeft : aniStumbleRight, TypeAniRun.none, 1f);
    }

    /// <summary>Touching down on the board from a jump: the knees take the weight before the stroke goes on.
    /// The run clip comes back by itself when the squash is over.</summary>
    private void SquashOnLanding()
    {
        if (isDown || Modules.statusGame != StatusGame.play || !IsRunKind(mesAniRunNow)) return;
        if (mesAniRunNow is not (TypeAniRun.runSkis or TypeAniRun.runSkisMagnet)) return;
        PlayOnce(aniLandSkis, TypeAniRun.none, 1f);
    }

    /// <summary>On the board against a wall made for it: a jump along the wall instead of a stumble.</summary>
    private void JumpAlongWall(bool left)
    {
        JumpHero();
        bool magnet = Modules.useMagnet;
        handleJumpSkisWall = left ? 1 : 2;
        if (left) PlayOnce(magnet ? aniLeftSkisWallMagnet : aniLeftSkisWall, magnet ? TypeAniRun.wallLeftSkisMagnet : TypeAniRun.wallLeftSkis, 1f);
        else PlayOnce(magnet ? aniRightSkisWallMagnet : aniRightSkisWall, magnet ? TypeAniRun.wallRightSkisMagnet : TypeAniRun.wallRightSkis, 1f);
        if (skisNow) skisNow.SendMessage("PlayParticle", left);
        doneMoveLeftRight = true;
        stopMoveLeftRight = true;
    }

    /// <summary>
    /// The stumble: the chaser comes one step closer and the world stands still for the moment; the chaser
    /// falls back again after <see cref="Modules.timeFarEnemy"/> seconds. A stumble while the chaser is already
    /// near is a catch, unless the hoverboard takes it. The tutorial forgives every stumble.
    /// </summary>
    public void ColliderObjectSlowSpeed()
    {
        if (Modules.statusGame != StatusGame.play || Modules.gameGuide == "YES") return;
        Modules.distanceEnemy--;
        if (Modules.distanceEnemy <= 0)
        {
            if (Modules.useSkis)
            {
                RemoveProgress(TypeItems.hoverboard);
                Modules.distanceEnemy = 2;
                statusHero = StatusHero.run;
            }
            else
            {
                ColliderWithBarrier(TypeFalling.policeCatch);
            }
        }
        else if (!Modules.useJumper && !Modules.useRocket && !Modules.useCable)
        {
            Modules.speedAddMoreUse = Modules.speedSlowCollider;
            Invoke(nameof(UpdateFarEnemy), Modules.timeFarEnemy);
        }
        Modules.PlayAudioClipFree(Modules.audioCollider, false);
    }

    /// <summary>Collects the obstacles within reach before a bounce starts (into the same list every time,
    /// so a stumble allocates nothing).</summary>
    public void GetCollWhenBack() => World.Physics.OverlapSphere(position, bounceCheckRadius, listCollCheck, 1 << GameLayers.barrier);

    /// <summary>
    /// During a bounce: the first collected obstacle the hero is inside ends the test, with the board save
    /// (the bounce goes on) or the crash into the scenery (the bounce stops). Returns whether the bounce stopped.
    /// </summary>
    /// <remarks>The hero's position is at its feet, on the ground, and obstacles start at or above the bed,
    /// so the test uses the middle of the collision box.</remarks>
    private bool BouncedIntoCollected()
    {
        if (listCollCheck.Count == 0) return false;
        var body = myCollider ? myCollider.Transform.Position : position;
        foreach (var collider in listCollCheck)
        {
            if (!collider || !collider.IsActiveAndEnabled || !collider.Bounds.Contains(body)) continue;
            listCollCheck.Clear();
            if (Modules.useSkis)
            {
                RebornSkis();
                return false;
            }
            ColliderWithBarrier(TypeFalling.backScene);
            mesStartBack = false;
            return true;
        }
        return false;
    }
}
