/*
 * Plays the whole game through its buttons, against either no server or a fake leaderboard, and
 * checks the captions, posts and banked results that follow. Race tests have no second player:
 * they call the Send methods of the network component themselves, in the order in which the room
 * service would, and start the outcome view by hand. Nearly all state is in the static Modules, so
 * the tests read their expectations there after stepping the host. Network and Caption need a game
 * that has already reached the menu.
 */
using Zorvik.Contract.Forms;
using Zorvik.Engine.Core;
using Zorvik.Engine.Tests.Web;
using Zorvik.Engine.UI;
using Zorvik.Engine.Web;
using Zorvik.Game.Tests.e2e;
using Zorvik.Game.lang;
using Zorvik.Game.online.leaderboard;
using Zorvik.Game.online.panels;
using Zorvik.Game.online.pictures;
using Zorvik.Game.online.results;
using Zorvik.Game.online.rooms;
using Zorvik.Game.online;
using Zorvik.Game.replay;
using Zorvik.Game.state;

namespace Zorvik.Game.Tests.online;

/// <summary>The online part of the real game, headless: the menu's online panel, the score post and the rivals of
/// a run, and a race as the room service drives it.</summary>
public sealed class OnlineGameTests : IDisposable
{
    /// <summary>
    /// Answers only in the tests that hand it to the harness as web handler and apply its address;
    /// the others run offline.
    /// </summary>
    private readonly FakeWebServer leaderboard = new();

    [Fact]
    public void Offline_the_online_panel_tells_why_and_opens_no_room()
    {
        var game = new GameHarness().ToMenu();
        var network = Network();

        game.Click(game.world.Find("ButtonOnline")!.GetComponent<Button>()!);
        game.host.RunFrames(2);

        Assert.True(game.page.networkBox!.ActiveSelf);
        Assert.Equal(OnlineTexts.offline, Caption("LoadingTextA"));
        // The join button can still be clicked offline, but it must neither open the search box
        // nor enter a room.
        game.Click(game.world.Find("ButtonJoinRandom")!.GetComponent<Button>()!);
        Assert.False(game.page.findOpponentsBox!.ActiveSelf);
        Assert.False(network.inRoom);
        game.Click(game.world.Find("TabRanking")!.GetComponent<Button>()!);
        // The ranking's caption may take some frames to settle, so it is awaited and not read at
        // once.
        Assert.True(game.host.RunUntil(() => Caption("LoadingTextB") == AllLanguages.onlineLeaderboardOffline[0], 120));
        game.Click(game.world.Find("ButtonClose")!.GetComponent<Button>()!);
        Assert.False(game.page.networkBox.ActiveInHierarchy);
        Assert.Equal(StatusGame.menu, Modules.statusGame);
    }

    [Fact]
    public void While_nobody_has_raced_the_ranking_tab_says_so()
    {
        leaderboard.Reply(WirePath.Post, "Done");
        // The reply "null" is an answer with no rows, so the tab must say that nobody has raced
        // and not that the connection failed.
        leaderboard.Reply(WirePath.Multiplayer, "null");
        var game = new GameHarness(beforeLaunch: () => ServerAddresses.Apply(leaderboard.baseAddress, null), web: new WebClient(handler: leaderboard)).ToMenu();
        game.Click(game.world.Find("ButtonOnline")!.GetComponent<Button>()!);
        game.Click(game.world.Find("TabRanking")!.GetComponent<Button>()!);

        // Two waits tell apart a ranking that was never requested from one whose reply was shown
        // wrongly; the second reports the caption it found.
        Assert.True(game.host.RunUntil(() => leaderboard.received.Any(r => r.path == WirePath.Multiplayer), 600), "the ranking was never asked for");
        Assert.True(game.host.RunUntil(() => Caption("LoadingTextB") == AllLanguages.boardNobody[0], 600), Caption("LoadingTextB"));
        Assert.True(Modules.GetChildGameObject(game.page.networkBox!, "LoadingTextB")!.ActiveInHierarchy);
    }

