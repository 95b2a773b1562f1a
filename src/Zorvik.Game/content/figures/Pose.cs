using System.Numerics;

namespace Zorvik.Game.content.figures;

/// <summary>
/// One pose of the shared skeleton: Euler angles in degrees of each bone, the hips' height and the whole
/// model's lean. Clips are rows of poses at times (<see cref="ClipSheet"/>).
/// </summary>
internal readonly record struct Pose(
    Vector3 hips, Vector3 torso, Vector3 head,
    Vector3 armLeft, Vector3 armRight, Vector3 legLeft, Vector3 legRight,
    float hipsHeight, Vector3 model = default, float modelDrop = 0f)
{
    /// <summary>Height of the hips over the feet when standing straight.</summary>
    public const float standHeight = 1.05f;

    public static Pose Stand => new(default, default, default, new(0, 0, -6), new(0, 0, 6), default, default, standHeight);

    /// <summary>The rider's stance: knees bent, body forward, arms a little out for balance.</summary>
    public static Pose Ride => new(new(0, 0, 0), new(18, 0, 0), new(-12, 0, 0), new(10, 0, -28), new(10, 0, 28), new(-28, 0, 0), new(-28, 0, 0), 0.92f);

    public Pose Lean(float degrees) => this with { torso = torso + new Vector3(0, 0, degrees), hips = hips + new Vector3(0, 0, degrees * 0.4f) };

    public Pose Arms(Vector3 left, Vector3 right) => this with { armLeft = left, armRight = right };

    public Pose Legs(Vector3 left, Vector3 right) => this with { legLeft = left, legRight = right };

    public Pose Height(float h) => this with { hipsHeight = h };

    public Pose Look(Vector3 head) => this with { head = head };

    public Pose Body(Vector3 torso) => this with { torso = torso };

    public Pose Whole(Vector3 model, float drop) => this with { model = model, modelDrop = drop };
}
