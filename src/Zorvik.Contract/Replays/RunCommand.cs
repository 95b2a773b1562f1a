namespace Zorvik.Contract.Replays;

/// <summary>
/// What the player did, as the game understood it: the hero's moves and the few buttons that change a run.
/// Replays keep these, not keys or pointer paths, so that a rebound key or another screen size plays the same.
/// The numbers are written into replay files; a new command takes a new number and never reuses one.
/// </summary>
public enum RunCommand : byte
{
    /// <summary>A lane to the left; the "fresh" forms below are the first swipe of a press.</summary>
    left = 0,
    right = 1,
    jump = 2,
    roll = 3,
    hoverboard = 4,
    leftFresh = 5,
    rightFresh = 6,
    jumpFresh = 7,
    rollFresh = 8,
    hoverboardFresh = 9,
    /// <summary>The head start of the buy bar.</summary>
    headStart = 10,
    /// <summary>The score booster of the buy bar.</summary>
    scoreBooster = 11,
    pause = 12,
    /// <summary>The pause box's resume: its count-down starts.</summary>
    resume = 13,
    /// <summary>A revive paid with keys.</summary>
    reviveWithKeys = 14,
    /// <summary>A revive paid with a watched video.</summary>
    reviveWithVideo = 15,
    /// <summary>The revive offer declined: the run ends.</summary>
    giveUp = 16,
    /// <summary>The pause box's home: the run is left for the menu.</summary>
    quit = 17,
    /// <summary>The program closed (its window, a quit, a termination signal): the run ends at the end of the
    /// command's tick, banked as the close banks it. Always a run's last command.</summary>
    closed = 18,
    /// <summary>The tutorial's skip button: the rest of the tutorial is left out and the run scores from here.</summary>
    skipTutorial = 19,
}

/// <summary>The commands' grouping, for the few places that must tell a move from a button.</summary>
public static class RunCommands
{
    /// <summary>The highest number a command has; anything above it in a file is damage.</summary>
    public const RunCommand last = RunCommand.skipTutorial;

    /// <summary>One of the five hero moves (left, right, jump, roll, hoverboard), in either form.</summary>
    public static bool IsMove(RunCommand command) => command <= RunCommand.hoverboardFresh;

    /// <summary>The move with its "fresh" flag, as one command.</summary>
    public static RunCommand Move(int move, bool fresh) => (RunCommand)(move + (fresh ? 5 : 0));

    /// <summary>The move (0 left .. 4 hoverboard) and whether it was the first swipe of its press.</summary>
    public static (int move, bool fresh) SplitMove(RunCommand command) =>
        command >= RunCommand.leftFresh ? ((int)command - 5, true) : ((int)command, false);
}
