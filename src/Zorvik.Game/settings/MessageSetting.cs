using Zorvik.Engine.Animation;
using Zorvik.Engine.Core;
using Zorvik.Engine.Input;
using Zorvik.Engine.UI;
using Zorvik.Game.bridge.ads;
using Zorvik.Game.bridge.privacy;
using Zorvik.Game.lang;
using Zorvik.Game.settings.controls;
using Zorvik.Game.state;

namespace Zorvik.Game.settings;

/// <summary>
/// The settings panel over the main menu. It shows the player's settings, which live in the game state,
/// and every change is stored at once with all the others (<see cref="Modules.SaveSettingValue"/>), so
/// closing needs no saving step. Every opening refreshes every row in the present language.
/// </summary>
public sealed class MessageSetting : Component
{
    public Label? valueLanguage;
    public Label? valueVolumeBG;
    public Label? valueVolumeAT;
    public Label? valueReducedEffect;
    /// <summary>Nothing changes the sky-effects setting, so the panel may leave the row out.</summary>
    public Label? valueSkyEffect;
    public Label? valueCountryEnemy;
    public Label? valueCurvedWorld;
    public Image? iconFlag;
    /// <summary>Its value is the sensitivity / 100.</summary>
    public Slider? sliderSensitivity;
    /// <summary>The language list panel (it carries <see cref="MessageListLanguage"/>).</summary>
    public GameObject? listLanguages;
    /// <summary>Shown while the curved world is on.</summary>
    public GameObject? curvedWorld;
    /// <summary>The privacy-policy text view.</summary>
    public JPPDetails? privacyPolicy;
    public ExitPanel? exitPanel;
    /// <summary>The controls page and the accessibility settings the panel opens.</summary>
    public ControlsPage? controls;
    public AccessibilityPanel? accessibility;
    public Label? textButtonControls, textButtonAccessibility;
    public Label? textTitle, textLanguage, textBGMusic, textAGMusic, textLevelEffect, textSkyEffect, textSensitivity,
        textCompetitor, textCurvedWorld, textButtonPrivacyPolicy, textButtonQuitGame;

    private int lang;

    protected override void Awake() => LanguageRefresh.settingsPanel = StartShowMessage;

    protected override void OnDestroy()
    {
        if (LanguageRefresh.settingsPanel == StartShowMessage)
            LanguageRefresh.settingsPanel = null;
    }

    protected override void OnEnable() => StartShowMessage();

    /// <summary>Refreshes every label and value in the present language.</summary>
    public void StartShowMessage()
    {
        lang = Modules.indexLanguage;
        if (iconFlag && lang < AllLanguages.listIconLang.Count)
            iconFlag.Sprite = AllLanguages.listIconLang[lang];
        Modules.SetLabel(textTitle, AllLanguages.menuSetting[lang]);
        Modules.SetLabel(textLanguage, AllLanguages.menuLanguage[lang]);
        Modules.SetLabel(textBGMusic, AllLanguages.menuBGMusic[lang]);
        Modules.SetLabel(textAGMusic, AllLanguages.menuActionSound[lang]);
        Modules.SetLabel(textLevelEffect, AllLanguages.menuLevelEffect[lang]);
        Modules.SetLabel(textSkyEffect, AllLanguages.menuSkyEffect[lang]);
        Modules.SetLabel(textSensitivity, AllLanguages.menuSensitivity[lang]);
        Modules.SetLabel(textCompetitor, AllLanguages.menuCompititor[lang]);
        Modules.SetLabel(textCurvedWorld, AllLanguages.menuCurvedWorld[lang]);
        Modules.SetLabel(textButtonPrivacyPolicy, AllLanguages.menuPrivacyPolicy[lang]);
        Modules.SetLabel(textButtonQuitGame, AllLanguages.menuQuitGame[lang]);
        Modules.SetLabel(textButtonControls, AllLanguages.menuControls[lang]);
        Modules.SetLabel(textButtonAccessibility, AllLanguages.menuAccessibility[lang]);
        Modules.SetLabel(valueLanguage, AllLanguages.listLanguage[lang]);
        Modules.SetLabel(valueVolumeBG, OnOff(Modules.volumeBackground));
        Modules.SetLabel(valueVolumeAT, OnOff(Modules.volumeAction));
        Modules.SetLabel(valueReducedEffect, EffectLevel(Modules.reducedEffect));
        Modules.SetLabel(valueSkyEffect, OnOff(Modules.skyEffect));
        Modules.SetLabel(valueCountryEnemy, Competitor(Modules.countryEnemy));
        Modules.SetLabel(valueCurvedWorld, OnOff(Modules.curvedWorld));
        curvedWorld?.SetActive(Modules.curvedWorld == 1);
        sliderSensitivity?.SetValueWithoutNotify(Modules.valueSensitivity / 100f);
    }

    public void ButtonLanguageClick()
    {
        Modules.PlayAudioClipFree(Modules.audioButton, false);
        if (!listLanguages)
            return;
        listLanguages.SetActive(true);
        listLanguages.GetComponent<Animator>()?.SetTrigger("TriOpen");
        listLanguages.GetComponent<MessageListLanguage>()?.StartShowMessage();
    }

