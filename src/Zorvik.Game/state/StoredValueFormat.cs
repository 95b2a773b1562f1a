using System.Globalization;

namespace Zorvik.Game.state;

/// <summary>
/// The text forms of stored values. Every form keeps to the characters of the verification alphabet
/// (digits, Latin letters and ";" "-" "." "," "/"), so whatever the game writes verifies when read back.
/// Reading never throws: text that is not of the form gives a meaningless number, never a crash.
/// </summary>
public static class StoredValueFormat
{
    public const char listSeparator = ';';

    public static string Integer(int value) => value.ToString(CultureInfo.InvariantCulture);

    /// <summary>Reads an <see cref="Integer"/>: one leading "-" is a sign, the rest digits.</summary>
    public static int ParseInteger(string text) =>
        text.StartsWith('-') ? unchecked(-Modules.IntParseFast(text[1..])) : Modules.IntParseFast(text);

    /// <summary>A total as a 32-bit float rounded to the nearest integer, ties to even. Totals beyond what
    /// an integer holds are stored as the nearest integer bound.</summary>
    public static string Counter(float value) => Integer(RoundToInteger(value));

    /// <summary>Thousandths, rounded to the nearest integer, ties to even: three decimals survive.</summary>
    public static string Milli(float value) => Integer(RoundToInteger(value * 1000f));

    public static float ParseMilli(string text) => (float)(ParseInteger(text) / 1000.0);

    public static string List(IEnumerable<string> items) => string.Join(listSeparator, items);

    /// <summary>Every ";" separates, so empty items are kept.</summary>
    public static List<string> ParseList(string text) => [.. text.Split(listSeparator)];

    /// <summary>Day, month and year without leading zeros, such as 7;3;2024 for 7 March 2024.</summary>
    public static string Day(DateTime date) => string.Join(listSeparator, Integer(date.Day), Integer(date.Month), Integer(date.Year));

    /// <summary>Reads integers joined with ";"; false unless the text has exactly
    /// <paramref name="values"/>.Length parts.</summary>
    public static bool TryParseIntegers(string text, Span<int> values)
    {
        string[] parts = text.Split(listSeparator);
        if (parts.Length != values.Length)
            return false;
        for (int i = 0; i < parts.Length; i++)
            values[i] = ParseInteger(parts[i]);
        return true;
    }

    private static int RoundToInteger(float value)
    {
        double rounded = Math.Round((double)value, MidpointRounding.ToEven);
        if (double.IsNaN(rounded))
            return 0;
        return (int)Math.Clamp(rounded, int.MinValue, int.MaxValue);
    }
}
