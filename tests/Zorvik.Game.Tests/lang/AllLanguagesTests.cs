/*
 * Checks the shipped text tables as a whole: that they are complete, that translations keep the
 * structure of the English text, and that fixed names and placeholders survive. Reflection over
 * the public static fields of AllLanguages gathers the texts into one list of rows, so a new text
 * field of either list shape is checked without being named here. Within a row the position is the
 * language index, with English at 0 as the text the others are compared to. The remaining tests
 * look up single rows by key, where a key with several items is written as name[item].
 */
using System.Reflection;
using System.Text.RegularExpressions;
using Zorvik.Game.lang;
using Zorvik.Game.state;

namespace Zorvik.Game.Tests.lang;

public sealed partial class AllLanguagesTests
{
    /// <summary>
    /// Index 0 is English, so the translations are 1 to 10. A new language must raise this number
    /// and also lengthen the expected lists written out below.
    /// </summary>
    private const int languageCount = 11;
    private const int chinese = 9;
    private const int vietnamese = 10;

    /// <summary>
    /// These two describe the languages themselves but have the same shape as a text row, so they
    /// have to be left out by name.
    /// </summary>
    private static readonly string[] languageTableFields = [nameof(AllLanguages.listLanguage), nameof(AllLanguages.listLangShort)];

    /// <summary>Every text key with its texts, a key of several items giving one entry per item.</summary>
    private static readonly (string key, IReadOnlyList<string> texts)[] rows = typeof(AllLanguages)
        .GetFields(BindingFlags.Public | BindingFlags.Static)
        .Where(field => !languageTableFields.Contains(field.Name))
        .SelectMany(field => field.GetValue(null) switch
        {
            IReadOnlyList<IReadOnlyList<string>> items => items.Select((texts, item) => ($"{field.Name}[{item}]", texts)),
            IReadOnlyList<string> texts => [(field.Name, texts)],
            _ => [],
        })
        .ToArray();

    // Entries that rightly read the same as English: the product title, the board's name in the languages
    // that took the English word, and other words the language shares with English.
    private static readonly HashSet<(string key, string language)> sameAsEnglish =
    [
        .. Enumerable.Range(1, 10).Select(language => ("notifiTitle", AllLanguages.listLangShort[language])),
        .. new[] { "heroHoverboard", "shopHoverboard", "otherNameItemBonus[2]" }
            .SelectMany(key => new[] { "FR", "DE", "ES", "PT" }.Select(language => (key, language))),
        ("menuMissions", "FR"),
        ("menuOnline", "DE"),
        ("shopHoverbike", "DE"),
        ("shopTotal", "ES"),
        ("menuOnline", "PT"),
        ("shopTotal", "PT"),
        ("controlHoverboard", "FR"), ("controlHoverboard", "DE"), ("controlHoverboard", "ES"), ("controlHoverboard", "PT"),
        ("controlPause", "FR"), ("controlPause", "DE"),
        ("controlGamepad", "DE"),
        ("channelNo", "ES"),
        ("replayMark", "FR"), ("replayMark", "PT"), ("replayList", "FR"), ("replayList", "PT"),
    ];

    public static TheoryData<int> Translations => new(Enumerable.Range(1, languageCount - 1));

    [Fact]
    public void Shipped_tables_have_no_faults() => Assert.Empty(AllLanguages.tableFaults);

    [Fact]
    public void Tables_hold_every_key_and_item()
    {
        // Cutting the key at the bracket folds the items of one key together, so
        // playDesktopMoves[0] and playDesktopMoves[4] count once. Distinct keeps the order of
        // first appearance, and the index checked next is counted from 0, so a key added ahead of
        // notifiContent moves it and fails the test.
        var keys = rows.Select(row => row.key.Split('[')[0]).Distinct().ToList();
        // The game's keys (146 less the pause box's old "SETTINGS") end with notifiContent; rows added since follow them.
        Assert.Equal(144, keys.IndexOf(nameof(AllLanguages.notifiContent)));
        Assert.Equal(7, AllLanguages.heroInfoHero.Count);
        Assert.Equal(10, AllLanguages.heroInfoHoverboard.Count);
        Assert.Equal(3, AllLanguages.shopPackage.Count);
        Assert.Equal(5, AllLanguages.otherNameItemBonus.Count);
        Assert.Equal(5, AllLanguages.otherInfoItemBonus.Count);
    }

    [Fact]
    public void Every_entry_of_every_key_is_filled_in_every_language() =>
        Assert.All(rows, row =>
        {
            Assert.Equal(languageCount, row.texts.Count);
            Assert.All(row.texts, text => Assert.False(string.IsNullOrWhiteSpace(text), row.key));
        });

    [Theory]
    [MemberData(nameof(Translations))]
    public void Translation_keeps_the_markup_of_english(int language) =>
        Assert.All(rows, row =>
        {
            string english = row.texts[0], translated = row.texts[language];
            // Tags are compared in order and with their colour value, so a changed colour, a lost
            // closing tag or two swapped tags fail.
            Assert.True(ColourTags(english).SequenceEqual(ColourTags(translated)), $"{row.key}: colour tags of {translated}");
            Assert.True(english.Count(c => c == '\n') == translated.Count(c => c == '\n'), $"{row.key}: line breaks of {translated}");
            Assert.True(Occurrences(english, AllLanguages.gameName) == Occurrences(translated, AllLanguages.gameName), $"{row.key}: title in {translated}");
            // A brace left in a shown text would be a mark such as {name} that was not replaced
            // when the tables were loaded.
            Assert.DoesNotContain("{", translated);
        });

