using Zorvik.Game.lang;

namespace Zorvik.Game.Tests.lang;

public sealed class LanguageChoiceTests
{
    [Theory]
    // First start on a Russian device: Russian, and the device decided (so the flag gets cleared).
    [InlineData(1, "Russian", "EN", 0, 1, true)]
    // English names no table: the stored default stands and the flag stays set...
    [InlineData(1, "English", "EN", 0, 0, false)]
    // ...so a later start on a German device still switches to German.
    [InlineData(1, "German", "EN", 0, 3, true)]
    // Once the flag is cleared the device language no longer matters.
    [InlineData(0, "Russian", "DE", 0, 3, false)]
    [InlineData(1, "Catalan", "EN", 0, 4, true)]
    [InlineData(1, "ChineseTraditional", "EN", 0, 9, true)]
    [InlineData(1, "Vietnamese", "EN", 0, 10, true)]
    // A language without a table (Italian gives "IT") falls back to the stored choice.
    [InlineData(1, "Italian", "KR", 0, 8, false)]
    // A stored code that is not in the table gives English.
    [InlineData(0, "English", "XX", 5, 0, false)]
    [InlineData(0, "English", "", 5, 0, false)]
    public void ChooseAtLoad(int autoCheckLang, string systemLanguage, string storedCode, int currentIndex,
        int expectedIndex, bool expectedFromDevice)
    {
        var (indexLanguage, fromDevice) = LanguageChoice.ChooseAtLoad(autoCheckLang, systemLanguage, storedCode, currentIndex);

        Assert.Equal(expectedIndex, indexLanguage);
        Assert.Equal(expectedFromDevice, fromDevice);
    }

    [Theory]
    [InlineData("Czech", "HK")]
    [InlineData("English", "US")]
    [InlineData("ChineseSimplified", "CN")]
    [InlineData("Unknown", "Null")]
    [InlineData("Swahili", "Null")]
    [InlineData("", "Null")]
    public void Country_code_of_device_language(string language, string expected) =>
        Assert.Equal(expected, CountryCodes.ToCountryCode(language));

    [Fact]
    public void Every_table_language_is_reachable_from_some_device_language()
    {
        var reachable = CountryCodes.COUTRY_CODES.Values.Select(LanguageChoice.IndexOfCode).Where(index => index >= 0).ToHashSet();

        // English is reached through the stored default, never through the device language.
        Assert.Equal(Enumerable.Range(1, AllLanguages.listLangShort.Count - 1), reachable.Order());
    }
}
