namespace Zorvik.Game.lang;

/// <summary>
/// The display language the stored data load settles on. Kept free of the store so that the load can
/// apply the answer and store what it must, and so that the rules can be checked on their own.
/// </summary>
public static class LanguageChoice
{
    /// <summary>
    /// The language index after the load, and whether the device language chose it. When it did, the
    /// caller clears <c>Modules.autoCheckLang</c> for good and stores the flag and the settings.
    /// </summary>
    /// <param name="autoCheckLang">The stored auto-detect flag; 1 lets the device language decide.</param>
    /// <param name="systemLanguage">The device language, by its English name ("Russian").</param>
    /// <param name="storedCode">The stored language code ("EN" when none is stored).</param>
    /// <param name="currentIndex">The language index before the load; kept when the stored language is not offered.</param>
    public static (int indexLanguage, bool fromDevice) ChooseAtLoad(int autoCheckLang, string systemLanguage, string storedCode, int currentIndex)
    {
        if (autoCheckLang == 1)
        {
            // An English device gives "US", which names no table, so it falls through to the stored code
            // and the flag stays set for a later start on another device language.
            int detected = IndexOfCode(CountryCodes.ToCountryCode(systemLanguage));
            if (IsSupported(detected))
                return (detected, true);
        }

        int stored = IndexOfCode(storedCode);
        if (stored < 0)
            stored = 0; // a code the tables do not know reads as English
        int index = IsSupported(stored) ? stored : currentIndex;
        return (index < 0 ? 0 : index, false);
    }

    /// <summary>The position of <paramref name="code"/> in <see cref="AllLanguages.listLangShort"/>, or -1.</summary>
    public static int IndexOfCode(string code)
    {
        for (int index = 0; index < AllLanguages.listLangShort.Count; index++)
        {
            if (string.Equals(AllLanguages.listLangShort[index], code, StringComparison.Ordinal))
                return index;
        }
        return -1;
    }

    /// <summary>Whether <paramref name="index"/> names a language of the tables that is offered.</summary>
    public static bool IsSupported(int index) =>
        index >= 0 && index < AllLanguages.listSupport.Count && AllLanguages.listSupport[index];
}
