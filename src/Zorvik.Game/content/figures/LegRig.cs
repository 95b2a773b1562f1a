using System.Numerics;
using Zorvik.Engine.Mathematics;

namespace Zorvik.Game.content.figures;

/// <summary>
/// The measures of the shared leg: hip joint under the hips, thigh to the knee, shin to the sole, and the deck
/// of a ridden board. Figures are built to them and poses planted by them, so feet meet the board.
/// </summary>
internal static class LegRig
{
    /// <summary>The hip joint under the hips bone, and how far apart the two stand.</summary>
    public const float hipDrop = 0.08f;
    public const float hipSide = 0.14f;
    public const float thigh = 0.46f;
    /// <summary>From the knee to the bottom of the shoe.</summary>
    public const float shin = 0.52f;
    /// <summary>How far the shoe's middle sits ahead of the shin.</summary>
    public const float toe = 0.06f;
    /// <summary>The top of every board's deck over the board's own origin.</summary>
    public const float deckTop = 0.13f;

    /// <summary>How far under the hips the lower sole of <paramref name="pose"/> hangs.</summary>
    public static float Reach(in Pose pose) =>
        MathF.Max(Drop(pose.hips, pose.legLeft, pose.kneeLeft, -1f), Drop(pose.hips, pose.legRight, pose.kneeRight, 1f));

    private static float Drop(Vector3 hips, Vector3 leg, float knee, float side)
    {
        var hipsTurn = Euler.ToQuaternion(hips);
        var thighTurn = hipsTurn * Euler.ToQuaternion(leg);
        var shinTurn = thighTurn * Euler.ToQuaternion(new Vector3(knee, 0f, 0f));
        var sole = Vector3.Transform(new Vector3(side * hipSide, -hipDrop, 0f), hipsTurn)
            + Vector3.Transform(new Vector3(0f, -thigh, 0f), thighTurn)
            + Vector3.Transform(new Vector3(0f, -shin, toe), shinTurn);
        return -sole.Y;
    }
}
