using System.Numerics;
using Zorvik.Engine.Core;
using Zorvik.Engine.Platform;
using Zorvik.Engine.Storage;
using Zorvik.Engine.UI;
using Zorvik.Game.bridge;
using Zorvik.Game.channel;
using Zorvik.Game.state;
using Zorvik.Game.Tests.e2e;

namespace Zorvik.Game.Tests.economy;

/// <summary>
/// The real game at its menu, with a profile folder and a store of its own. The desktop channel answers
/// the bridge, so a test plays a rewarded video to its end or closes it early. <see cref="Relaunch"/>
/// starts the program again over the same store, as a player who quits and comes back.
/// </summary>
internal sealed class EconomyGame : IDisposable
{
    private readonly string profile;
    private readonly MemoryKeyValueStore store;

    public EconomyGame(long seed = 11) : this(seed, Directory.CreateTempSubdirectory("zorvik-economy-").FullName, new MemoryKeyValueStore())
    {
    }

    private EconomyGame(long seed, string profile, MemoryKeyValueStore store)
    {
        this.profile = profile;
        this.store = store;
        DesktopChannel? installed = null;
        game = new GameHarness(seed, store: store, beforeLaunch: () =>
        {
            installed = DesktopChannel.Install(Modules.services.world, profile);
            Modules.services.world.CreateObject(ClientIdeMessage.objectName).AddComponent<ClientIdeMessage>();
        }).ToMenu();
        channel = installed!;
        game.host.RunFrames(2);
    }

    public GameHarness game { get; }
    public DesktopChannel channel { get; }
    public FixedDeviceServices device => (FixedDeviceServices)game.world.Device;

    /// <summary>The program started again on the same device.</summary>
    public EconomyGame Relaunch() => new(12, profile, store);

    public static T Page<T>(GameObject? container) where T : Component =>
        Modules.PageOf(container)!.GetComponent<T>()!;

    /// <summary>The active control named <paramref name="name"/> under <paramref name="root"/>.</summary>
    public static Button Control(GameObject root, string name) =>
        root.GetComponentsInChildren<Button>().Single(b => b.GameObject.Name == name && b.GameObject.ActiveInHierarchy);

    public void Click(Component control) => game.Click(control);

    /// <summary>Clicks the control named <paramref name="name"/> on <paramref name="root"/>.</summary>
    public void Press(GameObject root, string name) => Click(Control(root, name));

    /// <summary>The OK of the channel's alert (a purchase or a reward confirmed).</summary>
    public void DismissAlert()
    {
        Frames(2);
        Press(channel.GameObject, "Ok");
    }

    public void Frames(int count) => game.host.RunFrames(count);

    public void Seconds(float seconds) => game.host.RunSeconds(seconds);

    /// <summary>The channel's calls of a method so far.</summary>
    public int Calls(string method) => channel.received.Count(c => c.method == method);

    /// <summary>Runs a frame so a video asked for is showing, then watches it to the end (or closes it) and lets the answer arrive.</summary>
    public void AnswerVideo(bool watch)
    {
        Frames(2);
        Assert.True(channel.video.isShown, "no video is showing");
        if (watch) channel.video.Finish();
        else channel.video.CloseEarly();
        Frames(3);
    }

    /// <summary>From the menu into a run, then out of the playfield: the game over with the given run.</summary>
    public void PlayAndEnd(int coins, float score, int boxes)
    {
        game.ToPlay();
        Frames(30);
        Modules.coinPlayer = coins;
        Modules.scorePlayer = score;
        Modules.totalMysteryBox = boxes;
        game.hero.Transform.Position = new Vector3(12f, 0f, 0f);
        Frames(2);
    }

    public void Dispose()
    {
        ClientIdeSystem.UseNative(null);
        if (Directory.Exists(profile)) Directory.Delete(profile, recursive: true);
    }
}
