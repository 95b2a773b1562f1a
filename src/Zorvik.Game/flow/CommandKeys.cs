using Zorvik.Engine.Input;
using Zorvik.Game.hero;
using Zorvik.Game.settings.controls;

namespace Zorvik.Game.flow;

/// <summary>
/// The keys and the gamepad button that give each run command, as the player bound them on the controls
/// page (<see cref="ControlBindings"/>): read by the run's key handling and named by the tutorial
/// (<see cref="ControlNames"/>), so a changed binding shows in both.
/// </summary>
public static class CommandKeys
{
    /// <param name="Keys">Keyboard keys, in the order the tutorial names them.</param>
    public sealed record Binding(GuideMove Command, Key[] Keys, Key Pad);

    public static Command CommandOf(GuideMove move) => move switch
    {
        GuideMove.left => Command.LaneLeft,
        GuideMove.right => Command.LaneRight,
        GuideMove.up => Command.Jump,
        GuideMove.down => Command.Roll,
        GuideMove.board => Command.Hoverboard,
        GuideMove.headStart => Command.HeadStart,
        _ => throw new ArgumentOutOfRangeException(nameof(move), move, null),
    };

    public static Binding Of(GuideMove move)
    {
        var command = CommandOf(move);
        var keys = Enumerable.Range(0, ControlBindings.keySlots).Select(slot => ControlBindings.KeyOf(command, slot)).Where(key => key != Key.None).ToArray();
        return new Binding(move, keys, ControlBindings.KeyOf(command, ControlBindings.padSlot));
    }

    /// <summary>One of the command's keys or its gamepad button went down this frame.</summary>
    public static bool WentDown(InputState input, GuideMove move) => ControlBindings.Pressed(input, CommandOf(move));
}
