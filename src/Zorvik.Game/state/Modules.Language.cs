using Zorvik.Engine.UI;
using Zorvik.Game.lang;

namespace Zorvik.Game.state;

/// <summary>The display language: chosen from the device on the first launch that offers it, then kept
/// as the stored setting.</summary>
public static partial class Modules
{
    private const string defaultLanguageCode = "EN";

    /// <summary>Writes the settings, each verified and flushed, in their fixed order.</summary>
    public static void SaveSettingValue()
    {
        SaveVerified(StoredKeys.SaveSetLanguage, LanguageCode(indexLanguage));
        SaveInteger(StoredKeys.SaveSetVolumeBG, volumeBackground);
        SaveInteger(StoredKeys.SaveSetVolumeAT, volumeAction);
        SaveInteger(StoredKeys.SaveReducedEffect, reducedEffect);
        SaveInteger(StoredKeys.SaveSkyEffect, skyEffect);
        SaveInteger(StoredKeys.SaveSensitivity, valueSensitivity);
        SaveInteger(StoredKeys.SaveCountryEnemy, countryEnemy);
        SaveInteger(StoredKeys.SaveCurvedWorld, curvedWorld);
        SaveInteger(StoredKeys.SaveColourBlind, colourBlindPalette);
        SaveInteger(StoredKeys.SaveReduceMotion, reduceMotion);
        SaveInteger(StoredKeys.SaveInterfaceScale, interfaceScale);
        SaveVerified(StoredKeys.SaveControls, controlBindings);
    }

    /// <summary>
    /// While <see cref="autoCheckLang"/> is 1 the device language is tried first; a supported one becomes
    /// the setting and is not tried again. Otherwise the stored setting applies, and an unsupported
    /// device language is tried again at the next launch.
    /// </summary>
    private static void ChooseLanguage()
    {
        autoCheckLang = LoadInteger(StoredKeys.SaveCheckLanguage, 1);
        (indexLanguage, bool fromDevice) = LanguageChoice.ChooseAtLoad(autoCheckLang, services.device.SystemLanguage,
            LoadText(StoredKeys.SaveSetLanguage, defaultLanguageCode), indexLanguage);
        if (!fromDevice)
            return;
        autoCheckLang = 0;
        SaveCheckLanguage();
        SaveSettingValue();
    }

    /// <summary>
    /// Takes and lays out the language the load will choose, and the interface size the player chose, before it,
    /// for what is asked before it (the privacy question); stores nothing, so the load still makes and stores its own choice.
    /// </summary>
    public static void TakeLanguageAndSizeAhead()
    {
        SaveLoadData.UseDeviceKey(services.device.DeviceUniqueIdentifier);
        interfaceScale = StoredInterfaceScale();
        (indexLanguage, _) = LanguageChoice.ChooseAtLoad(LoadInteger(StoredKeys.SaveCheckLanguage, 1), services.device.SystemLanguage,
            LoadText(StoredKeys.SaveSetLanguage, defaultLanguageCode), indexLanguage);
        ApplyReadingDirection();
    }

    /// <summary>Lays the interface out mirrored while the language reads right to left, and as drawn otherwise.</summary>
    public static void ApplyReadingDirection() =>
        UiDirection.Of(services.world).RightToLeft = AllLanguages.IsRightToLeft(indexLanguage);

    private static string LanguageCode(int index) =>
        index >= 0 && index < AllLanguages.listLangShort.Count ? AllLanguages.listLangShort[index] : defaultLanguageCode;

    private static string NoNameText(int index) => AllLanguages.topNoName[index];
}
