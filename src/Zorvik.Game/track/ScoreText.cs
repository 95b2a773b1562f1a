namespace Zorvik.Game.track;

/// <summary>The score as the read-out shows it: at least seven digits, padded with leading zeros.</summary>
public static class ScoreText
{
    public const int digits = 7;
}
