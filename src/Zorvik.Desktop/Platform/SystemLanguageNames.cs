/*
 * Maps a culture to a language name in two steps: the two-letter ISO code picks an entry from a
 * fixed table, except that Chinese is decided by the script or region in the culture's full name,
 * because the code "zh" alone can't tell the written forms apart.
 */
using System.Globalization;
using Zorvik.Engine.Platform;

namespace Zorvik.Desktop.Platform;

/// <summary>
/// Turns a culture into the English language name the game keys its tables on ("Russian",
/// "ChineseSimplified", "SerboCroatian"...), or "Unknown" for a language it has no name for.
/// </summary>
public static class SystemLanguageNames
{
    public const string Unknown = "Unknown";

    /// <summary>
    /// Several codes may share one name: nb, nn and no all give "Norwegian", and sr, hr and bs all
    /// give "SerboCroatian". Chinese has no entry because FromCulture handles it before the lookup.
    /// </summary>
    private static readonly Dictionary<string, string> s_byIsoCode = new(StringComparer.OrdinalIgnoreCase)
    {
        ["af"] = "Afrikaans", ["ar"] = "Arabic", ["eu"] = "Basque", ["be"] = "Belarusian", ["bg"] = "Bulgarian",
        ["ca"] = "Catalan", ["cs"] = "Czech", ["da"] = "Danish", ["nl"] = "Dutch", ["en"] = "English",
        ["et"] = "Estonian", ["fo"] = "Faroese", ["fi"] = "Finnish", ["fr"] = "French", ["de"] = "German",
        ["el"] = "Greek", ["he"] = "Hebrew", ["hi"] = "Hindi", ["hu"] = "Hungarian", ["is"] = "Icelandic",
        ["id"] = "Indonesian", ["it"] = "Italian", ["ja"] = "Japanese", ["ko"] = "Korean", ["lv"] = "Latvian",
        ["lt"] = "Lithuanian", ["nb"] = "Norwegian", ["nn"] = "Norwegian", ["no"] = "Norwegian", ["pl"] = "Polish",
        ["pt"] = "Portuguese", ["ro"] = "Romanian", ["ru"] = "Russian", ["sr"] = "SerboCroatian",
        ["hr"] = "SerboCroatian", ["bs"] = "SerboCroatian", ["sk"] = "Slovak", ["sl"] = "Slovenian",
        ["es"] = "Spanish", ["sv"] = "Swedish", ["th"] = "Thai", ["tr"] = "Turkish", ["uk"] = "Ukrainian",
        ["vi"] = "Vietnamese",
    };

    public static string FromCulture(CultureInfo culture)
    {
        var language = culture.TwoLetterISOLanguageName;
        if (language == "zh")
            return ChineseVariant(culture.Name);
        // A code missing from the table yields Unknown instead of throwing; the invariant culture,
        // whose code is "iv", ends here.
        return s_byIsoCode.GetValueOrDefault(language, Unknown);
    }

    private static string ChineseVariant(string name)
    {
        // "zh-Hant-TW" splits into "zh", "Hant" and "TW", so script and region are matched as
        // whole parts wherever they stand.
        var parts = name.Split('-');
        if (parts.Contains("Hant", StringComparer.OrdinalIgnoreCase) || parts.Any(p => p is "TW" or "HK" or "MO"))
            return "ChineseTraditional";
        if (parts.Contains("Hans", StringComparer.OrdinalIgnoreCase) || parts.Any(p => p is "CN" or "SG"))
            return "ChineseSimplified";
        // Reached when no listed script or region is present, as with plain "zh".
        return "Chinese";
    }
}
