using Zorvik.Game.lang;

namespace Zorvik.Game.settings.controls;

/// <summary>What the player can tell the game with a key or a button. The run and the replays see these, never the keys.</summary>
public enum Command
{
    LaneLeft,
    LaneRight,
    Jump,
    Roll,
    Hoverboard,
    HeadStart,
    ScoreBooster,
    Pause,
    Back,
}

/// <summary>The commands' names in the language tables.</summary>
public static class CommandNames
{
    public static IReadOnlyList<string> Row(this Command command) => command switch
    {
        Command.LaneLeft => AllLanguages.controlLaneLeft,
        Command.LaneRight => AllLanguages.controlLaneRight,
        Command.Jump => AllLanguages.controlJump,
        Command.Roll => AllLanguages.controlRoll,
        Command.Hoverboard => AllLanguages.controlHoverboard,
        Command.HeadStart => AllLanguages.controlHeadStart,
        Command.ScoreBooster => AllLanguages.controlScoreBooster,
        Command.Pause => AllLanguages.controlPause,
        Command.Back => AllLanguages.controlBack,
        _ => throw new ArgumentOutOfRangeException(nameof(command), command, null),
    };
}
