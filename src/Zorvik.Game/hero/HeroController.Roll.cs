/*
 * Handles the roll from swipe to recovery. MoveDown shrinks the collision box, cuts short any jump
 * and sets isDown; ResetDown undoes this and does nothing when no roll is on, so JumpHero and
 * others can call it freely.
 */
using System.Numerics;
using Zorvik.Game.state;

namespace Zorvik.Game.hero;

public sealed partial class HeroController
{
    /// <summary>Swipe down: a roll, which halves the collision box for the length of its clip.</summary>
    public void MoveDown(bool checkMoreMove)
    {
        if (Modules.statusGame != StatusGame.play) return;
        // An unfinished jump does not block a roll, unlike in MoveUp; a bounce, a running roll or
        // a flight does.
        if (!doneBackHero || isDown || !CheckAniAllowDown())
        {
            if (checkMoreMove) addMoreMove = 4;
            return;
        }
        AdvanceGuide(GuideMove.down);
        Modules.PlayAudioClipFree(Modules.audioSwipeDown, false);
        SetRigibodyNormal();
        // A roll in the air pulls the hero straight down.
        AddForceHero(20f);
        if (typeAniRun == TypeAniRun.runSkis) PlayOnce(Pick(aniDownSkis), TypeAniRun.downSkis, 1f);
        else if (typeAniRun == TypeAniRun.runSkisMagnet) PlayOnce(Pick(aniDownSkisMagnet), TypeAniRun.downSkisMagnet, 1f);
        if (myCollider)
        {
            var box = myCollider.Transform;
            // Halving scale and centre together keeps a base at local 0 in place: a unit box
            // scaled to 2 and centred at 1 spans 0 to 2, then 0 to 1.
            box.LocalScale = new Vector3(box.LocalScale.X, originScaleY * 0.5f, box.LocalScale.Z);
            box.LocalPosition = new Vector3(box.LocalPosition.X, originPointY * 0.5f, box.LocalPosition.Z);
        }
        isDown = true;
        // Stops RunJumpHero from lifting the hero against the downward pull, and lets MoveUp
        // accept a new jump.
        mesStartJump = false;
        doneJumpHero = true;
        addMoreMove = 0;
        // Rolling out of a wall jump bounces the hero back at once instead of at the top.
        if (handleJumpSkisWall != 0)
        {
            GetCollWhenBack();
            BounceAndFreeze(1f);
        }
    }

    /// <summary>Ends a roll: the box grows back. Returns whether that started a fall.</summary>
    public bool ResetDown(bool addFore, bool checkDown)
    {
        if (!isDown) return false;
        handleJumpSkisWall = 0;
        RemoveSpeedSlow();
        isDown = false;
        if (myCollider)
        {
            var box = myCollider.Transform;
            box.LocalScale = new Vector3(box.LocalScale.X, originScaleY, box.LocalScale.Z);
            box.LocalPosition = new Vector3(box.LocalPosition.X, originPointY, box.LocalPosition.Z);
        }
        return SetFallingAfterAction(addFore, checkDown);
    }

    private bool CheckAniAllowDown() => !Modules.useRocket && !Modules.useJumper && !Modules.useCable;
}
