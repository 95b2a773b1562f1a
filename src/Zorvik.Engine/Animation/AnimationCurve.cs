namespace Zorvik.Engine.Animation;

/// <summary>
/// A value over time through keyframes, eased between them with smooth (Catmull-Rom) tangents or straight
/// lines. Before the first key and after the last the end values hold.
/// </summary>
public sealed class AnimationCurve
{
    private readonly Keyframe[] _keys;

    public AnimationCurve(bool smooth, params Keyframe[] keys)
    {
        if (keys.Length == 0) throw new ArgumentException("A curve needs at least one keyframe.", nameof(keys));
        _keys = keys.OrderBy(k => k.Time).ToArray();
        Smooth = smooth;
    }

    public static AnimationCurve Linear(params Keyframe[] keys) => new(false, keys);
    public static AnimationCurve Eased(params Keyframe[] keys) => new(true, keys);

    public bool Smooth { get; }
    public IReadOnlyList<Keyframe> Keys => _keys;
    public float Duration => _keys[^1].Time;

    public float Evaluate(float time)
    {
        var k = _keys;
        if (time <= k[0].Time) return k[0].Value;
        if (time >= k[^1].Time) return k[^1].Value;
        int i = 1;
        while (k[i].Time < time) i++;
        var a = k[i - 1];
        var b = k[i];
        float span = b.Time - a.Time;
        float t = span <= 0f ? 1f : (time - a.Time) / span;
        if (!Smooth) return a.Value + (b.Value - a.Value) * t;
        float m0 = Tangent(i - 1) * span;
        float m1 = Tangent(i) * span;
        float t2 = t * t, t3 = t2 * t;
        return (2 * t3 - 3 * t2 + 1) * a.Value + (t3 - 2 * t2 + t) * m0 + (-2 * t3 + 3 * t2) * b.Value + (t3 - t2) * m1;
    }

    // Slope at a key from its neighbours; the ends are flat so poses ease in and out.
    private float Tangent(int i)
    {
        if (i == 0 || i == _keys.Length - 1) return 0f;
        var prev = _keys[i - 1];
        var next = _keys[i + 1];
        float dt = next.Time - prev.Time;
        return dt <= 0f ? 0f : (next.Value - prev.Value) / dt;
    }
}
