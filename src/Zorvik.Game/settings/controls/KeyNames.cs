using Zorvik.Engine.Input;

namespace Zorvik.Game.settings.controls;

/// <summary>
/// How a key or button is named on screen: as printed on the key cap, and a gamepad's buttons by the letters
/// and short names on the pad (the d-pad's by their direction).
/// </summary>
public static class KeyNames
{
    private static readonly Dictionary<Key, string> names = new()
    {
        [Key.None] = "-",
        [Key.Left] = "Left", [Key.Right] = "Right", [Key.Up] = "Up", [Key.Down] = "Down",
        [Key.Space] = "Space", [Key.Enter] = "Enter", [Key.Escape] = "Esc", [Key.Backspace] = "Backspace", [Key.Tab] = "Tab",
        [Key.LeftAlt] = "Alt", [Key.RightAlt] = "Alt Gr", [Key.LeftShift] = "Shift", [Key.RightShift] = "Right Shift",
        [Key.LeftControl] = "Ctrl", [Key.RightControl] = "Right Ctrl", [Key.PageUp] = "Page Up", [Key.PageDown] = "Page Down",
        [Key.Back] = "Back",
        [Key.GamepadUp] = "D-pad Up", [Key.GamepadDown] = "D-pad Down", [Key.GamepadLeft] = "D-pad Left", [Key.GamepadRight] = "D-pad Right",
        [Key.GamepadA] = "(A)", [Key.GamepadB] = "(B)", [Key.GamepadX] = "(X)", [Key.GamepadY] = "(Y)",
        [Key.GamepadLeftShoulder] = "LB", [Key.GamepadRightShoulder] = "RB", [Key.GamepadLeftTrigger] = "LT", [Key.GamepadRightTrigger] = "RT",
        [Key.GamepadStart] = "Start", [Key.GamepadSelect] = "Select",
    };

    public static string Of(Key key)
    {
        if (names.TryGetValue(key, out var name)) return name;
        if (key is >= Key.Digit0 and <= Key.Digit9) return ((char)('0' + (key - Key.Digit0))).ToString();
        return key.ToString();
    }
}
