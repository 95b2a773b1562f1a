namespace Zorvik.Engine.Input;

/// <summary>Keys and gamepad buttons the game reads. Hosts map their devices onto these names.</summary>
public enum Key
{
    None,
    Left, Right, Up, Down,
    W, A, S, D,
    Space, Enter, Escape, Backspace, Tab, P, F11, LeftAlt, RightAlt,
    /// <summary>The device's back key: Escape on a keyboard, B on a gamepad.</summary>
    Back,
    GamepadUp, GamepadDown, GamepadLeft, GamepadRight,
    GamepadA, GamepadB, GamepadStart,
}
