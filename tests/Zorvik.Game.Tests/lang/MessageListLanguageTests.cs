/*
 * Checks the language list panel: that opening it builds one row per language, and that clicking a
 * row switches the language, stores it and refreshes the open pages. The panel is put together by
 * hand in the test install's world, and a headless host runs frames so that its components can
 * start and the rows can settle. The chosen language lives in the static Modules.indexLanguage and
 * the page callbacks in LanguageRefresh, so the callbacks are reset around each test.
 */
using Zorvik.Engine;
using Zorvik.Engine.Core;
using Zorvik.Engine.Hosting;
using Zorvik.Engine.UI;
using Zorvik.Game.lang;
using Zorvik.Game.state;
using Zorvik.Game.Tests.state;

namespace Zorvik.Game.Tests.lang;

public sealed class MessageListLanguageTests : IDisposable
{
    private readonly TestInstall install = new();

    public MessageListLanguageTests() => LanguageRefresh.ResetToDefaults();

    public void Dispose()
    {
        LanguageRefresh.ResetToDefaults();
        install.Dispose();
    }

    /// <summary>
    /// Builds the smallest panel the list can work with. The one Item in the content, with its
    /// button, Avatar picture and Name label, is the pattern for the rows, and those child names
    /// are part of the contract because they are used to find the parts.
    /// </summary>
    private (MessageListLanguage list, GameObject content) ListPanel(World world)
    {
        var panel = world.CreateObject("ListLanguages");
        var list = panel.AddComponent<MessageListLanguage>();
        list.textTitle = world.CreateObject("Title", panel.Transform).AddComponent<Label>();
        var content = world.CreateObject("Content", panel.Transform);
        var item = world.CreateObject("Item", content.Transform);
        item.AddComponent<ButtonLanguage>();
        world.CreateObject("Avatar", item.Transform).AddComponent<Image>();
        world.CreateObject("Name", item.Transform).AddComponent<Label>();
        list.contentList = content;
        return (list, content);
    }

    [Fact]
    public void List_shows_one_row_per_language_and_reopening_does_not_add_rows()
    {
        install.Start();
        // Index 7 is Japanese, which is why the title is expected to read 言語.
        Modules.indexLanguage = 7;
        var host = new HeadlessHost(install.world);
        var (list, content) = ListPanel(install.world);
        host.RunFrame();

        list.StartShowMessage();
        host.RunFrame();
        // The second opening must leave 11 rows, with neither doubled entries nor the pattern item
        // as an extra one.
        list.StartShowMessage();
        host.RunFrame();

        var rows = content.Transform.Children.Select(row => row.GameObject).ToList();
        Assert.Equal(AllLanguages.listLanguage, rows.Select(row => Modules.GetChildGameObject(row, "Name")!.GetComponent<Label>()!.Text));
        Assert.Equal(Enumerable.Range(0, 11), rows.Select(row => row.GetComponent<ButtonLanguage>()!.indexLang));
        Assert.Equal("言語", list.textTitle!.Text);
    }

    [Fact]
    public void Choosing_a_row_stores_the_language_and_refreshes_the_open_pages()
    {
        install.Launch();
        var host = new HeadlessHost(install.world);
        var (list, content) = ListPanel(install.world);
        var refreshed = new List<int>();
        LanguageRefresh.mainPage = () => refreshed.Add(Modules.indexLanguage);
        host.RunFrame();
        list.StartShowMessage();
        host.RunFrame();

        content.Transform.GetChild(1).GameObject.GetComponent<ButtonLanguage>()!.ClickButton();

        Assert.Equal(1, Modules.indexLanguage);
        // The callback notes the language at the moment it runs, so this shows one refresh, made
        // after the new index was set. A refresh made too early would have noted the old language.
        Assert.Equal([1], refreshed);
        install.Launch(); // a later program start reads the stored choice back
        Assert.Equal("RU", AllLanguages.listLangShort[Modules.indexLanguage]);
    }
}