    [Fact]
    public void The_online_panel_speaks_a_language_chosen_while_it_was_closed()
    {
        var game = new GameHarness().ToMenu();
        var online = game.world.Find("ButtonOnline")!.GetComponent<Button>()!;
        game.Click(online);
        game.Click(game.world.Find("TabRanking")!.GetComponent<Button>()!);
        Assert.True(game.host.RunUntil(() => Caption("LoadingTextB") == AllLanguages.onlineLeaderboardOffline[0], 120));
        game.Click(Modules.GetChildGameObject(game.page.networkBox!, "ButtonClose")!.GetComponent<Button>()!);

        // The position of the short code in listLangShort is the language's index, and the same
        // index selects the text in each AllLanguages array used below.
        int japanese = AllLanguages.listLangShort.ToList().IndexOf("JP");
        game.ChooseLanguage(japanese);
        game.Click(Modules.GetChildGameObject(game.world.Find("MessageSetting")!, "Close")!.GetComponent<Button>()!);
        game.host.RunSeconds(0.5f);
        game.Click(online);

        // The ranking tab is still the open one: its caption tells the same thing, now in Japanese.
        Assert.Equal(AllLanguages.onlineLeaderboardOffline[japanese], Caption("LoadingTextB"));
        Assert.Equal(AllLanguages.topTopMultiplayer[japanese], Caption("TabRanking"));
        game.Click(game.world.Find("TabNetwork")!.GetComponent<Button>()!);
        Assert.Equal(AllLanguages.onlinePlayerName[japanese], Caption("InputNamePlay"));
        Assert.Equal(AllLanguages.onlineQuickMatch[japanese], Caption("ButtonJoinRandom"));
        Assert.Equal(AllLanguages.onlineOffline[japanese], Caption("LoadingTextA"));
    }

    [Fact]
    public void Every_menu_posts_the_best_and_the_run_shows_the_nearest_rival_first()
    {
        leaderboard.Reply(WirePath.Post, "Done");
        // Rivals arrive highest first, so the nearest one to a player with no score is the last
        // row, Bo with 500.
        leaderboard.Reply(WirePath.Country, "Cy;Null;900\nBo;Null;500\n");
        var game = new GameHarness(beforeLaunch: () => ServerAddresses.Apply(leaderboard.baseAddress, null), web: new WebClient(handler: leaderboard)).ToMenu();

        // Play must not start before both rivals have arrived, since the run takes its first
        // target from this list.
        Assert.True(game.host.RunUntil(() => Modules.fbNameEnemy.Count == 2, 600));
        // A desktop player has no social name: the score goes out under the online name.
        string post = leaderboard.received.First(r => r.path == WirePath.Post).body;
        Assert.Contains("&name=" + Modules.namePlayOnline + "&", post);
        // Nothing played yet: the first launch's best of 100 is nobody's score, so the boards get none.
        Assert.Contains("&score=0&", post);
        Assert.False(Modules.panelHighScoreNow!.ActiveSelf);

        game.ToPlay();

        Assert.True(Modules.panelHighScoreNow.ActiveInHierarchy);
        Assert.Equal("BO", Modules.GetChildGameObject(Modules.panelHighScoreNow, "TextHighScore")!.GetComponent<Label>()!.Text);
        Assert.Equal(500f, Modules.totalScoreNow);
        // Showing Bo as the target does not take him off the list: both rivals remain.
        Assert.Equal(2, Modules.fbHighScore.Count);

        // Counted before the reset, so that the wait below is met only by a new post and not by
        // the one the first menu made.
        int posts = leaderboard.received.Count(r => r.path == WirePath.Post);
        game.page.ResetGame();
        game.host.RunFrames(2);
        Assert.False(Modules.panelHighScoreNow.ActiveSelf);
        Assert.Equal(0f, Modules.totalScoreNow);
        Assert.True(game.host.RunUntil(() => leaderboard.received.Count(r => r.path == WirePath.Post) > posts, 600));
    }

