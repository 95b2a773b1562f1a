/*
 * Checks which language a launch settles on, given the device's language, the stored choice and
 * the stored flag that says whether to ask the device. Tests prepare the device or the store
 * through TestInstall, launch, and read the result from the static Modules fields or back from
 * storage. Repeated launches show that the outcome lasts.
 */
using Zorvik.Game.lang;
using Zorvik.Game.state;

namespace Zorvik.Game.Tests.state;

public sealed class LanguageChoiceTests : IDisposable
{
    private readonly TestInstall install = new();

    public void Dispose() => install.Dispose();

    [Theory]
    // The device language is taken once when it is offered, and then kept as the setting.
    [InlineData("Russian", null, null, "RU", 0)]
    [InlineData("Arabic", 1, "DE", "SA", 0)]
    // English devices report the code "US", which is no language of the tables: the setting applies
    // and the device is asked again next time.
    [InlineData("English", null, null, "EN", 1)]
    [InlineData("English", null, "SA", "SA", 1)]
    // Once chosen, the setting wins over the device.
    [InlineData("Russian", 0, "VN", "VN", 0)]
    // A setting that names no language falls back to the first one.
    [InlineData("Klingon", null, "XX", "EN", 1)]
    public void LanguageComesFromTheDeviceOnceThenFromTheSetting(
        string deviceLanguage, int? storedAutoCheck, string? storedCode, string expectedCode, int expectedAutoCheck)
    {
        install.Start();
        // Saving needs the device key in place, so the program is started and the key set before
        // the rows below are written.
        SaveLoadData.UseDeviceKey(install.device.DeviceUniqueIdentifier);
        // A null leaves the entry unwritten, as on a fresh profile, which differs from a stored 0.
        if (storedAutoCheck is int autoCheck)
            SaveLoadData.SaveData(StoredKeys.SaveCheckLanguage, StoredValueFormat.Integer(autoCheck), true);
        if (storedCode is not null)
            SaveLoadData.SaveData(StoredKeys.SaveSetLanguage, storedCode, true);
        install.device.SystemLanguage = deviceLanguage;

        install.Launch();

        Assert.Equal(expectedCode, AllLanguages.listLangShort[Modules.indexLanguage]);
        Assert.Equal(expectedAutoCheck, Modules.autoCheckLang);
        // The second launch starts from what the first one stored. For Russian on a fresh profile,
        // RU must hold although the flag is now 0 and the device is no longer asked.
        install.Launch();
        Assert.Equal(expectedCode, AllLanguages.listLangShort[Modules.indexLanguage]);
    }

    [Fact]
    public void A_device_language_chosen_once_is_stored_with_all_the_settings()
    {
        install.device.SystemLanguage = "Russian";
        install.Launch();

        Assert.Equal("RU", SaveLoadData.LoadData(StoredKeys.SaveSetLanguage, true));
        Assert.Equal("0", SaveLoadData.LoadData(StoredKeys.SaveCheckLanguage, true));
        // The test never sets the sensitivity or the sky effect, so finding them stored shows that
        // the launch wrote the other settings along with the language.
        Assert.Equal("60", SaveLoadData.LoadData(StoredKeys.SaveSensitivity, true));
        Assert.Equal("0", SaveLoadData.LoadData(StoredKeys.SaveSkyEffect, true));
    }

    [Fact]
    public void Switching_the_device_to_a_supported_language_keeps_the_other_settings()
    {
        install.Launch();
        (Modules.volumeBackground, Modules.volumeAction, Modules.valueSensitivity, Modules.countryEnemy, Modules.curvedWorld, Modules.reducedEffect) = (0, 0, 85, 0, 0, 1);
        // These values differ from the defaults, so a launch that put defaults back while
        // switching the language would be noticed.
        Modules.SaveSettingValue();

        install.device.SystemLanguage = "Russian";
        install.Launch();

        Assert.Equal("RU", AllLanguages.listLangShort[Modules.indexLanguage]);
        Assert.Equal((0, 0, 85, 0, 0, 1), (Modules.volumeBackground, Modules.volumeAction, Modules.valueSensitivity, Modules.countryEnemy, Modules.curvedWorld, Modules.reducedEffect));
        // The launch before this one stored the new language; this one shows that it did not store
        // defaults beside it.
        install.Launch();
        Assert.Equal((0, 85), (Modules.volumeBackground, Modules.valueSensitivity));
    }

    [Theory]
    [InlineData("Russian")]
    [InlineData("English")]
    public void A_player_without_a_name_gets_the_no_name_text_of_their_language(string deviceLanguage)
    {
        install.device.SystemLanguage = deviceLanguage;
        install.Launch();
        // The index is read after the launch, so English is compared with the text of the fallback
        // language.
        Assert.Equal(AllLanguages.topNoName[Modules.indexLanguage], Modules.fbName);
    }
}
