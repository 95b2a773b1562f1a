/*
 * Checks what drawing code relies on in a text mesh: a version that tells when to paint again,
 * runs that split the text by colour, and membership in the world's set only while the mesh can be
 * seen. Each test puts a mesh on a new object in its own world.
 */
using Zorvik.Engine.Rendering;
using Zorvik.Engine.UI;

namespace Zorvik.Engine.Tests.Rendering;

public sealed class TextMeshTests
{
    /// <summary>
    /// The values must differ from what the mesh holds before the change, or the version would
    /// rightly stay and the test would fail. The name beside each change is used only in the
    /// failure message.
    /// </summary>
    public static TheoryData<string, Action<TextMesh>> Changes => new()
    {
        { "text", t => t.Text = "OTHER" },
        { "font size", t => t.FontSize = 32 },
        { "character size", t => t.CharacterSize = 2f },
        { "colour", t => t.Color = Color.Red },
        { "anchor", t => t.Anchor = Alignment.LowerLeft },
        { "line spacing", t => t.LineSpacing = 1.5f },
    };

    // The host paints a text mesh again exactly when its version moves, so every setting that changes the
    // picture must move it, and setting what is already there must not.
    [Theory]
    [MemberData(nameof(Changes))]
    public void A_change_moves_the_version_and_the_same_value_again_does_not(string what, Action<TextMesh> change)
    {
        var text = TestWorlds.Create().CreateObject("Sign").AddComponent<TextMesh>();
        text.Text = "STATION";
        var before = text.Version;

        change(text);
        var changed = text.Version;
        change(text);

        Assert.True(changed != before, $"changing the {what} leaves the version");
        Assert.Equal(changed, text.Version);
    }

    [Fact]
    public void Runs_carry_the_colour_and_the_markup_s_colours()
    {
        var text = TestWorlds.Create().CreateObject("Sign").AddComponent<TextMesh>();
        text.Color = Color.White;
        text.Text = "GO <color=#FF0000>NOW</color>";
        // The copy is taken before the colour changes, so it keeps the white run to compare with
        // the black one that Runs gives afterwards.
        var white = text.Runs.ToArray();
        text.Color = Color.Black;

        Assert.Equal([new TextRun("GO ", Color.White), new TextRun("NOW", Color.Red)], white);
        Assert.Equal(new TextRun("GO ", Color.Black), text.Runs[0]);
    }

    [Fact]
    public void Only_enabled_text_meshes_on_active_objects_are_listed_for_drawing()
    {
        var world = TestWorlds.Create();
        var text = world.CreateObject("Sign").AddComponent<TextMesh>();
        Assert.Equal(1, world.Set<TextMesh>().Count);

        text.GameObject.SetActive(false);
        Assert.Equal(0, world.Set<TextMesh>().Count);
        // The object is made active again first, so the second zero can come only from the
        // component's own flag.
        text.GameObject.SetActive(true);
        text.Enabled = false;
        Assert.Equal(0, world.Set<TextMesh>().Count);
    }
}
