using System.Numerics;
using Zorvik.Engine;
using Zorvik.Engine.Hosting;
using Zorvik.Engine.Input;
using Zorvik.Engine.Storage;
using Zorvik.Game.content;
using Zorvik.Game.economy.box;
using Zorvik.Game.flow;
using Zorvik.Game.hero;
using Zorvik.Game.online.results;
using Zorvik.Game.state;
using Zorvik.Game.track;

namespace Zorvik.Game.Tests.e2e;

/// <summary>
/// The real game, headless: started through <see cref="GameBootstrap"/> on a fresh game state, stepped at 60
/// frames a second with scripted pointer and keys, on a 1280 x 720 screen.
/// </summary>
internal sealed class GameHarness
{
    public const float frameTime = 1f / 60f;

    /// <param name="store">The device's stored values; another harness's store is a later launch of the same install.</param>
    /// <param name="profileFolder">With a profile folder, the program's own start: the desktop channel is installed
    /// there and the game opens at the privacy gate; without one, at the loading scene.</param>
    /// <param name="device">The machine; a fixed one unless given.</param>
    /// <param name="web">The web client, such as one answered in process by a <c>FakeWebServer</c>.</param>
    public GameHarness(long seed = 11, bool autoplay = false, Action? beforeLaunch = null, IKeyValueStore? store = null, string? profileFolder = null,
        Zorvik.Engine.Platform.IDeviceServices? device = null, Zorvik.Engine.Web.WebClient? web = null)
    {
        world = GameBootstrap.CreateWorld(new WorldServices
        {
            Seed = seed,
            Store = store ?? new MemoryKeyValueStore(),
            Device = device ?? new Zorvik.Engine.Platform.FixedDeviceServices(),
            Web = web,
        });
        beforeLaunch?.Invoke();
        GameBootstrap.RegisterScenes(world);
        if (profileFolder is null)
            GameBootstrap.LoadWithoutChannel(world);
        else
        {
            GameBootstrap.InstallChannel(world, profileFolder);
            GameBootstrap.LoadFirstScene(world);
        }
        if (autoplay) GameBootstrap.EnableAutoplay(world);
        host = new HeadlessHost(world, frameTime);
        script = host.Script!;
    }

    public World world { get; }
    public HeadlessHost host { get; }
    public ScriptedInput script { get; }

    public PageMainGame page => Modules.pageMainGame!;
    public HeroController hero => Modules.mainCharacter!.GetComponent<HeroController>()!;
    public TerrainController track => page.GetComponent<TerrainController>()!;

    /// <summary>Runs until the menu stands ready on the main scene.</summary>
    public GameHarness ToMenu()
    {
        Assert.True(host.RunUntil(() => Modules.pageMainGame && Modules.statusGame == StatusGame.menu && Modules.mainCharacter, 20_000), "the menu never came");
        host.RunFrames(5);
        return this;
    }

    /// <summary>From the menu: a tap on the play area, then frames until the run is on.</summary>
    public GameHarness ToPlay(bool tutorialDone = true)
    {
        if (tutorialDone) Modules.gameGuide = "NO";
        Tap(new Vector2(640f, 360f));
        Assert.True(host.RunUntil(() => Modules.statusGame == StatusGame.play, 600), "the run never started");
        host.RunFrames(2);
        return this;
    }

    /// <summary>After a run, through the pages a player meets (the mystery boxes, the new best, the results)
    /// and home from the results page to the menu.</summary>
    public GameHarness HomeFromRunPages()
    {
        for (int page = 0; page < 40; page++)
        {
            if (Shown<PageOpenMysteryBox>(Modules.containOpenBox) is { } boxes)
            {
                boxes.TapScene();
                host.RunSeconds(1.1f);
            }
            else if (Shown<PageHighScore>(Modules.containHighScore) is { } best)
            {
                best.TapToContinue();
                host.RunFrames(2);
            }
            else if (Shown<PageAchievement>(Modules.containAchievement) is { } results)
            {
                results.ButtonGoHomeClick();
                host.RunFrames(2);
                return this;
            }
            else Assert.Fail("no page after the run is showing");
        }
        Assert.Fail("the pages after the run never led to the results page");
        return this;
    }

    private static T? Shown<T>(Zorvik.Engine.Core.GameObject? container) where T : Zorvik.Engine.Core.Component =>
        container && container!.ActiveInHierarchy ? Modules.PageOf(container)?.GetComponent<T>() : null;

    /// <summary>A click at the centre of a control, as the player's pointer gives it.</summary>
    public void Click(Zorvik.Engine.Core.Component control)
    {
        control.GameObject.GetComponentInParent<Zorvik.Engine.UI.Canvas>()!.UpdateLayout();
        var screen = control.GameObject.GetComponent<Zorvik.Engine.UI.RectTransform>()!.GetScreenRect();
        Tap(new Vector2(screen.X + screen.Width / 2f, screen.Y + screen.Height / 2f));
    }

    /// <summary>Opens a page of the settings as the player does: the menu's settings, then the page's button.
    /// Returns the page's component, shown.</summary>
    public T OpenSettingsPage<T>(string button, string page) where T : Zorvik.Engine.Core.Component
    {
        this.page.ButtonSettingClick();
        host.RunSeconds(0.5f);
        // Focus first scrolls the button into the settings' view, where a large interface size may have scrolled it out.
        var opener = world.Find(button)!.GetComponent<Zorvik.Engine.UI.Button>()!;
        Zorvik.Engine.UI.UiNavigation.Of(world).Focus(opener);
        host.RunFrames(2);
        Click(opener);
        host.RunSeconds(0.5f);
        var shown = world.Find(page)!.GetComponent<T>()!;
        Assert.True(shown.GameObject.ActiveInHierarchy, $"{page} did not open");
        return shown;
    }

    /// <summary>Chooses a language as the player does: the menu's settings, their language row, then the
    /// language's row in the list. The settings panel stays open.</summary>
    public void ChooseLanguage(int language)
    {
        Click(world.Find("ButtonSetting")!.GetComponent<Zorvik.Engine.UI.Button>()!);
        host.RunSeconds(0.5f);
        Click(world.Find("LanguageButton")!.GetComponent<Zorvik.Engine.UI.Button>()!);
        host.RunSeconds(0.5f);
        var list = world.Find("ListLanguage")!;
        var row = list.GetComponentsInChildren<Zorvik.Game.lang.ButtonLanguage>().Single(b => b.indexLang == language);
        Click(row.GetComponent<Zorvik.Engine.UI.Button>()!);
        host.RunSeconds(0.5f);
    }

    public void Tap(Vector2 at)
    {
        script.Click(script.Frame, at);
        host.RunFrames(2);
    }

    public void Key(Key key)
    {
        script.Tap(script.Frame, key);
        host.RunFrames(1);
    }

    /// <summary>A swipe across the middle of the screen, 200 pixels long over three frames.</summary>
    public void Swipe(Vector2 direction)
    {
        var from = new Vector2(640f, 360f);
        script.Drag(script.Frame, from, from + direction * 200f, 3);
        host.RunFrames(5);
    }

    /// <summary>Seconds of game time until the condition holds, or NaN after <paramref name="maxSeconds"/>.</summary>
    public float SecondsUntil(Func<bool> condition, float maxSeconds = 5f)
    {
        int frames = 0;
        while (!condition())
        {
            if (frames * frameTime > maxSeconds) return float.NaN;
            host.RunFrame();
            frames++;
        }
        return frames * frameTime;
    }
}
