using Zorvik.Engine.Core;

namespace Zorvik.Engine.Animation;

/// <summary>
/// Runs an <see cref="AnimatorController"/> on its object: triggers move it between states, each state plays its
/// clip, and clip events call operations on the object's components. It starts over at the default state each
/// time it is enabled. Triggers stay set until a transition uses them or they are reset.
/// </summary>
public sealed class Animator : Component
{
    private HashSet<string> _triggers = new();
    private Dictionary<string, AnimationState> _playbacks = new();
    private AnimationState? _playback;
    private AnimatorController.State? _state;

    private AnimatorController? _controller;

    /// <summary>The state machine; setting it on an enabled animator starts it at its default state.</summary>
    public AnimatorController? Controller
    {
        get => _controller;
        set
        {
            _controller = value;
            if (IsActiveAndEnabled) Restart();
        }
    }
    public AnimatorUpdateMode UpdateMode { get; set; }
    public float Speed { get; set; } = 1f;

    /// <summary>The name of the current state, or "" without a controller.</summary>
    public string CurrentStateName => _state?.Name ?? "";

    public bool IsInState(string name) => _state is not null && _state.Name == name;

    /// <summary>How far the current state's clip has played, as a fraction of its length.</summary>
    public float CurrentNormalizedTime => _playback?.NormalizedTime ?? 1f;

    public void SetTrigger(string name) => _triggers.Add(name);
    public void ResetTrigger(string name) => _triggers.Remove(name);
    public bool IsTriggerSet(string name) => _triggers.Contains(name);

    /// <summary>Jumps straight into a state, from its start.</summary>
    public void Play(string stateName)
    {
        var s = Controller?.Find(stateName) ?? throw new ArgumentException($"No state named \"{stateName}\".", nameof(stateName));
        Enter(s);
    }

    protected internal override void OnEnable() => Restart();

    /// <summary>A copy keeps triggers and playbacks of its own, bound to its own object: shared with the template,
    /// a trigger on one button would move every copy, and each entry would bind the playback again.</summary>
    protected internal override void OnCopied(Component original)
    {
        _triggers = new HashSet<string>(_triggers);
        _playbacks = AnimationState.CopyAllFor(_playbacks, GameObject, ref _playback);
        // The copy may have started before it is told it is one (as its tree joins the world), on the
        // template's collections: its own are made ready here.
        PreparePlaybacks();
    }

    private void Restart()
    {
        _triggers.Clear();
        _state = null;
        _playback = null;
        PreparePlaybacks();
        var first = _controller?.DefaultState;
        if (first is not null) Enter(_controller!.Find(first)!);
    }

    /// <summary>Every state's playback, bound, as the machine starts: the first entry into a state (a hero's
    /// gesture a few seconds into the menu) then makes nothing new.</summary>
    private void PreparePlaybacks()
    {
        if (_controller is null) return;
        // Room for every trigger its transitions name: a set's first entry would make its table then.
        _triggers.EnsureCapacity(_controller.Transitions.Count);
        var states = _controller.States;
        for (int i = 0; i < states.Count; i++)
        {
            var state = states[i];
            if (state.Clip is not null) PlaybackOf(state).Prepare(GameObject);
        }
    }

    private AnimationState PlaybackOf(AnimatorController.State state)
    {
        if (_playbacks.TryGetValue(state.Name, out var pb)) return pb;
        pb = new AnimationState(state.Name, state.Clip!);
        // A state holds its clip's last pose when it ends, so exit times can be measured past the end.
        if (pb.WrapMode == WrapMode.Once) pb.WrapMode = WrapMode.ClampForever;
        _playbacks[state.Name] = pb;
        return pb;
    }

    protected internal override void AnimationUpdate()
    {
        if (Controller is null || _state is null) return;
        float dt = (UpdateMode == AnimatorUpdateMode.UnscaledTime ? Time.UnscaledDeltaTime : Time.FrameDeltaTime) * Speed;
        // One transition per frame at most, as a state machine steps once per update.
        var next = PickTransition();
        if (next is not null) Enter(Controller.Find(next.To) ?? throw new InvalidOperationException($"Transition to unknown state \"{next.To}\"."));
        if (_playback is null) return;
        _playback.Enabled = true;
        _playback.Advance(GameObject, dt);
    }

    private AnimatorController.Transition? PickTransition()
    {
        // By index: a foreach over the read-only list would allocate an enumerator every frame.
        var transitions = Controller!.Transitions;
        for (int i = 0; i < transitions.Count; i++)
        {
            var t = transitions[i];
            if (t.From is not null && t.From != _state!.Name) continue;
            if (t.Trigger is not null)
            {
                if (!_triggers.Remove(t.Trigger)) continue;
                return t;
            }
            if (t.From is null) continue; // exit-time transitions need a source state
            float progress = _playback?.NormalizedTime ?? 1f;
            if (progress >= t.ExitTime) return t;
        }
        return null;
    }

    private void Enter(AnimatorController.State state)
    {
        _state = state;
        if (state.Clip is null)
        {
            _playback = null;
            return;
        }
        var pb = PlaybackOf(state);
        pb.Speed = state.Speed;
        pb.Rewind();
        pb.Enabled = true;
        pb.Sample(GameObject, 0f);
        _playback = pb;
    }
}
