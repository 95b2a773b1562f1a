namespace Zorvik.Game.state;

/// <summary>The hero's motion state, which the chaser records and replays.</summary>
public enum StatusHero
{
    idle = 0,
    run = 1,
    jump = 2,
    down = 3,
    left = 4,
    right = 5,
    fall = 6,
    /// <summary>Fatal crash forward or backward.</summary>
    fallA = 7,
    /// <summary>Fatal crash into the scenery, or the frozen end of an online race.</summary>
    fallB = 8,
    /// <summary>Caught by the chaser.</summary>
    fallC = 9,
}
