using Zorvik.Engine.Input;

namespace Zorvik.Engine.UI;

/// <summary>
/// The keys that work the interface without a pointer. The game may replace the back keys with the player's
/// own binding; Escape and the gamepad's B stay back keys whatever the binding, so no binding can lock a
/// player inside a box.
/// </summary>
public sealed class NavigationKeys
{
    public Key[] Up { get; set; } = [Key.Up, Key.GamepadUp];
    public Key[] Down { get; set; } = [Key.Down, Key.GamepadDown];
    public Key[] Left { get; set; } = [Key.Left, Key.GamepadLeft];
    public Key[] Right { get; set; } = [Key.Right, Key.GamepadRight];
    public Key[] Press { get; set; } = [Key.Enter, Key.Space, Key.GamepadA];
    public Key[] Back { get; set; } = [];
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

    public bool BackDown(InputState input) => input.BackPressed || AnyDown(input, Back);

    internal bool ShiftHeld(InputState input) => input.GetKey(Key.LeftShift) || input.GetKey(Key.RightShift);
}
