using Zorvik.Contract.Forms;
using Zorvik.Engine.Web;
using Zorvik.Game.lang;
using Zorvik.Game.online.leaderboard;
using Zorvik.Game.state;

namespace Zorvik.Game.online.results;

/// <summary>The tabs of the results page's leaderboard, in their order on the page.</summary>
public enum BoardTab
{
    country,
    world,
    today,
    race,
    around,
}

/// <summary>
/// What each tab asks and how it reads the reply. The board tabs (world, today, around you) list verified
/// scores and say which row is the player's; the country and race lists are the older replies, in which
/// the player's row is the one with their name (and, for the country, their best score).
/// </summary>
/// <param name="empty">What the tab says when its reply has no rows.</param>
public sealed record BoardTabKind(BoardTab tab, IReadOnlyList<string> title, Func<string> link, Func<string, WebForm> form, bool board, IReadOnlyList<string> empty)
{
    /// <summary>Rows on each side of the player on the around-you tab.</summary>
    public const int aroundSpan = 6;

    public static readonly IReadOnlyList<BoardTabKind> all =
    [
        new(BoardTab.country, AllLanguages.boardCountry, () => Modules.linkGetCountry,
            _ => LeaderboardForms.CountryList(LeaderboardForms.StoredCountry(), LeaderboardForms.none), board: false, AllLanguages.boardNobody),
        new(BoardTab.world, AllLanguages.boardWorld, () => Modules.linkWorld, LeaderboardForms.Board, board: true, AllLanguages.boardNobody),
        new(BoardTab.today, AllLanguages.boardToday, () => Modules.linkDaily, LeaderboardForms.Board, board: true, AllLanguages.boardNobody),
        new(BoardTab.race, AllLanguages.boardRace, () => Modules.linkGetDataMultiplayer, _ => LeaderboardForms.Ranking(), board: false, AllLanguages.boardNobody),
        // The rows around a player not on the world board are none, however full the board is.
        new(BoardTab.around, AllLanguages.boardAround, () => Modules.linkAround,
            idUser => LeaderboardForms.Around(idUser, BoardReply.World, aroundSpan), board: true, AllLanguages.boardNotOnIt),
    ];

    public static BoardTabKind Of(BoardTab tab) => all[(int)tab];

    /// <summary>
    /// The player's own row when the list does not hold it, without a rank: on the country and race lists,
    /// which say nothing beyond their first lines, with the player's best (or wins); on a board, which adds the
    /// player's row whenever the player is on it, the player has no verified score there, so none is shown.
    /// </summary>
    public ListLine OwnWhenMissing()
    {
        long value = board ? 0 : tab == BoardTab.country ? LeaderboardForms.RoundScore(Modules.playedBest) : Modules.totalWin;
        string text = board ? "-" : value.ToString(System.Globalization.CultureInfo.InvariantCulture);
        return new ListLine(-1, ScorePost.DisplayName(), Modules.fbLinkAvatar, text, (int)Math.Min(value, int.MaxValue)) { rank = 0, own = true };
    }

    /// <summary>The rows of a reply, the player's own marked, and how many players the whole board holds (0 when the reply does not say).</summary>
    public (long players, List<ListLine> lines) Read(string reply)
    {
        if (board)
            return BoardListReply.Parse(reply);
        var lines = ListReply.Parse(reply);
        string name = ScorePost.DisplayName();
        long best = LeaderboardForms.RoundScore(Modules.playedBest);
        int own = lines.FindIndex(line => line.name == name && (tab != BoardTab.country || line.score == best));
        if (own >= 0)
            lines[own] = lines[own] with { own = true };
        return (0, lines);
    }
}
