using Zorvik.Engine.Input;
using Zorvik.Game.economy;
using Zorvik.Game.hero;
using Zorvik.Game.lang;
using Zorvik.Game.settings.controls;

namespace Zorvik.Game.flow;

/// <summary>
/// How the tutorial, the controls page and the menu name the controls in the current language: the arrows,
/// the space bar, the d-pad and the four face buttons by the language's words for them, other keys as on their caps
/// (<see cref="KeyNames"/>).
/// </summary>
public static class ControlNames
{
    /// <summary>The command's keys, and its gamepad button when a gamepad is connected, joined by " / ".</summary>
    public static string Keys(GuideMove command, bool gamepad)
    {
        var binding = CommandKeys.Of(command);
        var names = new List<string>(binding.Keys.Length + 1);
        foreach (var key in binding.Keys) names.Add(Name(key));
        if (gamepad) names.Add(Name(binding.Pad));
        return string.Join(" / ", names);
    }

    /// <summary>The tutorial line that gives the command with the desktop's controls.</summary>
    public static string DesktopLine(GuideMove command, bool gamepad) =>
        Words.Of(AllLanguages.playDesktopMoves, (int)command).Replace("?", Keys(command, gamepad), StringComparison.Ordinal);

    public static string Name(Key key) => key switch
    {
        Key.Left => Words.Of(AllLanguages.playKeyNames, 0),
        Key.Right => Words.Of(AllLanguages.playKeyNames, 1),
        Key.Up => Words.Of(AllLanguages.playKeyNames, 2),
        Key.Down => Words.Of(AllLanguages.playKeyNames, 3),
        Key.Space => Words.Of(AllLanguages.playKeyNames, 4),
        Key.GamepadLeft => Words.Of(AllLanguages.playPadNames, 0),
        Key.GamepadRight => Words.Of(AllLanguages.playPadNames, 1),
        Key.GamepadUp => Words.Of(AllLanguages.playPadNames, 2),
        Key.GamepadDown => Words.Of(AllLanguages.playPadNames, 3),
        Key.GamepadA => Words.Of(AllLanguages.playPadNames, 4),
        Key.GamepadB => Words.Of(AllLanguages.playPadNames, 5),
        Key.GamepadX => Words.Of(AllLanguages.playPadNames, 6),
        Key.GamepadY => Words.Of(AllLanguages.playPadNames, 7),
        _ => KeyNames.Of(key),
    };
}
