namespace Zorvik.Game.hero;

/// <summary>The moves the tutorial asks for, in the order it asks for them.</summary>
public enum GuideMove
{
    left = 0,
    right = 1,
    up = 2,
    down = 3,
    board = 4,
    /// <summary>The head start, asked for last when the player has one in stock.</summary>
    headStart = 5,
}
