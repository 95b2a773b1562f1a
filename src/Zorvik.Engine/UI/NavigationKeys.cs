using Zorvik.Engine.Input;

namespace Zorvik.Engine.UI;

/// <summary>
/// The keys that work the interface without a pointer. Every host's keys go through here, so a scripted
/// Escape is the same back key as a real one. The game may replace the back keys with the player's binding.
/// </summary>
public sealed class NavigationKeys
{
    public Key[] Up { get; set; } = [Key.Up, Key.GamepadUp];
    public Key[] Down { get; set; } = [Key.Down, Key.GamepadDown];
    public Key[] Left { get; set; } = [Key.Left, Key.GamepadLeft];
    public Key[] Right { get; set; } = [Key.Right, Key.GamepadRight];
    public Key[] Press { get; set; } = [Key.Enter, Key.Space, Key.GamepadA];
    public Key[] Back { get; set; } = [Key.Escape, Key.GamepadB, Key.Back];
    public Key[] Next { get; set; } = [Key.Tab, Key.GamepadRightShoulder];
    public Key[] Previous { get; set; } = [Key.GamepadLeftShoulder];

    public static bool AnyDown(InputState input, Key[] keys)
    {
        foreach (var key in keys)
        {
            if (input.GetKeyDown(key)) return true;
        }
        return false;
    }

    public bool BackDown(InputState input) => AnyDown(input, Back);

    internal bool ShiftHeld(InputState input) => input.GetKey(Key.LeftShift) || input.GetKey(Key.RightShift);
}
