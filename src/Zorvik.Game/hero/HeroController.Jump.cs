/*
 * Carries a rise from the swipe to the moment the fall begins. MoveUp decides whether a jump may
 * start and picks its clip, JumpHero sets speed and target height and raises mesStartJump, and
 * RunJumpHero then moves the hero toward that height on each call. At the top SetFallJumpHero
 * takes over; while it waits it returns with mesStartJump still set, so the next RunJumpHero call
 * brings control back to it. Clearing mesStartJump is what ends the rise.
 */
using System.Numerics;
using Zorvik.Engine.Mathematics;
using Zorvik.Engine.Physics;
using Zorvik.Game.state;

namespace Zorvik.Game.hero;

public sealed partial class HeroController
{
    /// <summary>Swipe up: a jump, or a queued one while the hero cannot jump yet.</summary>
    public void MoveUp(bool checkMoreMove)
    {
        if (Modules.statusGame != StatusGame.play) return;
        if (!doneBackHero || !doneJumpHero || !CheckAniAllowJump())
        {
            // 3 queues a jump, as 4 queues a roll in MoveDown; starting either one clears the
            // queue.
            if (checkMoreMove) addMoreMove = 3;
            return;
        }
        AdvanceGuide(GuideMove.up);
        Modules.PlayAudioClipFree(Modules.audioSwipeUp, false);
        JumpHero();
        if (typeAniRun == TypeAniRun.runSkis)
        {
            if (Modules.usePower) PlayOnce(Pick(aniJumpSkisPower), TypeAniRun.jumpSkisPower, 1.75f);
            else PlayOnce(Pick(aniJumpSkis), TypeAniRun.jumpSkis, 1.75f);
        }
        else if (typeAniRun == TypeAniRun.runSkisMagnet)
        {
            if (Modules.usePower) PlayOnce(Pick(aniJumpSkisMagnetPower), TypeAniRun.jumpSkisMagnetPower, 1.75f);
            else PlayOnce(Pick(aniJumpSkisMagnet), TypeAniRun.jumpSkisMagnet, 1.75f);
        }
        statusHero = StatusHero.jump;
    }

    /// <summary>Starts a rise: the plain jump, or the flight of the power-up in force.</summary>
    public void JumpHero()
    {
        StopBody(sleep: true);
        ResetDown(false, false);
        // OnGroundContact ignores ground while this is false, so the hero cannot land during the
        // rise.
        checkFalling = false;
        var p = position;
        // With a move, jump or bounce already under way, the point saved before it is kept.
        if (!mesStartMove && !mesStartJump && !mesStartBack) oldPointBefore = new Vector3(LaneX(numberLaneOld), p.Y, 0f);
        if (myBody) myBody.IsKinematic = false;
        speedJump = numSpeedAct * speedJumpNormal;
        countTimeFallNormal = 0f;
        timeLerpJump = 1f;
        // The plain target is relative to the take-off height, while flights replace it with an
        // absolute one.
        maxHeightJump = p.Y + jumpNormalHeight;
        bool flight = false;
        if (Modules.statusGame == StatusGame.bonusEffect)
        {
            StartFlight(speedJumpBonus, jumpBonusHeight);
            // Cleared here so that the hero waits at the top until the flag is raised again.
            Modules.startBonusRoad = false;
        }
        else if (Modules.useJumper)
        {
            StartFlight(speedJumpJumper, jumpJumperHeight, 0.03f);
            countTimeFallJumper = 0f;
            Modules.PlayAudioClipFree(Modules.audioTrapoline, false);
            flight = true;
        }
        else if (Modules.useRocket)
        {
            StartFlight(speedJumpRocket, jumpRocketHeight);
            Modules.PlayAudioClipFree(Modules.audioRocket, false);
            flight = true;
        }
        else if (Modules.useCable)
        {
            StartFlight(speedJumpCable, jumpCableHeight);
            Modules.PlayAudioClipFree(Modules.audioCable, false);
            flight = true;
        }
        else if (Modules.usePower)
        {
            countTimeFallPower = 0f;
            // Under a low ceiling the plain speed and height stay in force, though the sneakers'
            // hang time still applies.
            if (!CeilingBelow(p.Y + jumpPowerHeight + 3.6f))
            {
                speedJump = numSpeedAct * speedJumpPower;
                maxHeightJump = p.Y + jumpPowerHeight;
            }
        }
        doneJumpHero = false;
        if (myBody)
        {
            // Gravity is off because RunJumpHero sets the height itself.
            myBody.UseGravity = false;
            myBody.Interpolation = RigidbodyInterpolation.None;
        }
        addMoreMove = 0;
        mesStartJump = true;
        timeBeginJump = 1f;
        // A flight scales the value by height: the jumper from y 2 passes 0.03 * 2 = 0.06. A plain
        // jump passes 1, and the bonus rise, which leaves flight false, passes 0.02.
        SetCameraFollow(flight ? timeLerpJump * p.Y : timeLerpJump);
    }

