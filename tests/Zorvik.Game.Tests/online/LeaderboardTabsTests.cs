/*
 * Drives the results page's leaderboard through the real menu and checks what each board shows for
 * full, empty and failed replies. A test sets the server's replies first, then OpenTopRun launches
 * the game and clicks through to the tabs, then the test opens a board and steps frames until its
 * loading flag clears. Played scores and page references live in the static Modules, which the
 * game harness sets up.
 */
using Zorvik.Contract.Forms;
using Zorvik.Engine.Tests.Web;
using Zorvik.Engine.UI;
using Zorvik.Engine.Web;
using Zorvik.Game.lang;
using Zorvik.Game.online;
using Zorvik.Game.online.results;
using Zorvik.Game.state;
using Zorvik.Game.Tests.e2e;

namespace Zorvik.Game.Tests.online;

public sealed class LeaderboardTabsTests : IDisposable
{
    private readonly FakeWebServer server = new();

    public void Dispose() => server.Dispose();

    private GameHarness game = null!;

    /// <summary>
    /// Call this after setting the board replies, because opening the page can already request a
    /// board. The post reply is set here since the menu sends the player's score as soon as a
    /// server address is known.
    /// </summary>
    private LeaderboardTabs OpenTopRun()
    {
        server.Reply(WirePath.Post, "Done");
        game = new GameHarness(beforeLaunch: () => ServerAddresses.Apply(server.baseAddress, null), web: new WebClient(handler: server)).ToMenu();
        game.Click(game.world.Find("ButtonRanking")!.GetComponent<Button>()!);
        var tabs = Modules.containAchievement!.GetComponentInChildren<LeaderboardTabs>()!;
        Assert.True(tabs.IsActiveAndEnabled, "TOP RUN did not open the results page's leaderboard");
        return tabs;
    }

    [Fact]
    public void A_board_far_down_shows_the_players_row_pinned_with_its_rank_among_all_and_every_row_marked_verified()
    {
        // The first line carries the number of players, and the fourth field of a row is its rank:
        // 812345 of 1000000 becomes "#812,345 of 1,000,000".
        server.Reply(WirePath.World, "players;1000000\nAnn;Null;98000;1;1;0\nBob;Null;97500;2;1;0\nMe;Null;1200;812345;1;1");
        var tabs = OpenTopRun();

        tabs.Open(BoardTab.world);
        Assert.True(Step(() => !tabs.loading));

        Assert.Equal(["Ann", "Bob", "Me"], tabs.lines.Select(line => line.name));
        Assert.True(tabs.ownRow!.ActiveSelf);
        Assert.Equal("#812,345 of 1,000,000", tabs.ownRank!.Text);
        Assert.Equal("1200", tabs.ownScore!.Text);
        // Inactive marks are included in the search, so a row whose mark is hidden fails the
        // ActiveSelf check below and not the count.
        var marks = tabs.listArea!.GetComponentsInChildren<Image>(includeInactive: true).Where(image => image.GameObject.Name == "Verified").ToList();
        Assert.Equal(3, marks.Count);
        Assert.All(marks, mark => Assert.True(mark.GameObject.ActiveSelf));
        Assert.False(tabs.stateText!.GameObject.ActiveSelf);
    }

    /// <summary>
    /// A null reply leaves the path unanswered, which counts as a failed load; the text "null" is a
    /// valid answer that means no rows. The two must lead to different messages.
    /// </summary>
    [Theory]
    [InlineData(BoardTab.today, null)]
    [InlineData(BoardTab.around, null)]
    [InlineData(BoardTab.today, "null")]
    [InlineData(BoardTab.race, "null")]
    public void An_empty_board_says_nobody_has_raced_and_a_failed_one_says_no_connection(BoardTab tab, string? reply)
    {
        // The last arm stands for the race board, the one remaining tab among the cases.
        string path = tab switch { BoardTab.today => WirePath.Daily, BoardTab.around => WirePath.Around, _ => WirePath.Multiplayer };
        if (reply is not null)
            server.Reply(path, reply);
        var tabs = OpenTopRun();

        tabs.Open(tab);
        Assert.True(Step(() => !tabs.loading));

        var expected = reply is null ? AllLanguages.boardNoConnection[0] : AllLanguages.boardNobody[0];
        Assert.Equal(expected, tabs.stateText!.Text);
        Assert.True(tabs.stateText.GameObject.ActiveSelf);
        Assert.Empty(tabs.lines);
    }

    [Fact]
    public void Around_a_player_not_on_the_world_board_says_so_and_the_world_pins_the_player_unranked()
    {
        server.Reply(WirePath.Around, "null");
        server.Reply(WirePath.World, "players;2\nAnn;Null;98000;1;1;0\nBob;Null;97500;2;1;0");
        var tabs = OpenTopRun();
        // Set after launch so that a known best of 321 exists: the world board must still show "-"
        // for it, while the country list shows "321".
        Modules.playedBest = 321f;

        tabs.Open(BoardTab.around);
        Assert.True(Step(() => !tabs.loading));
        Assert.Equal(AllLanguages.boardNotOnIt[0], tabs.stateText!.Text);

        tabs.Open(BoardTab.world);
        Assert.True(Step(() => !tabs.loading));
        // The world board lists verified scores: an unverified best is not its to show.
        Assert.Equal(2, tabs.lines.Count);
        Assert.True(tabs.ownRow!.ActiveSelf);
        Assert.Equal(("#-", "-"), (tabs.ownRank!.Text, tabs.ownScore!.Text));
    }

    [Fact]
    public void The_country_list_pins_the_player_below_it_without_a_rank_when_the_player_is_not_on_it()
    {
        // Country rows have three fields and no total line, so there is no rank to read and the
        // pinned row shows "#-".
        server.Reply(WirePath.Country, "Ann;Null;98000\nBob;Null;97500");
        var tabs = OpenTopRun();
        Modules.playedBest = 321f;

        tabs.Open(BoardTab.country);
        Assert.True(Step(() => !tabs.loading));

        Assert.Equal(2, tabs.lines.Count);
        Assert.True(tabs.ownRow!.ActiveSelf);
        Assert.Equal(("#-", "321"), (tabs.ownRank!.Text, tabs.ownScore!.Text));
    }

    /// <summary>
    /// Gives false when the condition is not met within the limit of 600, which is why callers wrap
    /// it in Assert.True.
    /// </summary>
    private bool Step(Func<bool> condition) => game.host.RunUntil(condition, 600);
}