    [Fact]
    public void A_race_is_the_real_run_whose_crash_ends_it_and_its_result_banks_the_run_once()
    {
        var game = new GameHarness().ToMenu();
        var network = Network();
        int coinsBefore = Modules.totalCoin;

        // What the room service sends the room's creator: the room's players, then the start.
        network.SendJoinRoom(Modules.namePlayOnline + ";Bob");
        network.SendSyncServer();
        // The seed is negative and far beyond the 32-bit range of about 2.1 billion, so a
        // narrowing anywhere on its way into the recording would change it and fail the check
        // below.
        network.SendStartGame(seed: -4_321_987_654_321L);
        Assert.True(game.host.RunUntil(() => Modules.statusGame == StatusGame.play, 900));
        // The opponent got the same seed: both ride this one track.
        Assert.Equal(-4_321_987_654_321L, ReplaySession.recording!.header.seed);

        // A first-time player races without the tutorial, on a run that cannot be paused, beside the opponent's frame.
        Assert.Equal("NO", Modules.gameGuide);
        Assert.True(Modules.startViewOnline);
        Assert.True(Modules.panelViewEnemy!.ActiveInHierarchy);
        game.page.ButtonPauseGameClick();
        // A time scale of 1 shows that the pause click did nothing.
        Assert.Equal(1f, game.world.Time.TimeScale);
        // No renderer draws the capture here: the frames still go out as 60 x 80 pictures.
        byte[]? frame = null;
        // The condition stores each frame while testing it, so after the wait the variable holds
        // the first one that was not null.
        game.host.RunUntil(() => (frame = network.liveViewWriter!.TakeFrame()) is not null, 30);
        var picture = PictureCodec.TryDecode(frame, PictureLimits.liveFrame);
        Assert.Equal((60, 80), (picture!.Width, picture.Height));

        // A known number of coins for the run, so that banking it once can be told from banking it
        // twice: plus 7 against plus 14.
        Modules.coinPlayer = 7;
        // Read just before the crash, as the value that the results page must show later.
        long raced = LeaderboardForms.RoundScore(Modules.scorePlayer);
        game.hero.ColliderWithBarrier(TypeFalling.front);
        Assert.Equal(StatusGame.over, Modules.statusGame);
        game.host.RunSeconds(4f);
        // No revive offer and no pages after the run: the race's outcome ends it.
        Assert.Equal(StatusGame.stop, Modules.statusGame);
        Assert.False(Modules.containAchievement!.ActiveSelf);
        // The crash stops the run but does not settle the race; the flag stays set until the
        // outcome has been dealt with.
        Assert.True(network.isRaceRun);

        // The argument false plays the losing outcome, which opens the result box and counts one
        // loss.
        network.runEffect!.StartView(false);
        game.host.RunSeconds(3f);
        Assert.True(Modules.resultOnlineBox!.ActiveSelf);
        Assert.True(Modules.parentResultOnline!.ActiveSelf);
        var okay = game.world.Find("ButtonOkay")!;
        Assert.Equal("OKAY", okay.GetComponentInChildren<Label>()!.Text);
        Assert.Equal(1, Modules.loseNow);

        // The opponent closed its result box first and left the room.
        network.SendJoinRoom(Modules.namePlayOnline);
        game.Click(okay.GetComponent<Button>()!);
        // The second click stands for an impatient player and must not bank the coins again.
        game.Click(okay.GetComponent<Button>()!);

        // The race's results page: the outcome, both scores (the opponent's as its game tells it) and the race ranking.
        var results = Modules.PageOf(Modules.containAchievement)!.GetComponent<PageAchievement>()!;
        Assert.True(Modules.containAchievement.ActiveInHierarchy);
        Assert.Equal(AllLanguages.playYouLose[0], results.textTitle!.Text);
        Assert.Equal(BoardTab.race, results.leaderboard!.shown);
        Assert.False(results.doubleCoin!.GameObject.ActiveSelf);
        Assert.Equal($"{Modules.namePlayOnline} {raced}  ·  Bob …", results.textRaceScores!.Text);
        // The opponent's score may come after the opponent has left the room and the page is
        // already open; the line then swaps the dots for the number in place.
        network.SendRaceScore(1_204);
        Assert.Equal($"{Modules.namePlayOnline} {raced}  ·  Bob 1204", results.textRaceScores.Text);
        game.host.RunSeconds(2f);
        Assert.Equal($"{raced}", results.textHighScore!.Text);
        results.ButtonGoHomeClick();
        game.host.RunFrames(2);
        // The box's OK once more (its back key, say) after it closed: nothing is banked or shown again.
        Modules.resultOnlineBox.GetComponent<Zorvik.Game.online.race.MessageResultOnline>()!.ButtonOkayClick();
        Assert.False(Modules.containAchievement.ActiveSelf);

        // Checked after two clicks and one direct call of the OK handler: the 7 coins were added
        // once.
        Assert.Equal(coinsBefore + 7, Modules.totalCoin);
        Assert.Equal(StatusGame.menu, Modules.statusGame);
        // Opened from the menu, the page is the best runs' again.
        game.page.ButtonRankingClick();
        Assert.Equal(AllLanguages.menuTopRun[0], results.textTitle.Text);
        Assert.True(results.doubleCoin.GameObject.ActiveSelf);
        Assert.False(results.textRaceScores.GameObject.ActiveSelf);
        results.ButtonGoHomeClick();
        Assert.False(Modules.resultOnlineBox.ActiveSelf);
        Assert.False(Modules.panelViewEnemy.ActiveSelf);
        Assert.False(network.isRaceRun);
        // The tutorial setting was "NO" only for the length of the race; a first-time player still
        // gets the tutorial on the next normal run.
        Assert.Equal("YES", Modules.gameGuide);
    }

