using Zorvik.Engine;
using Zorvik.Game.bot;
using Zorvik.Game.bridge;
using Zorvik.Game.bridge.packs;
using Zorvik.Game.bridge.privacy;
using Zorvik.Game.channel;
using Zorvik.Game.content.scenes;
using Zorvik.Game.lang;
using Zorvik.Game.state;
using Zorvik.Game.track.look;

namespace Zorvik.Game.content;

/// <summary>
/// Starts the game in a world. A host (the desktop program, a test, a benchmark) needs these calls, or
/// <see cref="Start"/> for all of them:
/// <list type="number">
/// <item><see cref="CreateWorld"/>: a world over the host's services, with the game state attached to it.</item>
/// <item><see cref="RegisterScenes"/>: the scene list: the privacy gate, the content packs, "Loading", "MainGame".</item>
/// <item><see cref="InstallChannel"/>: the desktop's channel layer, which answers the bridge's calls.</item>
/// <item><see cref="LoadFirstScene"/>: the privacy gate, which goes on to the packs and the loading scene; or
/// <see cref="LoadWithoutChannel"/>, straight to the loading scene, for hosts without a channel layer.</item>
/// </list>
/// <see cref="EnableAutoplay"/> adds the autoplayer, which plays from the menu on with the player's own moves.
/// Then the host runs <see cref="World.Step"/> once per frame.
/// </summary>
public static class GameBootstrap
{
    public const string firstScene = PrivacyGateScene.name;

    /// <summary>A world over <paramref name="services"/> whose game state starts as at program start.</summary>
    public static World CreateWorld(WorldServices services)
    {
        Modules.ResetToDefaults();
        replay.ReplaySession.Reset();
        replay.DailyRun.Reset();
        online.ServerClock.Reset();
        replay.GhostRace.Reset();
        flow.PageMainGame.steering = null;
        // A channel layer belongs to the world it was installed in.
        ClientIdeSystem.UseNative(null);
        LanguageRefresh.ResetToDefaults();
        LookRandom.Restart();
        var world = new World(services);
        GameLayers.Register(world.RenderSettings);
        Modules.UseServices(new GameServices(world));
        ui.FocusRing.Build(world);
        settings.ColourScheme.Apply(world);
        world.Closing += Modules.BankRunOnClose;
        return world;
    }

    public static void RegisterScenes(World world)
    {
        world.Scenes.Register(PrivacyGateScene.definition);
        world.Scenes.Register(ContentPacksScene.definition);
        world.Scenes.Register(LoadingScene.definition);
        world.Scenes.Register(MainGameScene.definition);
    }

    /// <summary>The desktop channel layer, with its settings, packs and overlays in <paramref name="profileFolder"/>.</summary>
    public static DesktopChannel InstallChannel(World world, string profileFolder) => DesktopChannel.Install(world, profileFolder);

    /// <summary>Loads the privacy gate; the switch happens at the end of the next frame. The gate and the packs
    /// step wait for the channel's answers, so <see cref="InstallChannel"/> must come first.</summary>
    public static void LoadFirstScene(World world) => world.Scenes.LoadScene(firstScene);

    /// <summary>The most ticks <see cref="RunToLoadingScreen"/> runs: a returning player's start takes three.</summary>
    public const int ticksToLoadingScreen = 6;

    /// <summary>
    /// Runs the first ticks of <paramref name="tickSeconds"/>, in which a returning player's start goes through
    /// the privacy gate and the content packs to the loading screen, until the loading screen stands: its build
    /// (every hero and board figure, the track's templates and pools) is the slowest part of the start, so a host
    /// that builds the world on another thread while its window opens runs these ticks there too. The loading
    /// screen's own components start in the host's first frame, with its sound. A question waiting for the
    /// player (a new profile's privacy question) stops it after <see cref="ticksToLoadingScreen"/> ticks.
    /// </summary>
    public static void RunToLoadingScreen(World world, float tickSeconds)
    {
        for (int i = 0; i < ticksToLoadingScreen && world.Scenes.Active.Name != LoadingScene.name && !world.QuitRequested; i++)
        {
            world.Step(tickSeconds);
            world.Input.BeginFrame();
        }
    }

    /// <summary>Loads "Loading" directly, skipping the steps that need the channel layer (consent, content packs).</summary>
    public static void LoadWithoutChannel(World world) => world.Scenes.LoadScene(LoadingScene.name);

    /// <summary>The profile's <c>replays</c> folder receives every run's replay.</summary>
    public static void UseReplayFolder(string profileFolder) =>
        replay.ReplaySession.UseFolder(new replay.ReplayFolder(Path.Combine(profileFolder, "replays")));

    /// <summary>The game opens into watching the replay file at <paramref name="path"/> once its menu stands
    /// ready; leaving the replay leaves to the menu.</summary>
    public static void WatchAtMenu(World world, string path)
    {
        void Ready()
        {
            if (!Modules.pageMainGame || Modules.statusGame != StatusGame.menu || !Modules.mainCharacter) return;
            world.FrameEnded -= Ready;
            replay.ReplayView.WatchFile(path, back: () => { });
        }
        world.FrameEnded += Ready;
    }

    /// <summary>Lets the autoplayer play; it starts runs from the menu and steers like a player.</summary>
    public static Autoplayer EnableAutoplay(World world) => Autoplayer.Attach(world);

    /// <summary>The steps in one, and the autoplayer when asked for. With a profile folder the channel layer is
    /// installed and the game opens at the privacy gate; without one it opens at the loading scene.</summary>
    public static World Start(WorldServices services, string? profileFolder = null, bool autoplay = false)
    {
        var world = CreateWorld(services);
        RegisterScenes(world);
        if (profileFolder is null)
            LoadWithoutChannel(world);
        else
        {
            InstallChannel(world, profileFolder);
            LoadFirstScene(world);
        }
        if (autoplay) EnableAutoplay(world);
        return world;
    }
}
