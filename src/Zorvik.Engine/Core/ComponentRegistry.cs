using System.Collections.Concurrent;
using System.Reflection;

namespace Zorvik.Engine.Core;

/// <summary>
/// The enabled components of the world, one list per frame callback, holding only the types that override that
/// callback. Removal leaves a hole that is closed at the end of the frame, and a component added during a phase
/// joins from the next phase on, so callbacks may enable, disable and destroy freely.
/// </summary>
internal sealed class ComponentRegistry
{
    [Flags]
    private enum Callbacks
    {
        None = 0,
        Start = 1,
        Update = 2,
        Fixed = 4,
        Late = 8,
        Animation = 16,
    }

    private static readonly ConcurrentDictionary<Type, Callbacks> Overrides = new();

    private readonly List<Component?> _update = new();
    private readonly List<Component?> _fixed = new();
    private readonly List<Component?> _late = new();
    private readonly List<Component?> _animation = new();
    private readonly List<Component> _pendingStart = new();
    private bool _holes;

    private static Callbacks OverridesOf(Type type) => Overrides.GetOrAdd(type, static t =>
    {
        var c = Callbacks.None;
        if (Overridden(t, nameof(Component.Start))) c |= Callbacks.Start;
        if (Overridden(t, nameof(Component.Update))) c |= Callbacks.Update;
        if (Overridden(t, nameof(Component.FixedUpdate))) c |= Callbacks.Fixed;
        if (Overridden(t, nameof(Component.LateUpdate))) c |= Callbacks.Late;
        if (Overridden(t, nameof(Component.AnimationUpdate))) c |= Callbacks.Animation;
        return c;
    });

    private static bool Overridden(Type t, string name)
    {
        var m = t.GetMethod(name, BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic, Type.EmptyTypes);
        return m is not null && m.DeclaringType != typeof(Component);
    }

    public void Register(Component c)
    {
        var cb = OverridesOf(c.GetType());
        if (!c.Started && (cb & Callbacks.Start) == 0)
        {
            c.Started = true;
        }
        else if (!c.Started && !c.StartPending)
        {
            c.StartPending = true;
            _pendingStart.Add(c);
        }
        if ((cb & Callbacks.Update) != 0 && c.UpdateSlot < 0) { c.UpdateSlot = _update.Count; _update.Add(c); }
        if ((cb & Callbacks.Fixed) != 0 && c.FixedSlot < 0) { c.FixedSlot = _fixed.Count; _fixed.Add(c); }
        if ((cb & Callbacks.Late) != 0 && c.LateSlot < 0) { c.LateSlot = _late.Count; _late.Add(c); }
        if ((cb & Callbacks.Animation) != 0 && c.AnimationSlot < 0) { c.AnimationSlot = _animation.Count; _animation.Add(c); }
    }

    public void Unregister(Component c)
    {
        if (c.UpdateSlot >= 0) { _update[c.UpdateSlot] = null; c.UpdateSlot = -1; _holes = true; }
        if (c.FixedSlot >= 0) { _fixed[c.FixedSlot] = null; c.FixedSlot = -1; _holes = true; }
        if (c.LateSlot >= 0) { _late[c.LateSlot] = null; c.LateSlot = -1; _holes = true; }
        if (c.AnimationSlot >= 0) { _animation[c.AnimationSlot] = null; c.AnimationSlot = -1; _holes = true; }
    }

    public int EnabledCount => _update.Count + _fixed.Count + _late.Count;

    /// <summary>Room in every callback list for the components of <paramref name="existing"/> (a count per
    /// type), all enabled at once.</summary>
    public void Reserve(Dictionary<Type, int> existing)
    {
        int start = 0, update = 0, fixedStep = 0, late = 0, animation = 0;
        foreach (var (type, count) in existing)
        {
            var cb = OverridesOf(type);
            if ((cb & Callbacks.Start) != 0) start += count;
            if ((cb & Callbacks.Update) != 0) update += count;
            if ((cb & Callbacks.Fixed) != 0) fixedStep += count;
            if ((cb & Callbacks.Late) != 0) late += count;
            if ((cb & Callbacks.Animation) != 0) animation += count;
        }
        _pendingStart.EnsureCapacity(start);
        _update.EnsureCapacity(update);
        _fixed.EnsureCapacity(fixedStep);
        _late.EnsureCapacity(late);
        _animation.EnsureCapacity(animation);
    }

    /// <summary>Calls Start on every component that is due one and still taking part (only those
    /// <paramref name="only"/> lets go on, when given: a held frame).</summary>
    public void RunPendingStarts(Predicate<Component>? only = null)
    {
        // Start may enable further components; they are started in the same pass.
        for (int i = 0; i < _pendingStart.Count; i++)
        {
            var c = _pendingStart[i];
            if (!c.Running || !c.IsAlive || (only is not null && !only(c))) continue;
            c.StartPending = false;
            c.Started = true;
            c.Start();
        }
        // Components disabled before their Start keep waiting for it.
        _pendingStart.RemoveAll(static c => !c.StartPending || !c.IsAlive);
    }

    public void RunFixedUpdate()
    {
        int n = _fixed.Count;
        for (int i = 0; i < n; i++) _fixed[i]?.FixedUpdate();
    }

    public void RunUpdate(Predicate<Component>? only = null)
    {
        int n = _update.Count;
        if (only is null)
        {
            for (int i = 0; i < n; i++) _update[i]?.Update();
            return;
        }
        for (int i = 0; i < n; i++)
        {
            var c = _update[i];
            if (c is not null && only(c)) c.Update();
        }
    }

    public void RunAnimation(Predicate<Component>? only = null)
    {
        int n = _animation.Count;
        if (only is null)
        {
            for (int i = 0; i < n; i++) _animation[i]?.AnimationUpdate();
            return;
        }
        for (int i = 0; i < n; i++)
        {
            var c = _animation[i];
            if (c is not null && only(c)) c.AnimationUpdate();
        }
    }

    public void RunLateUpdate(Predicate<Component>? only = null)
    {
        int n = _late.Count;
        if (only is null)
        {
            for (int i = 0; i < n; i++) _late[i]?.LateUpdate();
            return;
        }
        for (int i = 0; i < n; i++)
        {
            var c = _late[i];
            if (c is not null && only(c)) c.LateUpdate();
        }
    }

    /// <summary>Closes the holes left by removals, keeping the order in which components joined.</summary>
    public void Compact()
    {
        if (!_holes) return;
        _holes = false;
        Compact(_update, static (c, i) => c.UpdateSlot = i);
        Compact(_fixed, static (c, i) => c.FixedSlot = i);
        Compact(_late, static (c, i) => c.LateSlot = i);
        Compact(_animation, static (c, i) => c.AnimationSlot = i);
    }

    private static void Compact(List<Component?> list, Action<Component, int> setSlot)
    {
        int w = 0;
        for (int r = 0; r < list.Count; r++)
        {
            var c = list[r];
            if (c is null) continue;
            list[w] = c;
            setSlot(c, w);
            w++;
        }
        list.RemoveRange(w, list.Count - w);
    }
}
