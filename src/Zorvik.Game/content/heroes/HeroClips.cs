using System.Numerics;
using Zorvik.Engine.Animation;
using Zorvik.Game.content.figures;

namespace Zorvik.Game.content.heroes;

/// <summary>
/// The keyframed clips of a hero on its board. Lengths are authored for the speeds the hero plays them at
/// (run 1.0, lane change 0.75, jump 1.75, roll 1.0), so the moves last as long as the tuning wants them to.
/// Every pose on the board is planted: its knees bend and the hips sink so the soles stay on the deck, and the
/// board, carried under the soles, rises with them when the feet leave the ground.
/// </summary>
public sealed class HeroClips
{
    private static readonly float deck = LegRig.deckTop;
    private static readonly Pose ride = Pose.Ride;
    private static readonly Pose onDeck = Pose.Stand.Planted(deck);

    /// <summary>The length of one riding stroke at the start speed; the stroke quickens with the ground speed.</summary>
    public const float strokeLength = 0.8f;

    public HeroClips(MenuGesture gesture)
    {
        runSkis = ClipSheet.Make("RunSkis", WrapMode.Loop, RideStroke(Magnetless));
        runSkisMagnet = ClipSheet.Make("RunSkisMagnet", WrapMode.Loop, RideStroke(MagnetRaised));
        jumpSkis = [
            ClipSheet.Make("JumpSkis", WrapMode.Once, Jump(new(-60, 0, -35), new(-60, 0, 35), 0f)),
            ClipSheet.Make("JumpSkisGrab", WrapMode.Once, Jump(new(-60, 0, -35), new(30, 0, 40), -10f)),
        ];
        jumpSkisMagnet = [ClipSheet.Make("JumpSkisMagnet", WrapMode.Once, Jump(MagnetArm, new(-60, 0, 35), 0f))];
        downSkis = [ClipSheet.Make("DownSkis", WrapMode.Once, Tumble(new(-70, 0, -18), new(-70, 0, 18)))];
        downSkisMagnet = [ClipSheet.Make("DownSkisMagnet", WrapMode.Once, Tumble(MagnetArm, new(-70, 0, 18)))];
        landSkis = ClipSheet.Make("LandSkis", WrapMode.Once,
            (0f, ride.Crouch(-30, 50).Planted(deck)),
            (0.07f, ride.Crouch(-66, 118).Planted(deck).Body(new(40, 0, 0)).Arms(new(30, 0, -55), new(30, 0, 55))),
            (0.3f, ride));
        leftSkis = Side("LeftSkis", 22, new(0, 0, -55), new(20, 0, 10));
        rightSkis = Side("RightSkis", -22, new(20, 0, -10), new(0, 0, 55));
        leftSkisMagnet = Side("LeftSkisMagnet", 22, MagnetArm, new(20, 0, 10));
        rightSkisMagnet = Side("RightSkisMagnet", -22, MagnetArm, new(0, 0, 55));
        stumbleLeft = Stumble("StumbleLeft", 1f);
        stumbleRight = Stumble("StumbleRight", -1f);
        // The board comes flying in: a hop straight up, knees tucked, onto it.
        callSkis = ClipSheet.Make("CallSkis", WrapMode.Once,
            (0f, ride),
            (0.1f, ride.Crouch(-58, 100).Planted(deck).Arms(new(30, 0, -30), new(30, 0, 30))),
            (0.22f, ride.Crouch(-80, 125).Height(1.25f).Arms(new(-30, 0, -75), new(-30, 0, 75)).Look(new(-20, 0, 0))),
            (0.34f, ride.Crouch(-60, 105).Planted(deck)),
            (0.45f, ride));
        var (front, back, scene, caught) = Crashes();
        dieFront = front;
        dieBack = back;
        dieBackScene = scene;
        dieCatch = caught;
        idleMenu = ClipSheet.Make("IdleMenu", WrapMode.Loop, WeightShift(onDeck));
        actionMenu = Gesture(gesture);
        cheer = ClipSheet.Make("Cheer", WrapMode.Loop,
            (0f, onDeck),
            (0.22f, onDeck.Crouch(-50, 90).Planted(deck).Body(new(25, 0, 0)).Arms(new(30, 0, -20), new(30, 0, 20))),
            (0.45f, onDeck.Height(1.5f).Knees(20, 20).Arms(new(0, 0, -165), new(0, 0, 165)).Look(new(-25, 0, 0))),
            (0.7f, onDeck.Crouch(-40, 75).Planted(deck).Arms(new(0, 0, -120), new(0, 0, 120))),
            (0.95f, onDeck.Arms(new(-150, 0, -30), new(0, 0, 20)).Lean(-6)),
            (1.15f, onDeck.Arms(new(-100, 0, -30), new(0, 0, 20)).Lean(-6)),
            (1.35f, onDeck.Arms(new(-160, 0, -30), new(0, 0, 20)).Lean(-6)),
            (1.6f, onDeck));
        // The intro walk comes before the board does: on foot.
        var startled = Pose.Stand.Look(new(0, 150, 0)).Body(new(0, 40, 0)).Arms(new(-100, 0, -60), new(-100, 0, 60));
        ohNoMenu = ClipSheet.Make("OhNoMenu", WrapMode.Once,
            (0f, Pose.Stand), (0.4f, startled), (1.6f, startled.Look(new(-10, 160, 0))),
            (2.3f, Pose.Stand.Crouch(-30, 50).Planted(0f).Arms(new(-40, 0, -20), new(-40, 0, 20)).Body(new(20, 0, 0))), (3f, ride));
    }

