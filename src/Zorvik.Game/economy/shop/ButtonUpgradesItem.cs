using Zorvik.Engine.Core;
using Zorvik.Engine.Rendering;
using Zorvik.Engine.UI;
using Zorvik.Game.economy.rewards;
using Zorvik.Game.lang;
using Zorvik.Game.state;

namespace Zorvik.Game.economy.shop;

/// <summary>
/// The buy button of an upgrade row. The price is read back from the row's price label; too few coins,
/// or a power-up at the top level, shows a one-second message in place of the bar and offers the
/// free-coin panel. The coin test comes first.
/// </summary>
public sealed class ButtonUpgradesItem : Component
{
    public int codeItem;
    /// <summary>The bar, hidden while a message shows.</summary>
    public GameObject? progressBox;
    public Label? textCost;
    public Label? textNote;
    /// <summary>The page's coin label.</summary>
    public Label? textCoin;
    public showCoin? freeCoin;
    public Color colorError = new(1f, 0f, 0f, 1f);
    private Color originColorNote = Color.White;

    protected override void Start()
    {
        if (textNote) originColorNote = textNote.Color;
    }

    public void ButtonClick()
    {
        if (UpgradeKind.Of(codeItem) is not { } kind) return;
        int cost = Modules.IntParseFast(textCost ? textCost.Text : "");
        Modules.PlayAudioClipFree(Modules.totalCoin < cost ? Modules.audioRefuse : Modules.audioButton, false);
        if (Modules.totalCoin < cost)
        {
            ShowError(Words.Of(AllLanguages.shopNotEnough));
            return;
        }
        if (kind.level() >= Modules.maxLevelItem)
        {
            ShowError(Words.Of(AllLanguages.shopMaxLevel));
            return;
        }
        kind.setLevel(kind.level() + 1);
        ShopPayment.Pay(cost, textCoin);
        kind.save();
        Transform.Parent?.Parent?.GameObject.GetComponent<UpgradesController>()?.LoadDataNow();
    }

    public void ShowError(string errorData)
    {
        if (freeCoin) freeCoin.showView();
        progressBox?.SetActive(false);
        if (textNote)
        {
            textNote.GameObject.SetActive(true);
            textNote.Text = errorData;
            textNote.Color = colorError;
        }
        Invoke(nameof(ReturnValueTotal), 1f);
    }

    public void ReturnValueTotal()
    {
        progressBox?.SetActive(true);
        if (!textNote) return;
        textNote.GameObject.SetActive(false);
        textNote.Text = "";
        textNote.Color = originColorNote;
    }
}
