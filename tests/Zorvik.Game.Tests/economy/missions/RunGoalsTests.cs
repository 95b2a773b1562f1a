using Zorvik.Engine.Tests.Web;
using Zorvik.Engine.Web;
using Zorvik.Game.economy.missions;
using Zorvik.Game.state;
using Zorvik.Game.Tests.e2e;
using Zorvik.Game.track;

namespace Zorvik.Game.Tests.economy.missions;

/// <summary>
/// The real game, played by the autoplayer, with the stand-in server offering a mission and a challenge on
/// a new day: both are taken at once, counted on the track and paid once.
/// </summary>
public sealed class RunGoalsTests : IDisposable
{
    // 20 coins in one run for 2 head starts; the letters G, O for exactly 1 score booster. Neither reward
    // is left on the track (StockGoodsOffTheTrack), so every change of those stocks is a payment.
    private const string coinMission = "M001;Coins;0;20;3;2";
    private const string goChallenge = "C001;Go;GO;4;1,2";

    private readonly FakeWebServer server = new();

    public RunGoalsTests()
    {
        server.Reply("/missions", coinMission);
        server.Reply("/challenge", goChallenge);
    }

    public void Dispose() => server.Dispose();

    [Fact]
    public void The_mission_and_the_challenge_are_counted_in_runs_and_paid_once()
    {
        var game = new GameHarness(autoplay: true, web: new WebClient(handler: server), beforeLaunch: () =>
        {
            Modules.linkGetMissions = server.Url("missions");
            Modules.linkGetChallenge = server.Url("challenge");
        });
        game.host.RunUntil(() =>
        {
            // The tutorial's last step spends a head start; without it only payments change the stocks.
            if (Modules.pageMainGame) Modules.gameGuide = "NO";
            return Modules.dataMissionsUse != "" && Modules.dataChallengeUse != "";
        }, 20 * 60);
        Assert.Equal((coinMission, goChallenge), (Modules.dataMissionsUse, Modules.dataChallengeUse));
        StockGoodsOffTheTrack();
        int headStarts = Modules.totalHeadStart, boosters = Modules.totalScoreBooster;
        var hud = Modules.GetChildGameObject(game.page.containUIPlay!, "MissionHud")!.GetComponent<MissionHud>()!;

        // Every letter that comes out is the next one the word needs, and only one stands at a time.
        var shown = new List<string>();
        int missionPaidAt = -1;
        string? hudAtPayment = null;
        bool wordPaidComplete = false;
        for (int frame = 0; frame < 60 * 60 * 20 && (missionPaidAt < 0 || !wordPaidComplete); frame++)
        {
            int headStartsBefore = Modules.totalHeadStart, boostersBefore = Modules.totalScoreBooster;
            game.host.RunFrame();
            if (Modules.totalHeadStart != headStartsBefore)
            {
                missionPaidAt = Modules.runItemMissions;
                game.host.RunFrame();
                hudAtPayment = hud.textMissions!.Text;
            }
            if (Modules.totalScoreBooster != boostersBefore)
                wordPaidComplete = string.Concat(Modules.listTextColect) == "GO";
            if (Modules.letterOnTrack is { } place && place.ActiveInHierarchy && Modules.statusGame == StatusGame.play)
            {
                string letter = place.GetComponent<ChallengeLetter>()!.letter;
                Assert.Equal(Modules.listTextRequire[Modules.listTextColect.Count], letter);
                if (shown.Count == 0 || shown[^1] != letter) shown.Add(letter);
            }
        }

        Assert.Equal(20, missionPaidAt);
        Assert.Contains("20/20", hudAtPayment);
        Assert.True(wordPaidComplete, "the word was never completed");
        Assert.Equal("G", shown[0]);
        Assert.Equal((headStarts + 2, boosters + 1), (Modules.totalHeadStart, Modules.totalScoreBooster));

        // Paid once: more runs count nothing and pay nothing, and both records became the old ones.
        game.host.RunFrames(60 * 60 * 2);
        Assert.Equal((headStarts + 2, boosters + 1), (Modules.totalHeadStart, Modules.totalScoreBooster));
        Assert.Equal(("", ""), (Modules.dataMissionsUse, Modules.dataChallengeUse));
        Assert.Equal((coinMission, goChallenge), (Modules.dataMissionsOld, Modules.dataChallengeOld));
    }

    private static void StockGoodsOffTheTrack()
    {
        static bool stock(ItemInformation? item) => item?.typeItem is TypeItems.headStart or TypeItems.scoreBooster;
        foreach (var item in Modules.poolTerrains!.GetComponentsInChildren<ItemInformation>(true))
            if (stock(item)) item.percentShow = 0;
        HighItemsController.shared!.listItems.RemoveAll(item => stock(item.GetComponent<ItemInformation>()));
    }
}
