/*
 * Starts the game through its opening sequence and checks where it stands at each stage: consent
 * gate, loading scene, menu and run. What decides the path is the stored privacy answer, which
 * tests put into an in-memory store before building the harness, and the pack folder inside a
 * temporary profile. Static state in ContentPacks and ClientIdeSystem outlives a test, so it is
 * reset around each one.
 */
using Zorvik.Engine.Storage;
using Zorvik.Game.bridge;
using Zorvik.Game.bridge.packs;
using Zorvik.Game.bridge.privacy;
using Zorvik.Game.channel;
using Zorvik.Game.content;
using Zorvik.Game.content.scenes;
using Zorvik.Game.state;
using Zorvik.Game.Tests.bridge;
using Zorvik.Game.track;

namespace Zorvik.Game.Tests.e2e;

/// <summary>The game as the desktop program starts it: the channel layer, the privacy gate, the profile's
/// content packs, then the loading scene and the menu.</summary>
public sealed class ProgramStartTests : IDisposable
{
    private readonly string profile = Directory.CreateTempSubdirectory("zorvik-start-").FullName;
    private readonly MemoryKeyValueStore store = new();

    public ProgramStartTests() => ContentPacks.Clear();

    public void Dispose()
    {
        ClientIdeSystem.UseNative(null);
        ContentPacks.Clear();
        Directory.Delete(profile, recursive: true);
    }

    [Fact]
    public void A_content_pack_in_the_profile_gives_the_track_a_scene_that_a_run_plays()
    {
        // The pack has to be on disk before the harness is built, since it is picked up during the
        // start.
        new PackFile { name = "Night line" }
            .AddScene("scenes/night.json", "Night line", "B03", "A01", "T01", "A06")
            .WriteTo(Path.Combine(profile, ContentPackFolder.folderName));
        store.SetString(StoredKeys.AgreePrivacyPolicy, JPrivacyPolicy.agreed);

        var game = new GameHarness(profileFolder: profile, store: store).ToMenu().ToPlay();
        var pool = Modules.poolTerrains!.GetComponent<CreatePoolTerrains>()!;
        // The pack's scene is expected at the end of the list, behind the built-in ones; the
        // terrain codes compared next confirm that the index is right.
        int packScene = pool.listSceneTerrain.Count - 1;
        Assert.Equal(["B03", "A01", "T01", "A06"], pool.listSceneTerrain[packScene].listTerrain);
        Assert.Contains(packScene, game.track.listIndexScenesNormal);

        // Switches to the scene directly, as waiting for the track to choose it would make the
        // test depend on that choice.
        game.track.SetNewScene(packScene);
        float score = Modules.scorePlayer;
        game.host.RunSeconds(3f);

        Assert.Equal(packScene, game.track.indexScenesNow);
        var shown = game.track.listShowTerrain.Select(s => s.GetComponent<TerrainInformation>()!.codeTerrain).ToList();
        // After three seconds, each piece on show must come from the pack's four codes, so no
        // piece of the earlier scene is left.
        Assert.All(shown, code => Assert.Contains(code, new[] { "B03", "A01", "T01", "A06" }));
        Assert.True(Modules.scorePlayer > score, "the run stopped on the pack's scene");
    }

    [Fact]
    public void The_ticks_before_the_window_reach_the_loading_screen_for_a_returning_player_and_stop_at_a_new_players_question()
    {
        store.SetString(StoredKeys.AgreePrivacyPolicy, JPrivacyPolicy.agreed);
        var returning = new GameHarness(profileFolder: profile, store: store);
        GameBootstrap.RunToLoadingScreen(returning.world, 1f / 60f);
        Assert.Equal(LoadingScene.name, returning.world.Scenes.Active.Name);
        // Built, not started: its components start in the window's first frame, with the window's sound.
        Assert.Null(Modules.poolTerrains);
        // Going on to the menu shows that the loading scene, left unstarted so far, can still be
        // carried through by ordinary frames.
        returning.ToMenu();

        // Same profile folder but an empty store, so the missing answer alone sends this start to
        // the gate.
        var fresh = new GameHarness(profileFolder: profile, store: new MemoryKeyValueStore());
        GameBootstrap.RunToLoadingScreen(fresh.world, 1f / 60f);
        Assert.Equal(PrivacyGateScene.name, fresh.world.Scenes.Active.Name);
        Assert.True(fresh.world.FindObjectOfType<JPrivacyPolicy>()!.view!.ActiveInHierarchy);
    }

    [Fact]
    public void The_menu_is_logged_ready_in_the_frame_after_a_host_first_drew_it()
    {
        var lines = new List<string>();
        using var _ = Zorvik.Engine.Diagnostics.Log.Capture((_, line) => lines.Add(line));
        var game = new GameHarness().ToMenu();
        // A host without a window draws nothing, so the menu stands made but not yet shown.
        Assert.DoesNotContain(lines, l => l.StartsWith(Zorvik.Game.flow.PageMainGame.menuReadyLog, StringComparison.Ordinal));

        var canvases = new List<Zorvik.Engine.UI.Canvas>();
        Zorvik.Engine.UI.Canvas.CollectRootCanvases(game.world, canvases);
        // Building the draw lists by hand plays the part of a window drawing the menu. The line
        // must still be absent straight afterwards, because it is written only in the following
        // frame.
        foreach (var canvas in canvases) canvas.BuildDrawList(1280, 720, new Zorvik.Engine.UI.CanvasDrawList());
        Assert.DoesNotContain(lines, l => l.StartsWith(Zorvik.Game.flow.PageMainGame.menuReadyLog, StringComparison.Ordinal));
        game.host.RunFrame();
        Assert.Single(lines, l => l.StartsWith(Zorvik.Game.flow.PageMainGame.menuReadyLog, StringComparison.Ordinal));
        // Further frames must not write the line again.
        game.host.RunFrames(3);
        Assert.Single(lines, l => l.StartsWith(Zorvik.Game.flow.PageMainGame.menuReadyLog, StringComparison.Ordinal));
    }

    [Fact]
    public void A_first_start_stops_at_the_consent_and_accepting_goes_on_to_the_menu()
    {
        var game = new GameHarness(profileFolder: profile, store: store);
        game.host.RunFrames(5);
        var gate = game.world.FindObjectOfType<JPrivacyPolicy>()!;
        Assert.True(gate.view!.ActiveInHierarchy);
        Assert.False(Modules.pageMainGame);

        game.Click(game.world.Find("Accept")!.GetComponent<Zorvik.Engine.UI.Button>()!);
        game.ToMenu();

        // The answer is read from the store handed to the harness, so the click must have saved it
        // and not merely closed the gate.
        Assert.Equal(JPrivacyPolicy.agreed, store.GetString(StoredKeys.AgreePrivacyPolicy));
        Assert.True(game.world.FindObjectOfType<DesktopChannel>()!.receiverReady);
    }
}
