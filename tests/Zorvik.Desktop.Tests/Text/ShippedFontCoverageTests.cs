/*
 * Reads the JSON language tables embedded in the game's assembly and checks that the shipped fonts
 * can draw their characters. Tables takes the languages from the resource names, Texts pulls the
 * strings out of one table, and the theory looks up each character, gathering the missing ones so
 * that a failure names them together.
 */
using System.Globalization;
using System.Text;
using System.Text.Json;
using SkiaSharp;
using Zorvik.Desktop.Text;

namespace Zorvik.Desktop.Tests.Text;

/// <summary>
/// The shipped fonts are cut down to the characters the game writes; every text of every language table must
/// still find its glyphs, Han characters in the face of their own language so they take its regional shapes.
/// </summary>
public sealed class ShippedFontCoverageTests
{
    private const string TablePrefix = "Zorvik.Game.lang.tables.";

    /// <summary>
    /// Cutting off the prefix and the extension leaves the language:
    /// "Zorvik.Game.lang.tables.jp.json" becomes "jp".
    /// </summary>
    public static TheoryData<string> Tables => new(typeof(Zorvik.Game.lang.LanguageManager).Assembly.GetManifestResourceNames()
        .Where(n => n.StartsWith(TablePrefix, StringComparison.Ordinal) && n.EndsWith(".json", StringComparison.Ordinal))
        .Select(n => n[TablePrefix.Length..^".json".Length]));

    [Fact]
    public void All_eleven_language_tables_are_found()
    {
        // Catches a table whose resource name no longer matches the filter, which would otherwise
        // drop out of the theory below unnoticed.
        Assert.Equal(11, Tables.Count);
    }

    [Theory]
    [MemberData(nameof(Tables))]
    public void Every_character_of_a_language_table_has_a_glyph(string language)
    {
        // System fonts stay out, or a font installed on this machine could hide a gap in the
        // shipped ones.
        using var fonts = FontCollection.LoadShipped(withSystemFonts: false);
        var ownFace = language switch
        {
            "jp" => FontCollection.JapaneseFile,
            "cn" => FontCollection.ChineseFile,
            _ => null,
        };
        using var own = ownFace is null ? null : SKTypeface.FromFile(Path.Combine(AppContext.BaseDirectory, "fonts", ownFace));
        var missing = new SortedSet<string>(StringComparer.Ordinal);
        foreach (var text in Texts(language))
        {
            var faces = fonts.FallbackFor(text);
            // Runes, not chars: a character outside the basic plane is two chars but needs one
            // glyph.
            foreach (var rune in text.EnumerateRunes())
            {
                if (!UnicodeClass.IsDrawn(rune.Value)) continue;
                // For "jp" and "cn" a Han character counts only if that language's own face has
                // it, even when another fallback face does; kana and Latin may come from any of
                // them.
                var found = own is not null && UnicodeClass.IsHan(rune.Value)
                    ? Has(own, rune)
                    : faces.Faces.Any(face => Has(face, rune));
                if (!found) missing.Add($"U+{rune.Value:X4} {rune}");
            }
        }

        Assert.True(missing.Count == 0, $"{language}: no glyph for {string.Join(", ", missing)}");
    }

    private static IEnumerable<string> Texts(string language)
    {
        var stream = typeof(Zorvik.Game.lang.LanguageManager).Assembly.GetManifestResourceStream(TablePrefix + language + ".json")!;
        using var document = JsonDocument.Parse(stream);
        // An explicit stack walks nested objects and arrays to any depth. Only string values are
        // yielded, not property names, and their order does not matter to the caller.
        var pending = new Stack<JsonElement>([document.RootElement]);
        while (pending.Count > 0)
        {
            var element = pending.Pop();
            switch (element.ValueKind)
            {
                case JsonValueKind.String:
                    yield return element.GetString()!;
                    break;
                case JsonValueKind.Object:
                    foreach (var property in element.EnumerateObject()) pending.Push(property.Value);
                    break;
                case JsonValueKind.Array:
                    foreach (var item in element.EnumerateArray()) pending.Push(item);
                    break;
            }
        }
    }

    /// <summary>
    /// Glyph 0 is the font's mark for a character it does not have.
    /// </summary>
    private static bool Has(SKTypeface face, Rune rune) => face.GetGlyph(rune.Value) != 0;
}
