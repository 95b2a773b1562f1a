/*
 * Poses and stores the clips a hero plays while flying, being flung upward and landing. The
 * constructor derives a few base poses (hover, seated, tuck, landing) and passes them to Loop,
 * Landing and Side, which fix the timing, or straight to ClipSheet.Make for the somersault and the
 * bonus lift. Fill then assigns the stored clips to a HeroController, while all lists the same
 * clips. Jetpack and hoverbike have magnet variants for flying and leaning; the somersault, bonus
 * and fall clips have one version each.
 */
using System.Numerics;
using Zorvik.Engine.Animation;
using Zorvik.Game.content.figures;
using Zorvik.Game.hero;

namespace Zorvik.Game.content.powerups;

/// <summary>
/// The hero's clips for the flights: standing tall under the jetpack, crouched over the hoverbike's bars, a
/// somersault off the trampoline, arms up for the bonus road, each with its magnet variant (left arm raised)
/// and the landing crouch that ends a flight. Every body shares the skeleton, so one set fits all heroes.
/// </summary>
internal sealed class FlightClips
{
    private static readonly Pose ride = Pose.Ride;

    public FlightClips()
    {
        // Base of every rocket clip. Later lines chain further calls on it and use the results as
        // separate poses, so they rely on those calls leaving hover itself unchanged.
        var hover = Pose.Stand.Legs(new(-10, 0, -6), new(-18, 0, 6)).Arms(new(-20, 0, -50), new(-20, 0, 50)).Body(new(12, 0, 0));
        runRocket = Loop("RunRocket", hover, hover.Legs(new(-22, 0, -6), new(-8, 0, 6)).Height(1.08f));
        runRocketMagnet = Loop("RunRocketMagnet", hover.Arms(new(-80, 0, -10), new(-20, 0, 50)), hover.Arms(new(-84, 0, -8), new(-20, 0, 46)).Height(1.08f));
        var seated = ride.Height(0.72f).Legs(new(-80, 0, -8), new(-80, 0, 8)).Arms(new(-70, 0, -12), new(-70, 0, 12)).Body(new(30, 0, 0));
        runCable = Loop("RunCable", seated, seated.Height(0.76f).Lean(2));
        runCableMagnet = Loop("RunCableMagnet", seated.Arms(new(-80, 0, -10), new(-70, 0, 12)), seated.Arms(new(-84, 0, -8), new(-70, 0, 12)).Height(0.76f));
        var tuck = ride.Height(0.8f).Legs(new(-100, 0, 0), new(-100, 0, 0)).Arms(new(-60, 0, -20), new(-60, 0, 20)).Body(new(40, 0, 0));
        // Three steps of 120 degrees, 0.25 s apart, bring the tucked body through one full turn by
        // 0.75 s; it then opens to raised arms at 1.05 s.
        runJumper = ClipSheet.Make("RunJumper", WrapMode.Once,
            (0f, ride), (0.25f, tuck.Whole(new(-120, 0, 0), 0f)), (0.5f, tuck.Whole(new(-240, 0, 0), 0f)), (0.75f, tuck.Whole(new(-360, 0, 0), 0f)),
            (1.05f, Pose.Stand.Arms(new(0, 0, -150), new(0, 0, 150))));
        runBonus = ClipSheet.Make("RunBonus", WrapMode.Once,
            (0f, ride), (0.3f, Pose.Stand.Arms(new(0, 0, -160), new(0, 0, 160)).Look(new(-20, 0, 0))), (1.2f, Pose.Stand.Arms(new(0, 0, -150), new(0, 0, 170))), (1.6f, ride));
        var landing = ride.Height(0.6f).Body(new(40, 0, 0)).Legs(new(-70, 0, 0), new(-70, 0, 0)).Arms(new(20, 0, -60), new(20, 0, 60));
        fallRocket = Landing("FallRocket", hover, landing);
        fallCable = Landing("FallCable", seated, landing);
        // Starts with the arms at -150 and 150, the same pose that ends runJumper, so the fall
        // picks up where the somersault stops.
        fallJumper = Landing("FallJumper", Pose.Stand.Arms(new(0, 0, -150), new(0, 0, 150)), landing);
        // Left leans are positive and right leans negative. The hoverbike uses 18 instead of 24,
        // so it tips less than the jetpack.
        leftRocket = Side("LeftRocket", hover, 24);
        rightRocket = Side("RightRocket", hover, -24);
        leftRocketMagnet = Side("LeftRocketMagnet", hover.Arms(new(-80, 0, -10), new(-20, 0, 50)), 24);
        rightRocketMagnet = Side("RightRocketMagnet", hover.Arms(new(-80, 0, -10), new(-20, 0, 50)), -24);
        leftCable = Side("LeftCable", seated, 18);
        rightCable = Side("RightCable", seated, -18);
        leftCableMagnet = Side("LeftCableMagnet", seated.Arms(new(-80, 0, -10), new(-70, 0, 12)), 18);
        rightCableMagnet = Side("RightCableMagnet", seated.Arms(new(-80, 0, -10), new(-70, 0, 12)), -18);
    }