    /// <summary>Music on or off; the menu music starts again from its beginning at the new volume.</summary>
    public void ButtonVolumeBGClick()
    {
        AdShow.AdWin();
        Modules.volumeBackground = Modules.volumeBackground == 1 ? 0 : 1;
        Modules.SetLabel(valueVolumeBG, OnOff(Modules.volumeBackground));
        GameObject? musicHost = Modules.pageMainGame ? Modules.pageMainGame.GameObject : null;
        if (musicHost)
            Modules.PlayAudioClipLoop(Modules.audioBackgrond, musicHost);
        Modules.SaveSettingValue();
        Modules.PlayAudioClipFree(Modules.audioButton, false);
    }

    /// <summary>Game sounds on or off. Off also cuts the sounds still playing; the click after the change
    /// is heard only when the sounds were just turned on.</summary>
    public void ButtonVolumeATClick()
    {
        AdShow.AdWin();
        Modules.volumeAction = Modules.volumeAction == 1 ? 0 : 1;
        Modules.SetLabel(valueVolumeAT, OnOff(Modules.volumeAction));
        if (Modules.volumeAction < 1)
        {
            foreach (var source in Modules.audioSource)
            {
                if (source)
                    source.Stop();
            }
        }
        Modules.SaveSettingValue();
        Modules.PlayAudioClipFree(Modules.audioButton, false);
    }

    /// <summary>High → Low → Medium → High.</summary>
    public void ButtonReducedEffects()
    {
        AdShow.AdWin();
        Modules.reducedEffect = Modules.reducedEffect switch { 2 => 1, 1 => 0, _ => 2 };
        Modules.ApplyEffectLevel();
        Modules.SetLabel(valueReducedEffect, EffectLevel(Modules.reducedEffect));
        Modules.SaveSettingValue();
        Modules.PlayAudioClipFree(Modules.audioButton, false);
    }

    /// <summary>The slider moved: the swipe lengths follow at once.</summary>
    public void SliderSensitivity()
    {
        if (!sliderSensitivity)
            return;
        Modules.valueSensitivity = (int)MathF.Round(sliderSensitivity.Value * 100f, MidpointRounding.ToEven);
        Modules.UpdateValueSensitivity();
        Modules.SaveSettingValue();
    }

    /// <summary>Rivals from the player's country or from their friends; read when the next run is reset.</summary>
    public void ButtonCountryEnemy()
    {
        Modules.countryEnemy = Modules.countryEnemy != 0 ? 0 : 1;
        Modules.SetLabel(valueCountryEnemy, Competitor(Modules.countryEnemy));
        Modules.SaveSettingValue();
        Modules.PlayAudioClipFree(Modules.audioButton, false);
    }

    /// <summary>Curved world on or off; the world's look follows the next time it is created.</summary>
    public void ButtonCurvedWorld()
    {
        Modules.curvedWorld = Modules.curvedWorld == 1 ? 0 : 1;
        Modules.SetLabel(valueCurvedWorld, OnOff(Modules.curvedWorld));
        curvedWorld?.SetActive(Modules.curvedWorld == 1);
        Modules.SaveSettingValue();
        Modules.PlayAudioClipFree(Modules.audioButton, false);
    }

    public void ButtonCloseMessage()
    {
        Modules.PlayAudioClipFree(Modules.audioButton, false);
        GameObject.SetActive(false);
        AdShow.AdHome();
    }

    public void ButtonControls() => OpenOver(controls ? controls.GameObject : null);

    public void ButtonAccessibility() => OpenOver(accessibility ? accessibility.GameObject : null);

    private static void OpenOver(GameObject? box)
    {
        Modules.PlayAudioClipFree(Modules.audioButton, false);
        if (!box) return;
        box.SetActive(true);
        box.GetComponent<Animator>()?.SetTrigger("TriOpen");
    }

    /// <summary>Opens the privacy policy's text.</summary>
    public void ButtonPrivacyPolicy()
    {
        Modules.PlayAudioClipFree(Modules.audioButton, false);
        privacyPolicy?.show();
    }

    /// <summary>An exit request: the game's exit panel or the channel's quit dialog, as the channel wants.</summary>
    public void ButtonQuitGame()
    {
        Modules.PlayAudioClipFree(Modules.audioButton, false);
        if (exitPanel) exitPanel.AdQuitFrom();
        else AdShow.AdQuit();
    }

    private static string OnOff(int value) => (value == 1 ? AllLanguages.menuOn : AllLanguages.menuOff)[Modules.indexLanguage];

    private static string EffectLevel(int value) =>
        (value switch { 2 => AllLanguages.menuLow, 1 => AllLanguages.menuMedium, _ => AllLanguages.menuHigh })[Modules.indexLanguage];

    /// <summary>The rivals setting: by country, or "friends", which shows no rivals at all until the game has
    /// friends to race, and says so.</summary>
    private static string Competitor(int value) => (value == 0 ? AllLanguages.menuFriendNoRivals : AllLanguages.menuCountry)[Modules.indexLanguage];
}
