using System.Numerics;

namespace Zorvik.Engine.Input;

/// <summary>
/// What the player did this frame, as the host polled it before the frame: the primary pointer (in pixels,
/// origin at the bottom-left, y up), keys held and pressed this frame, typed text and the screen size.
/// </summary>
public sealed class InputState
{
    private static readonly int KeyCount = Enum.GetValues<Key>().Length;
    private readonly bool[] _held = new bool[KeyCount];
    private readonly bool[] _down = new bool[KeyCount];
    private readonly bool[] _up = new bool[KeyCount];
    private readonly System.Text.StringBuilder _typed = new();

    public Vector2 PointerPosition { get; private set; }
    public bool PointerHeld { get; private set; }
    public bool PointerWentDown { get; private set; }
    public bool PointerWentUp { get; private set; }
    public int ScreenWidth { get; private set; } = 1280;
    public int ScreenHeight { get; private set; } = 720;

    /// <summary>Text typed this frame, for text inputs.</summary>
    public string TypedText => _typed.ToString();

    public bool GetKey(Key key) => _held[(int)key];
    public bool GetKeyDown(Key key) => _down[(int)key];
    public bool GetKeyUp(Key key) => _up[(int)key];

    /// <summary>The device has a touch screen (the desktop has none: the mouse is the pointer).</summary>
    public bool HasTouchScreen { get; set; }

    /// <summary>A gamepad is connected: on-screen hints name its buttons rather than keys.</summary>
    public bool GamepadConnected { get; set; }

    /// <summary>The first key that went down this frame, or <see cref="Key.None"/> (for rebinding).</summary>
    public Key FirstKeyDown()
    {
        for (int i = 1; i < KeyCount; i++)
        {
            if (_down[i]) return (Key)i;
        }
        return Key.None;
    }

    /// <summary>Starts a new frame of input: clears the edges of the previous one.</summary>
    public void BeginFrame()
    {
        Array.Clear(_down);
        Array.Clear(_up);
        PointerWentDown = false;
        PointerWentUp = false;
        _typed.Clear();
    }

    public void SetScreenSize(int width, int height)
    {
        ScreenWidth = Math.Max(1, width);
        ScreenHeight = Math.Max(1, height);
    }

    /// <summary>The pointer as it stands at poll time; a change of the held state counts as a press or a release.</summary>
    public void SetPointer(Vector2 position, bool held)
    {
        if (held && !PointerHeld) PressPointer(position);
        else if (!held && PointerHeld) ReleasePointer(position);
        else PointerPosition = position;
    }

    /// <summary>
    /// A press the device reported, even one already released again before the frame (a touchpad tap or a
    /// fast click then shows as both edges with the pointer not held). When a release and then a press came
    /// between two frames, the frame shows both edges with the pointer held: the earlier press ended first.
    /// </summary>
    public void PressPointer(Vector2 position)
    {
        PointerPosition = position;
        if (!PointerHeld) PointerWentDown = true;
        PointerHeld = true;
    }

    /// <summary>A release the device reported (see <see cref="PressPointer"/>).</summary>
    public void ReleasePointer(Vector2 position)
    {
        PointerPosition = position;
        if (PointerHeld) PointerWentUp = true;
        PointerHeld = false;
    }

    public void SetKey(Key key, bool held)
    {
        int i = (int)key;
        if (held && !_held[i]) _down[i] = true;
        if (!held && _held[i]) _up[i] = true;
        _held[i] = held;
    }

    /// <summary>
    /// A press of a key the device reported since the last frame: the frame sees it go down even when it was
    /// released again before the poll (a tap shorter than a frame, or sent by a tool), as with the pointer.
    /// Call it after <see cref="SetKey"/> gave the key's polled state.
    /// </summary>
    public void ReportKeyPress(Key key)
    {
        int i = (int)key;
        _down[i] = true;
        if (!_held[i]) _up[i] = true;
    }

    public void Type(string text) => _typed.Append(text);
}
