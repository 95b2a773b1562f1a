using System.Globalization;

namespace Zorvik.Game.state;

/// <summary>
/// The short count texts a run shows ("x3" beside the score, "+2" popping up), made once for the counts that
/// come up in play, so that showing one allocates nothing; a larger count is written out when it comes.
/// </summary>
public static class CountTexts
{
    private const int made = 100;

    private static readonly string[] times = Make("x");
    private static readonly string[] plus = Make("+");

    /// <summary>"x" and the count: the score multiplier.</summary>
    public static string Times(int count) => Text(times, "x", count);

    /// <summary>"+" and the count: a pop-up of what was just added.</summary>
    public static string Plus(int count) => Text(plus, "+", count);

    private static string Text(string[] texts, string sign, int count) =>
        count >= 0 && count < texts.Length ? texts[count] : sign + count.ToString(CultureInfo.InvariantCulture);

    private static string[] Make(string sign)
    {
        var texts = new string[made];
        for (int i = 0; i < made; i++) texts[i] = sign + i.ToString(CultureInfo.InvariantCulture);
        return texts;
    }
}
