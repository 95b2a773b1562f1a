using System.Collections.Concurrent;
using System.Reflection;
using Zorvik.Engine.Core;

namespace Zorvik.Engine.Timing;

/// <summary>
/// Named timed calls of components' own parameterless operations, in scaled time. Due calls run once per frame
/// after the frame updates, in the order they fall due; a repeating call is rescheduled by its rate.
/// A call whose owner was destroyed is dropped.
/// <para>A late frame does not make a repeating call catch up: it runs once however many periods the frame spanned.
/// Late by less than a period, the next call stays on the call's grid (start plus whole periods); later than that,
/// the next call is a whole period after the late frame. (A frame's scaled time is capped by
/// <see cref="GameTime.MaximumDeltaTime"/> besides.)</para>
/// </summary>
public sealed class TimedCalls
{
    private sealed class Entry
    {
        public Component Owner = null!;
        public string Name = "";
        public Action<Component> Call = null!;
        public double Due;
        public float Repeat;
        public long Order;
        public bool Cancelled;
    }

    // One caller per type and operation, made the first time any component of the type names it: the first
    // timed call of each new component allocates nothing, nor do steady timers.
    private static readonly ConcurrentDictionary<(Type, string), Action<Component>> Callers = new();
    private static readonly MethodInfo OpenCaller = typeof(TimedCalls).GetMethod(nameof(Open), BindingFlags.NonPublic | BindingFlags.Static)!;
    private readonly GameTime _time;
    private readonly List<Entry> _entries = new();
    private readonly Stack<Entry> _free = new();
    private long _order;

    internal TimedCalls(GameTime time) => _time = time;

    public int PendingCount => _entries.Count;

    internal void Add(Component owner, string methodName, float delay, float repeat)
    {
        var call = Callers.GetOrAdd((owner.GetType(), methodName), static key =>
        {
            for (var t = key.Item1; t is not null; t = t.BaseType)
            {
                var m = t.GetMethod(key.Item2, BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.DeclaredOnly, Type.EmptyTypes);
                if (m is not null) return (Action<Component>)OpenCaller.MakeGenericMethod(m.DeclaringType!).Invoke(null, BindingFlags.DoNotWrapExceptions, null, [m], null)!;
            }
            throw new MissingMethodException(key.Item1.Name, key.Item2);
        });
        var e = _free.Count > 0 ? _free.Pop() : new Entry();
        e.Owner = owner;
        e.Name = methodName;
        e.Call = call;
        e.Due = _time.Time + Math.Max(0f, delay);
        e.Repeat = repeat;
        e.Order = _order++;
        e.Cancelled = false;
        _entries.Add(e);
    }

    internal void Cancel(Component owner, string methodName)
    {
        foreach (var e in _entries)
        {
            if (ReferenceEquals(e.Owner, owner) && e.Name == methodName) e.Cancelled = true;
        }
    }

    internal void CancelAll(Component owner)
    {
        foreach (var e in _entries)
        {
            if (ReferenceEquals(e.Owner, owner)) e.Cancelled = true;
        }
    }

    internal bool IsPending(Component owner, string? methodName)
    {
        foreach (var e in _entries)
        {
            if (!e.Cancelled && ReferenceEquals(e.Owner, owner) && (methodName is null || e.Name == methodName)) return true;
        }
        return false;
    }

    /// <summary>Runs every call that is due now. Calls added while running wait for the next frame.</summary>
    internal void RunDue()
    {
        double now = _time.Time;
        int count = _entries.Count;
        // Run in due order; a handful of calls are due at once, so a selection pass is cheaper than sorting.
        while (true)
        {
            Entry? next = null;
            for (int i = 0; i < count; i++)
            {
                var e = _entries[i];
                if (e.Cancelled || e.Due > now + 1e-9) continue;
                if (next is null || e.Due < next.Due || (e.Due == next.Due && e.Order < next.Order)) next = e;
            }
            if (next is null) break;
            if (!next.Owner.IsAlive)
            {
                next.Cancelled = true;
                continue;
            }
            if (next.Repeat > 0f)
            {
                next.Due += next.Repeat;
                if (next.Due <= now) next.Due = now + next.Repeat;
            }
            else
            {
                next.Cancelled = true;
            }
            next.Call(next.Owner);
        }
        Compact();
    }

    /// <summary>Calls <paramref name="method"/>, declared by <typeparamref name="T"/>, on the component it is given.</summary>
    private static Action<Component> Open<T>(MethodInfo method) where T : class
    {
        var call = method.CreateDelegate<Action<T>>();
        return owner => call((T)(object)owner);
    }

    private void Compact()
    {
        int w = 0;
        for (int r = 0; r < _entries.Count; r++)
        {
            var e = _entries[r];
            if (e.Cancelled || !e.Owner.IsAlive)
            {
                e.Owner = null!;
                e.Call = null!;
                _free.Push(e);
                continue;
            }
            _entries[w++] = e;
        }
        _entries.RemoveRange(w, _entries.Count - w);
    }
}
