using System.Numerics;
using Zorvik.Engine.Mathematics;
using Zorvik.Engine.Physics;
using Zorvik.Game.state;

namespace Zorvik.Game.hero;

public sealed partial class HeroController
{
    /// <summary>Sends the hero back to the lane it came from after a side hit.</summary>
    public void BackHero(float timeMore)
    {
        StopBody(sleep: true);
        numberLaneNew = numberLaneOld;
        speedBack = numSpeedAct * speedMoveBack * timeMore;
        sightCheckBack = position.X > oldPointBefore.X ? -1 : 1;
        doneBackHero = false;
        if (myBody)
        {
            myBody.IsKinematic = false;
            myBody.UseGravity = false;
            myBody.Interpolation = RigidbodyInterpolation.Interpolate;
        }
        mesStartBack = true;
        mesStartMove = false;
    }

    /// <summary>A bounce back when none runs, and the lane change frozen until the bounce is over.</summary>
    private void BounceAndFreeze(float timeMore)
    {
        if (doneBackHero) BackHero(timeMore);
        doneMoveLeftRight = true;
        stopMoveLeftRight = true;
    }

    private void RunBackHero()
    {
        if (Modules.statusGame == StatusGame.flyScene)
        {
            mesStartBack = false;
            return;
        }
        if (!mesStartBack || BouncedIntoCollected()) return;
        var p = position;
        var target = new Vector3(oldPointBefore.X, p.Y, 0f);
        position = Mathx.MoveTowards(p, target, speedBack * Time.DeltaTime);
        if ((target.X - position.X) * sightCheckBack <= 0f) SetDoneBackHero();
    }

    private void SetDoneBackHero()
    {
        RemoveSpeedSlow();
        mesStartBack = false;
        handleJumpSkisWall = 0;
        doneBackHero = true;
        if (Modules.statusGame is StatusGame.flyScene or StatusGame.bonusEffect || Modules.useJumper || Modules.useRocket || Modules.useCable) return;
        var p = position;
        position = new Vector3(oldPointBefore.X, p.Y, p.Z);
        SetRigibodyNormal();
        AddForceHero(7f);
    }

    /// <summary>Undoes a slow-down from a side hit: the world runs at full speed again.</summary>
    private static void RemoveSpeedSlow()
    {
        if (Modules.speedAddMoreUse < 1f) Modules.speedAddMoreUse = 1f;
    }
}
