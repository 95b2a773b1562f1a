using System.Numerics;
using Zorvik.Engine.Input;

namespace Zorvik.Engine.Hosting;

/// <summary>
/// Input for tests and bots: actions queued for given frames (pointer moves, presses, keys), applied as the
/// frames come. Pointer positions are in pixels, origin bottom-left.
/// </summary>
public sealed class ScriptedInput : IInputSource
{
    private readonly SortedDictionary<long, List<Action<InputState>>> _byFrame = new();
    private long _frame;

    public int Width { get; set; } = 1280;
    public int Height { get; set; } = 720;

    /// <summary>The frame the next poll is for (0 for the first).</summary>
    public long Frame => _frame;

    public void At(long frame, Action<InputState> action)
    {
        if (!_byFrame.TryGetValue(frame, out var list)) _byFrame[frame] = list = new();
        list.Add(action);
    }

    /// <summary>A key pressed at <paramref name="frame"/> and released on the next frame.</summary>
    public void Tap(long frame, Key key)
    {
        At(frame, s => s.SetKey(key, true));
        At(frame + 1, s => s.SetKey(key, false));
    }

    /// <summary>A drag from one point to another over <paramref name="frames"/> frames, then lifted.</summary>
    public void Drag(long frame, Vector2 from, Vector2 to, int frames = 3)
    {
        At(frame, s => s.SetPointer(from, true));
        for (int i = 1; i <= frames; i++)
        {
            var p = Vector2.Lerp(from, to, i / (float)frames);
            At(frame + i, s => s.SetPointer(p, true));
        }
        At(frame + frames + 1, s => s.SetPointer(to, false));
    }

    /// <summary>A press and lift at one point (a tap of the pointer).</summary>
    public void Click(long frame, Vector2 at)
    {
        At(frame, s => s.SetPointer(at, true));
        At(frame + 1, s => s.SetPointer(at, false));
    }

    public void Poll(InputState state)
    {
        state.BeginFrame();
        state.SetScreenSize(Width, Height);
        if (_byFrame.Remove(_frame, out var actions))
        {
            foreach (var a in actions) a(state);
        }
        _frame++;
    }
}