    public AnimationClip runRocket { get; }
    public AnimationClip runRocketMagnet { get; }
    public AnimationClip runCable { get; }
    public AnimationClip runCableMagnet { get; }
    public AnimationClip runJumper { get; }
    public AnimationClip runBonus { get; }
    public AnimationClip fallRocket { get; }
    public AnimationClip fallCable { get; }
    public AnimationClip fallJumper { get; }
    public AnimationClip leftRocket { get; }
    public AnimationClip rightRocket { get; }
    public AnimationClip leftRocketMagnet { get; }
    public AnimationClip rightRocketMagnet { get; }
    public AnimationClip leftCable { get; }
    public AnimationClip rightCable { get; }
    public AnimationClip leftCableMagnet { get; }
    public AnimationClip rightCableMagnet { get; }

    /// <summary>
    /// Kept by hand, as is Fill: a new clip must be added in both places, or it is missing from one
    /// of them.
    /// </summary>
    public IEnumerable<AnimationClip> all =>
    [
        runRocket, runRocketMagnet, runCable, runCableMagnet, runJumper, runBonus, fallRocket, fallCable, fallJumper,
        leftRocket, rightRocket, leftRocketMagnet, rightRocketMagnet, leftCable, rightCable, leftCableMagnet, rightCableMagnet,
    ];

    /// <summary>Puts the clips into the hero's slots.</summary>
    public void Fill(HeroController c)
    {
        c.aniRunRocket = runRocket;
        c.aniRunRocketMagnet = runRocketMagnet;
        c.aniRunCable = runCable;
        c.aniRunCableMagnet = runCableMagnet;
        c.aniRunJumper = runJumper;
        c.aniRunBonus = runBonus;
        c.aniFallRocket = fallRocket;
        c.aniFallCable = fallCable;
        c.aniFallJumper = fallJumper;
        c.aniLeftRocket = leftRocket;
        c.aniRightRocket = rightRocket;
        c.aniLeftRocketMagnet = leftRocketMagnet;
        c.aniRightRocketMagnet = rightRocketMagnet;
        // The hoverbike's side slots take a collection, unlike the jetpack's, so the single clip
        // is wrapped in one.
        c.aniLeftCable = [leftCable];
        c.aniRightCable = [rightCable];
        c.aniLeftCableMagnet = [leftCableMagnet];
        c.aniRightCableMagnet = [rightCableMagnet];
    }

    /// <summary>
    /// Begins and ends on pose a, so the 1.2 s cycle repeats without a jump.
    /// </summary>
    private static AnimationClip Loop(string name, Pose a, Pose b) =>
        ClipSheet.Make(name, WrapMode.Loop, (0f, a), (0.6f, b), (1.2f, a));

    /// <summary>
    /// Sinks into the crouch by 0.25 s and ends at 0.5 s in ride, the base pose that seated, tuck
    /// and landing are also derived from.
    /// </summary>
    private static AnimationClip Landing(string name, Pose from, Pose crouch) =>
        ClipSheet.Make(name, WrapMode.Once, (0f, from), (0.25f, crouch), (0.5f, ride));

    /// <summary>
    /// Lasts 0.16 s, just over the 0.15 s lane change set in HeroTuning, and returns to the
    /// starting pose.
    /// </summary>
    private static AnimationClip Side(string name, Pose pose, float lean) =>
        ClipSheet.Make(name, WrapMode.Once, (0f, pose), (0.08f, pose.Lean(lean)), (0.16f, pose));
}
