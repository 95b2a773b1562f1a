namespace Zorvik.Engine.Timing;

/// <summary>
/// Work handed to the game thread from any thread: a background task (a web reply, a room message, a finished
/// child process) posts what it has to tell, and the world runs it at the start of its next frame, after the clock
/// advances and before the first fixed step. So game state is only ever touched by the game thread, and what a
/// frame sees does not depend on when, inside the frame, the background work finished. The world's queue is
/// <see cref="World.MainThread"/>; it is the only one.
/// </summary>
public sealed class MainThreadQueue
{
    private readonly object _gate = new();
    private List<Action> _posted = [];
    private List<Action> _running = [];

    /// <summary>Safe from any thread; the work runs on the game thread in posting order.</summary>
    public void Post(Action work)
    {
        ArgumentNullException.ThrowIfNull(work);
        lock (_gate) _posted.Add(work);
    }

    /// <summary>Work posted and not yet run.</summary>
    public int Count
    {
        get { lock (_gate) return _posted.Count; }
    }

    /// <summary>Runs what was posted before this call; work posted while it runs waits for the next frame, so a
    /// post from inside the work cannot keep a frame from ending.</summary>
    public void RunPending()
    {
        lock (_gate) (_posted, _running) = (_running, _posted);
        try
        {
            foreach (var work in _running) work();
        }
        finally
        {
            _running.Clear();
        }
    }
}
