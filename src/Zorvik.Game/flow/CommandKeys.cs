using Zorvik.Engine.Input;
using Zorvik.Game.hero;

namespace Zorvik.Game.flow;

/// <summary>
/// The keys and the gamepad button that give each run command: the one place a binding lives, read by the
/// run's key handling and named by the tutorial (<see cref="ControlNames"/>), so a changed binding shows in both.
/// </summary>
public static class CommandKeys
{
    /// <param name="Keys">Keyboard keys, in the order the tutorial names them.</param>
    public sealed record Binding(GuideMove Command, Key[] Keys, Key Pad);

    public static readonly IReadOnlyList<Binding> bindings =
    [
        new(GuideMove.left, [Key.Left, Key.A], Key.GamepadLeft),
        new(GuideMove.right, [Key.Right, Key.D], Key.GamepadRight),
        new(GuideMove.up, [Key.Up, Key.W], Key.GamepadUp),
        new(GuideMove.down, [Key.Down, Key.S], Key.GamepadDown),
        new(GuideMove.board, [Key.Space], Key.GamepadA),
    ];

    public static Binding Of(GuideMove command) => bindings[(int)command];

    /// <summary>One of the command's keys or its gamepad button went down this frame.</summary>
    public static bool WentDown(InputState input, GuideMove command)
    {
        var binding = Of(command);
        if (input.GetKeyDown(binding.Pad)) return true;
        foreach (var key in binding.Keys)
        {
            if (input.GetKeyDown(key)) return true;
        }
        return false;
    }
}
