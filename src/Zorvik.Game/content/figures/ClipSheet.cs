/*
 * Turns a list of timed poses into one animation clip with a track per bone path. Make collects
 * the times once, has Rotation pick a single bone's angles out of the poses for each path, and
 * adds position tracks for the hips and the model. A pose therefore sets the full skeleton at its
 * time; no bone can be left out of a key.
 */
using System.Numerics;
using Zorvik.Engine.Animation;

namespace Zorvik.Game.content.figures;

/// <summary>
/// Writes a clip as a sheet of poses at times, for the skeleton every figure shares ("Model", and under it
/// "Hips", "Hips/Torso", "Hips/Torso/Head", the arms on the torso, the legs on the hips, a knee on each leg).
/// </summary>
internal static class ClipSheet
{
    /// <summary>
    /// Tracks find their bones by these paths, so renaming or re-parenting a bone means changing
    /// its path here, and the paths of the bones below it.
    /// </summary>
    public const string model = "Model";
    public const string hips = "Model/Hips";
    public const string torso = "Model/Hips/Torso";
    public const string head = "Model/Hips/Torso/Head";
    public const string armLeft = "Model/Hips/Torso/ArmLeft";
    public const string armRight = "Model/Hips/Torso/ArmRight";
    public const string legLeft = "Model/Hips/LegLeft";
    public const string legRight = "Model/Hips/LegRight";
    public const string kneeLeft = legLeft + "/KneeLeft";
    public const string kneeRight = legRight + "/KneeRight";

    public static AnimationClip Make(string name, WrapMode wrap, params (float time, Pose pose)[] keys)
    {
        var clip = new AnimationClip(name, wrap);
        var times = keys.Select(k => k.time).ToArray();
        Rotation(clip, model, times, keys, p => p.model);
        Rotation(clip, hips, times, keys, p => p.hips);
        Rotation(clip, torso, times, keys, p => p.torso);
        Rotation(clip, head, times, keys, p => p.head);
        Rotation(clip, armLeft, times, keys, p => p.armLeft);
        Rotation(clip, armRight, times, keys, p => p.armRight);
        Rotation(clip, legLeft, times, keys, p => p.legLeft);
        Rotation(clip, legRight, times, keys, p => p.legRight);
        // A knee is one number, a bend about X; its other two angles stay zero.
        Rotation(clip, kneeLeft, times, keys, p => new Vector3(p.kneeLeft, 0f, 0f));
        Rotation(clip, kneeRight, times, keys, p => new Vector3(p.kneeRight, 0f, 0f));
        clip.AddPosition(hips, times, keys.Select(k => new Vector3(0f, k.pose.hipsHeight, 0f)).ToArray());
        // modelDrop counts downwards: a drop of 0.4 with 0.2 ahead gives (0, -0.4, 0.2).
        clip.AddPosition(model, times, keys.Select(k => new Vector3(0f, -k.pose.modelDrop, k.pose.modelAhead)).ToArray());
        return clip;
    }

    private static void Rotation(AnimationClip clip, string path, float[] times, (float time, Pose pose)[] keys, Func<Pose, Vector3> bone) =>
        clip.AddRotation(path, times, keys.Select(k => bone(k.pose)).ToArray());
}
