using System.Numerics;
using Zorvik.Engine.Core;
using Zorvik.Engine.Platform;
using Zorvik.Engine.UI;
using Zorvik.Game.bridge;
using Zorvik.Game.channel;
using Zorvik.Game.state;
using Zorvik.Game.Tests.e2e;

namespace Zorvik.Game.Tests.economy;

/// <summary>
/// The real game at its menu, with a profile folder of its own. The desktop channel answers the bridge, so
/// a test plays a rewarded video to its end or closes it early.
/// </summary>
internal sealed class EconomyGame : IDisposable
{
    private readonly string profile = Directory.CreateTempSubdirectory("zorvik-economy-").FullName;

    public EconomyGame(long seed = 11)
    {
        DesktopChannel? installed = null;
        game = new GameHarness(seed, beforeLaunch: () =>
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

    public static T Page<T>(GameObject? container) where T : Component =>
        Modules.PageOf(container)!.GetComponent<T>()!;

    public void Click(Component control) => game.Click(control);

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
        Directory.Delete(profile, recursive: true);
    }
}
