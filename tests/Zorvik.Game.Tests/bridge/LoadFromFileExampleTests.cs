/*
 * Checks the loader that takes a list of pack paths, loads the packs one after another while
 * filling a bar, and then opens a scene. Each test writes its packs to a temporary folder, sets up
 * a loader through the Loader helper, sends the paths as JSON through the bridge's receiver and
 * runs frames. The results are read from the active scene, the log and the static ContentPacks,
 * which is cleared around each test.
 */
using Zorvik.Engine.Scenes;
using Zorvik.Engine.UI;
using Zorvik.Game.bridge.packs;

namespace Zorvik.Game.Tests.bridge;

public sealed class LoadFromFileExampleTests : IDisposable
{
    private readonly string folder = Directory.CreateTempSubdirectory("zorvik-packs-").FullName;

    public LoadFromFileExampleTests() => ContentPacks.Clear();

    public void Dispose()
    {
        ContentPacks.Clear();
        Directory.Delete(folder, recursive: true);
    }

    [Fact]
    public void Three_packs_fill_the_bar_in_thirds_and_the_scene_opens_after_the_third()
    {
        var paths = Enumerable.Range(1, 3)
            .Select(i => new PackFile().AddScene("scenes/s.json", "Scene " + i, "A01").WriteTo(folder, $"p{i}.zip"))
            .ToList();
        using var bridge = new BridgeWorld();
        var (loader, bar) = Loader(bridge);

        bridge.receiver.callAbPath(System.Text.Json.JsonSerializer.Serialize(paths));
        bridge.host.RunFrames(1);
        // After a single frame two of the three packs are in and the scene has not changed, which
        // shows that loading is spread over frames.
        Assert.Equal(("Untitled", 2), (bridge.world.Scenes.Active.Name, ContentPacks.loaded.Count));
        Assert.True(bar.FillAmount > 0f);
        bridge.host.RunFrames(120);

        Assert.Equal("Game", bridge.world.Scenes.Active.Name);
        Assert.Equal(["Scene 1", "Scene 2", "Scene 3"], ContentPacks.trackScenes.Select(s => s.name));
        Assert.Contains("AB包加载完成", bridge.log);
        // The progress line holds the packs done, the total and their quotient. The quotient is
        // computed here too, so that it is formatted the same way.
        Assert.Contains("2 3 " + (2 / 3f), bridge.log);
    }

    [Fact]
    public void A_failing_second_pack_stops_the_loading_so_the_third_is_never_taken_and_the_scene_never_opens()
    {
        string good = new PackFile().AddScene("scenes/s.json", "Good", "A01").WriteTo(folder, "a.zip");
        // The entry name "../x" points outside the pack, which is what gets this pack refused.
        string bad = new PackFile().AddScene("scenes/s.json", "Bad", "A01").Add("../x", "{}").WriteTo(folder, "b.zip");
        string third = new PackFile().AddScene("scenes/s.json", "Third", "A01").WriteTo(folder, "c.zip");
        using var bridge = new BridgeWorld();
        Loader(bridge);

        bridge.receiver.callAbPath(System.Text.Json.JsonSerializer.Serialize(new[] { good, bad, third }));
        bridge.host.RunFrames(120);

        // The pack loaded before the failure stays loaded; only the rest of the list is given up.
        Assert.Equal(["Good"], ContentPacks.trackScenes.Select(s => s.name));
        Assert.NotEqual("Game", bridge.world.Scenes.Active.Name);
    }

    /// <summary>
    /// A list with one empty string means there is nothing to load, so the scene opens. A list with
    /// no entries does nothing here, because startUpStep is not set.
    /// </summary>
    [Theory]
    [InlineData("[\"\"]", true)]
    [InlineData("[]", false)]
    public void One_empty_entry_opens_the_scene_at_once_and_an_empty_list_leaves_the_loader_idle(string answer, bool opens)
    {
        using var bridge = new BridgeWorld();
        Loader(bridge);
        bridge.receiver.callAbPath(answer);
        bridge.host.RunFrames(3);
        Assert.Equal(opens, bridge.world.Scenes.Active.Name == "Game");
    }

    [Theory]
    [InlineData("none")]
    [InlineData("refused")]
    public void As_a_start_up_step_the_scene_opens_with_no_pack_and_after_a_refused_one(string packs)
    {
        // The manifest claims the checksum "00" for an entry whose real SHA-256 differs, so the
        // pack is refused.
        string bad = new PackFile().AddScene("scenes/s.json", "Bad", "A01").Claim("scenes/s.json", "00").WriteTo(folder, "a.zip");
        string good = new PackFile().AddScene("scenes/s.json", "Good", "A01").WriteTo(folder, "b.zip");
        using var bridge = new BridgeWorld();
        var (loader, _) = Loader(bridge);
        // As a start-up step the loader must not leave the player stuck, so an empty list or a
        // refused pack still leads to the scene.
        loader.startUpStep = true;

        bridge.receiver.callAbPath(packs == "none" ? "[]" : System.Text.Json.JsonSerializer.Serialize(new[] { bad, good }));
        bridge.host.RunFrames(3);

        Assert.Equal("Game", bridge.world.Scenes.Active.Name);
        // With the refused pack first, the good one behind it is not loaded either, although the
        // scene opens.
        Assert.Empty(ContentPacks.loaded);
    }

    private static (LoadFromFileExample loader, Image bar) Loader(BridgeWorld bridge)
    {
        // The scene has to be registered under the name given to sceneName below, or the loader
        // would have nothing to open.
        bridge.world.Scenes.Register(new SceneDefinition("Game", w => w.CreateObject("GameMarker")));
        var owner = bridge.world.CreateObject("Loader");
        var bar = owner.AddComponent<Image>();
        var loader = owner.AddComponent<LoadFromFileExample>();
        loader.sceneName = "Game";
        loader.LodingImage = bar;
        // Runs one frame before returning, so the paths reach a loader that has already been
        // through a frame.
        bridge.host.RunFrames(1);
        return (loader, bar);
    }
}
