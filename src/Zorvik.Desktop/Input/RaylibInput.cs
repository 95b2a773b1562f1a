using System.Numerics;
using Raylib_cs;
using Zorvik.Engine.Hosting;
using Zorvik.Engine.Input;

namespace Zorvik.Desktop.Input;

/// <summary>
/// Reads the mouse, keyboard and first gamepad into the engine's input state once a frame. The left mouse
/// button is the pointer (origin bottom-left, y up, as the engine counts); the left stick counts as the d-pad
/// once pushed past half way. Every press and release of the button since the last frame is passed on in order,
/// so a click shorter than a frame is still a click; so is a key press shorter than a frame. The edges it sets
/// stay until the world's next tick has read them (the host clears them, see <see cref="Hosting.TickStepper"/>):
/// a press in a frame that ran no tick still reaches the game.
/// </summary>
public sealed class RaylibInput : IInputSource
{
    private const float StickThreshold = 0.5f;
    private const int Pad = 0;

    private static readonly (KeyboardKey From, Key To)[] KeyboardKeys = BuildKeyboardKeys();
    private static readonly Dictionary<int, Key> KeyboardKeyOf = KeyboardKeys.GroupBy(k => (int)k.From).ToDictionary(g => g.Key, g => g.First().To);

    private static (KeyboardKey, Key)[] BuildKeyboardKeys()
    {
        var keys = new List<(KeyboardKey, Key)>
        {
            (KeyboardKey.Left, Key.Left), (KeyboardKey.Right, Key.Right), (KeyboardKey.Up, Key.Up), (KeyboardKey.Down, Key.Down),
            (KeyboardKey.Space, Key.Space), (KeyboardKey.Enter, Key.Enter), (KeyboardKey.KpEnter, Key.Enter),
            (KeyboardKey.Escape, Key.Escape), (KeyboardKey.Backspace, Key.Backspace), (KeyboardKey.Tab, Key.Tab),
            (KeyboardKey.F11, Key.F11), (KeyboardKey.LeftAlt, Key.LeftAlt), (KeyboardKey.RightAlt, Key.RightAlt),
            (KeyboardKey.LeftShift, Key.LeftShift), (KeyboardKey.RightShift, Key.RightShift),
            (KeyboardKey.LeftControl, Key.LeftControl), (KeyboardKey.RightControl, Key.RightControl),
            (KeyboardKey.Home, Key.Home), (KeyboardKey.End, Key.End), (KeyboardKey.PageUp, Key.PageUp),
            (KeyboardKey.PageDown, Key.PageDown), (KeyboardKey.Insert, Key.Insert), (KeyboardKey.Delete, Key.Delete),
        };
        // Letters and digits carry the same names on both sides.
        for (var c = 'A'; c <= 'Z'; c++) keys.Add((Enum.Parse<KeyboardKey>(c.ToString()), Enum.Parse<Key>(c.ToString())));
        string[] digits = ["Zero", "One", "Two", "Three", "Four", "Five", "Six", "Seven", "Eight", "Nine"];
        for (var d = 0; d < digits.Length; d++) keys.Add((Enum.Parse<KeyboardKey>(digits[d]), Key.Digit0 + d));
        return [.. keys];
    }

    private static readonly (GamepadButton From, Key To)[] GamepadButtons =
    [
        (GamepadButton.RightFaceDown, Key.GamepadA), (GamepadButton.RightFaceRight, Key.GamepadB),
        (GamepadButton.RightFaceLeft, Key.GamepadX), (GamepadButton.RightFaceUp, Key.GamepadY),
        (GamepadButton.LeftTrigger1, Key.GamepadLeftShoulder), (GamepadButton.RightTrigger1, Key.GamepadRightShoulder),
        (GamepadButton.LeftTrigger2, Key.GamepadLeftTrigger), (GamepadButton.RightTrigger2, Key.GamepadRightTrigger),
        (GamepadButton.MiddleRight, Key.GamepadStart), (GamepadButton.MiddleLeft, Key.GamepadSelect),
    ];

    /// <summary>
    /// A key gains its entry when first seen down and keeps it from then on; Held reads a missing
    /// entry as up.
    /// </summary>
    private readonly Dictionary<Key, bool> _held = [];

    public void Poll(InputState state)
    {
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

        state.GamepadConnected = Raylib.IsGamepadAvailable(Pad);
        if (state.GamepadConnected) ReadGamepad();
        foreach (var (key, held) in _held) state.SetKey(key, held);
        // Raylib queues every key press, so a key pressed and released between two frames still goes down.
        for (var pressed = Raylib.GetKeyPressed(); pressed != 0; pressed = Raylib.GetKeyPressed())
        {
            if (KeyboardKeyOf.TryGetValue(pressed, out var key) && !state.GetKeyDown(key)) state.ReportKeyPress(key);
        }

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
        foreach (var (from, to) in GamepadButtons) Press(to, Raylib.IsGamepadButtonDown(Pad, from));
    }

    private void Press(Key key, bool held)
    {
        if (held) _held[key] = true;
    }

}
