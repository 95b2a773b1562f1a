using System.Diagnostics;
using Zorvik.Engine.Core;
using Zorvik.Engine.Hosting;
using Zorvik.Engine.UI;
using Zorvik.Game.bridge;
using Zorvik.Game.economy.missions;
using Zorvik.Game.state;
using Zorvik.Game.Tests.bridge;
using Zorvik.Game.Tests.state;

namespace Zorvik.Game.Tests.missions;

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
    public OfferWorld(string mission = "null", string challenge = "null")
    {
        server.mission = mission;
        server.challenge = challenge;
        Launch();
        AwaitReplies("/missions");
        AwaitReplies("/challenge");
    }

    public TestInstall install { get; } = new();
    public OfferServer server { get; } = new();
    public RecordingChannel channel { get; } = new();
    public HeadlessHost host { get; private set; } = null!;
    public MissionsController missions { get; private set; } = null!;
    public ChallengeController challenge { get; private set; } = null!;
    public MissionHud hud { get; private set; } = null!;

    public void Relaunch() => Launch();

    private void Launch()
    {
        install.Launch();
        Modules.DefaultExtras();
        Modules.linkGetMissions = server.missionsLink;
        Modules.linkGetChallenge = server.challengeLink;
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
    /// <paramref name="path"/> and two more frames have handled the reply.</summary>
    public void AwaitReplies(string path, int requests = 1)
    {
        var clock = Stopwatch.StartNew();
        while (server.RequestsTo(path) < requests && clock.Elapsed < TimeSpan.FromSeconds(10))
        {
            host.RunFrame();
            Thread.Sleep(1);
        }
        Assert.True(server.RequestsTo(path) >= requests, $"the game sent no request to {path}");
        // The reply reaches the game a moment after the server took the request.
        var settle = Stopwatch.StartNew();
        while (install.world.Routines.RunningCount > 0 && settle.Elapsed < TimeSpan.FromSeconds(10))
        {
            host.RunFrame();
            Thread.Sleep(1);
        }
        host.RunFrames(2);
    }

    public static bool Shows(GameObject? part) => part is not null && part.ActiveSelf;

    public void Dispose()
    {
        ClientIdeSystem.UseNative(null);
        server.Dispose();
        install.Dispose();
    }
}
