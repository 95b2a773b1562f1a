namespace Zorvik.Game.content.track;

/// <summary>The three lanes, 5 units apart, the middle one on the track's axis.</summary>
public enum Lane
{
    Left = -1,
    Middle = 0,
    Right = 1,
}