    [Theory]
    [MemberData(nameof(Translations))]
    public void No_translation_is_an_unlisted_copy_of_english(int language)
    {
        string code = AllLanguages.listLangShort[language];
        var copies = rows.Where(row => row.texts[language] == row.texts[0]).Select(row => (row.key, code)).ToHashSet();

        // The comparison works both ways: a copy of English that is not listed fails, and so does
        // a listed entry that has since been translated. Sorting both sides makes the order of the
        // list above irrelevant.
        Assert.Equal(sameAsEnglish.Where(entry => entry.language == code).Order(), copies.Order());
    }

    /// <summary>
    /// The marks are plain question marks, which code can replace with numbers. The Arabic or
    /// full-width form is another character and does not count.
    /// </summary>
    [Fact]
    public void The_rank_line_has_a_mark_for_the_rank_and_one_for_the_players_in_every_language() =>
        Assert.All(rows.Single(row => row.key == nameof(AllLanguages.boardRankOf)).texts, text => Assert.Equal(2, text.Count(c => c == '?')));

    [Theory]
    [InlineData(nameof(AllLanguages.playWinXTimes))]
    [InlineData(nameof(AllLanguages.onlineRefused))]
    [InlineData("playDesktopMoves[0]")]
    [InlineData("playDesktopMoves[4]")]
    [InlineData(nameof(AllLanguages.menuPlayKeys))]
    [InlineData("playDesktopMoves[5]")]
    [InlineData(nameof(AllLanguages.channelRewardIn))]
    [InlineData(nameof(AllLanguages.replayWentOff))]
    public void Placeholder_appears_once_in_every_language(string key) =>
        Assert.All(rows.Single(row => row.key == key).texts, text => Assert.Single(text, c => c == '?'));

    [Fact]
    public void Built_rows_carry_the_title_and_the_invitation_bonus()
    {
        Assert.All(AllLanguages.notifiTitle, text => Assert.Equal("Zorvik - Multiplayer Runner", text));
        Assert.All(AllLanguages.menuInforDetail, text => Assert.Contains(AllLanguages.gameName, text));
        Assert.All(AllLanguages.menuInforEnd, text => Assert.Contains(AllLanguages.gameName, text));
        // The amount is taken from the game's own constant, while the English sentence below
        // spells out 300, so changing the bonus means changing that sentence too.
        Assert.All(AllLanguages.menuNoteInvite, text => Assert.Contains(Modules.coinBonusInvite.ToString(), text));
        Assert.Equal("Send out invitations to your friends <color=green>(300 coins/ friend)</color>. The more friends you invite, the more coins you will get.",
            AllLanguages.menuNoteInvite[0]);
    }

    /// <summary>
    /// The expected names stand in language index order, from English at 0 to Vietnamese at 10.
    /// </summary>
    [Theory]
    [InlineData(nameof(AllLanguages.heroHoverboard))]
    [InlineData(nameof(AllLanguages.shopHoverboard))]
    [InlineData("otherNameItemBonus[2]")]
    public void The_board_is_named_in_each_language_the_languages_that_took_the_english_word_keeping_it(string key) =>
        Assert.Equal(["HOVERBOARD", "ХОВЕРБОРД", "HOVERBOARD", "HOVERBOARD", "HOVERBOARD", "HOVERBOARD", "اللوح الطائر", "ホバーボード", "호버보드", "滑板", "VÁN BAY"],
            rows.Single(row => row.key == key).texts);

    [Fact]
    public void Each_language_is_listed_by_its_own_name_for_itself() =>
        Assert.Equal(["English", "Русский", "Français", "Deutsch", "Español", "Português", "العربية", "日本語", "한국어", "中文", "Tiếng Việt"], AllLanguages.listLanguage);

    [Fact]
    public void Profiles_and_sheets_keep_their_names_in_every_language()
    {
        string[] heroes = ["Max", "Stella", "Tadita", "Akio", "Runubis", "Rock Star", "Kiki"];
        string[] boards = ["Tourister 2000", "Outspace SL", "Splitex G Force", "Speedster", "Impedus Magnus",
            "Hunny Bunny", "Rock Guitar", "Gold Wings of Horus", "Kareta", "Turbo GX Sport"];

        Assert.Equal(heroes.Select(name => "Name: " + name), AllLanguages.heroInfoHero.Select(texts => texts[0].Split('\n')[0]));
        // The word before the name may be translated, so other languages are held just to a first
        // line that ends with the hero's name.
        for (int hero = 0; hero < heroes.Length; hero++)
            Assert.All(AllLanguages.heroInfoHero[hero], text => Assert.EndsWith(heroes[hero], text.Split('\n')[0]));
        for (int board = 0; board < boards.Length; board++)
        {
            // A board's first line is the bare name, with no word before it to translate, so it
            // must match exactly.
            Assert.All(AllLanguages.heroInfoHoverboard[board], text =>
            {
                string[] lines = text.Split('\n');
                Assert.Equal(boards[board], lines[0]);
                Assert.Equal(4, lines.Length); // name, length, width, weight
            });
        }
    }

    /// <summary>
    /// Gives opening and closing tags in the order they stand, so "&lt;color=green&gt;(300
    /// coins)&lt;/color&gt;" yields "&lt;color=green&gt;" and "&lt;/color&gt;".
    /// </summary>
    private static IEnumerable<string> ColourTags(string text) => ColourTag().Matches(text).Select(match => match.Value);

    /// <summary>
    /// Counts by how much shorter the text gets once the part is removed: a part of 6 letters found
    /// twice takes away 12, and 12 / 6 = 2. The part must not be empty.
    /// </summary>
    private static int Occurrences(string text, string part) => (text.Length - text.Replace(part, "").Length) / part.Length;

    [GeneratedRegex("</?color[^>]*>")]
    private static partial Regex ColourTag();
}
