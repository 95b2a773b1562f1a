/*
 * Checks how colour tags in a string become coloured runs, and how a Label turns its text or a
 * number into such runs. The first test calls ColorMarkup.Parse directly; the others go through a
 * Label made in a fresh UiScene. They compare Label.Version before and after a setter to see
 * whether the label counted it as a change.
 */
using Zorvik.Engine.Rendering;
using Zorvik.Engine.UI;

namespace Zorvik.Engine.Tests.UI;

public class ColorMarkupTests
{
    // Each case: markup, then the runs expected as "text@RRGGBBAA" joined by "|" (base colour white).
    [Theory]
    [InlineData("plain", "plain@FFFFFFFF")]
    [InlineData("", "")]
    [InlineData("a <color=green>b</color> c", "a @FFFFFFFF|b@008000FF| c@FFFFFFFF")]
    [InlineData("<color=#FF000080>x<color=lime>y</color>z</color>", "x@FF000080|y@00FF00FF|z@FF000080")]
    [InlineData("<COLOR=Orange>o</COLOR>", "o@FFA500FF")]
    [InlineData("<color=#abc>s</color>", "s@AABBCCFF")]
    [InlineData("<color=notacolour>t</color>", "<color=notacolour>t</color>@FFFFFFFF")]
    [InlineData("a</color>b", "a</color>b@FFFFFFFF")]
    [InlineData("<color=red>open\nline", "open\nline@FF0000FF")]
    [InlineData("1 < 2 <color=", "1 < 2 <color=@FFFFFFFF")]
    [InlineData("<color=red><color=blue>x</color></color>y", "x@0000FFFF|y@FFFFFFFF")]
    public void Runs_follow_the_markup(string markup, string expected)
    {
        var runs = new List<TextRun>();
        ColorMarkup.Parse(markup, Color.White, runs);

        Assert.Equal(expected, string.Join("|", runs.Select(r => $"{r.Text}@{r.Color.R8:X2}{r.Color.G8:X2}{r.Color.B8:X2}{r.Color.A8:X2}")));
    }

    [Fact]
    public void A_label_reparses_and_changes_version_only_when_its_drawn_text_changes()
    {
        var ui = new UiScene();
        var label = ui.World.CreateObject("Label", ui.Root).AddComponent<Label>();
        label.Text = "<color=red>9</color> coins";
        int version = label.Version;
        Assert.Equal(2, label.Runs.Count);

        label.Text = "<color=red>9</color> coins";
        Assert.Equal(version, label.Version);

        // Runs[1] is " coins", which no tag surrounds, so it takes the label's own colour.
        label.Color = Color.Yellow;
        Assert.NotEqual(version, label.Version);
        Assert.Equal(Color.Yellow, label.Runs[1].Color);

        label.RichText = false;
        Assert.Equal("<color=red>9</color> coins", Assert.Single(label.Runs).Text);
    }

    [Theory]
    [InlineData(0L, 7, "0000000")]
    [InlineData(123L, 7, "0000123")]
    [InlineData(9999999L, 7, "9999999")]
    [InlineData(12345678L, 7, "12345678")]
    [InlineData(-42L, 3, "-042")]
    [InlineData(long.MaxValue, 19, "9223372036854775807")]
    public void A_number_shows_its_digits_padded_to_the_least_count(long value, int minDigits, string shown)
    {
        var label = new UiScene().World.CreateObject("Label").AddComponent<Label>();

        // minDigits pads but does not cut, and the sign is not counted: -42 with 3 gives -042.
        label.SetNumber(value, minDigits);

        Assert.Equal(shown, label.Text);
        Assert.Equal(shown, Assert.Single(label.Runs).Text);
    }

    [Fact]
    public void A_number_changes_the_version_only_when_it_changes_and_text_set_after_it_wins()
    {
        var label = new UiScene().World.CreateObject("Label").AddComponent<Label>();
        label.Text = "0000005";
        int version = label.Version;

        // The label already reads 0000005, but that was set as text, so the first SetNumber still
        // moves the version; the repeat does not.
        label.SetNumber(5, 7);
        Assert.NotEqual(version, label.Version);
        version = label.Version;
        label.SetNumber(5, 7);
        Assert.Equal(version, label.Version);

        label.SetNumber(6, 7);
        label.Text = "done";
        Assert.Equal("done", label.Text);
        // This is the number last passed to SetNumber, but Text was set in between, so it must be
        // written again and not skipped as a repeat.
        label.SetNumber(6, 7);
        Assert.Equal("0000006", label.Text);
    }
}
