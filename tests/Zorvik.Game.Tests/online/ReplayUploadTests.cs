/*
 * Plays whole autoplayed runs against a fake web server and checks which requests the game sends
 * when a run ends. Each test prepares the server's replies, points the game at the server before
 * launch, waits until a run is in play, then pauses and quits and steps frames until a replay
 * arrives. One test sets a best out of reach, so the replay has to be asked for with the buttons;
 * the other leaves the best at its start value and presses neither button.
 */
using Zorvik.Contract.Forms;
using Zorvik.Contract.Replays;
using Zorvik.Engine.Tests.Web;
using Zorvik.Engine.UI;
using Zorvik.Engine.Web;
using Zorvik.Game.online;
using Zorvik.Game.replay;
using Zorvik.Game.state;
using Zorvik.Game.Tests.e2e;

namespace Zorvik.Game.Tests.online;

public sealed class ReplayUploadTests : IDisposable
{
    private readonly FakeWebServer server = new();

    public void Dispose() => server.Dispose();

    [Fact]
    public void The_upload_button_shows_on_a_kept_run_and_sends_its_replay_when_the_run_ends()
    {
        server.Reply(WirePath.Post, "Done");
        server.Reply(WirePath.Replay, "Done");
        // The address is applied in beforeLaunch so it is in place when the game starts, and the
        // client hands its requests straight to the server object.
        var game = new GameHarness(4, autoplay: true, beforeLaunch: () => ServerAddresses.Apply(server.baseAddress, null), web: new WebClient(handler: server)).ToMenu();
        Modules.gameGuide = "NO";
        // A best no first run reaches: only the button can send this run.
        Modules.totalScore = Modules.playedBest = 1_000_000f;
        var page = game.page;
        var upload = Modules.GetChildGameObject(page.containUIPlay!, "ButtonUploadVideo")!;
        Assert.True(game.host.RunUntil(() => ReplaySession.Running && Modules.statusGame == StatusGame.play, 60 * 30), "the run never began");
        game.host.RunSeconds(2f);
        // Read now and asserted after the run, because the click on the record button below
        // changes it.
        bool shownBeforeKeeping = upload.ActiveSelf;

        game.Click(Modules.GetChildGameObject(page.containUIPlay!, "ButtonRecord")!.GetComponent<Button>()!);
        bool shownWhenKept = upload.ActiveSelf;
        game.Click(upload.GetComponent<Button>()!);
        game.host.RunSeconds(1f);
        page.PressCommand(RunCommand.pause);
        game.host.RunFrames(5);
        page.PressCommand(RunCommand.quit);
        Assert.True(game.host.RunUntil(() => server.received.Any(r => r.path == WirePath.Replay), 600), "no replay was sent");

        var sent = server.received.First(r => r.path == WirePath.Replay);
        Assert.False(shownBeforeKeeping);
        Assert.True(shownWhenKept);
        // The replay request has to name its player by the device's own identifier.
        Assert.Equal(game.world.Device.DeviceUniqueIdentifier, sent.headers[IdentityHeader.Player]);
        Assert.NotEmpty(sent.body);
        // The score was posted first, so the server knows the player when the verdict comes.
        Assert.True(server.received.ToList().FindIndex(r => r.path == WirePath.Post) < server.received.ToList().FindIndex(r => r.path == WirePath.Replay));
    }

    [Fact]
    public void A_first_run_below_the_first_launch_s_best_still_goes_to_the_boards_with_its_replay()
    {
        server.Reply(WirePath.Post, "Done");
        server.Reply(WirePath.Replay, "Done");
        var game = new GameHarness(4, autoplay: true, beforeLaunch: () => ServerAddresses.Apply(server.baseAddress, null), web: new WebClient(handler: server)).ToMenu();
        Modules.gameGuide = "NO";
        Assert.True(game.host.RunUntil(() => ReplaySession.Running && Modules.statusGame == StatusGame.play, 60 * 30), "the run never began");
        // A short run keeps the score under 100, which the range check below relies on.
        game.host.RunSeconds(3f);
        game.page.PressCommand(RunCommand.pause);
        game.host.RunFrames(5);
        game.page.PressCommand(RunCommand.quit);

        // The run is the player's best played, though below the 100 a first launch starts from.
        Assert.True(game.host.RunUntil(() => server.received.Any(r => r.path == WirePath.Replay), 600), "no replay was sent");
        long played = Zorvik.Game.online.leaderboard.LeaderboardForms.RoundScore(Modules.playedBest);
        Assert.InRange(played, 1, 99);
        Assert.Equal(100f, Modules.totalScore);
        // The ampersands on both sides pin the whole number: a score of 42 is not found in
        // "&score=420&".
        Assert.Contains($"&score={played}&", server.received.Last(r => r.path == WirePath.Post).body);
    }
}
