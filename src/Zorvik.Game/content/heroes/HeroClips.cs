/*
 * Builds one hero's set of animation clips in the constructor, as edits of a few base poses passed
 * to ClipSheet.Make. The one-shot riding moves start from the ride pose and come back to it, so
 * they can follow one another without a jump, while the death clips end in a final pose of their
 * own. The menu gesture is the part that varies by hero, chosen in Gesture. HeroFigure then hands
 * the clips to the controller and the player.
 */
using System.Numerics;
using Zorvik.Engine.Animation;
using Zorvik.Game.content.figures;

namespace Zorvik.Game.content.heroes;

/// <summary>
/// The keyframed clips of a hero on its board. Lengths are authored for the speeds the hero plays them at
/// (run 1.0, lane change 0.75, jump 1.75, roll 1.0), so the moves last as long as the tuning wants them to.
/// </summary>
public sealed class HeroClips
{
    /// <summary>
    /// Pose is a value, so each Height, Arms or Lean call returns a changed copy and this base
    /// stays as it is.
    /// </summary>
    private static readonly Pose ride = Pose.Ride;

    public HeroClips(MenuGesture gesture)
    {
        // First and last keys are equal, so the loop closes without a snap. The key at 1.05
        // mirrors the one at 0.35: the arms swap sides with the sign of Z flipped, and Lean(3)
        // answers Lean(-3).
        runSkis = ClipSheet.Make("RunSkis", WrapMode.Loop,
            (0f, ride),
            (0.35f, ride.Height(0.86f).Arms(new(18, 0, -24), new(4, 0, 32)).Lean(-3)),
            (0.7f, ride.Height(0.92f)),
            (1.05f, ride.Height(0.86f).Arms(new(4, 0, -32), new(18, 0, 24)).Lean(3)),
            (1.4f, ride));
        // The left arm stays raised near -80 degrees on X through the whole loop while the body
        // bobs once.
        runSkisMagnet = ClipSheet.Make("RunSkisMagnet", WrapMode.Loop,
            (0f, ride.Arms(new(-80, 0, -10), new(10, 0, 28))),
            (0.7f, ride.Height(0.86f).Arms(new(-84, 0, -8), new(16, 0, 24))),
            (1.4f, ride.Arms(new(-80, 0, -10), new(10, 0, 28))));
        // Body replaces the torso angles while Lean adds to them, so Lean has to come after Body:
        // the grab's Lean(-8) gives a torso of (28, 0, -8).
        var jumpTop = ride.Height(1.0f).Legs(new(-70, 0, 0), new(-70, 0, 0)).Arms(new(-30, 0, -70), new(-30, 0, 70)).Body(new(28, 0, 0));
        // Two variants of one jump, equal in length. At the playback speed of 1.75 given above,
        // 1.25 s takes about 0.71 s.
        jumpSkis = [
            ClipSheet.Make("JumpSkis", WrapMode.Once, (0f, ride), (0.3f, jumpTop), (0.85f, jumpTop.Height(1.02f)), (1.25f, ride)),
            ClipSheet.Make("JumpSkisGrab", WrapMode.Once, (0f, ride), (0.3f, jumpTop.Arms(new(40, 0, -20), new(-30, 0, 80))), (0.85f, jumpTop.Arms(new(50, 0, -15), new(-30, 0, 80)).Lean(-8)), (1.25f, ride)),
        ];
        jumpSkisMagnet = [ClipSheet.Make("JumpSkisMagnet", WrapMode.Once, (0f, ride), (0.3f, jumpTop.Arms(new(-90, 0, -10), new(-30, 0, 70))), (1.25f, ride))];
        // Bone angles add up along the chain: the torso bends 55 forward and the head tilts back
        // 35, leaving the face about 20 down.
        var crouch = ride.Height(0.5f).Body(new(55, 0, 0)).Look(new(-35, 0, 0)).Legs(new(-95, 0, 0), new(-95, 0, 0)).Arms(new(40, 0, -40), new(40, 0, 40));
        // The crouch is reached at 0.1 and held, sinking by just 0.02, until 0.48, so most of the
        // roll is spent low.
        downSkis = [ClipSheet.Make("DownSkis", WrapMode.Once, (0f, ride), (0.1f, crouch), (0.48f, crouch.Height(0.48f)), (0.6f, ride))];
        downSkisMagnet = [ClipSheet.Make("DownSkisMagnet", WrapMode.Once, (0f, ride), (0.1f, crouch.Arms(new(-60, 0, -20), new(40, 0, 40))), (0.6f, ride))];
        // Lean(22) tilts the torso by 22 and the hips by 22 * 0.4 = 8.8; the right move uses the
        // opposite sign. At speed 0.75 the 0.12 s take 0.16 s.
        leftSkis = ClipSheet.Make("LeftSkis", WrapMode.Once, (0f, ride), (0.05f, ride.Lean(22).Arms(new(0, 0, -55), new(20, 0, 10))), (0.12f, ride));
        rightSkis = ClipSheet.Make("RightSkis", WrapMode.Once, (0f, ride), (0.05f, ride.Lean(-22).Arms(new(20, 0, -10), new(0, 0, 55))), (0.12f, ride));
        // The two magnet moves mirror the lean but not the raised left arm, which is (-80, 0, -10)
        // in both.
        leftSkisMagnet = ClipSheet.Make("LeftSkisMagnet", WrapMode.Once, (0f, ride), (0.05f, ride.Lean(22).Arms(new(-80, 0, -10), new(20, 0, 10))), (0.12f, ride));
        rightSkisMagnet = ClipSheet.Make("RightSkisMagnet", WrapMode.Once, (0f, ride), (0.05f, ride.Lean(-22).Arms(new(-80, 0, -10), new(0, 0, 55))), (0.12f, ride));
        callSkis = ClipSheet.Make("CallSkis", WrapMode.Once,
            (0f, ride), (0.15f, ride.Height(1.1f).Legs(new(-50, 0, 0), new(-50, 0, 0)).Arms(new(-20, 0, -60), new(-20, 0, 60))), (0.4f, ride));
        // Whole turns the model bone, so the standing body tips over as one piece. Repeating this
        // pose at 0.6 and 1.2 keeps the hero lying still to the end of the clip.
        var flatBack = Pose.Stand.Arms(new(-150, 0, -40), new(-150, 0, 40)).Whole(new(-85, 0, 0), 0.75f);
        dieFront = ClipSheet.Make("DieFront", WrapMode.Once, (0f, ride), (0.25f, ride.Whole(new(-40, 0, 0), 0.2f).Arms(new(-120, 0, -50), new(-120, 0, 50))), (0.6f, flatBack), (1.2f, flatBack));
        var faceDown = Pose.Stand.Arms(new(-160, 0, -30), new(-160, 0, 30)).Legs(new(10, 0, 0), new(-10, 0, 0)).Whole(new(85, 0, 0), 0.8f);
        dieBack = ClipSheet.Make("DieBack", WrapMode.Once, (0f, ride), (0.3f, ride.Whole(new(45, 0, 0), 0.3f)), (0.7f, faceDown), (1.2f, faceDown));
        // The hit pose is reached in 0.08 s and held to 0.9, then the body slides down. Whole sets
        // absolute values, so the drop goes from 0.1 to 1.2, not to 1.3.
        var slammed = Pose.Stand.Arms(new(-90, 0, -80), new(-90, 0, 80)).Look(new(20, 0, 0)).Whole(new(-15, 0, 0), 0.1f);
        dieBackScene = ClipSheet.Make("DieBackScene", WrapMode.Once, (0f, ride), (0.08f, slammed), (0.9f, slammed), (1.6f, slammed.Whole(new(-20, 0, 0), 1.2f).Height(0.4f)));
        var caught = Pose.Stand.Height(0.6f).Legs(new(-90, 0, 0), new(-90, 0, 0)).Arms(new(-170, 0, -20), new(-170, 0, 20)).Look(new(-10, 0, 0));
        dieCatch = ClipSheet.Make("DieCatch", WrapMode.Once, (0f, ride), (0.4f, caught), (1.5f, caught.Look(new(-20, 0, 0))));
        idleMenu = ClipSheet.Make("IdleMenu", WrapMode.Loop,
            (0f, Pose.Stand), (1f, Pose.Stand.Height(1.03f).Arms(new(0, 0, -9), new(0, 0, 9)).Look(new(4, 8, 0))), (2f, Pose.Stand));
        actionMenu = Gesture(gesture);
        // Torso and head yaw add up, 40 + 150 = 190 degrees, so the hero looks behind itself. The
        // clip ends in ride, the pose runSkis starts from.
        var startled = Pose.Stand.Look(new(0, 150, 0)).Body(new(0, 40, 0)).Arms(new(-100, 0, -60), new(-100, 0, 60));
        ohNoMenu = ClipSheet.Make("OhNoMenu", WrapMode.Once,
            (0f, Pose.Stand), (0.4f, startled), (1.6f, startled.Look(new(-10, 160, 0))), (2.3f, Pose.Stand.Arms(new(-40, 0, -20), new(-40, 0, 20)).Body(new(20, 0, 0))), (3f, ride));
    }

