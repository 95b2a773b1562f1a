namespace Zorvik.Engine.Input;

/// <summary>
/// Keys and gamepad buttons the game reads. Hosts map their devices onto these names. The game stores a
/// player's bindings by these names, so a name once given keeps its meaning.
/// </summary>
public enum Key
{
    None,
    Left, Right, Up, Down,
    W, A, S, D,
    Space, Enter, Escape, Backspace, Tab, P, F11, LeftAlt, RightAlt,
    /// <summary>A device's own back key (hosts whose device has one); Escape and the gamepad's B also count as back.</summary>
    Back,
    GamepadUp, GamepadDown, GamepadLeft, GamepadRight,
    GamepadA, GamepadB, GamepadStart,
    B, C, E, F, G, H, I, J, K, L, M, N, O, Q, R, T, U, V, X, Y, Z,
    Digit0, Digit1, Digit2, Digit3, Digit4, Digit5, Digit6, Digit7, Digit8, Digit9,
    LeftShift, RightShift, LeftControl, RightControl,
    Home, End, PageUp, PageDown, Insert, Delete,
    GamepadX, GamepadY, GamepadLeftShoulder, GamepadRightShoulder, GamepadLeftTrigger, GamepadRightTrigger, GamepadSelect,
}

/// <summary>What kind of device a key belongs to.</summary>
public static class KeyKinds
{
    public static bool IsGamepad(this Key key) => key is >= Key.GamepadUp and <= Key.GamepadStart or >= Key.GamepadX;
}
