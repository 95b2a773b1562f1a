/*
 * Checks how components that hold a Chinese and an English text choose one and write it to a
 * label, a text mesh or an image. A test starts a headless host whose device reports a given
 * system language, builds a component beside the thing it writes to, and reads back what is shown.
 * The language is static state of LanguageManager, shared by all hosts in the process, so it is
 * reset before and after each case.
 */
using Zorvik.Engine;
using Zorvik.Engine.Hosting;
using Zorvik.Engine.Platform;
using Zorvik.Engine.Rendering;
using Zorvik.Engine.UI;
using Zorvik.Game.lang;

namespace Zorvik.Game.Tests.lang;

public sealed class TwoLanguageComponentTests : IDisposable
{
    /// <summary>
    /// xUnit creates a new instance for each case, so this reset clears a language left behind by
    /// other test classes, and the one in Dispose keeps this case's language from leaking into
    /// them.
    /// </summary>
    public TwoLanguageComponentTests() => LanguageManager.ResetToDefaults();

    public void Dispose() => LanguageManager.ResetToDefaults();

    private static HeadlessHost Host(string systemLanguage) =>
        new(new World(new WorldServices { Device = new FixedDeviceServices { SystemLanguage = systemLanguage } }));

    // Built as a scene is, so that the component wakes with its scene texts already set.
    private static Label PanelText(World world, string chinese, string english, bool active = true)
    {
        // Filled inside the Build callback; the non-null return holds only because Build runs that
        // callback before it returns.
        Label? label = null;
        world.Build(() =>
        {
            var text = world.CreateObject("Caption");
            text.SetActive(active);
            label = text.AddComponent<Label>();
            var component = text.AddComponent<LanguageTextComponent>();
            component.ChineseText = chinese;
            component.EnglishText = english;
        });
        return label!;
    }

    private static TextMesh Sign(World world, string chinese, string english, bool active = true)
    {
        TextMesh? lettering = null;
        world.Build(() =>
        {
            var board = world.CreateObject("Sign");
            board.SetActive(active);
            lettering = board.AddComponent<TextMesh>();
            var component = board.AddComponent<LanguageTextMeshComponent>();
            component.ChineseText = chinese;
            component.EnglishText = english;
        });
        return lettering!;
    }

    /// <summary>
    /// A star and the two characters backslash and n both become a line break, so "公园\\n线*站" shows
    /// as three lines. Japanese, being neither of the two languages, gets the English text.
    /// </summary>
    [Theory]
    [InlineData("ChineseSimplified", "对", "OK", "对")] // signs take their texts as written: no caption substitution
    [InlineData("Chinese", "范围", "Range", "范围")]
    [InlineData("English", "对", "OK", "OK")]
    [InlineData("Japanese", "公园线", "PARK LINE", "PARK LINE")]
    [InlineData("English", "", "PARK*LINE", "PARK\nLINE")]
    [InlineData("English", "", "PARK\\nLINE", "PARK\nLINE")]
    [InlineData("ChineseTraditional", "公园\\n线*站", "", "公园\n线\n站")]
    public void Sign_shows_the_device_languages_text_with_its_line_breaks(string systemLanguage, string chinese, string english, string expected)
    {
        var host = Host(systemLanguage);
        host.World.CreateObject("Language").AddComponent<LanguageManager>();
        // The manager gets a frame to take up the device language before the sign is built and
        // picks its text.
        host.RunFrame();

        var lettering = Sign(host.World, chinese, english);

        Assert.Equal(expected, lettering.Text);
    }

    /// <summary>
    /// The panel is given "对", yet Chinese devices show "确定": labels go through the caption
    /// substitution that signs skip.
    /// </summary>
    [Theory]
    [InlineData("ChineseSimplified", "确定")]
    [InlineData("ChineseTraditional", "确定")]
    [InlineData("English", "OK")]
    [InlineData("Japanese", "OK")]
    public void Caption_follows_the_device_language(string systemLanguage, string expected)
    {
        var host = Host(systemLanguage);
        host.World.CreateObject("Language").AddComponent<LanguageManager>();
        host.RunFrame();

        var label = PanelText(host.World, "对", "OK");

        Assert.Equal(expected, label.Text);
    }

    [Fact]
    public void Star_in_english_text_breaks_the_line()
    {
        // No LanguageManager exists here, so the English text has to be chosen without one; the
        // Chinese text is empty, so a wrong choice would show no words at all.
        var host = Host("English");
        var label = PanelText(host.World, "", "Privacy*Policy");

        Assert.Equal("Privacy\nPolicy", label.Text);
    }

    [Fact]
    public void Second_manager_removes_itself_and_the_first_is_kept()
    {
        var host = Host("Chinese");
        var first = host.World.CreateObject("Language").AddComponent<LanguageManager>();
        host.RunFrame();
        var second = host.World.CreateObject("Language").AddComponent<LanguageManager>();
        host.RunFrame();

        // A component converts to bool, true while it exists and false once it has been removed,
        // so these two lines tell which manager survived.
        Assert.True(first);
        Assert.False(second);
        Assert.Equal(Language.Chinese, LanguageManager.mLanguage);
    }

    [Fact]
    public void Change_reaches_hidden_panels_too()
    {
        var host = Host("Chinese");
        var manager = host.World.CreateObject("Language").AddComponent<LanguageManager>();
        var hiddenLabel = PanelText(host.World, "取消", "Cancel", active: false);
        var hiddenSign = Sign(host.World, "公园线", "PARK LINE", active: false);
        var picture = host.World.CreateObject("Badge");
        picture.SetActive(false);
        var image = picture.AddComponent<Image>();
        var chineseSprite = Sprite.FromColor(Zorvik.Engine.Rendering.Color.White);
        var switcher = picture.AddComponent<LanguageImageComponent>();
        switcher.ChineseSprite = chineseSprite;
        host.RunFrame();

        // The device is already Chinese and Chinese is what must show afterwards, so the call
        // applies the current language to the components and does not toggle to the other one.
        manager.ChangLanguge();

        Assert.Equal("取消", hiddenLabel.Text);
        Assert.Equal("公园线", hiddenSign.Text);
        Assert.Same(chineseSprite, image.Sprite);
    }
}
