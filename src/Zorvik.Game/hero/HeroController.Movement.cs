/*
 * Moves the hero sideways, one lane per swipe, with lane 0 in the centre and -1 and 1 beside it.
 * MoveSideways queues a swipe, refuses it or starts it through MoveHero. RunMoveHero then slides
 * the hero toward the new lane until SetDoneMoveLeftRight snaps it into place, commits
 * numberLaneOld and replays a waiting move. That move sits in addMoreMove, shared with the jumps:
 * 1 is left, 2 right, 3 up and 4 down.
 */
using System.Numerics;
using Zorvik.Engine.Mathematics;
using Zorvik.Game.state;

namespace Zorvik.Game.hero;

public sealed partial class HeroController
{
    /// <summary>Swipe left. A move that cannot start now is queued when <paramref name="checkMoreMove"/> is set.</summary>
    public void MoveLeft(bool checkMoreMove) => MoveSideways(moveLeft: true, checkMoreMove);

    /// <summary>Swipe right; see <see cref="MoveLeft"/>.</summary>
    public void MoveRight(bool checkMoreMove) => MoveSideways(moveLeft: false, checkMoreMove);

    private void MoveSideways(bool moveLeft, bool checkMoreMove)
    {
        if (Modules.statusGame != StatusGame.play) return;
        if (!doneBackHero || !doneMoveLeftRight)
        {
            if (checkMoreMove) addMoreMove = moveLeft ? 1 : 2;
            return;
        }
        // Outside the cases refused below, a swipe past the edge does start: from lane -1 a swipe
        // left makes MoveHero aim for lane -2.
        bool atEdge = moveLeft ? numberLaneOld < 0 : numberLaneOld > 0;
        // Off the edge the side of the track stops the hero, except where leaving it would end the run.
        if (atEdge && (Modules.gameGuide == "YES" || Modules.useBonus || Modules.useJumper || Modules.useRocket || Modules.useCable)) return;
        AdvanceGuide(moveLeft ? GuideMove.left : GuideMove.right);
        Modules.PlayAudioClipFree(Modules.audioSwipeMove, false);
        MoveHero(moveLeft);
        PlaySideClip(moveLeft);
    }

    private void PlaySideClip(bool moveLeft)
    {
        bool flying = Modules.useJumper || Modules.useRocket || Modules.useCable;
        // JumpHero also clears doneJumpHero for a flight, so without the flying exception the
        // rocket and cable clips below would be skipped in the air.
        if ((!doneJumpHero && !flying) || checkFalling) return;
        switch (typeAniRun)
        {
            case TypeAniRun.runSkis:
                PlayOnce(moveLeft ? aniLeftSkis : aniRightSkis, moveLeft ? TypeAniRun.moveSkisLeft : TypeAniRun.moveSkisRight, 0.75f);
                break;
            case TypeAniRun.runSkisMagnet:
                PlayOnce(moveLeft ? aniLeftSkisMagnet : aniRightSkisMagnet, moveLeft ? TypeAniRun.moveSkisMagnetLeft : TypeAniRun.moveSkisMagnetRight, 0.75f);
                break;
            case TypeAniRun.runRocket:
                PlayOnce(moveLeft ? aniLeftRocket : aniRightRocket, moveLeft ? TypeAniRun.moveRocketLeft : TypeAniRun.moveRocketRight, 0.75f);
                break;
            case TypeAniRun.runRocketMagnet:
                PlayOnce(moveLeft ? aniLeftRocketMagnet : aniRightRocketMagnet, moveLeft ? TypeAniRun.moveRocketMagnetLeft : TypeAniRun.moveRocketMagnetRight, 0.75f);
                break;
            case TypeAniRun.runCable:
                PlayOnce(Pick(moveLeft ? aniLeftCable : aniRightCable), moveLeft ? TypeAniRun.moveCableLeft : TypeAniRun.moveCableRight, 0.75f);
                break;
            case TypeAniRun.runCableMagnet:
                PlayOnce(Pick(moveLeft ? aniLeftCableMagnet : aniRightCableMagnet), moveLeft ? TypeAniRun.moveCableMagnetLeft : TypeAniRun.moveCableMagnetRight, 0.75f);
                break;
        }
    }

    /// <summary>Starts the lane change one lane to the left or right.</summary>
    public void MoveHero(bool moveLeft)
    {
        if (handleJumpSkisWall != 0)
        {
            numberLaneNew = numberLaneOld;
            // Running along a wall, the hero cannot turn into it.
            if ((moveLeft && handleJumpSkisWall == 1) || (!moveLeft && handleJumpSkisWall == 2)) return;
        }
        ResetDown(false, false);
        speedMove = numSpeedAct * speedMoveLeftRight;
        ResetCameraFollow();
        var p = position;
        // The start point uses the centre of the old lane, not the hero's own x, which may be off
        // it.
        oldPointBefore = new Vector3(LaneX(numberLaneOld), p.Y, 0f);
        numberLaneNew = numberLaneOld + (moveLeft ? -1 : 1);
        // The sign lets one arrival test serve both directions. With the target at x -3 and the
        // hero at -1, (-3 + 1) * -1 = 2 is still above zero; at -3 it is 0 and the move ends.
        sightCheckMove = numberLaneNew < numberLaneOld ? -1 : 1;
        doneMoveLeftRight = false;
        stopMoveLeftRight = false;
        mesStartMove = true;
        addMoreMove = 0;
    }

    private void RunMoveHero()
    {
        if (Modules.statusGame is StatusGame.flyScene or StatusGame.bonusEffect)
        {
            mesStartMove = false;
            return;
        }
        // stopMoveLeftRight only holds the slide: mesStartMove stays set, and doneMoveLeftRight
        // stays false, so further swipes are queued.
        if (stopMoveLeftRight || !mesStartMove) return;
        var p = position;
        // Taking the current height as the target keeps the slide from undoing a rise or fall that
        // goes on at the same time.
        var target = new Vector3(LaneX(numberLaneNew), p.Y, 0f);
        position = Mathx.MoveTowards(p, target, speedMove * Time.DeltaTime);
        if ((target.X - position.X) * sightCheckMove <= 0f) SetDoneMoveLeftRight();
    }

    private void SetDoneMoveLeftRight()
    {
        handleJumpSkisWall = 0;
        RemoveSpeedSlow();
        mesStartMove = false;
        doneMoveLeftRight = true;
        var p = position;
        position = new Vector3(LaneX(numberLaneNew), p.Y, p.Z);
        // The lane and the done flag must be settled before AutoControlLast below, which starts
        // the next move from them. With a left queued on the way from lane 1 to 0, the replay goes
        // on to -1; with the flag still false it would only be queued again.
        numberLaneOld = numberLaneNew;
        oldPointBefore = position;
        SetFallingAfterAction(true, true);
        AutoControlLast();
    }

    /// <summary>Replays the queued move. The queue is cleared only by a move that starts.</summary>
    public void AutoControlLast()
    {
        if (Modules.statusGame != StatusGame.play) return;
        switch (addMoreMove)
        {
            // A queued move off the edge is not replayed, unlike a direct swipe, but its code
            // stays in addMoreMove until another move starts or overwrites it.
            case 1 when numberLaneOld != -1:
                MoveLeft(true);
                break;
            case 2 when numberLaneOld != 1:
                MoveRight(true);
                break;
            case 3:
                MoveUp(true);
                break;
            case 4:
                MoveDown(true);
                break;
        }
    }
}
