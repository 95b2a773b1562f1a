using System.Numerics;
using Zorvik.Engine.Core;
using Zorvik.Engine.Mathematics;

namespace Zorvik.Engine.Animation;

/// <summary>
/// The playing of one clip on one object: its time, speed and wrap mode, the transforms its curves drive, and
/// the events already fired in the current pass. Players (<see cref="AnimationPlayer"/>, <see cref="Animator"/>) own
/// their states and advance them.
/// </summary>
public sealed class AnimationState
{
    private sealed class Target
    {
        public Transform Transform = null!;
        public readonly AnimationCurve?[] Channels = new AnimationCurve?[9];
        public Vector3 RestEuler;
        public bool AnyPosition, AnyRotation, AnyScale;
    }

    private Target[]? _targets;
    private GameObject? _boundTo;
    private bool _fresh = true;
    // Bound ahead of its first play: the rest pose is read at that play, as it would have been unbound, and a
    // path not found yet is looked for again then.
    private bool _restPending;
    private bool _missingPath;

    internal AnimationState(string name, AnimationClip clip)
    {
        Name = name;
        Clip = clip;
        WrapMode = clip.WrapMode;
    }

    public string Name { get; }
    public AnimationClip Clip { get; }
    public float Speed { get; set; } = 1f;
    public WrapMode WrapMode { get; set; }
    public float Length => Clip.Length;

    /// <summary>Seconds into the clip, unwrapped (a looping clip keeps counting).</summary>
    public float Time { get; set; }

    /// <summary>Time as a fraction of the length (above 1 after the end of a clamped or looping clip).</summary>
    public float NormalizedTime
    {
        get => Length > 0f ? Time / Length : 1f;
        set => Time = value * Length;
    }

    /// <summary>True while the state plays; a clip of mode Once stops by itself at its end.</summary>
    public bool Enabled { get; set; }

    /// <summary>The same playing (time, speed, wrap mode, on or off) for another object, bound to it.</summary>
    private AnimationState CopyFor(GameObject owner)
    {
        var copy = new AnimationState(Name, Clip)
        {
            Speed = Speed,
            WrapMode = WrapMode,
            Time = Time,
            Enabled = Enabled,
            _fresh = _fresh,
        };
        copy.Bind(owner);
        copy._restPending = _restPending;
        return copy;
    }

    /// <summary>
    /// Binds to <paramref name="owner"/>'s bones before the first play, so that the play allocates nothing; the
    /// pose the clip leaves alone is still the one the object has at that play.
    /// </summary>
    internal void Prepare(GameObject owner)
    {
        if (ReferenceEquals(_boundTo, owner) && _targets is not null) return;
        Bind(owner);
        _restPending = true;
    }

    /// <summary>A copy of each of <paramref name="states"/> for <paramref name="owner"/>, by the same names;
    /// <paramref name="current"/>, one of them, becomes its copy.</summary>
    internal static Dictionary<string, AnimationState> CopyAllFor(Dictionary<string, AnimationState> states, GameObject owner, ref AnimationState? current)
    {
        var copies = new Dictionary<string, AnimationState>(states.Count);
        AnimationState? currentCopy = null;
        foreach (var (name, state) in states)
        {
            var own = state.CopyFor(owner);
            copies[name] = own;
            if (ReferenceEquals(state, current)) currentCopy = own;
        }
        current = currentCopy;
        return copies;
    }

    internal void Rewind()
    {
        Time = 0f;
        _fresh = true;
    }

    /// <summary>Advances by <paramref name="deltaTime"/> x speed, poses the object and fires the events passed.</summary>
    internal void Advance(GameObject owner, float deltaTime)
    {
        float previous = Time;
        bool includeStart = _fresh;
        _fresh = false;
        Time += deltaTime * Speed;
        float length = Length;
        FireEvents(owner, previous, Time, includeStart, length);
        if (!Enabled) return; // an event may have stopped or replaced this clip
        float sampleAt;
        switch (WrapMode)
        {
            case WrapMode.Loop:
                sampleAt = length > 0f ? Mathx.Repeat(Time, length) : 0f;
                break;
            case WrapMode.PingPong:
                sampleAt = length > 0f ? Mathx.PingPong(Time, length) : 0f;
                break;
            case WrapMode.ClampForever:
                sampleAt = Math.Clamp(Time, 0f, length);
                break;
            default:
                sampleAt = Math.Clamp(Time, 0f, length);
                if (Time >= length) Enabled = false;
                break;
        }
        Sample(owner, sampleAt);
    }

