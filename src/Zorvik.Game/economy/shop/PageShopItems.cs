using Zorvik.Engine.Core;
using Zorvik.Engine.Input;
using Zorvik.Engine.UI;
using Zorvik.Game.bridge.ads;
using Zorvik.Game.lang;
using Zorvik.Game.online.results;
using Zorvik.Game.state;

namespace Zorvik.Game.economy.shop;

/// <summary>
/// The shop page: the buy-items tab (goods for the stock and the mystery box) and the upgrades tab (six
/// power-ups to make last longer), with the player's coins, keys and best score. It keeps no state of its
/// own: every opening redraws it from the game state. The back key leads home.
/// </summary>
public sealed class PageShopItems : Component
{
    public Label? textKey, textCoin, textHighScore;
    public GameObject? panelBuyItem, panelUpgrades;
    public Label? textBuyItemA, textBuyItemB, textUpgradeA, textUpgradeB, textBuyCoins, textBuyKeys, textSingleUse, textPlay;
    /// <summary>The captions of every buy button.</summary>
    public List<Label> textBuy = [];
    public Label? textHoverboard, textHoverboardNote, textChestBox, textChestBoxNote, textHeadStart, textHeadStartNote;
    public Label? textScoreBooster, textScoreBoosterNote;
    /// <summary>Titles and notes of the upgrade rows, in the order of the upgrade codes 0..5.</summary>
    public List<Label> textUpgradeTitles = [];
    public List<Label> textUpgradeNotes = [];
    /// <summary>The buy-items rows, each carrying a <see cref="BuyItemController"/>.</summary>
    public List<GameObject> listSingleItems = [];

    /// <summary>The free-coin offer over this page.</summary>
    public Zorvik.Game.economy.rewards.showCoin? freeCoin;

    protected override void OnDisable() => freeCoin?.CloseWithPage();

    public void CallStart()
    {
        ChangeAllLanguage();
        UpdateCoins();
        UpdateKeys();
        textHighScore?.GameObject.GetComponent<EffectUpScore>()?.StartEffect(Modules.totalScore);
    }

    public void UpdateCoins() => Modules.SetLabel(textCoin, Words.Number(Modules.totalCoin));

    public void UpdateKeys() => Modules.SetLabel(textKey, Words.Number(Modules.totalKey));

    public void ChangeAllLanguage()
    {
        Set(textBuyItemA, AllLanguages.shopBuyItem);
        Set(textBuyItemB, AllLanguages.shopBuyItem);
        Set(textUpgradeA, AllLanguages.shopUpgrades);
        Set(textUpgradeB, AllLanguages.shopUpgrades);
        Set(textBuyCoins, AllLanguages.shopBuyCoin);
        Set(textBuyKeys, AllLanguages.shopBuyKey);
        Set(textSingleUse, AllLanguages.shopSingleUse);
        Set(textPlay, AllLanguages.menuPlay);
        foreach (var label in textBuy) Set(label, AllLanguages.shopButtonBuy);
        Set(textHoverboard, AllLanguages.shopHoverboard);
        Set(textHoverboardNote, AllLanguages.shopDetailHoverboard);
        Set(textChestBox, AllLanguages.shopChestBox);
        Set(textChestBoxNote, AllLanguages.shopDetailChestbox);
        Set(textHeadStart, AllLanguages.shopHeadStart);
        Set(textHeadStartNote, AllLanguages.shopDetailHeadstart);
        Set(textScoreBooster, AllLanguages.shopScoreBooster);
        Set(textScoreBoosterNote, AllLanguages.shopDetailScoreBooster);
        for (int i = 0; i < UpgradeKind.all.Count; i++)
        {
            if (i < textUpgradeTitles.Count) Set(textUpgradeTitles[i], UpgradeKind.all[i].title);
            if (i < textUpgradeNotes.Count) Modules.SetLabel(textUpgradeNotes[i], UpgradeKind.all[i].note);
        }
        foreach (var row in listSingleItems) row.GetComponent<BuyItemController>()?.LoadDataNow();
    }

    public void ButtonBuyItemClick()
    {
        Modules.PlayAudioClipFree(Modules.audioButton, false);
        panelBuyItem?.SetActive(true);
        panelUpgrades?.SetActive(false);
    }

    public void ButtonUpgradesClick()
    {
        AdShow.AdCom();
        Modules.PlayAudioClipFree(Modules.audioButton, false);
        panelBuyItem?.SetActive(false);
        panelUpgrades?.SetActive(true);
    }

    public void ButtonPlayClick()
    {
        Modules.PlayAudioClipFree(Modules.audioTapPlay, false);
        PageNavigation.ToMenu(Modules.containShopItem, play: true);
    }

    public void ButtonGoHomeClick()
    {
        AdShow.AdHome();
        Modules.PlayAudioClipFree(Modules.audioButton, false);
        PageNavigation.ToMenu(Modules.containShopItem, play: false);
    }

    public void ButtonRankClick()
    {
        Modules.PlayAudioClipFree(Modules.audioButton, false);
        PageNavigation.Open(Modules.containShopItem, Modules.containAchievement);
    }

    private static void Set(Label? label, IReadOnlyList<string> row) => Modules.SetLabel(label, Words.Of(row));
}
