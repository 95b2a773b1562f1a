using System.Numerics;
using Zorvik.Engine.Audio;
using Zorvik.Engine.Core;
using Zorvik.Engine.Input;
using Zorvik.Engine.Rendering;
using Zorvik.Engine.UI;
using Zorvik.Game.bridge.ads;
using Zorvik.Game.economy.rewards;
using Zorvik.Game.lang;
using Zorvik.Game.online.results;
using Zorvik.Game.state;

namespace Zorvik.Game.economy.heroes;

/// <summary>
/// The hero page: a list of heroes and a list of boards (one shown at a time), built one row per physics
/// step with live thumbnails, and a detail area with the chosen item's description and its price or
/// ownership. The coin button buys the item or, once owned, makes it the one in use; either marks the run
/// to be rebuilt (the game is set over), so leaving the page sets up the next run with the new choice.
/// The partial files split it by concern: the lists (Lists), the detail areas (Detail), buying and choosing
/// (Buying) and the ways out (Leaving).
/// </summary>
public sealed partial class PageConstructHero : Component
{
    public Label? textKey, textCoin, textHighScore;
    public GameObject? panelBuyHero, panelBuySkis;
    /// <summary>The price or ownership on each panel's coin button.</summary>
    public Label? textValueHero, textValueSkis;
    public Label? textNoteHero, textNoteSkis;
    /// <summary>The scroll contents that receive the rows.</summary>
    public RectTransform? contentHero, contentSkis;
    public GameObject? itemTempHero, itemTempSkis;
    /// <summary>Where the thumbnails stand on their stages, and their scale.</summary>
    public Vector3 pointShowThumHero, pointShowThumSkis;
    public Vector3 scaleShowThumHero = Vector3.One, scaleShowThumSkis = Vector3.One;
    /// <summary>Horizontal scroll offset of the content for each row index.</summary>
    public List<float> valueScrollHero = [], valueScrollSkis = [];
    /// <summary>One voice per hero, in the order of the hero list.</summary>
    public List<AudioClip> audioHero = [];
    public Image? iconHeroSale, iconSkisSale;
    public Color colorError = new(1f, 0f, 0f, 1f);
    public Label? textCharactersA, textCharactersB, textHoverboardA, textHoverboardB, textPlay;
    public showCoin? freeCoin;
    /// <summary>Parent of the thumbnails' preview stages.</summary>
    public Transform? stageParent;

    private string codeHeroChoose = "001", codeSkisChoose = "001";

    /// <summary>The hero and board shown in the detail areas.</summary>
    public string heroShown => codeHeroChoose;
    public string boardShown => codeSkisChoose;

    public void CallStart()
    {
        ChangeAllLanguage();
        if (textValueHero) colorOriginButBuyHero = textValueHero.Color;
        if (textValueSkis) colorOriginButBuySkis = textValueSkis.Color;
        Modules.SetLabel(textKey, Words.Number(Modules.totalKey));
        UpdateCoins();
        codeHeroChoose = Modules.codeHeroUse;
        codeSkisChoose = Modules.codeSkisUse;
        textHighScore?.GameObject.GetComponent<EffectUpScore>()?.StartEffect(Modules.totalScore);
        ButtonBuyHeroClick(false);
    }

    public void UpdateCoins() => Modules.SetLabel(textCoin, Words.Number(Modules.totalCoin));

    public void ChangeAllLanguage()
    {
        Modules.SetLabel(textPlay, Words.Of(AllLanguages.menuPlay));
        Modules.SetLabel(textCharactersA, Words.Of(AllLanguages.heroCharacters));
        Modules.SetLabel(textCharactersB, Words.Of(AllLanguages.heroCharacters));
        Modules.SetLabel(textHoverboardA, Words.Of(AllLanguages.heroHoverboard));
        Modules.SetLabel(textHoverboardB, Words.Of(AllLanguages.heroHoverboard));
    }

    public void ButtonBuyHeroClick(bool playAudio)
    {
        AdShow.AdPause();
        if (playAudio) Modules.PlayAudioClipFree(Modules.audioButton, false);
        panelBuyHero?.SetActive(true);
        panelBuySkis?.SetActive(false);
        LoadListHero();
        LoadHeroChoose();
    }

    public void ButtonBuySkisClick(bool playAudio)
    {
        AdShow.AdPause();
        if (playAudio) Modules.PlayAudioClipFree(Modules.audioButton, false);
        panelBuySkis?.SetActive(true);
        panelBuyHero?.SetActive(false);
        LoadListSkis();
        LoadSkisChoose();
    }

    public void PlayAudioHero(AudioClip? clip)
    {
        if (clip is null || Modules.volumeAction < 1) return;
        var voice = GetComponent<AudioSource>() ?? GameObject.AddComponent<AudioSource>();
        voice.Clip = clip;
        voice.Play();
    }
}