    public AnimationClip runSkis { get; }
    public AnimationClip runSkisMagnet { get; }
    public IReadOnlyList<AnimationClip> jumpSkis { get; }
    public IReadOnlyList<AnimationClip> jumpSkisMagnet { get; }
    public IReadOnlyList<AnimationClip> downSkis { get; }
    public IReadOnlyList<AnimationClip> downSkisMagnet { get; }
    public AnimationClip landSkis { get; }
    public AnimationClip leftSkis { get; }
    public AnimationClip rightSkis { get; }
    public AnimationClip leftSkisMagnet { get; }
    public AnimationClip rightSkisMagnet { get; }
    public AnimationClip stumbleLeft { get; }
    public AnimationClip stumbleRight { get; }
    public AnimationClip callSkis { get; }
    public AnimationClip dieFront { get; }
    public AnimationClip dieBack { get; }
    public AnimationClip dieBackScene { get; }
    public AnimationClip dieCatch { get; }
    public AnimationClip idleMenu { get; }
    public AnimationClip actionMenu { get; }
    public AnimationClip ohNoMenu { get; }
    public AnimationClip cheer { get; }

    public IEnumerable<AnimationClip> all =>
        new[] { runSkis, runSkisMagnet, landSkis, leftSkis, rightSkis, leftSkisMagnet, rightSkisMagnet, stumbleLeft, stumbleRight, callSkis,
                dieFront, dieBack, dieBackScene, dieCatch, idleMenu, actionMenu, ohNoMenu, cheer }
            .Concat(jumpSkis).Concat(jumpSkisMagnet).Concat(downSkis).Concat(downSkisMagnet);

    /// <summary>The left arm up, holding the magnet's poles to the track ahead.</summary>
    private static readonly Vector3 MagnetArm = new(-84, 0, -10);

    private static Pose Magnetless(Pose p, Vector3 left) => p with { armLeft = left };

    private static Pose MagnetRaised(Pose p, Vector3 left) => p with { armLeft = MagnetArm };

    /// <summary>
    /// One riding stroke: the rider sinks into the knees and rises again twice, the body bobbing with them and
    /// the arms swinging against each other for balance, the weight rocking from one foot to the other.
    /// </summary>
    private static (float, Pose)[] RideStroke(Func<Pose, Vector3, Pose> leftArm)
    {
        Pose Sunk(float side) => leftArm(ride.Crouch(-54, 96).Body(new(30, 0, 0)).Look(new(-20, 0, 0)).Lean(7f * side)
            .Arms(new(side > 0 ? 40 : -14, 0, -34), new(side > 0 ? -14 : 40, 0, 38)).Planted(deck), new(side > 0 ? 40 : -14, 0, -34));
        var risen = leftArm(ride.Crouch(-26, 42).Body(new(14, 0, 0)).Look(new(-10, 0, 0)).Arms(new(12, 0, -24), new(12, 0, 24)).Planted(deck), new(12, 0, -24));
        var start = leftArm(ride, ride.armLeft);
        float q = strokeLength / 4f;
        return [(0f, start), (q, Sunk(1f)), (2 * q, risen), (3 * q, Sunk(-1f)), (strokeLength, start)];
    }

