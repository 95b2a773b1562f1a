namespace Zorvik.Game.lang;

/// <summary>
/// The two-letter code of a device language, as the leaderboard knows the player's country and as the
/// language tables know their languages. The codes are sent as they stand, the unusual ones included
/// (Czech gives "HK", Greek "JR"), because the server's data already uses them.
/// </summary>
public static class CountryCodes
{
    /// <summary>The code of a language the table lacks.</summary>
    public const string unknownCode = "Null";

    /// <summary>Device language (the device's English name, such as "ChineseSimplified") to code.</summary>
    public static readonly IReadOnlyDictionary<string, string> COUTRY_CODES = new Dictionary<string, string>(StringComparer.Ordinal)
    {
        ["Afrikaans"] = "ZA",
        ["Arabic"] = "SA",
        ["Basque"] = "US",
        ["Belarusian"] = "BY",
        ["Bulgarian"] = "BJ",
        ["Catalan"] = "ES",
        ["Chinese"] = "CN",
        ["Czech"] = "HK",
        ["Danish"] = "DK",
        ["Dutch"] = "BE",
        ["English"] = "US",
        ["Estonian"] = "EE",
        ["Faroese"] = "FU",
        ["Finnish"] = "FI",
        ["French"] = "FR",
        ["German"] = "DE",
        ["Greek"] = "JR",
        ["Hebrew"] = "IL",
        ["Hungarian"] = "HU",
        ["Icelandic"] = "IS",
        ["Indonesian"] = "ID",
        ["Italian"] = "IT",
        ["Japanese"] = "JP",
        ["Korean"] = "KR",
        ["Latvian"] = "LV",
        ["Lithuanian"] = "LT",
        ["Norwegian"] = "NO",
        ["Polish"] = "PL",
        ["Portuguese"] = "PT",
        ["Romanian"] = "RO",
        ["Russian"] = "RU",
        ["SerboCroatian"] = "SP",
        ["Slovak"] = "SK",
        ["Slovenian"] = "SI",
        ["Spanish"] = "ES",
        ["Swedish"] = "SE",
        ["Thai"] = "TH",
        ["Turkish"] = "TR",
        ["Ukrainian"] = "UA",
        ["Vietnamese"] = "VN",
        ["ChineseSimplified"] = "CN",
        ["ChineseTraditional"] = "CN",
        ["Unknown"] = unknownCode,
    }.AsReadOnly();

    /// <summary>The code of <paramref name="language"/>; a language missing from the table is "Unknown".</summary>
    public static string ToCountryCode(string language) =>
        COUTRY_CODES.TryGetValue(language, out string? code) ? code : COUTRY_CODES["Unknown"];
}
