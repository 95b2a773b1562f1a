using System.Numerics;
using Zorvik.Engine.Physics;
using Zorvik.Game.state;
using Zorvik.Game.track;

namespace Zorvik.Game.hero;

public sealed partial class HeroController
{
    /// <summary>
    /// A contact with something solid: classified by side (<see cref="Classify"/>), then standing on it
    /// lands the hero, a side hit stumbles it (or, on the board along a wall, jumps it along the wall), a
    /// head-on hit with an obstacle crashes it or costs the hoverboard, and a slowing obstacle stumbles it in
    /// place. During a trampoline, jetpack or hoverbike flight nothing the hero touches counts.
    /// </summary>
    protected override void OnCollisionEnter(Collision collision)
    {
        var other = collision.GameObject;
        if (Modules.statusGame is not (StatusGame.play or StatusGame.flyScene))
        {
            checkEnterExitCol = other;
            return;
        }
        doneJumpHero = true;
        var airborneKind = mesAniRunNow;
        if (Modules.statusGame != StatusGame.flyScene && handleJumpSkisWall == 0) mesAniRunNow = TypeAniRun.none;
        var info = other.GetComponent<BarrierInformation>();
        typeCollider = Classify(collision, info);
        if (typeCollider == TypeCollider.bottom) checkEnterExitCol = other;
        if (Modules.useJumper || Modules.useRocket || Modules.useCable) return;
        switch (typeCollider)
        {
            case TypeCollider.bottom:
                OnGroundContact();
                if (IsJumpKind(airborneKind)) SquashOnLanding();
                break;
            case TypeCollider.left or TypeCollider.right:
                OnSideContact(typeCollider == TypeCollider.left, info);
                break;
            case TypeCollider.front:
                OnFrontContact(info);
                break;
            case TypeCollider.slower:
                ColliderObjectSlowSpeed();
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
            var box = myCollider ? myCollider.Transform : Transform;
            var q = box.InverseTransformPoint(p);
            float heroLaneX = oldPointBefore.X;
            if (q.Y < (isDown ? -0.1f : -0.4f))
            {
                side = TypeCollider.bottom;
                if (info && info.typeBarrier != TypeBarrier.neverFall && p.Y < other.LocalScale.Y * 0.5f + other.Position.Y - 1.5f)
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
            else if (info && info.typeBarrier == TypeBarrier.neverFall && MathF.Abs(other.Position.X - heroLaneX) < 1.5f)
            {
                side = TypeCollider.bottom;
            }
        }
        if (!info) return side;
        if (info.typeBarrier == TypeBarrier.slowSpeed) return TypeCollider.slower;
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
}
