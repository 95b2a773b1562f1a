using Zorvik.Engine.Animation;
using Zorvik.Game.content.figures;

namespace Zorvik.Game.content.chaser;

/// <summary>The guard's clips: waiting with hands on hips, the run on foot, jump, fall, stunned and the grab.</summary>
internal static class ChaserClips
{
    /// <summary>One running cycle (two strides); it plays once per <see cref="strideDistance"/> of track.</summary>
    public const float runLength = 0.5f;
    public const float strideDistance = 12f;

    /// <summary>In slot order: idle, run, jump, fall, stunned, attack.</summary>
    public static AnimationClip[] Make()
    {
        var s = Pose.Stand;
        var handsOnHips = s.Arms(new(0, 0, -40), new(0, 0, 40));
        var lean = s.Body(new(16, 0, 0)).Look(new(-10, 0, 0));
        return
        [
            ClipSheet.Make("ChaserIdle", WrapMode.Loop, (0f, handsOnHips), (1.2f, handsOnHips.Look(new(5, 20, 0)).Height(1.03f).Knees(0, 10)), (2.4f, handsOnHips)),
            ClipSheet.Make("ChaserRun", WrapMode.Loop, Run(lean)),
            ClipSheet.Make("ChaserJump", WrapMode.Once, (0f, lean), (0.25f, lean.Legs(new(-70, 0, 0), new(-20, 0, 0)).Knees(90, 40).Arms(new(-120, 0, -30), new(-120, 0, 30))), (0.7f, lean)),
            ClipSheet.Make("ChaserFall", WrapMode.Once, (0f, lean), (0.4f, lean.Arms(new(-150, 0, -50), new(-150, 0, 50)).Knees(30, 50))),
            ClipSheet.Make("ChaserStunned", WrapMode.Once, (0f, s), (0.3f, s.Look(new(0, 0, 20)).Lean(10).Knees(20, 0)), (0.9f, s.Look(new(0, 0, -20)).Lean(-10).Knees(0, 20)), (1.5f, s.Look(new(0, 0, 15)))),
            ClipSheet.Make("ChaserAttack", WrapMode.Once, (0f, lean), (0.3f, lean.Arms(new(-100, 0, -20), new(-100, 0, 20)).Body(new(35, 0, 0))), (1.2f, lean.Arms(new(-95, 0, -20), new(-95, 0, 20)).Body(new(25, 0, 0)))),
        ];
    }

    /// <summary>
    /// Two strides: each foot strikes ahead with the knee almost straight, the body drops as it takes the weight,
    /// the leg drives back while the other swings through with the knee high, and the body rises into the next
    /// flight. The arms swing against the legs.
    /// </summary>
    private static (float, Pose)[] Run(Pose lean)
    {
        Pose Contact(float side) => lean.Legs(new(-40 * side, 0, 0), new(40 * side, 0, 0)).Knees(side > 0 ? 10 : 70, side > 0 ? 70 : 10)
            .Arms(new(40 * side, 0, -12), new(-40 * side, 0, 12));
        Pose Down(float side) => lean.Legs(new(-15 * side, 0, 0), new(10 * side, 0, 0)).Knees(side > 0 ? 35 : 100, side > 0 ? 100 : 35)
            .Arms(new(25 * side, 0, -12), new(-25 * side, 0, 12)).Height(0.96f);
        Pose Flight(float side) => lean.Legs(new(side > 0 ? 30 : -70, 0, 0), new(side > 0 ? -70 : 30, 0, 0)).Knees(side > 0 ? 50 : 90, side > 0 ? 90 : 50)
            .Arms(new(-30 * side, 0, -12), new(30 * side, 0, 12)).Height(1.1f);
        float q = runLength / 6f;
        return [(0f, Contact(1)), (q, Down(1)), (2 * q, Flight(1)), (3 * q, Contact(-1)), (4 * q, Down(-1)), (5 * q, Flight(-1)), (runLength, Contact(1))];
    }
}
