/*
 * Builds the guard's six animation clips from timed key poses, which are variations of a few base
 * poses. ChaserFigure.Build calls Make once per template and assigns the clips to the controller
 * by position.
 */
using Zorvik.Engine.Animation;
using Zorvik.Game.content.figures;

namespace Zorvik.Game.content.chaser;

/// <summary>The guard's clips: waiting with hands on hips, the run on foot, jump, fall, stunned and the grab.</summary>
internal static class ChaserClips
{
    /// <summary>In slot order: idle, run, jump, fall, stunned, attack.</summary>
    public static AnimationClip[] Make()
    {
        var s = Pose.Stand;
        var handsOnHips = s.Arms(new(0, 0, -40), new(0, 0, 40));
        // The forward-leaning base of the run. Jump, fall and attack also start from it, so they
        // pick up from the running posture.
        var stride = s.Body(new(12, 0, 0)).Height(1.0f);
        // The order is a contract with ChaserFigure, which reads the slots by index. The looping
        // clips end on the pose they began with, so they repeat without a jump; the run swaps its
        // legs and arms at the half-way key.
        return
        [
            ClipSheet.Make("ChaserIdle", WrapMode.Loop, (0f, handsOnHips), (1.2f, handsOnHips.Look(new(5, 20, 0)).Height(1.03f)), (2.4f, handsOnHips)),
            ClipSheet.Make("ChaserRun", WrapMode.Loop,
                (0f, stride.Legs(new(-45, 0, 0), new(35, 0, 0)).Arms(new(40, 0, -10), new(-50, 0, 10))),
                (0.25f, stride.Height(1.08f).Legs(new(0, 0, 0), new(0, 0, 0))),
                (0.5f, stride.Legs(new(35, 0, 0), new(-45, 0, 0)).Arms(new(-50, 0, -10), new(40, 0, 10))),
                (0.75f, stride.Height(1.08f).Legs(new(0, 0, 0), new(0, 0, 0))),
                (1f, stride.Legs(new(-45, 0, 0), new(35, 0, 0)).Arms(new(40, 0, -10), new(-50, 0, 10)))),
            ClipSheet.Make("ChaserJump", WrapMode.Once, (0f, stride), (0.25f, stride.Legs(new(-70, 0, 0), new(-20, 0, 0)).Arms(new(-120, 0, -30), new(-120, 0, 30))), (0.7f, stride)),
            ClipSheet.Make("ChaserFall", WrapMode.Once, (0f, stride), (0.4f, stride.Arms(new(-150, 0, -50), new(-150, 0, 50)))),
            ClipSheet.Make("ChaserStunned", WrapMode.Once, (0f, s), (0.3f, s.Look(new(0, 0, 20)).Lean(10)), (0.9f, s.Look(new(0, 0, -20)).Lean(-10)), (1.5f, s.Look(new(0, 0, 15)))),
            ClipSheet.Make("ChaserAttack", WrapMode.Once, (0f, stride), (0.3f, stride.Arms(new(-100, 0, -20), new(-100, 0, 20)).Body(new(35, 0, 0))), (1.2f, stride.Arms(new(-95, 0, -20), new(-95, 0, 20)).Body(new(25, 0, 0)))),
        ];
    }
}
