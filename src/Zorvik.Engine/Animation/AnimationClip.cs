using System.Numerics;
using Zorvik.Engine.Core;

namespace Zorvik.Engine.Animation;

/// <summary>
/// Keyframed transform curves on named child paths, with events at times. A clip is data; players advance time.
/// Build one with the Add... helpers, which read like a pose sheet: a path, key times and the values at them.
/// </summary>
public sealed class AnimationClip : Asset
{
    private readonly List<TransformCurve> _curves = new();
    private readonly List<AnimationEvent> _events = new();
    private float _length;

    public AnimationClip(string name, WrapMode wrapMode = WrapMode.Once)
    {
        Name = name;
        WrapMode = wrapMode;
    }

    public WrapMode WrapMode { get; set; }
    public IReadOnlyList<TransformCurve> Curves => _curves;
    public IReadOnlyList<AnimationEvent> Events => _events;

    /// <summary>Seconds from the first to the last key (or the latest event), unless set explicitly.</summary>
    public float Length
    {
        get => _length;
        set => _length = Math.Max(0f, value);
    }

    public AnimationClip AddCurve(string path, AnimatedProperty property, AnimationCurve curve)
    {
        _curves.Add(new TransformCurve(path, property, curve));
        _length = Math.Max(_length, curve.Duration);
        return this;
    }

    public AnimationClip AddEvent(float time, string functionName, object? argument = null)
    {
        _events.Add(new AnimationEvent(time, functionName, argument));
        _events.Sort(static (a, b) => a.Time.CompareTo(b.Time));
        _length = Math.Max(_length, time);
        return this;
    }

    /// <summary>Local position keys of one path, eased.</summary>
    public AnimationClip AddPosition(string path, float[] times, Vector3[] values) =>
        AddVector(path, AnimatedProperty.PositionX, times, values);

    /// <summary>Local Euler rotation keys (degrees) of one path, eased. Angles are not wrapped, so 350 to 370 turns 20 degrees.</summary>
    public AnimationClip AddRotation(string path, float[] times, Vector3[] eulerDegrees) =>
        AddVector(path, AnimatedProperty.RotationX, times, eulerDegrees);

    public AnimationClip AddScale(string path, float[] times, Vector3[] values) =>
        AddVector(path, AnimatedProperty.ScaleX, times, values);

    private AnimationClip AddVector(string path, AnimatedProperty first, float[] times, Vector3[] values)
    {
        if (times.Length != values.Length || times.Length == 0) throw new ArgumentException("Each key time needs one value.", nameof(values));
        var xs = new Keyframe[times.Length];
        var ys = new Keyframe[times.Length];
        var zs = new Keyframe[times.Length];
        for (int i = 0; i < times.Length; i++)
        {
            xs[i] = new Keyframe(times[i], values[i].X);
            ys[i] = new Keyframe(times[i], values[i].Y);
            zs[i] = new Keyframe(times[i], values[i].Z);
        }
        AddCurve(path, first, AnimationCurve.Eased(xs));
        AddCurve(path, first + 1, AnimationCurve.Eased(ys));
        AddCurve(path, first + 2, AnimationCurve.Eased(zs));
        return this;
    }
}
