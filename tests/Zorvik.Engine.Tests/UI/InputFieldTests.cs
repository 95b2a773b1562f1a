/*
 * Checks what an InputField accepts from the keyboard, when it has focus, and which events it
 * raises. Each test builds a field with Field, focuses it by clicking inside its box, then scripts
 * keys for the coming frame and runs that frame. The order matters: input is only scheduled by the
 * script, and the field sees it when the host runs.
 */
using System.Numerics;
using Zorvik.Engine.Input;
using Zorvik.Engine.UI;

namespace Zorvik.Engine.Tests.UI;

public class InputFieldTests
{
    private static (InputField Field, Label Text) Field(UiScene ui, InputContentType type, int limit)
    {
        var rt = ui.Box("Name", ui.Root, 100f, 100f, 300f, 40f);
        // Gives the field a graphic for the pointer to hit, so that a click can focus it.
        rt.GameObject.AddComponent<Image>();
        var field = rt.GameObject.AddComponent<InputField>();
        var text = ui.Box("Text", rt.Transform, 0f, 0f, 300f, 40f).GameObject.AddComponent<Label>();
        field.TextComponent = text;
        field.ContentType = type;
        field.CharacterLimit = limit;
        return (field, text);
    }

    private static void Type(UiScene ui, string text) =>
        ui.Script.At(ui.Script.Frame, s => s.Type(text));

    // Content type, limit, what is typed (each string on its own frame; "\b" presses Backspace), the text expected.
    [Theory]
    [InlineData(InputContentType.Standard, 0, "Zoé|<b>", "Zoé<b>")]
    [InlineData(InputContentType.Standard, 5, "abc|defg", "abcde")]
    [InlineData(InputContentType.Alphanumeric, 0, "Ab-c 1_2!", "Abc12")]
    [InlineData(InputContentType.IntegerNumber, 0, "-1-2a3", "-123")]
    [InlineData(InputContentType.Standard, 4, "abcd|\b|\b|xyz", "abxy")]
    [InlineData(InputContentType.Standard, 0, "a😀|\b", "a")]
    public void Typing_follows_the_content_type_and_the_limit(InputContentType type, int limit, string frames, string expected)
    {
        var ui = new UiScene();
        var (field, text) = Field(ui, type, limit);
        var changes = new List<string>();
        field.OnValueChanged.AddListener(changes.Add);
        ui.Click(new Vector2(150f, 120f));
        Assert.True(field.IsFocused);

        foreach (var part in frames.Split('|'))
        {
            // Backspace goes in as a key press, not as typed text. One press removes a whole
            // emoji, although it takes two chars in the string; with limit 4, two presses on abcd
            // make room for x and y, and z is dropped.
            if (part == "\b") ui.Script.Tap(ui.Script.Frame, Key.Backspace);
            else Type(ui, part);
            ui.Host.RunFrame();
        }

        Assert.Equal(expected, field.Text);
        Assert.Equal(expected, text.Text);
        // The last change reported must carry the final text; how many reports came before it is
        // left open.
        Assert.Equal(expected, changes[^1]);
        Assert.Equal(expected.Length, field.CaretPosition);
    }

    [Fact]
    public void Typing_reaches_only_a_focused_field_and_a_press_elsewhere_ends_the_edit()
    {
        var ui = new UiScene();
        var (field, _) = Field(ui, InputContentType.Standard, 0);
        var ended = new List<string>();
        field.OnEndEdit.AddListener(ended.Add);

        // Nothing has focus yet, so this text must be dropped and not kept for the field to
        // receive later.
        Type(ui, "lost");
        ui.Host.RunFrame();
        Assert.Equal("", field.Text);

        ui.Click(new Vector2(150f, 120f));
        Type(ui, "Ann");
        ui.Host.RunFrame();
        // This point is outside the field's box, which spans 100 to 400 across and 100 to 140 up.
        ui.Click(new Vector2(900f, 600f));

        Assert.False(field.IsFocused);
        Assert.Equal(new[] { "Ann" }, ended);
        Type(ui, "x");
        ui.Host.RunFrame();
        Assert.Equal("Ann", field.Text);
    }
}