    /// <summary>
    /// The jump: a crouch to take off, the legs springing straight, then the knees pulled up in a tuck (the
    /// board with the feet), and the legs reaching down again for the landing, held until the feet touch.
    /// </summary>
    private static (float, Pose)[] Jump(Vector3 leftArm, Vector3 rightArm, float twist)
    {
        var crouch = ride.Crouch(-62, 110).Planted(deck).Body(new(36, 0, 0)).Arms(new(45, 0, -20), new(45, 0, 20));
        var spring = ride.Crouch(-12, 22).Height(1.25f).Body(new(8, 0, 0)).Arms(new(-120, 0, -35), new(-120, 0, 35)).Look(new(-10, 0, 0));
        var tuck = ride.Crouch(-100, 135).Height(1.15f).Body(new(32, twist, 0)).Look(new(-25, 0, 0)).Arms(leftArm, rightArm);
        var reach = ride.Crouch(-34, 55).Height(1.05f).Body(new(20, 0, 0)).Arms(new(10, 0, -55), new(10, 0, 55));
        return [(0f, ride), (0.1f, crouch), (0.24f, spring), (0.5f, tuck), (0.85f, tuck.Crouch(-90, 120).Height(1.1f)), (1.15f, reach)];
    }

    /// <summary>The roll: a tuck into a full forward somersault about the body's middle, the board turning
    /// over with the feet, and back up into the stance.</summary>
    private static (float, Pose)[] Tumble(Vector3 leftArm, Vector3 rightArm)
    {
        var tuck = ride.Crouch(-115, 145).Planted(deck).Body(new(55, 0, 0)).Look(new(-30, 0, 0)).Arms(leftArm, rightArm);
        const float centre = 0.5f;
        var keys = new List<(float, Pose)> { (0f, ride), (0.06f, tuck) };
        for (int step = 1; step <= 8; step++) keys.Add((0.06f + step * 0.055f, tuck.Pitch(step * 45f, centre)));
        keys.Add((0.6f, ride));
        return [.. keys];
    }

    private static AnimationClip Side(string name, float lean, Vector3 leftArm, Vector3 rightArm) =>
        ClipSheet.Make(name, WrapMode.Once,
            (0f, ride),
            (0.05f, ride.Lean(lean).Arms(leftArm, rightArm).Crouch(-42, 74).Planted(deck)),
            (0.12f, ride));

    /// <summary>A knock on one side: thrown off balance away from it, arms flailing, knees buckling, and
    /// caught again with a wobble the other way.</summary>
    private static AnimationClip Stumble(string name, float side) =>
        ClipSheet.Make(name, WrapMode.Once,
            (0f, ride),
            (0.07f, ride.Lean(-26 * side).Crouch(-52, 96).Planted(deck).Look(new(10, 30 * side, -15 * side))
                .Arms(side > 0 ? new(-130, 0, -80) : new(20, 0, -40), side > 0 ? new(20, 0, 40) : new(-130, 0, 80))),
            (0.22f, ride.Lean(14 * side).Crouch(-40, 70).Planted(deck).Arms(new(-40, 0, -70), new(-40, 0, 70))),
            (0.36f, ride.Lean(-5 * side)),
            (0.5f, ride));

