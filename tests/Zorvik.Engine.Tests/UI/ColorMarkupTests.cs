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

        label.Color = Color.Yellow;
        Assert.NotEqual(version, label.Version);
        Assert.Equal(Color.Yellow, label.Runs[1].Color);

        label.RichText = false;
        Assert.Equal("<color=red>9</color> coins", Assert.Single(label.Runs).Text);
    }
}
