/*
 * Opens one view after another in Russian and looks through the labels on screen for Latin words
 * that the Russian table does not account for. Each case starts a fresh harness at the menu,
 * switches the language, runs the view's open action and lets 0.6 seconds pass. It then walks the
 * active labels under the root canvases and compares them word by word with a set of allowed
 * words. A new page is covered by adding a name and an open action to the views.
 */
using System.Text.RegularExpressions;
using Zorvik.Engine.Core;
using Zorvik.Engine.UI;
using Zorvik.Game.flow.revive;
using Zorvik.Game.lang;
using Zorvik.Game.state;
using Zorvik.Game.Tests.e2e;

namespace Zorvik.Game.Tests.lang;

/// <summary>
/// Every text a Russian player sees on the pages, the boxes and the run comes from the Russian table: a word
/// in Latin letters on screen is one the table itself writes so (a hero's or a board's name), never a text
/// written in the code.
/// </summary>
public sealed partial class ShownTextTests
{
    private const int russian = 1;

    /// <summary>
    /// Each action starts from the menu and must leave its view on screen. Names must be unique,
    /// because the test finds the action again by name.
    /// </summary>
    private static readonly (string Name, Action<GameHarness> Open)[] views =
    [
        ("menu", _ => { }),
        ("settings", g => g.page.ButtonSettingClick()),
        ("controls", g => g.OpenSettingsPage<Zorvik.Game.settings.controls.ControlsPage>("Controls", "ControlsPage")),
        ("accessibility", g => g.OpenSettingsPage<Zorvik.Game.settings.AccessibilityPanel>("Accessibility", "AccessibilityPanel")),
        ("privacy policy", g =>
        {
            g.page.ButtonSettingClick();
            // Shown as the desktop channel answers the request (this world has no channel).
            var policy = g.page.mesSetting!.GetComponent<Zorvik.Game.settings.MessageSetting>()!.privacyPolicy!;
            policy.contetText!.Text = Zorvik.Game.channel.PrivacyText.current;
            policy.View!.SetActive(true);
        }),
        ("quit box", g => { g.page.ButtonSettingClick(); g.page.mesSetting!.GetComponent<Zorvik.Game.settings.MessageSetting>()!.exitPanel!.ShowPanel(); }),
        ("replays", g => g.page.ButtonReplaysClick()),
        ("delete question", g =>
        {
            g.page.ButtonReplaysClick();
            // The replay page is looked up among the children of its container, so it gets two
            // frames to appear before its delete box is opened.
            g.host.RunFrames(2);
            Modules.containReplays!.GetComponentInChildren<Zorvik.Game.replay.ReplayListPage>()!.deleteBox!.SetActive(true);
        }),
        ("missions", g => g.page.ButtonMissionsClick()),
        ("get keys", g => g.page.ButtonKeyMenuClick()),
        ("online", g => g.page.ButtonOnlineClick()),
        ("shop", g => g.page.ButtonShopClick()),
        ("upgrades", g => { g.page.ButtonShopClick(); g.host.RunSeconds(0.6f); Modules.containShopItem!.GetComponentInChildren<Zorvik.Game.economy.shop.PageShopItems>()!.ButtonUpgradesClick(); }),
        ("heroes", g => g.page.ButtonHeroClick()),
        ("results", g => g.page.ButtonRankingClick()),
        ("run", g => { Modules.totalHeadStart = 1; g.ToPlay(); }),
        ("pause", g => { g.ToPlay(); g.Key(Zorvik.Engine.Input.Key.P); }),
        ("keys revive", g =>
        {
            g.ToPlay();
            // The keys are emptied once the run has begun, so the box opens for a player who has
            // none left.
            Modules.totalKey = 0;
            g.page.mesNotEnoughKey!.SetActive(true);
            g.page.mesNotEnoughKey.GetComponent<MessageBuyKeys>()!.StartShowMessage();
        }),
    ];

    /// <summary>
    /// Collects the texts of one language from the public static fields of AllLanguages, with one
    /// text for each item where a key has several. The count check skips string lists that are not
    /// laid out by language, where the index would pick an unrelated entry or run past the end.
    /// </summary>
    private static IEnumerable<string> TableTexts(int language) => typeof(AllLanguages)
        .GetFields(System.Reflection.BindingFlags.Public | System.Reflection.BindingFlags.Static)
        .SelectMany(field => field.GetValue(null) switch
        {
            IReadOnlyList<IReadOnlyList<string>> items => items.Select(texts => texts[language]),
            IReadOnlyList<string> texts when texts.Count == AllLanguages.listLangShort.Count => [texts[language]],
            _ => [],
        });

    public static TheoryData<string> viewNames => new(views.Select(v => v.Name));

    /// <summary>
    /// Tags are removed before the search, or the word "color" in a coloured label would count as
    /// foreign text.
    /// </summary>
    [GeneratedRegex("<[^>]*>")]
    private static partial Regex Markup();

    /// <summary>
    /// Two letters are the least that count as a word, so a lone letter such as the key legend H or
    /// the x in "x2" passes.
    /// </summary>
    [GeneratedRegex("[A-Za-z]{2,}")]
    private static partial Regex LatinWord();

    [Theory]
    [MemberData(nameof(viewNames))]
    public void A_russian_player_sees_no_text_written_in_the_code(string name)
    {
        var game = new GameHarness().ToMenu();
        Modules.indexLanguage = russian;
        // The menu was built before the language changed, so it has to be refreshed or it would
        // still show its earlier texts.
        LanguageRefresh.RefreshOpenPages();
        views.Single(v => v.Name == name).Open(game);
        game.host.RunSeconds(0.6f);

        // Besides the table's own: the title, and keys and buttons by the legends printed on them.
        var allowed = TableTexts(russian).Append(AllLanguages.gameName.ToUpperInvariant())
            .Concat(Enum.GetValues<Zorvik.Engine.Input.Key>().Select(Zorvik.Game.settings.controls.KeyNames.Of))
            .SelectMany(text => LatinWord().Matches(text).Select(m => m.Value)).ToHashSet();
        // The allowed texts are split into words by the same pattern, so a board's name such as
        // "Rock Guitar" permits "Rock" and "Guitar" separately. The comparison minds upper and
        // lower case, which is why the title is added in capitals.
        var foreign = new List<string>();
        var canvases = new List<Canvas>();
        Canvas.CollectRootCanvases(game.world, canvases);
        foreach (var canvas in canvases)
        {
            foreach (var label in canvas.GameObject.GetComponentsInChildren<Label>())
            {
                // What the player typed (a name) is theirs.
                if (!label.IsActiveAndEnabled || label.GameObject.GetComponentInParent<InputField>() is not null) continue;
                foreach (Match word in LatinWord().Matches(Markup().Replace(label.Text, "")))
                {
                    // The label's object name is noted with its full text, so a failure points to
                    // the place on the page.
                    if (!allowed.Contains(word.Value)) foreign.Add($"{label.GameObject.Name}: {label.Text}");
                }
            }
        }
        // A label with several foreign words is noted once for each of them, and Distinct brings
        // it back to one entry.
        Assert.Empty(foreign.Distinct());
    }
}
