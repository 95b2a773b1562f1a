/*
 * Lays out text with a TextLayoutEngine over the fonts and inspects the lines, runs and glyph ids,
 * without painting anything. The Layout helper parses the markup into runs first, as a label does,
 * and Glyphs flattens a single line to its ids. Runs and glyphs are read in screen order, left to
 * right, which the right-to-left tests depend on. A wrap width of 0 means that only line breaks in
 * the text start new lines.
 */
using SkiaSharp;
using Zorvik.Desktop.Text;
using Zorvik.Engine.UI;

namespace Zorvik.Desktop.Tests.Text;

public sealed class TextLayoutEngineTests : IDisposable
{
    private readonly FontCollection _fonts = FontCollection.LoadShipped();
    private readonly TextLayoutEngine _engine;

    public TextLayoutEngineTests() => _engine = new TextLayoutEngine(_fonts);

    [Theory]
    [MemberData(nameof(LanguageSamples.All), MemberType = typeof(LanguageSamples))]
    public void Every_language_finds_a_glyph_for_every_character(string text)
    {
        var layout = Layout(text, 24, 0);

        var glyphs = layout.Lines.SelectMany(l => l.Runs).SelectMany(r => r.Glyphs).ToList();
        Assert.NotEmpty(glyphs);
        // Glyph id 0 is what a font gives for a character it lacks, so one zero means an undrawn
        // character.
        Assert.DoesNotContain((ushort)0, glyphs);
    }

    [Theory]
    [InlineData("Anna Müller")]
    [InlineData("Дмитрий")]
    [InlineData("Ελένη")]
    [InlineData("שרה")]
    [InlineData("สมชาย")]
    [InlineData("अर्जुन")]
    [InlineData("민준")]
    [InlineData("健太")]
    [InlineData("鑫淼")]
    public void A_players_name_in_any_script_finds_its_glyphs_in_the_shipped_or_the_installed_fonts(string name)
    {
        var layout = Layout(name, 24, 0);

        Assert.Equal(0, layout.MissingGlyphs);
        Assert.DoesNotContain((ushort)0, layout.Lines.SelectMany(l => l.Runs).SelectMany(r => r.Glyphs));
    }

    [Fact]
    public void A_character_no_font_has_is_one_counted_box_and_not_a_gap()
    {
        // A code point of the private-use plane, which no font of this machine draws.
        var layout = Layout("Ann\U000F0001a", 24, 0);

        // "Ann", the unknown character and "a" make 3 + 1 + 1 = 5 glyphs: the surrogate pair is
        // two chars in the string but must give one box.
        Assert.Equal(1, layout.MissingGlyphs);
        Assert.Equal(5, layout.Lines.Single().Runs.Sum(r => r.Glyphs.Length));
    }

    [Fact]
    public void Arabic_letters_join_into_their_connected_forms()
    {
        const string word = "عربى";
        var joined = Glyphs(word);
        // Each letter laid out alone takes its isolated form. The word's glyphs come in screen
        // order, last letter first, so the list is reversed; without that the two would differ by
        // order alone and prove nothing about joining.
        var isolated = word.Select(c => Glyphs(c.ToString()).Single()).Reverse().ToArray();

        Assert.Equal(isolated.Length, joined.Length);
        Assert.NotEqual(isolated, joined);
    }

    [Fact]
    public void Right_to_left_text_is_laid_out_from_the_right_with_numbers_reading_left_to_right()
    {
        var line = Layout("عربى 123", 24, 0).Lines.Single();

        // Leftmost on screen: the number, kept in its own left-to-right order; rightmost: the first word.
        Assert.False(line.Runs[0].RightToLeft);
        Assert.True(line.Runs[^1].RightToLeft);
        using var font = new SKFont(line.Runs[0].Typeface);
        // Looked up directly, the digits come as 1, 2, 3; a number mirrored with the Arabic around
        // it would come as 3, 2, 1.
        Assert.Equal(font.GetGlyphs("123"), line.Runs[0].Glyphs);
    }

    [Fact]
    public void Left_to_right_paragraph_keeps_an_arabic_word_after_the_latin_text()
    {
        // Here the Arabic word is written last and stays last on screen, whereas in the test above
        // it is written first and still ends up rightmost.
        var line = Layout("Play عربى", 24, 0).Lines.Single();

        Assert.False(line.Runs[0].RightToLeft);
        Assert.True(line.Runs[^1].RightToLeft);
    }

    [Theory]
    [InlineData("Collect the coins and dodge the trains to beat the best score of your friends", 180)]
    [InlineData("タップしてプレイ設定ショップコインスコア最高一時停止再開復活ゲームオーバー", 150)]
    [InlineData("Averyveryverylongwordwithoutanyspaceatall", 100)]
    public void Wrapped_lines_fit_the_box(string text, float width)
    {
        var layout = Layout(text, 20, width);

        Assert.True(layout.Lines.Count > 1);
        // The lower bound of 1 also rules out empty lines.
        Assert.All(layout.Lines, l => Assert.InRange(l.Width, 1, width));
        // Nothing is lost but the one space at each break.
        var unwrapped = Layout(text, 20, 0).Lines.Single().Runs.Sum(r => r.Glyphs.Length);
        var wrapped = layout.Lines.Sum(l => l.Runs.Sum(r => r.Glyphs.Length));
        // Three lines have two breaks and so lose two spaces; text without spaces must keep every
        // glyph.
        var spacesAtBreaks = text.Contains(' ') ? layout.Lines.Count - 1 : 0;
        Assert.Equal(unwrapped - spacesAtBreaks, wrapped);
    }

    [Fact]
    public void Line_breaks_start_new_lines_and_colours_reach_the_glyphs()
    {
        var layout = Layout("one\n<color=orange>two</color>\n\nfour", 20, 0);

        Assert.Equal(4, layout.Lines.Count);
        // Two line breaks in a row leave a line that has no runs but still counts, so "four" is
        // the fourth line.
        Assert.Empty(layout.Lines[2].Runs);
        Assert.Equal(new SKColor(0xFF, 0xA5, 0x00), layout.Lines[1].Runs.Single().Color);
        Assert.Equal(SKColors.White, layout.Lines[0].Runs.Single().Color);
    }

    // Text as a label gives it: markup read by the engine, white outside it.
    private TextLayout Layout(string text, float fontSize, float wrapWidth)
    {
        var runs = new List<TextRun>();
        ColorMarkup.Parse(text, Zorvik.Engine.Rendering.Color.White, runs);
        return _engine.Layout(runs, fontSize, wrapWidth);
    }

    /// <summary>
    /// Single makes this fail if the text takes more than one line.
    /// </summary>
    private ushort[] Glyphs(string text) =>
        Layout(text, 24, 0).Lines.Single().Runs.SelectMany(r => r.Glyphs).ToArray();

    public void Dispose()
    {
        // The engine uses the fonts, so it is disposed before them.
        _engine.Dispose();
        _fonts.Dispose();
    }
}
