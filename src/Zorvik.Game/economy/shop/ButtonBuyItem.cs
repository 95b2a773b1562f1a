using Zorvik.Engine.Core;
using Zorvik.Engine.Rendering;
using Zorvik.Engine.UI;
using Zorvik.Game.economy.rewards;
using Zorvik.Game.lang;
using Zorvik.Game.state;

namespace Zorvik.Game.economy.shop;

/// <summary>
/// The buy button of a buy-items row. A stocked good is added up to its cap; the mystery box is paid and
/// opened at once on the box page, which comes back here. Too few coins or a full stock shows a
/// one-second message on the row's message line (too few coins also offers the free-coin panel).
/// </summary>
public sealed class ButtonBuyItem : Component
{
    public int codeItem;
    /// <summary>The price, set with the row: plain digits.</summary>
    public Label? textCost;
    public Label? textNote;
    public Label? textCoin;
    public showCoin? freeCoin;
    public Color colorNotCoin = new(1f, 0f, 0f, 1f);
    private Color originColorNote = Color.White;

    protected override void Start()
    {
        if (textNote) originColorNote = textNote.Color;
    }

    public void ButtonClick()
    {
        if (GoodKind.Of(codeItem) is not { } kind || codeItem is GoodKind.coins or GoodKind.keys)
        {
            Modules.PlayAudioClipFree(Modules.audioButton, false);
            return;
        }
        int cost = Modules.IntParseFast(textCost ? textCost.Text : "");
        Modules.PlayAudioClipFree(Modules.totalCoin < cost ? Modules.audioRefuse : Modules.audioButton, false);
        if (Modules.totalCoin < cost)
        {
            if (freeCoin) freeCoin.showView();
            ShowMessage(Words.Of(AllLanguages.shopNotEnough));
            return;
        }
        if (kind.isStocked)
        {
            if (kind.stock!() >= kind.cap)
            {
                ShowMessage(Words.Of(AllLanguages.shopMaxNumber));
                return;
            }
            kind.setStock!(kind.stock() + 1);
            ShopPayment.Pay(cost, textCoin);
            kind.save!();
            Modules.SetLabel(textNote, kind.stockLine);
            return;
        }
        var boxPage = Modules.PageOf(Modules.containOpenBox);
        if (boxPage is null) return;
        ShopPayment.Pay(cost, textCoin);
        Modules.totalMysteryBox++;
        Modules.SaveMysteryBox();
        Modules.nextPageOpenBox = "ShopItems";
        Modules.containOpenBox!.SetActive(true);
        Modules.containShopItem?.SetActive(false);
        boxPage.SendMessage("CallStart");
    }

    public void ReturnValueTotal()
    {
        if (GoodKind.Of(codeItem) is { } kind) Modules.SetLabel(textNote, kind.stockLine);
        if (textNote) textNote.Color = originColorNote;
    }

    private void ShowMessage(string text)
    {
        Modules.SetLabel(textNote, text);
        if (textNote) textNote.Color = colorNotCoin;
        Invoke(nameof(ReturnValueTotal), 1f);
    }
}
