namespace Zorvik.Server.Storage;

/// <summary>
/// The players' scores and race counters. The server is their only writer. Every implementation keeps the same
/// rules, which the shared test suite checks against each store:
/// <list type="bullet">
/// <item>a post never lowers a player's best score; name, avatar and country follow the latest post;</item>
/// <item>race results that the room service decided are counted at once and remembered as credited, and the win and
/// lose counts of a later post are added only beyond what was already credited, so a race counts once whether or not
/// the client also reports it;</item>
/// <item>lists come best first, at most the limit asked for.</item>
/// </list>
/// </summary>
public interface IPlayerStore
{
    /// <summary>Brings the schema up to date; safe to run at every start.</summary>
    Task MigrateAsync(CancellationToken cancellationToken);

    Task PostScoreAsync(PlayerRecord post, CancellationToken cancellationToken);

    /// <summary>Players of one country, best score first, ties by identifier.</summary>
    Task<IReadOnlyList<ListEntry>> CountryListAsync(string country, int limit, CancellationToken cancellationToken);

    /// <summary>Players who have raced, most wins first, then fewest losses, ties by identifier; the value is the wins.</summary>
    Task<IReadOnlyList<ListEntry>> RaceRankingAsync(int limit, CancellationToken cancellationToken);

    /// <summary>Counts one decided race for a player; a player not yet known is created under the given name.</summary>
    Task RecordRaceAsync(string idUser, string name, bool won, CancellationToken cancellationToken);

    /// <summary>Lays down many players at once (seeding, moving from another store); the identifiers must be new.</summary>
    Task ImportAsync(IEnumerable<PlayerRecord> players, CancellationToken cancellationToken);
}
