namespace Zorvik.Game.hero;

/// <summary>The moves the tutorial asks for, in the order it asks for them.</summary>
public enum GuideMove
{
    left = 0,
    right = 1,
    up = 2,
    down = 3,
    board = 4,
}
