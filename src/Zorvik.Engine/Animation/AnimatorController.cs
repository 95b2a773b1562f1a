using Zorvik.Engine.Core;

namespace Zorvik.Engine.Animation;

/// <summary>
/// A state machine as data: states that each play a clip, and transitions between them that fire on a trigger
/// or when the state's clip has played to an exit time. A transition from <c>null</c> leaves any state.
/// The first state added is the default state.
/// </summary>
public sealed class AnimatorController : Asset
{
    public sealed record State(string Name, AnimationClip? Clip, float Speed = 1f);

    /// <summary>
    /// Fires when <paramref name="Trigger"/> is set (and is consumed by it), or, without a trigger, once the
    /// state has run to <paramref name="ExitTime"/> (a fraction of its clip's length).
    /// </summary>
    public sealed record Transition(string? From, string To, string? Trigger, float ExitTime = 1f);

    private readonly List<State> _states = new();
    private readonly List<Transition> _transitions = new();

    public AnimatorController(string name) => Name = name;

    public IReadOnlyList<State> States => _states;
    public IReadOnlyList<Transition> Transitions => _transitions;
    public string? DefaultState => _states.Count > 0 ? _states[0].Name : null;

    public AnimatorController AddState(string name, AnimationClip? clip, float speed = 1f)
    {
        if (_states.Exists(s => s.Name == name)) throw new ArgumentException($"State \"{name}\" exists already.", nameof(name));
        _states.Add(new State(name, clip, speed));
        return this;
    }

    /// <summary>From <paramref name="from"/> (or any state when null) to <paramref name="to"/> on <paramref name="trigger"/>.</summary>
    public AnimatorController OnTrigger(string? from, string to, string trigger)
    {
        _transitions.Add(new Transition(from, to, trigger));
        return this;
    }

    /// <summary>From <paramref name="from"/> to <paramref name="to"/> once the state has played to <paramref name="exitTime"/> of its clip.</summary>
    public AnimatorController AfterExit(string from, string to, float exitTime = 1f)
    {
        _transitions.Add(new Transition(from, to, null, exitTime));
        return this;
    }

    internal State? Find(string name)
    {
        // A loop, not a predicate: one capturing the name would be a new object at every change of state.
        foreach (var state in _states)
        {
            if (state.Name == name) return state;
        }
        return null;
    }
}
