using System.Collections;
using Zorvik.Engine.Core;

namespace Zorvik.Engine.Timing;

/// <summary>The world's running routines, resumed once per frame after the frame updates.</summary>
public sealed class Routines
{
    private readonly GameTime _time;
    private readonly List<Routine> _running = new();

    internal Routines(GameTime time) => _time = time;

    public int RunningCount => _running.Count;

    internal Routine Start(Component owner, IEnumerator body)
    {
        var r = new Routine(owner, body);
        if (!owner.IsAlive || !owner.GameObject.ActiveInHierarchy)
        {
            // A routine cannot start on a hidden object.
            r.Stop();
            return r;
        }
        // Listed before its first advance, so a StopAll made by the body itself already reaches
        // it.
        _running.Add(r);
        r.Advance(_time, fixedStep: false);
        return r;
    }

    internal void Stop(Routine? routine) => routine?.Stop();

    internal void StopAll(Component owner)
    {
        foreach (var r in _running)
        {
            if (ReferenceEquals(r.Owner, owner)) r.Stop();
        }
    }

    /// <param name="only">In a held frame, the owners whose routines still go on; the others wait.</param>
    internal void ResumeAll(bool fixedStep, Predicate<Component>? only = null)
    {
        int count = _running.Count;
        for (int i = 0; i < count; i++)
        {
            var r = _running[i];
            if (r.IsDone) continue;
            if (!r.Owner.IsAlive) { r.Stop(); continue; }
            if (only is not null && !only(r.Owner)) continue;
            r.Advance(_time, fixedStep);
        }
        _running.RemoveAll(static r => r.IsDone);
    }
}
