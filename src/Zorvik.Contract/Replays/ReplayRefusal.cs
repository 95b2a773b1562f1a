namespace Zorvik.Contract.Replays;

/// <summary>Why a replay is refused, as a player is told it.</summary>
public enum ReplayRefusal
{
    /// <summary>Its bytes or its content do not hold together.</summary>
    damaged,

    /// <summary>The file is no replay at all.</summary>
    notReplay,

    /// <summary>Another format version or another build of the game made it, which could play it differently.</summary>
    otherVersion,

    /// <summary>The file could not be read from the disk.</summary>
    unreadable,
}
