using System.Collections;
using Zorvik.Engine.Core;

namespace Zorvik.Engine.Timing;

/// <summary>
/// A stepwise routine owned by a component. It yields <c>null</c> to wait one frame, an
/// <see cref="IYieldInstruction"/> (seconds, unscaled seconds, a condition, a web request), another routine or an
/// <see cref="IEnumerator"/> to run and wait for, or <see cref="WaitForFixedStep.Instance"/>.
/// </summary>
public sealed class Routine : IYieldInstruction
{
    private readonly Stack<IEnumerator> _stack = new();

    internal Routine(Component owner, IEnumerator body)
    {
        Owner = owner;
        _stack.Push(body);
    }

    public Component Owner { get; }
    public bool IsDone { get; private set; }
    internal object? Waiting;
    private long _yieldedOnFrame = -1;
    internal bool WaitingForFixedStep => ReferenceEquals(Waiting, WaitForFixedStep.Instance);

    public bool KeepWaiting(GameTime time) => !IsDone;

    internal void Stop()
    {
        IsDone = true;
        _stack.Clear();
        Waiting = null;
    }

    /// <summary>Advances the routine if what it waits on is over. Returns false once the routine has finished.</summary>
    internal bool Advance(GameTime time, bool fixedStep)
    {
        if (IsDone) return false;
        if (Waiting is not null)
        {
            if (WaitingForFixedStep)
            {
                if (!fixedStep) return true;
            }
            else if (fixedStep)
            {
                return true;
            }
            else if (Waiting is IYieldInstruction wait && wait.KeepWaiting(time))
            {
                return true;
            }
            Waiting = null;
        }
        else if (fixedStep || time.FrameCount <= _yieldedOnFrame)
        {
            // A plain yield waits for the next frame, whichever phase it was made in.
            return true;
        }
        while (_stack.Count > 0)
        {
            var top = _stack.Peek();
            if (!top.MoveNext())
            {
                _stack.Pop();
                continue;
            }
            var yielded = top.Current;
            if (yielded is IEnumerator nested)
            {
                _stack.Push(nested);
                continue;
            }
            Waiting = yielded;
            if (yielded is null) _yieldedOnFrame = time.FrameCount;
            // Timed waits start counting when they are yielded, not when first checked.
            else if (yielded is SecondsWait wait) wait.KeepWaiting(time);
            return !IsDone;
        }
        IsDone = true;
        return false;
    }
}
