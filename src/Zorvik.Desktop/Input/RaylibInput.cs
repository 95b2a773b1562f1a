using System.Numerics;
using Raylib_cs;
using Zorvik.Engine.Hosting;
using Zorvik.Engine.Input;

namespace Zorvik.Desktop.Input;

/// <summary>
/// Reads the mouse, keyboard and first gamepad into the engine's input state once a frame. The left mouse
/// button is the pointer (origin bottom-left, y up, as the engine counts); Escape and the gamepad's B are also
/// the back key; the left stick counts as the d-pad once pushed past half way. Every press and release of the
/// button since the last frame is passed on in order, so a click shorter than a frame is still a click.
/// </summary>
public sealed class RaylibInput : IInputSource
{
    private const float StickThreshold = 0.5f;
    private const int Pad = 0;

    private static readonly (KeyboardKey From, Key To)[] KeyboardKeys =
    [
        (KeyboardKey.Left, Key.Left), (KeyboardKey.Right, Key.Right), (KeyboardKey.Up, Key.Up), (KeyboardKey.Down, Key.Down),
        (KeyboardKey.W, Key.W), (KeyboardKey.A, Key.A), (KeyboardKey.S, Key.S), (KeyboardKey.D, Key.D),
        (KeyboardKey.Space, Key.Space), (KeyboardKey.Enter, Key.Enter), (KeyboardKey.KpEnter, Key.Enter),
        (KeyboardKey.Escape, Key.Escape), (KeyboardKey.Backspace, Key.Backspace), (KeyboardKey.Tab, Key.Tab),
        (KeyboardKey.P, Key.P), (KeyboardKey.F11, Key.F11), (KeyboardKey.LeftAlt, Key.LeftAlt), (KeyboardKey.RightAlt, Key.RightAlt),
    ];

    private readonly Dictionary<Key, bool> _held = [];

    public void Poll(InputState state)
    {
        state.BeginFrame();
        var width = Raylib.GetScreenWidth();
        var height = Raylib.GetScreenHeight();
        state.SetScreenSize(width, height);
        var mouse = Raylib.GetMousePosition();
        var pointer = new Vector2(mouse.X, height - mouse.Y);
        if (MouseButtonEvents.Installed || MouseButtonEvents.TryInstall())
        {
            while (MouseButtonEvents.TryTake(out var pressed))
            {
                if (pressed) state.PressPointer(pointer);
                else state.ReleasePointer(pointer);
            }
        }
        state.SetPointer(pointer, Raylib.IsMouseButtonDown(MouseButton.Left));

        foreach (var key in _held.Keys) _held[key] = false;
        foreach (var (from, to) in KeyboardKeys)
        {
            if (Raylib.IsKeyDown(from)) _held[to] = true;
        }

        if (Raylib.IsGamepadAvailable(Pad)) ReadGamepad();
        _held[Key.Back] = Held(Key.Escape) || Held(Key.GamepadB);
        foreach (var (key, held) in _held) state.SetKey(key, held);

        for (var c = Raylib.GetCharPressed(); c != 0; c = Raylib.GetCharPressed())
        {
            if (System.Text.Rune.IsValid(c)) state.Type(char.ConvertFromUtf32(c));
        }
    }

    private void ReadGamepad()
    {
        var x = Raylib.GetGamepadAxisMovement(Pad, GamepadAxis.LeftX);
        var y = Raylib.GetGamepadAxisMovement(Pad, GamepadAxis.LeftY);
        Press(Key.GamepadLeft, Raylib.IsGamepadButtonDown(Pad, GamepadButton.LeftFaceLeft) || x < -StickThreshold);
        Press(Key.GamepadRight, Raylib.IsGamepadButtonDown(Pad, GamepadButton.LeftFaceRight) || x > StickThreshold);
        Press(Key.GamepadUp, Raylib.IsGamepadButtonDown(Pad, GamepadButton.LeftFaceUp) || y < -StickThreshold);
        Press(Key.GamepadDown, Raylib.IsGamepadButtonDown(Pad, GamepadButton.LeftFaceDown) || y > StickThreshold);
        Press(Key.GamepadA, Raylib.IsGamepadButtonDown(Pad, GamepadButton.RightFaceDown));
        Press(Key.GamepadB, Raylib.IsGamepadButtonDown(Pad, GamepadButton.RightFaceRight));
        Press(Key.GamepadStart, Raylib.IsGamepadButtonDown(Pad, GamepadButton.MiddleRight));
    }

    private void Press(Key key, bool held)
    {
        if (held) _held[key] = true;
    }

    private bool Held(Key key) => _held.TryGetValue(key, out var held) && held;
}