    /// <summary>
    /// Overrides the plain values JumpHero has just set, so it must run after them; the body turns
    /// kinematic again for the flight.
    /// </summary>
    private void StartFlight(float speedFactor, float absoluteHeight, float lerp = 0.02f)
    {
        speedJump = numSpeedAct * speedFactor;
        maxHeightJump = absoluteHeight;
        timeLerpJump = lerp;
        if (myBody) myBody.IsKinematic = true;
    }

    private void RunJumpHero()
    {
        if (Modules.statusGame == StatusGame.flyScene)
        {
            mesStartJump = false;
            return;
        }
        if (!mesStartJump) return;
        // The slow-down counts frames, not seconds: the rise eases to two thirds over its first 50 frames.
        timeBeginJump = MathF.Min(timeBeginJump + 0.01f, 1.5f);
        var p = position;
        // MoveTowards does not overshoot, so the height ends exactly on the target and the test
        // below succeeds. X is taken from the current position, which leaves sideways movement
        // alone.
        position = Mathx.MoveTowards(p, new Vector3(p.X, maxHeightJump, 0f), speedJump / timeBeginJump * Time.DeltaTime);
        float height = position.Y;
        if (maxHeightJump - height <= 0f)
        {
            SetFallJumpHero();
            return;
        }
        if ((Modules.useJumper && height < jumpJumperHeight) || (Modules.useRocket && height < jumpRocketHeight) || (Modules.useCable && height < jumpCableHeight))
        {
            SetCameraFollow(timeLerpJump * height);
            PitchCameraDown();
        }
    }

    /// <summary>At the top: hang for the power-up's time, then fall.</summary>
    private void SetFallJumpHero()
    {
        // A jump along a wall skips the hang and bounces back. The obstacles are collected first
        // because the bounce is tested against that list.
        if (handleJumpSkisWall != 0)
        {
            handleJumpSkisWall = 0;
            GetCollWhenBack();
            BounceAndFreeze(0.5f);
            return;
        }
        RemoveSpeedSlow();
        if (FlightCountdownRunning()) return;
        if (Modules.statusGame == StatusGame.bonusEffect)
        {
            if (!Modules.startBonusRoad) return;
            // Play is on again after this, and the same call goes on to the hang timers and the
            // fall.
            LandOnBonusRoad();
        }
        // The hang timers run one after another, not together: with 0.2 s for power and 0.1 s for
        // normal, a sneaker jump hangs about 0.3 s.
        if (Modules.useJumper && countTimeFallJumper < timeFallJumper)
        {
            countTimeFallJumper += Time.DeltaTime;
            return;
        }
        if (Modules.usePower && countTimeFallPower < timeFallPower)
        {
            countTimeFallPower += Time.DeltaTime;
            return;
        }
        if (countTimeFallNormal < timeFallNormal)
        {
            countTimeFallNormal += Time.DeltaTime;
            return;
        }
        mesStartJump = false;
        checkFalling = true;
        SetRigibodyNormal();
        // The return point moves up to the height where the fall starts.
        oldPointBefore = new Vector3(LaneX(numberLaneOld), position.Y, 0f);
        AddForceHero(7f);
        if (!Modules.useJumper && !Modules.useRocket && !Modules.useCable) return;
        EndFlightAtTop();
        ResetCameraFollow();
    }

    /// <summary>
    /// Puts the sideways and bounce flags to rest but leaves the jump flags, since SetFallJumpHero
    /// still has to finish the rise.
    /// </summary>
    private void LandOnBonusRoad()
    {
        Modules.statusGame = StatusGame.play;
        Modules.startBonusRoad = false;
        mesStartMove = false;
        doneMoveLeftRight = true;
        mesStartBack = false;
        doneBackHero = true;
        hideMeshBonus = false;
        GetComponent<track.look.ShadowFixed>()?.SetActiveShadow(true);
        foreach (var child in Transform.Children) child.GameObject.SetActive(true);
        SetAniFalling();
        ResetCameraFollow();
    }
}
