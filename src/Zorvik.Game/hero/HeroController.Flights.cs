using System.Numerics;
using Zorvik.Engine.Effects;
using Zorvik.Game.state;
using Zorvik.Game.track;

namespace Zorvik.Game.hero;

/// <summary>
/// The flights: jetpack, hoverbike, trampoline and the bonus road. Each snaps the hero into the lane of the
/// pick-up, sends the chaser back and rises through <see cref="JumpHero"/>; the first three also speed the
/// world up and widen the hero's box while they last. Only one flight is on at a time: a new one ends the
/// one in the air.
/// </summary>
public sealed partial class HeroController
{
    /// <summary>Speed factor of the trampoline flight, relative to the jetpack's and the hoverbike's.</summary>
    private const float jumperSpeedShare = 0.75f;

    private void UseRocketItem(float pointXItems)
    {
        if (!Modules.useRocket) WearItem(Modules.itemRocket, "Rocket");
        TakeOff(pointXItems);
        Modules.useRocket = true;
        StartCountdown(TypeItems.jetpack);
        StartFlightEffect(1f);
        RemoveProgress(TypeItems.hoverbike);
        HideBoardForFlight();
        if (Modules.useCable)
        {
            Modules.useCable = false;
            TakeOffItem("Cable");
        }
        Modules.useJumper = false;
        SwitchRunKind(Modules.useMagnet ? TypeAniRun.runRocketMagnet : TypeAniRun.runRocket);
        JumpHero();
    }

    private void UseCableItem(float pointXItems)
    {
        if (!Modules.useCable) WearItem(Modules.itemCable, "Cable");
        TakeOff(pointXItems);
        Modules.useCable = true;
        StartCountdown(TypeItems.hoverbike);
        StartFlightEffect(1f);
        RemoveProgress(TypeItems.jetpack);
        HideBoardForFlight();
        if (Modules.useRocket)
        {
            Modules.useRocket = false;
            TakeOffItem("Rocket");
        }
        Modules.useJumper = false;
        SwitchRunKind(Modules.useMagnet ? TypeAniRun.runCableMagnet : TypeAniRun.runCable);
        JumpHero();
    }

    private void UseJumperItem(float pointXItems)
    {
        TakeOff(pointXItems);
        Modules.useJumper = true;
        StartFlightEffect(jumperSpeedShare);
        RemoveProgress(TypeItems.jetpack);
        RemoveProgress(TypeItems.hoverbike);
        HideBoardForFlight();
        // Ending a jetpack or hoverbike in the air also takes back the flight effect just applied.
        if (Modules.useCable) RemoveCableItem(false);
        if (Modules.useRocket) RemoveRocketItem(false);
        typeAniRun = TypeAniRun.runJumper;
        PlayOnce(aniRunJumper, TypeAniRun.runJumper, 1f);
        ResetDown(false, false);
        JumpHero();
    }

    /// <summary>
    /// The bonus road: every other power-up ends, the phase becomes the bonus lead-in and the track plays a
    /// bonus scene (rolled back to its start, then turned around); the hero waits at the top of its flight
    /// until the road is under it.
    /// </summary>
    private void UseBonusItem(float pointXItems)
    {
        TakeOff(pointXItems);
        Modules.useBonus = true;
        Modules.SetAllowHoverbike(false);
        Modules.statusGame = StatusGame.bonusEffect;
        Modules.runAffterDownBonus = false;
        foreach (var code in bonusEndsCountdowns) RemoveProgress(code);
        if (Modules.useSkis && Modules.usePower) RemovePowerItem();
        if (Modules.useMagnet) RemoveMagnetItem(false);
        RemoveXPointItem();
        if (Modules.useCable) RemoveCableItem(false);
        if (Modules.useRocket) RemoveRocketItem(false);
        typeAniRun = TypeAniRun.runSkis;
        PlayOnce(aniRunBonus, TypeAniRun.runBonus, 1f);
        JumpHero();
        track?.SetBonusScene();
    }

    private static readonly TypeItems[] bonusEndsCountdowns =
        [TypeItems.hoverboard, TypeItems.sneaker, TypeItems.magnet, TypeItems.xpoint, TypeItems.jetpack, TypeItems.hoverbike];

    private TerrainController? track => World.FindObjectOfType<TerrainController>();

