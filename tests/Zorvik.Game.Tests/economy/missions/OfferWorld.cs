using Zorvik.Engine.Core;
using Zorvik.Engine.Hosting;
using Zorvik.Engine.Tests.Web;
using Zorvik.Engine.UI;
using Zorvik.Engine.Web;
using Zorvik.Game.bridge;
using Zorvik.Game.economy.missions;
using Zorvik.Game.state;
using Zorvik.Game.Tests.bridge;
using Zorvik.Game.Tests.state;

namespace Zorvik.Game.Tests.economy.missions;

/// <summary>
/// One launch of the game over a profile folder, with the stand-in server as the mission and challenge
/// endpoints, a menu canvas holding the two dialogs and the run's mission line, and a channel that records
/// its calls. <see cref="Relaunch"/> starts the program again over the same folder.
/// </summary>
internal sealed class OfferWorld : IDisposable
{
    /// <summary>The first launch (a new day, so the day's records are asked for at once) with the server
    /// answering <paramref name="mission"/> and <paramref name="challenge"/>; the frames of the start-up run
    /// until those first requests are answered.</summary>
    public OfferWorld(string mission = "null", string challenge = "null", bool overLoopback = false)
    {
        Offer(mission, challenge);
        if (overLoopback) server.Listen();
        install.web = overLoopback ? new WebClient() : new WebClient(handler: server);
        this.overLoopback = overLoopback;
        Launch();
        AwaitReplies("/missions");
        AwaitReplies("/challenge");
    }

    public TestInstall install { get; } = new();
    /// <summary>The leaderboard server's record endpoints: POST /missions and /challenge answer the record set for
    /// them (or "null").</summary>
    public FakeWebServer server { get; } = new();
    private readonly bool overLoopback;
    public RecordingChannel channel { get; } = new();
    public HeadlessHost host { get; private set; } = null!;
    public MissionsController missions { get; private set; } = null!;
    public ChallengeController challenge { get; private set; } = null!;
    public MissionHud hud { get; private set; } = null!;

    public void Relaunch() => Launch();

    public void Offer(string mission, string challenge)
    {
        server.Reply("/missions", mission);
        server.Reply("/challenge", challenge);
    }

    public void OfferMission(string mission) => server.Reply("/missions", mission);

    private void Launch()
    {
        install.Launch();
        Modules.DefaultExtras();
        Modules.linkGetMissions = server.Url("missions");
        Modules.linkGetChallenge = server.Url("challenge");
        ClientIdeSystem.UseNative(channel);
        host = new HeadlessHost(install.world);
        var canvas = install.world.CreateObject("MenuCanvas");
        canvas.AddComponent<Canvas>();
        (missions, challenge) = OfferDialogView.Create(canvas.Transform);
        hud = OfferDialogView.CreateHud(canvas.Transform);
        host.RunFrame();
    }

    /// <summary>Opens a dialog as the menu does: its texts, then the box shown.</summary>
    public void Open(OfferDialog dialog)
    {
        dialog.UpdateLanguage();
        dialog.GameObject.SetActive(true);
        host.RunFrame();
    }

    /// <summary>Runs frames until the server has answered <paramref name="requests"/> requests to
    /// <paramref name="path"/>, the routines waiting on replies have ended, and two more frames have handled them.
    /// In process that is an exact count of frames; over loopback each frame first gives a reply on its way up to
    /// 50 ms to arrive.</summary>
    public void AwaitReplies(string path, int requests = 1)
    {
        Assert.True(RunUntil(() => server.RequestsTo(path) >= requests), $"the game sent no request to {path}");
        Assert.True(RunUntil(() => install.world.Routines.RunningCount == 0), "a reply never reached the game");
        host.RunFrames(2);
    }

    private bool RunUntil(Func<bool> condition, int frames = 600)
    {
        for (int frame = 0; frame < frames; frame++)
        {
            if (condition()) return true;
            if (overLoopback) SpinWait.SpinUntil(() => install.world.MainThread.Count > 0, TimeSpan.FromMilliseconds(50));
            host.RunFrame();
        }
        return condition();
    }

    public static bool Shows(GameObject? part) => part is not null && part.ActiveSelf;

    public void Dispose()
    {
        ClientIdeSystem.UseNative(null);
        server.Dispose();
        install.Dispose();
    }
}