    /// <summary>The four crashes: thrown back by a head-on hit, pitched forward onto the face, slammed flat
    /// against the scenery and sliding down it, and caught by the guard with the legs kicking.</summary>
    private static (AnimationClip front, AnimationClip back, AnimationClip scene, AnimationClip caught) Crashes()
    {
        var s = Pose.Stand;
        const float back = 0.2f;
        var flatBack = s.Arms(new(-170, 0, -60), new(-170, 0, 60)).Legs(new(-10, 0, -8), new(-25, 0, 8)).Knees(10, 30).Pitch(-90, back);
        var front = ClipSheet.Make("DieFront", WrapMode.Once,
            (0f, ride),
            (0.08f, s.Body(new(-20, 0, 0)).Look(new(-25, 0, 0)).Arms(new(-150, 0, -40), new(-150, 0, 40)).Crouch(-20, 30).Pitch(-18, 1f)),
            (0.3f, s.Arms(new(-175, 0, -80), new(-175, 0, 80)).Crouch(-55, 40).Look(new(-20, 0, 0)).Pitch(-62, 0.6f)),
            (0.5f, flatBack),
            (0.62f, flatBack.Pitch(-80, back).Legs(new(-30, 0, -8), new(-40, 0, 8))),
            (0.78f, flatBack),
            (1.2f, flatBack.Look(new(-25, 0, 0))));
        var faceDown = s.Arms(new(-160, 0, -45), new(-160, 0, 45)).Legs(new(10, 0, -6), new(-5, 0, 6)).Knees(25, 10).Look(new(-40, 0, 0)).Pitch(88, back);
        var backward = ClipSheet.Make("DieBack", WrapMode.Once,
            (0f, ride),
            (0.15f, s.Arms(new(-100, 0, -30), new(-100, 0, 30)).Body(new(20, 0, 0)).Crouch(-20, 40).Pitch(22, 1f)),
            (0.45f, s.Arms(new(-150, 0, -40), new(-150, 0, 40)).Legs(new(20, 0, 0), new(10, 0, 0)).Pitch(65, 0.5f)),
            (0.68f, faceDown),
            (0.8f, faceDown.Pitch(80, back)),
            (0.95f, faceDown),
            (1.2f, faceDown.Look(new(-55, 0, 0))));
        var slammed = s.Arms(new(-90, 0, -85), new(-90, 0, 85)).Legs(new(0, 0, -18), new(0, 0, 18)).Look(new(20, 0, 0)).Pitch(-12, 1f);
        var scene = ClipSheet.Make("DieBackScene", WrapMode.Once,
            (0f, ride), (0.08f, slammed), (0.9f, slammed.Arms(new(-80, 0, -80), new(-80, 0, 80))),
            (1.6f, s.Crouch(-75, 115).Planted(0f).Arms(new(-40, 0, -60), new(-40, 0, 60)).Look(new(35, 0, 0)).Pitch(-15, 0.5f)));
        var lifted = s.Height(1.3f).Arms(new(-170, 0, -25), new(-170, 0, 25)).Look(new(-15, 0, 0));
        var caught = ClipSheet.Make("DieCatch", WrapMode.Once,
            (0f, ride),
            (0.3f, lifted.Legs(new(-60, 0, 0), new(-10, 0, 0)).Knees(80, 20)),
            (0.5f, lifted.Legs(new(-10, 0, 0), new(-60, 0, 0)).Knees(20, 80)),
            (0.7f, lifted.Legs(new(-60, 0, 0), new(-10, 0, 0)).Knees(80, 20)),
            (0.9f, lifted.Legs(new(-10, 0, 0), new(-60, 0, 0)).Knees(20, 80)),
            (1.5f, lifted.Crouch(-20, 30).Look(new(-25, 0, 0))));
        return (front, backward, scene, caught);
    }

    /// <summary>Standing at ease: the weight on one leg, the other knee loose, then over to the other side,
    /// breathing the while.</summary>
    private static (float, Pose)[] WeightShift(Pose stand)
    {
        Pose On(float side) => (stand with { hips = new(0, 0, 4 * side), torso = new(3, 0, -5 * side), head = new(0, 6 * side, 4 * side) })
            .Legs(new(-4, 0, side > 0 ? 0 : -3), new(-4, 0, side > 0 ? 3 : 0)).Knees(side > 0 ? 2 : 18, side > 0 ? 18 : 2)
            .Arms(new(0, 0, -8 + side), new(0, 0, 8 + side)).Planted(deck);
        var breathe = stand.Body(new(-2, 0, 0)).Arms(new(0, 0, -9), new(0, 0, 9));
        return [(0f, stand), (1.2f, On(1f)), (2.2f, On(1f).Body(new(1, 0, -4))), (3f, breathe), (4.2f, On(-1f)), (5.2f, On(-1f).Body(new(1, 0, 4))), (6f, stand)];
    }

