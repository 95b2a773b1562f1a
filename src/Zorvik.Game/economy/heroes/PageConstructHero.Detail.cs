/*
 * Answers a press on a row of either list and fills the detail area for the chosen hero or board.
 * A click stores the code, loads the details and then closes the front image of the other rows.
 * The load looks up the template whose controller carries that code and takes the badge, note and
 * button text from it. Opening a panel runs the same load without a click.
 */
using System.Globalization;
using Zorvik.Engine.Rendering;
using Zorvik.Engine.UI;
using Zorvik.Game.hero;
using Zorvik.Game.lang;
using Zorvik.Game.state;

namespace Zorvik.Game.economy.heroes;

public sealed partial class PageConstructHero
{
    /// <summary>
    /// Last text read back from each coin button; it keeps its earlier value while the label is
    /// missing.
    /// </summary>
    private string valueOriginButBuyHero = "10000", valueOriginButBuySkis = "10000";

    public void ButtonHeroClick(string codeHero)
    {
        Modules.PlayAudioClipFree(Modules.audioButton, false);
        codeHeroChoose = codeHero;
        LoadHeroChoose();
        ResetButtonListHero(codeHero);
    }

    public void ButtonSkisClick(string codeSkis)
    {
        Modules.PlayAudioClipFree(Modules.audioButton, false);
        codeSkisChoose = codeSkis;
        LoadSkisChoose();
        ResetButtonListSkis(codeSkis);
    }

    /// <summary>
    /// Only closes rows with another code; the row with this code is left as it is.
    /// </summary>
    public void ResetButtonListHero(string codeActive)
    {
        foreach (var row in Rows(contentHero))
            if (row.codeObject != codeActive) row.CloseImageFront();
    }

    public void ResetButtonListSkis(string codeActive)
    {
        foreach (var row in Rows(contentSkis))
            if (row.codeObject != codeActive) row.CloseImageFront();
    }

    public void LoadHeroChoose()
    {
        int i = Modules.listHeroUse.FindIndex(t => t.GetComponent<HeroController>()?.idHero == codeHeroChoose);
        // With no matching template the detail area keeps what it showed before.
        if (i < 0) return;
        var template = Modules.listHeroUse[i];
        var hero = template.GetComponent<HeroController>()!;
        ShowBadge(iconHeroSale, SaleBadge.Of(template));
        Modules.SetLabel(textNoteHero, Words.Of(AllLanguages.heroInfoHero, hero.noteHero));
        Modules.SetLabel(textValueHero, PriceText(hero.costHero, Modules.codeHeroUse, Modules.listHeroUnlock, codeHeroChoose));
        valueOriginButBuyHero = textValueHero ? textValueHero.Text : valueOriginButBuyHero;
        // Voices are matched by position in the hero list. A hero past the end of audioHero passes
        // null, which PlayAudioHero ignores.
        PlayAudioHero(i < audioHero.Count ? audioHero[i] : null);
    }

    public void LoadSkisChoose()
    {
        int i = Modules.listSkisUse.FindIndex(t => t.GetComponent<SkisController>()?.idSkis == codeSkisChoose);
        if (i < 0) return;
        var template = Modules.listSkisUse[i];
        var board = template.GetComponent<SkisController>()!;
        ShowBadge(iconSkisSale, SaleBadge.Of(template));
        Modules.SetLabel(textNoteSkis, Words.Of(AllLanguages.heroInfoHoverboard, board.noteSkis));
        Modules.SetLabel(textValueSkis, PriceText(board.costSkis, Modules.codeSkisUse, Modules.listSkisUnlock, codeSkisChoose));
        valueOriginButBuySkis = textValueSkis ? textValueSkis.Text : valueOriginButBuySkis;
    }

    /// <summary>What the coin button says: chosen, owned, or the price in whole coins.</summary>
    private static string PriceText(float cost, string codeInUse, List<string> owned, string code)
    {
        // In use is tested before owned, so a code that is both reads as selected.
        if (codeInUse == code) return Words.Of(AllLanguages.heroSelected);
        if (owned.Contains(code)) return Words.Of(AllLanguages.heroUnlocked);
        // The invariant culture keeps the text independent of the device's language: 2500f gives
        // "2500".
        return cost.ToString(CultureInfo.InvariantCulture);
    }
}
