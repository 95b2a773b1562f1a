/*
 * Feeds small in-memory JSON files to LanguageTables and checks the texts it returns and the
 * faults it reports. A test builds the tables, asks for rows by key, and then reads Faults. The
 * requests matter as much as the files, because a key in a file that no request has named is
 * reported as unknown. The first file is English and supplies the text wherever the second one has
 * none that is usable.
 */
using System.Text;
using Zorvik.Game.lang;

namespace Zorvik.Game.Tests.lang;

public sealed class LanguageTablesTests
{
    private const string english = """{ "greeting": "Hello", "items": ["One", "Two"] }""";

    /// <summary>
    /// Builds tables of two languages, so each returned row holds the English text and then the
    /// other one. A null content makes the opener return null, which stands for a file that does
    /// not exist.
    /// </summary>
    private static LanguageTables Tables(string? second, string? first = english, IReadOnlyDictionary<string, string>? tokens = null)
    {
        var files = new Dictionary<string, string?> { ["en.json"] = first, ["xx.json"] = second };
        return new LanguageTables(["en.json", "xx.json"],
            name => files[name] is string text ? new MemoryStream(Encoding.UTF8.GetBytes(text)) : null,
            tokens ?? new Dictionary<string, string>());
    }

    [Theory]
    [InlineData(null, "xx.json: missing file")]
    [InlineData("""{ "greeting": "Salut", """, "xx.json: unreadable")]
    [InlineData("""["Salut"]""", "xx.json: not a table of keys")]
    [InlineData("""{ "items": ["Un", "Deux"] }""", "xx.json: missing greeting")]
    [InlineData("""{ "greeting": 5, "items": ["Un", "Deux"] }""", "xx.json: malformed greeting")]
    [InlineData("""{ "greeting": "  ", "items": ["Un", "Deux"] }""", "xx.json: malformed greeting")]
    public void Damaged_entry_shows_english_and_is_reported(string? second, string expectedFault)
    {
        var tables = Tables(second);

        var row = tables.Row("greeting");
        // The items are requested too, or their key would be reported as unknown beside the
        // expected fault.
        tables.Rows("items", 2);

        Assert.Equal(["Hello", "Hello"], row);
        // Single also proves that a file which cannot be used at all gives one fault, not one for
        // each key. The start alone is compared, so further detail may follow.
        Assert.StartsWith(expectedFault, Assert.Single(tables.Faults()));
    }

    [Fact]
    public void Short_item_list_falls_back_item_by_item()
    {
        var tables = Tables("""{ "greeting": "Salut", "items": ["Un", 2] }""");

        var rows = tables.Rows("items", 3);
        tables.Row("greeting");

        Assert.Equal(["One", "Un"], rows[0]);
        Assert.Equal(["Two", "Two"], rows[1]);
        // Three items are asked for but English has two, so the last has nothing to fall back on
        // and becomes empty in both languages.
        Assert.Equal(["", ""], rows[2]);
        Assert.Equal(["en.json: missing items[2]", "xx.json: malformed items[1], missing items[2]"], tables.Faults());
    }

    [Fact]
    public void Entry_missing_in_english_is_empty_where_no_translation_has_it()
    {
        var tables = Tables("""{ "farewell": "Adieu" }""", first: "{}");

        // English does not borrow from the translation: its own entry stays empty while the other
        // language keeps its text.
        Assert.Equal(["", "Adieu"], tables.Row("farewell"));
        Assert.Equal(["en.json: missing farewell"], tables.Faults());
    }

    [Fact]
    public void Key_that_no_row_asks_for_is_reported_as_unknown()
    {
        var tables = Tables("""{ "greting": "Salut", "greeting": "Salut", "items": ["Un", "Deux"] }""");

        tables.Row("greeting");
        tables.Rows("items", 2);

        Assert.Equal(["xx.json: unknown key greting"], tables.Faults());
    }

    [Fact]
    public void Marks_are_replaced_in_every_language_and_stand_in_text()
    {
        var tokens = new Dictionary<string, string> { ["{name}"] = "Zorvik" };
        var tables = Tables("""{ "greeting": "Salut {name} !" }""", first: """{ "greeting": "Hello {name}", "other": "{name}" }""", tokens);

        Assert.Equal(["Hello Zorvik", "Salut Zorvik !"], tables.Row("greeting"));
        // The second file has no such key, so the English text stands in, with its mark replaced
        // as well.
        Assert.Equal(["Zorvik", "Zorvik"], tables.Row("other"));
    }

    [Fact]
    public void Summary_names_every_fault_in_one_line()
    {
        var tables = Tables("""{ "greeting": 1 }""");
        tables.Row("greeting");
        tables.Rows("items", 2);

        string line = LanguageTables.Summary(tables.Faults());

        Assert.DoesNotContain('\n', line);
        // Faults of one file are joined behind its name, and the absent list is reported by each
        // of the two items asked for.
        Assert.Contains("xx.json: malformed greeting, missing items[0], missing items[1]", line);
    }
}
