using System.Globalization;

namespace Zorvik.Game.track;

/// <summary>The score as the read-out shows it: at least seven digits, padded with leading zeros.</summary>
public static class ScoreText
{
    public static string SevenDigits(long score) => score.ToString("D7", CultureInfo.InvariantCulture);
}
