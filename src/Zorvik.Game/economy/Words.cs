using Zorvik.Game.state;

namespace Zorvik.Game.economy;

/// <summary>Texts of the language tables in the player's language; an index outside a row falls back to English.</summary>
public static class Words
{
    public static string Of(IReadOnlyList<string> row)
    {
        int i = Modules.indexLanguage;
        return i >= 0 && i < row.Count ? row[i] : row.Count > 0 ? row[0] : "";
    }

    /// <summary>Entry <paramref name="item"/> of a text that names several items; an unknown item reads as empty.</summary>
    public static string Of(IReadOnlyList<IReadOnlyList<string>> rows, int item) =>
        item >= 0 && item < rows.Count ? Of(rows[item]) : "";

    /// <summary>A whole number as the player sees it: plain decimal digits.</summary>
    public static string Number(long value) => value.ToString(System.Globalization.CultureInfo.InvariantCulture);
}
