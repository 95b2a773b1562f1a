using System.Numerics;
using Zorvik.Engine.Core;
using Zorvik.Engine.Physics;
using Zorvik.Game.powerups;
using Zorvik.Game.state;
using Zorvik.Game.track;

namespace Zorvik.Game.hero;

public sealed partial class HeroController
{
    /// <summary>Rays never see the hero's own box.</summary>
    private static readonly int probeMask = ~(1 << GameLayers.hero);

    private const float groundProbeHeight = 5.5f;

    /// <summary>Free fall under the engine's gravity.</summary>
    public void SetRigibodyNormal()
    {
        if (!myBody) return;
        myBody.IsKinematic = false;
        myBody.UseGravity = true;
        myBody.Interpolation = RigidbodyInterpolation.Interpolate;
    }

    private void StopBody(bool sleep)
    {
        if (!myBody) return;
        myBody.Velocity = Vector3.Zero;
        myBody.AngularVelocity = Vector3.Zero;
        if (sleep) myBody.Sleep();
    }

    /// <summary>A downward kick, stronger as the world speeds up.</summary>
    public void AddForceHero(float value)
    {
        if (!myBody) return;
        StopBody(sleep: false);
        myBody.AddForce(new Vector3(0f, -1f, 0f) * value * Modules.speedGame * numSpeedAct, ForceMode.VelocityChange);
        myBody.WakeUp();
    }

    /// <summary>After an action, starts a fall when nothing is under the hero. Returns whether it did.</summary>
    public bool SetFallingAfterAction(bool addFore, bool checkDown)
    {
        if (Modules.statusGame is StatusGame.flyScene or StatusGame.bonusEffect) return false;
        if (Modules.useJumper || Modules.useRocket || Modules.useCable || mesStartJump) return false;
        SetRigibodyNormal();
        if (addFore) AddForceHero(7f);
        if (checkDown && !CheckNearGround(groundProbeHeight) && !isDown)
        {
            checkFalling = true;
            statusHero = StatusHero.fall;
            return true;
        }
        return false;
    }

    /// <summary>Whether there is ground within <paramref name="heightCheck"/> below the probe point. An empty
    /// void below (nothing hit at all) counts as ground, as the track always has a floor somewhere.</summary>
    public bool CheckNearGround(float heightCheck)
    {
        var origin = ProbePoint();
        if (!World.Physics.Raycast(origin, new Vector3(0f, -1f, 0f), out RaycastHit hit, float.PositiveInfinity, probeMask)) return true;
        var giveWay = hit.Collider.GetComponent<BonusRoadDown>();
        if (giveWay) return !giveWay.dropping;
        return origin.Y - hit.Point.Y <= heightCheck;
    }

    /// <summary>Landing: the hero stands again and runs.</summary>
    public void HandleOnTerrain()
    {
        oldPointBefore = new Vector3(LaneX(numberLaneOld), position.Y, 0f);
        mesStartJump = false;
        doneJumpHero = true;
        checkFalling = false;
        ResetCameraFollow();
        statusHero = StatusHero.run;
    }

    /// <summary>Height of the ground under the centre lane, for saving the track position.</summary>
    public float GetGroundNear()
    {
        var origin = new Vector3(0f, ProbePoint().Y, 0f);
        for (int ray = 0; ray < 6; ray++)
        {
            if (!World.Physics.Raycast(origin, new Vector3(0f, -1f, 0f), out RaycastHit hit, float.PositiveInfinity, probeMask)) return 0f;
            var hitObject = hit.Collider.GameObject;
            if (IsSolidGround(hitObject)) return hit.Point.Y;
            origin = hit.Point - new Vector3(0f, 0.1f, 0f);
        }
        return 0f;
    }

    /// <summary>Track floor, or an obstacle that is never cleared away (a train roof, a ramp).</summary>
    private static bool IsSolidGround(Zorvik.Engine.Core.GameObject hitObject)
    {
        var info = hitObject.GetComponent<BarrierInformation>();
        return info ? info.neverDestroy : hitObject.Layer == GameLayers.terrain;
    }

    public Vector3 GetOldPoint() => oldPointBefore;

    /// <summary>Every 0.5 s: under a roof the hoverbike may not start.</summary>
    public void CheckCeintBlock()
    {
        if (Modules.statusGame != StatusGame.play || Modules.gameGuide == "YES" || Modules.useBonus) return;
        if (!World.Physics.Raycast(ProbePoint(), Vector3.UnitY, out RaycastHit hit, float.PositiveInfinity, probeMask))
        {
            Modules.SetAllowHoverbike(true);
            return;
        }
        if (hit.Collider.GameObject.Layer != Layers.Default) Modules.SetAllowHoverbike(false);
    }

    /// <summary>Whether anything above the hero is lower than <paramref name="height"/>.</summary>
    private bool CeilingBelow(float height) =>
        World.Physics.Raycast(ProbePoint(), Vector3.UnitY, out RaycastHit hit, float.PositiveInfinity, probeMask) && hit.Point.Y <= height;

    private Vector3 ProbePoint() => pointCheckRay ? pointCheckRay.Transform.Position : position + Vector3.UnitY;
}