    [Fact]
    public void A_race_s_score_below_the_first_launch_s_best_is_the_score_the_boards_get()
    {
        leaderboard.Reply(WirePath.Post, "Done");
        leaderboard.Reply(WirePath.Country, "null");
        var game = new GameHarness(beforeLaunch: () => ServerAddresses.Apply(leaderboard.baseAddress, null), web: new WebClient(handler: leaderboard)).ToMenu();
        var network = Network();
        // No player list is sent here, since this test looks only at the score that is posted.
        network.SendSyncServer();
        network.SendStartGame(seed: 5);
        Assert.True(game.host.RunUntil(() => Modules.statusGame == StatusGame.play, 900));
        // Rides long enough to earn some points, but few enough to stay under the first launch's
        // best of 100.
        game.host.RunSeconds(5f);
        long raced = LeaderboardForms.RoundScore(Modules.scorePlayer);
        game.hero.ColliderWithBarrier(TypeFalling.front);
        game.host.RunSeconds(4f);
        network.runEffect!.StartView(false);
        game.host.RunSeconds(3f);
        // Taken before OK is clicked, so that only a post caused by closing the result box ends
        // the wait.
        int posts = leaderboard.received.Count(r => r.path == WirePath.Post);

        game.Click(game.world.Find("ButtonOkay")!.GetComponent<Button>()!);

        Assert.True(game.host.RunUntil(() => leaderboard.received.Count(r => r.path == WirePath.Post) > posts, 600));
        // Guards the premise of the test: from 100 up, the raced score would no longer lie below
        // the starting best, and the case would prove nothing.
        Assert.InRange(raced, 1, 99);
        // The ampersands on both sides make the match exact, so a score of 12 is not found inside
        // 120.
        Assert.Contains($"&score={raced}&", leaderboard.received.Last(r => r.path == WirePath.Post).body);
        // The starting best stays at 100 although the boards were sent the lower raced score.
        Assert.Equal(100f, Modules.totalScore);
    }

    [Fact]
    public void A_race_run_that_leaves_the_track_ends_in_the_normal_game_over()
    {
        var game = new GameHarness().ToMenu();
        var network = Network();
        // This player takes the joining side, and the start carries no seed, so the run has to
        // begin without one.
        network.SendSyncClient();
        network.SendStartGame(seed: null);
        Assert.True(game.host.RunUntil(() => Modules.statusGame == StatusGame.play, 900));
        // The winning view is already playing when the hero is moved, so leaving the track has to
        // cancel it as well as the race.
        network.runEffect!.StartView(true);

        // A shift of 30 along the x axis puts the hero beside the track, which ends the run
        // without a barrier crash.
        game.hero.Transform.Position += new System.Numerics.Vector3(30f, 0f, 0f);
        game.host.RunSeconds(4f);

        Assert.False(Modules.startViewOnline);
        Assert.False(network.isRaceRun);
        Assert.False(Modules.panelViewEnemy!.ActiveSelf);
        Assert.False(Modules.resultOnlineBox!.ActiveSelf);
        // Which page follows a normal game over depends on the run, so any one of the three is
        // accepted.
        Assert.True(Modules.containAchievement!.ActiveSelf || Modules.containHighScore!.ActiveSelf || Modules.containOpenBox!.ActiveSelf);
    }

    /// <summary>
    /// Works only once the menu has loaded, because both the manager object and its component are
    /// assumed to exist.
    /// </summary>
    private static NetworkMagnager Network() => Modules.networkManager!.GetComponent<NetworkMagnager>()!;

    /// <summary>
    /// Searches inside the online panel and includes inactive labels, so a caption can be read
    /// while its tab or the panel is hidden; a missing name throws.
    /// </summary>
    private static string Caption(string name) =>
        Modules.GetChildGameObject(Modules.pageMainGame!.networkBox!, name)!.GetComponentInChildren<Label>(includeInactive: true)!.Text;


    public void Dispose() => leaderboard.Dispose();
}
