using Zorvik.Engine.Core;

namespace Zorvik.Engine.Animation;

/// <summary>
/// Plays named clips on its object, one at a time: playing a clip replaces the one that was playing. Each clip
/// keeps a state with its own speed, time and wrap mode.
/// </summary>
public sealed class AnimationPlayer : Component
{
    private Dictionary<string, AnimationState> _states = new();
    private AnimationState? _current;

    /// <summary>The clip <see cref="Play()"/> plays, and that plays when the object wakes if <see cref="PlayAutomatically"/>.</summary>
    public AnimationClip? Clip { get; set; }
    public bool PlayAutomatically { get; set; }

    /// <summary>Advances in unscaled time, so it runs on while the game is paused.</summary>
    public bool UseUnscaledTime { get; set; }

    public IEnumerable<AnimationState> States => _states.Values;

    public void AddClip(AnimationClip clip, string? name = null)
    {
        name ??= clip.Name;
        _states[name] = new AnimationState(name, clip);
        Clip ??= clip;
    }

    public AnimationState? this[string name] => _states.TryGetValue(name, out var s) ? s : null;

    public AnimationClip? GetClip(string name) => this[name]?.Clip;

    public bool IsPlaying() => _current is { Enabled: true };

    public bool IsPlaying(string name) => _current is { Enabled: true } c && c.Name == name;

    /// <summary>Plays the default clip from its start.</summary>
    public bool Play() => Clip is not null && Play(Clip.Name);

    /// <summary>Plays the named clip from its start, stopping the one that was playing. False when no clip has that name.</summary>
    public bool Play(string name)
    {
        if (!_states.TryGetValue(name, out var state)) return false;
        if (_current is not null && !ReferenceEquals(_current, state)) _current.Enabled = false;
        _current = state;
        state.Rewind();
        state.Enabled = true;
        // The first pose shows at once rather than a frame late.
        state.Sample(GameObject, 0f);
        return true;
    }

    /// <summary>Fades are not blended: the clip simply takes over.</summary>
    public bool CrossFade(string name, float fadeLength = 0.3f) => Play(name);

    public void Stop()
    {
        if (_current is not null) _current.Enabled = false;
    }

    public void Stop(string name)
    {
        if (_current is not null && _current.Name == name) _current.Enabled = false;
    }

    /// <summary>Poses the object as the named clip stands at a time, without playing it.</summary>
    public void SampleAt(string name, float time) => this[name]?.Sample(GameObject, time);

    /// <summary>
    /// A copy plays states of its own, bound to its own bones at once: sharing the template's states would let
    /// copies move each other's clips, and binding on a clip's first play would allocate in the middle of play.
    /// </summary>
    protected internal override void OnCopied(Component original)
    {
        _states = AnimationState.CopyAllFor(_states, GameObject, ref _current);
    }

    protected internal override void Start()
    {
        if (PlayAutomatically && _current is null) Play();
    }

    protected internal override void AnimationUpdate()
    {
        var state = _current;
        if (state is null || !state.Enabled) return;
        state.Advance(GameObject, UseUnscaledTime ? Time.UnscaledDeltaTime : Time.FrameDeltaTime);
    }
}
