using System.Numerics;

namespace Zorvik.Game.content.figures;

/// <summary>
/// One pose of the shared skeleton: Euler angles in degrees of each bone, how far each knee bends, the hips'
/// height and the whole model's turn and drop. Clips are rows of poses at times (<see cref="ClipSheet"/>).
/// </summary>
internal readonly record struct Pose(
    Vector3 hips, Vector3 torso, Vector3 head,
    Vector3 armLeft, Vector3 armRight, Vector3 legLeft, Vector3 legRight,
    float hipsHeight, Vector3 model = default, float modelDrop = 0f,
    float kneeLeft = 0f, float kneeRight = 0f, float modelAhead = 0f)
{
    /// <summary>Height of the hips over the feet when standing straight.</summary>
    public const float standHeight = 1.05f;

    public static Pose Stand => new(default, default, default, new(0, 0, -6), new(0, 0, 6), default, default, standHeight);

    /// <summary>The rider's stance on the deck: knees bent, body forward, arms a little out for balance.</summary>
    public static Pose Ride => new Pose(default, new(20, 0, 0), new(-14, 0, 0), new(14, 0, -30), new(10, 0, 30), default, default, standHeight)
        .Crouch(-36f, 62f).Planted(LegRig.deckTop);

    public Pose Lean(float degrees) => this with { torso = torso + new Vector3(0, 0, degrees), hips = hips + new Vector3(0, 0, degrees * 0.4f) };

    public Pose Arms(Vector3 left, Vector3 right) => this with { armLeft = left, armRight = right };

    public Pose Legs(Vector3 left, Vector3 right) => this with { legLeft = left, legRight = right };

    public Pose Knees(float left, float right) => this with { kneeLeft = left, kneeRight = right };

    /// <summary>Both thighs forward by <paramref name="thigh"/> degrees (negative is forward) and both knees
    /// bent by <paramref name="knee"/>: the same crouch on both legs.</summary>
    public Pose Crouch(float thigh, float knee) => this with { legLeft = new(thigh, 0, 0), legRight = new(thigh, 0, 0), kneeLeft = knee, kneeRight = knee };

    public Pose Height(float h) => this with { hipsHeight = h };

    /// <summary>The hips at the height that puts the soles <paramref name="soles"/> above the ground, however the
    /// legs bend: a crouch sinks the body instead of lifting the feet off the board.</summary>
    public Pose Planted(float soles) => this with { hipsHeight = soles + LegRig.Reach(this) };

    public Pose Look(Vector3 head) => this with { head = head };

    public Pose Body(Vector3 torso) => this with { torso = torso };

    public Pose Whole(Vector3 model, float drop) => this with { model = model, modelDrop = drop };

    /// <summary>The whole figure pitched by <paramref name="degrees"/> (positive is forward) about a point
    /// <paramref name="centre"/> above the ground: a tumble turns about the tucked body's middle, a fall flat
    /// about the back's thickness, so nothing swings through the ground.</summary>
    public Pose Pitch(float degrees, float centre)
    {
        float a = degrees * MathF.PI / 180f;
        return this with { model = new Vector3(degrees, model.Y, model.Z), modelDrop = -centre * (1f - MathF.Cos(a)), modelAhead = -centre * MathF.Sin(a) };
    }
}