    private static AnimationClip Gesture(MenuGesture gesture)
    {
        var s = onDeck;
        Pose Up(Pose p) => p.Planted(deck);
        return gesture switch
        {
            // A real wave: weight onto the left leg, the right arm up and the hand swinging over the head.
            MenuGesture.wave => ClipSheet.Make("ActionMenu", WrapMode.Loop,
                (0f, s), (0.4f, Up(s.Arms(new(0, 0, -8), new(0, 0, 150)).Lean(-4).Knees(0, 14).Look(new(-5, 0, -6)))),
                (0.65f, Up(s.Arms(new(0, 0, -8), new(0, 15, 118)).Lean(-4).Knees(0, 14).Look(new(-5, 0, 6)))),
                (0.9f, Up(s.Arms(new(0, 0, -8), new(0, -15, 155)).Lean(-4).Knees(0, 14).Look(new(-5, 0, -6)))),
                (1.15f, Up(s.Arms(new(0, 0, -8), new(0, 15, 118)).Lean(-4).Knees(0, 14))),
                (1.4f, Up(s.Arms(new(0, 0, -8), new(0, 0, 150)).Lean(-4).Knees(0, 14))), (1.9f, s), (2.6f, s)),
            MenuGesture.dance => ClipSheet.Make("ActionMenu", WrapMode.Loop,
                (0f, s), (0.4f, Up(s.Arms(new(0, 0, -140), new(0, 0, 40)).Lean(10).Knees(25, 25))), (0.8f, Up(s.Arms(new(0, 0, -40), new(0, 0, 140)).Lean(-10).Knees(25, 25))),
                (1.2f, s.Whole(new(0, 180, 0), 0f)), (1.6f, s.Whole(new(0, 360, 0), 0f)), (2f, s)),
            MenuGesture.stretch => ClipSheet.Make("ActionMenu", WrapMode.Loop,
                (0f, s), (0.6f, s.Arms(new(0, 0, -170), new(0, 0, 170)).Height(s.hipsHeight + 0.04f)), (1.2f, Up(s.Arms(new(0, 0, -170), new(0, 0, 170)).Lean(15))),
                (1.8f, Up(s.Arms(new(0, 0, -170), new(0, 0, 170)).Lean(-15))), (2.4f, s)),
            MenuGesture.fightStance => ClipSheet.Make("ActionMenu", WrapMode.Loop,
                (0f, s), (0.3f, Up(s.Legs(new(-30, 0, -15), new(-20, 0, 15)).Knees(40, 40).Arms(new(-80, 0, -10), new(-60, 0, 20)))),
                (0.6f, Up(s.Legs(new(-30, 0, -15), new(-20, 0, 15)).Knees(40, 40).Arms(new(-80, 0, -10), new(-95, 0, 0)).Body(new(0, -25, 0)))),
                (1.2f, Up(s.Legs(new(-30, 0, -15), new(-20, 0, 15)).Knees(40, 40).Arms(new(-80, 0, -10), new(-60, 0, 20)))), (1.8f, s)),
            MenuGesture.armsCrossed => ClipSheet.Make("ActionMenu", WrapMode.Loop,
                (0f, s.Arms(new(-70, 40, -10), new(-70, -40, 10))), (1f, Up(s.Arms(new(-70, 40, -10), new(-70, -40, 10)).Look(new(-8, 25, 0)).Knees(0, 15))),
                (2f, Up(s.Arms(new(-70, 40, -10), new(-70, -40, 10)).Look(new(-8, -25, 0)).Knees(15, 0))), (3f, s.Arms(new(-70, 40, -10), new(-70, -40, 10)))),
            MenuGesture.airGuitar => ClipSheet.Make("ActionMenu", WrapMode.Loop,
                (0f, s.Arms(new(-60, 30, -20), new(-30, 0, 30))), (0.2f, Up(s.Arms(new(-60, 30, -20), new(-10, 0, 40)).Look(new(15, 0, 0)).Knees(20, 20))),
                (0.4f, s.Arms(new(-60, 30, -20), new(-30, 0, 30)).Look(new(-10, 0, 0))), (0.6f, Up(s.Arms(new(-60, 30, -20), new(-10, 0, 40)).Look(new(15, 0, 0)).Knees(20, 20))),
                (0.8f, s.Arms(new(-60, 30, -20), new(-30, 0, 30)))),
            _ => ClipSheet.Make("ActionMenu", WrapMode.Loop,
                (0f, s), (0.2f, Up(s.Crouch(-45, 80))), (0.45f, s.Height(s.hipsHeight + 0.35f).Knees(30, 30).Arms(new(0, 0, -60), new(0, 0, 60))),
                (0.7f, Up(s.Crouch(-35, 60))), (1.2f, s)),
        };
    }
}