    /// <summary>The start every flight shares: into the pick-up's lane at once, and the chaser falls back.</summary>
    private void TakeOff(float pointXItems)
    {
        SetLaneFollowItem(pointXItems);
        Modules.distanceEnemy = 2;
    }

    /// <summary>Puts the hero straight into the lane nearest <paramref name="pointXItems"/> (rounded, halves
    /// to even): below -1 is the left lane, above 1 the right, anything between the middle.</summary>
    public void SetLaneFollowItem(float pointXItems)
    {
        float r = MathF.Round(pointXItems, MidpointRounding.ToEven);
        int lane = r < -1f ? -1 : r > 1f ? 1 : 0;
        numberLaneOld = numberLaneNew = lane;
        var p = position;
        position = new Vector3(LaneX(lane), p.Y, 0f);
        oldPointBefore = position;
    }

    /// <summary>The world rushes by faster and the speed lines show; the box widens so the flight sweeps up
    /// the air trail beside it.</summary>
    private void StartFlightEffect(float share)
    {
        Modules.speedAddMoreUse = Modules.speedAddUseRocket * share;
        PlaySpeedLines(true);
        SetColliderWidth(originScaleX * 2f);
    }

    private void EndFlightEffect()
    {
        Modules.speedAddMoreUse = 1f;
        PlaySpeedLines(false);
        SetColliderWidth(originScaleX);
    }

    private static void PlaySpeedLines(bool on)
    {
        var lines = Modules.parSpeedFly;
        if (!lines) return;
        // With reduced motion a flight goes without its speed lines.
        if (on && Modules.reduceMotion == 1) return;
        if (on) lines.SetActive(true);
        lines.GetComponentsInChildren(speedLines, includeInactive: true);
        foreach (var particles in speedLines)
        {
            if (on) particles.Play();
            else particles.Stop();
        }
        speedLines.Clear();
    }

    /// <summary>The speed lines' particle systems while they are started or stopped, gathered without a new list each flight.</summary>
    private static readonly List<ParticleSystem> speedLines = [];

    private void SetColliderWidth(float scaleX)
    {
        if (!myCollider) return;
        var box = myCollider.Transform;
        box.LocalScale = box.LocalScale with { X = scaleX };
    }

    /// <summary>The board goes out of sight during a flight; it comes back when the run clip resumes.</summary>
    private void HideBoardForFlight()
    {
        var board = Modules.HideModelUseItem(GameObject, "Skis");
        if (board) skisHide = board;
    }

    // ---- Ends of the flights (at the top of the flight, or cut short by another flight) ----

    public void RemoveRocketItem(bool setAni)
    {
        Modules.useRocket = false;
        TakeOffItem("Rocket");
        EndFlight(setAni, aniFallRocket, TypeAniRun.fallRocket);
    }

    public void RemoveCableItem(bool setAni)
    {
        Modules.useCable = false;
        TakeOffItem("Cable");
        EndFlight(setAni, aniFallCable, TypeAniRun.fallCable);
    }

    public void RemoveJumperItem(bool setAni)
    {
        Modules.useJumper = false;
        EndFlight(setAni, aniFallJumper, TypeAniRun.fallJumper);
    }

    /// <summary>With <paramref name="setAni"/> the fall clip plays (not in a magnet variant) and the hero
    /// rides its board again; in every case the flight effect ends.</summary>
    private void EndFlight(bool setAni, Engine.Animation.AnimationClip? fallClip, TypeAniRun fallKind)
    {
        if (setAni)
        {
            bool magnetVariant = typeAniRun is TypeAniRun.runRocketMagnet or TypeAniRun.runCableMagnet;
            if (!magnetVariant) PlayOnce(fallClip, fallKind, 1f);
            typeAniRun = Modules.useMagnet ? TypeAniRun.runSkisMagnet : TypeAniRun.runSkis;
        }
        EndFlightEffect();
    }

    /// <summary>At the top of a flight, when it ends: the kick down and the power-up off.</summary>
    private void EndFlightAtTop()
    {
        if (Modules.useJumper) RemoveJumperItem(true);
        if (Modules.useRocket) RemoveRocketItem(true);
        if (Modules.useCable) RemoveCableItem(true);
    }

    /// <summary>The jetpack and the hoverbike keep the hero up as long as their countdown is on the HUD.</summary>
    private static bool FlightCountdownRunning() => HasCountdown(TypeItems.jetpack) || HasCountdown(TypeItems.hoverbike);
}