    public AnimationClip runSkis { get; }
    public AnimationClip runSkisMagnet { get; }
    /// <summary>
    /// A list allows several variants of a move; this one holds two, the other three lists one
    /// each.
    /// </summary>
    public IReadOnlyList<AnimationClip> jumpSkis { get; }
    public IReadOnlyList<AnimationClip> jumpSkisMagnet { get; }
    public IReadOnlyList<AnimationClip> downSkis { get; }
    public IReadOnlyList<AnimationClip> downSkisMagnet { get; }
    public AnimationClip leftSkis { get; }
    public AnimationClip rightSkis { get; }
    public AnimationClip leftSkisMagnet { get; }
    public AnimationClip rightSkisMagnet { get; }
    public AnimationClip callSkis { get; }
    public AnimationClip dieFront { get; }
    public AnimationClip dieBack { get; }
    public AnimationClip dieBackScene { get; }
    public AnimationClip dieCatch { get; }
    public AnimationClip idleMenu { get; }
    public AnimationClip actionMenu { get; }
    public AnimationClip ohNoMenu { get; }

    /// <summary>
    /// Each gesture yields a loop under the same name, ActionMenu, whose first and last poses
    /// match. The default arm serves hop, and also any value without an arm of its own. Dance keys
    /// its turn at 180 between 0 and 360, as those two ends are the same orientation.
    /// </summary>
    private static AnimationClip Gesture(MenuGesture gesture)
    {
        var s = Pose.Stand;
        return gesture switch
        {
            MenuGesture.wave => ClipSheet.Make("ActionMenu", WrapMode.Loop,
                (0f, s), (0.4f, s.Arms(new(0, 0, -6), new(0, 0, 150))), (0.7f, s.Arms(new(0, 0, -6), new(0, 0, 120))), (1f, s.Arms(new(0, 0, -6), new(0, 0, 150))),
                (1.3f, s.Arms(new(0, 0, -6), new(0, 0, 120))), (1.8f, s), (2.4f, s)),
            MenuGesture.dance => ClipSheet.Make("ActionMenu", WrapMode.Loop,
                (0f, s), (0.4f, s.Arms(new(0, 0, -140), new(0, 0, 40)).Lean(10).Height(0.98f)), (0.8f, s.Arms(new(0, 0, -40), new(0, 0, 140)).Lean(-10)),
                (1.2f, s.Whole(new(0, 180, 0), 0f)), (1.6f, s.Whole(new(0, 360, 0), 0f)), (2f, s)),
            MenuGesture.stretch => ClipSheet.Make("ActionMenu", WrapMode.Loop,
                (0f, s), (0.6f, s.Arms(new(0, 0, -170), new(0, 0, 170)).Height(1.07f)), (1.2f, s.Arms(new(0, 0, -170), new(0, 0, 170)).Lean(15)),
                (1.8f, s.Arms(new(0, 0, -170), new(0, 0, 170)).Lean(-15)), (2.4f, s)),
            MenuGesture.fightStance => ClipSheet.Make("ActionMenu", WrapMode.Loop,
                (0f, s), (0.3f, s.Height(0.9f).Legs(new(-20, 0, -15), new(-20, 0, 15)).Arms(new(-80, 0, -10), new(-60, 0, 20))),
                (0.6f, s.Height(0.9f).Legs(new(-20, 0, -15), new(-20, 0, 15)).Arms(new(-80, 0, -10), new(-95, 0, 0)).Body(new(0, -25, 0))),
                (1.2f, s.Height(0.9f).Legs(new(-20, 0, -15), new(-20, 0, 15)).Arms(new(-80, 0, -10), new(-60, 0, 20))), (1.8f, s)),
            MenuGesture.armsCrossed => ClipSheet.Make("ActionMenu", WrapMode.Loop,
                (0f, s.Arms(new(-70, 40, -10), new(-70, -40, 10))), (1f, s.Arms(new(-70, 40, -10), new(-70, -40, 10)).Look(new(-8, 25, 0))),
                (2f, s.Arms(new(-70, 40, -10), new(-70, -40, 10)).Look(new(-8, -25, 0))), (3f, s.Arms(new(-70, 40, -10), new(-70, -40, 10)))),
            MenuGesture.airGuitar => ClipSheet.Make("ActionMenu", WrapMode.Loop,
                (0f, s.Arms(new(-60, 30, -20), new(-30, 0, 30))), (0.2f, s.Arms(new(-60, 30, -20), new(-10, 0, 40)).Look(new(15, 0, 0))),
                (0.4f, s.Arms(new(-60, 30, -20), new(-30, 0, 30)).Look(new(-10, 0, 0)).Height(1f)), (0.6f, s.Arms(new(-60, 30, -20), new(-10, 0, 40)).Look(new(15, 0, 0))),
                (0.8f, s.Arms(new(-60, 30, -20), new(-30, 0, 30)))),
            _ => ClipSheet.Make("ActionMenu", WrapMode.Loop,
                (0f, s), (0.2f, s.Height(0.9f)), (0.45f, s.Height(1.35f).Arms(new(0, 0, -60), new(0, 0, 60))), (0.7f, s.Height(0.95f)), (1.2f, s)),
        };
    }
}
