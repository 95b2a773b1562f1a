using Zorvik.Engine.Rendering;
using Zorvik.Game.hero;
using Zorvik.Game.lang;
using Zorvik.Game.state;

namespace Zorvik.Game.economy.heroes;

public sealed partial class PageConstructHero
{
    private Color colorOriginButBuyHero = Color.White, colorOriginButBuySkis = Color.White;
    private bool showErrorHero, showErrorSkis;

    /// <summary>
    /// The hero panel's coin button: an owned hero becomes the one in use (and is stored); one not owned is
    /// bought when the coins reach its price, and is then in use for the coming run. Too few coins offers the
    /// free-coin panel and shows an error for a second, during which the button does nothing; a refused press
    /// sounds the refusal (<see cref="PriceAffordance"/>), every other the button's click.
    /// </summary>
    public void ButtonCoinHeroClick()
    {
        if (showErrorHero)
        {
            PriceAffordance.Refuse();
            return;
        }
        if (Modules.listHeroUnlock.Contains(codeHeroChoose))
        {
            Modules.PlayAudioClipFree(Modules.audioButton, false);
            Modules.SetLabel(textValueHero, Words.Of(AllLanguages.heroSelected));
        }
        else
        {
            var template = Modules.listHeroUse.Find(t => t.GetComponent<HeroController>()?.idHero == codeHeroChoose);
            if (template is null) return;
            int price = (int)template.GetComponent<HeroController>()!.costHero;
            if (Modules.totalCoin < price)
            {
                PriceAffordance.Refuse();
                if (freeCoin) freeCoin.showView();
                ShowMessageErrorHero(Words.Of(AllLanguages.heroNotEnough));
                return;
            }
            Modules.PlayAudioClipFree(Modules.audioButton, false);
            Pay(price);
            Modules.SetLabel(textValueHero, Words.Of(AllLanguages.heroSelected));
            Modules.listHeroUnlock.Add(codeHeroChoose);
            Modules.SaveListHeroUnlock();
        }
        // A bought hero is kept in use across restarts too, as a chosen one is.
        Modules.codeHeroUse = codeHeroChoose;
        Modules.SaveBodyHero();
        valueOriginButBuyHero = Words.Of(AllLanguages.heroSelected);
        Modules.statusGame = StatusGame.over;
    }

    /// <summary>The board twin of <see cref="ButtonCoinHeroClick"/>.</summary>
    public void ButtonCoinSkisClick()
    {
        if (showErrorSkis)
        {
            PriceAffordance.Refuse();
            return;
        }
        if (Modules.listSkisUnlock.Contains(codeSkisChoose))
        {
            Modules.PlayAudioClipFree(Modules.audioButton, false);
            Modules.SetLabel(textValueSkis, Words.Of(AllLanguages.heroSelected));
        }
        else
        {
            var template = Modules.listSkisUse.Find(t => t.GetComponent<SkisController>()?.idSkis == codeSkisChoose);
            if (template is null) return;
            int price = (int)template.GetComponent<SkisController>()!.costSkis;
            if (Modules.totalCoin < price)
            {
                PriceAffordance.Refuse();
                ShowMessageErrorSkis(Words.Of(AllLanguages.heroNotEnough));
                return;
            }
            Modules.PlayAudioClipFree(Modules.audioButton, false);
            Pay(price);
            Modules.SetLabel(textValueSkis, Words.Of(AllLanguages.heroSelected));
            Modules.listSkisUnlock.Add(codeSkisChoose);
            Modules.SaveListSkisUnlock();
        }
        Modules.codeSkisUse = codeSkisChoose;
        Modules.SaveSkisHero();
        valueOriginButBuySkis = Words.Of(AllLanguages.heroSelected);
        Modules.statusGame = StatusGame.over;
    }

    /// <summary>What the hero shown asks in coins, or null when the player owns it.</summary>
    public int? PriceOfHeroShown() =>
        Modules.listHeroUnlock.Contains(codeHeroChoose) ? null
        : Modules.listHeroUse.Find(t => t.GetComponent<HeroController>()?.idHero == codeHeroChoose)?.GetComponent<HeroController>() is { } hero ? (int)hero.costHero : null;

    /// <summary>What the board shown asks in coins, or null when the player owns it.</summary>
    public int? PriceOfBoardShown() =>
        Modules.listSkisUnlock.Contains(codeSkisChoose) ? null
        : Modules.listSkisUse.Find(t => t.GetComponent<SkisController>()?.idSkis == codeSkisChoose)?.GetComponent<SkisController>() is { } board ? (int)board.costSkis : null;

    public void ShowMessageErrorHero(string textError)
    {
        showErrorHero = true;
        ShowError(textValueHero, textError);
        Invoke(nameof(ResetValueOriginHero), 1f);
    }

    public void ShowMessageErrorSkis(string textError)
    {
        showErrorSkis = true;
        ShowError(textValueSkis, textError);
        Invoke(nameof(ResetValueOriginSkis), 1f);
        if (freeCoin) freeCoin.showView();
    }

    public void ResetValueOriginHero()
    {
        showErrorHero = false;
        Restore(textValueHero, valueOriginButBuyHero, colorOriginButBuyHero);
    }

    public void ResetValueOriginSkis()
    {
        showErrorSkis = false;
        Restore(textValueSkis, valueOriginButBuySkis, colorOriginButBuySkis);
    }

    private void Pay(int price)
    {
        Modules.totalCoin -= price;
        Modules.SaveCoin();
        UpdateCoins();
    }

    private void ShowError(Zorvik.Engine.UI.Label? label, string text)
    {
        if (!label) return;
        label.Text = text;
        label.Color = colorError;
    }

    private static void Restore(Zorvik.Engine.UI.Label? label, string text, Color color)
    {
        if (!label) return;
        label.Text = text;
        label.Color = color;
    }
}