    private void FireEvents(GameObject owner, float from, float to, bool includeStart, float length)
    {
        var events = Clip.Events;
        if (events.Count == 0 || to < from) return;
        bool repeats = WrapMode is WrapMode.Loop or WrapMode.PingPong && length > 0f;
        if (!repeats)
        {
            for (int i = 0; i < events.Count; i++)
            {
                float t = events[i].Time;
                if ((t > from || (includeStart && t >= from)) && t <= to) Fire(owner, events[i]);
            }
            return;
        }
        // Each pass of a repeating clip fires each event once, in order, however long the frame was.
        long firstPass = (long)MathF.Floor(from / length);
        long lastPass = (long)MathF.Floor(to / length);
        for (long pass = firstPass; pass <= lastPass; pass++)
        {
            for (int i = 0; i < events.Count; i++)
            {
                float t = pass * length + events[i].Time;
                if ((t > from || (includeStart && t >= from)) && t <= to) Fire(owner, events[i]);
            }
        }
    }

    private static void Fire(GameObject owner, AnimationEvent e)
    {
        if (owner.SendMessage(e.FunctionName, e.Argument) == 0)
        {
            Diagnostics.Log.Warn($"Animation event \"{e.FunctionName}\" found no receiver on \"{owner.Name}\".");
        }
    }

    /// <summary>Poses the object as the clip stands at <paramref name="time"/>.</summary>
    internal void Sample(GameObject owner, float time)
    {
        if (!ReferenceEquals(_boundTo, owner) || _targets is null || (_restPending && _missingPath)) Bind(owner);
        else if (_restPending) TakeRest();
        foreach (var target in _targets!)
        {
            var t = target.Transform;
            if (!t.IsAlive) continue;
            var ch = target.Channels;
            if (target.AnyPosition)
            {
                var p = t.LocalPosition;
                t.LocalPosition = new Vector3(ch[0]?.Evaluate(time) ?? p.X, ch[1]?.Evaluate(time) ?? p.Y, ch[2]?.Evaluate(time) ?? p.Z);
            }
            if (target.AnyRotation)
            {
                var r = target.RestEuler;
                t.LocalRotation = Euler.ToQuaternion(new Vector3(ch[3]?.Evaluate(time) ?? r.X, ch[4]?.Evaluate(time) ?? r.Y, ch[5]?.Evaluate(time) ?? r.Z));
            }
            if (target.AnyScale)
            {
                var s = t.LocalScale;
                t.LocalScale = new Vector3(ch[6]?.Evaluate(time) ?? s.X, ch[7]?.Evaluate(time) ?? s.Y, ch[8]?.Evaluate(time) ?? s.Z);
            }
        }
    }

    private void TakeRest()
    {
        _restPending = false;
        foreach (var target in _targets!) target.RestEuler = target.Transform.LocalEulerAngles;
    }

    private void Bind(GameObject owner)
    {
        _boundTo = owner;
        _restPending = false;
        _missingPath = false;
        var byTransform = new Dictionary<Transform, Target>(ReferenceEqualityComparer.Instance);
        foreach (var curve in Clip.Curves)
        {
            var t = curve.Path.Length == 0 ? owner.Transform : owner.Transform.Find(curve.Path);
            if (t is null)
            {
                _missingPath = true; // a figure without that bone simply ignores the channel
                continue;
            }
            if (!byTransform.TryGetValue(t, out var target))
            {
                target = new Target { Transform = t, RestEuler = t.LocalEulerAngles };
                byTransform[t] = target;
            }
            int index = (int)curve.Property;
            target.Channels[index] = curve.Curve;
            if (index < 3) target.AnyPosition = true;
            else if (index < 6) target.AnyRotation = true;
            else target.AnyScale = true;
        }
        _targets = byTransform.Values.ToArray();
    }
}
