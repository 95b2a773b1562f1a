namespace Zorvik.Server.Storage;

/// <summary>
/// The players' scores and race counters. The server is their only writer. Every implementation keeps the same
/// rules, which the shared test suite checks against each store:
/// <list type="bullet">
/// <item>a post never lowers a player's best score; name, avatar and country follow the latest post;</item>
/// <item>race results are what the room service decided, counted at once; the race counts a post carries are accepted
/// for the wire's sake and never counted;</item>
/// <item>a device identifier is bound to one secret at most, for good;</item>
/// <item>lists come best first, at most the limit asked for.</item>
/// </list>
/// </summary>
public interface IPlayerStore
{
    /// <summary>Brings the schema up to date; safe to run at every start.</summary>
    Task MigrateAsync(CancellationToken cancellationToken);

    Task PostScoreAsync(PlayerRecord post, CancellationToken cancellationToken);

    /// <summary>Players of one country, best score first, ties by identifier, leaving out <paramref name="leaveOut"/> when given.</summary>
    Task<IReadOnlyList<ListEntry>> CountryListAsync(string country, int limit, string? leaveOut, CancellationToken cancellationToken);

    /// <summary>Players who have raced, most wins first, then fewest losses, ties by identifier; the value is the wins.</summary>
    Task<IReadOnlyList<ListEntry>> RaceRankingAsync(int limit, CancellationToken cancellationToken);

    /// <summary>Counts one decided race for a player; a player not yet known is created under the given name.</summary>
    Task RecordRaceAsync(string idUser, string name, bool won, CancellationToken cancellationToken);

    /// <summary>Binds the identifier to the secret with this digest unless it is bound already; true when it is bound now to this one.</summary>
    Task<bool> BindSecretAsync(string idUser, byte[] secretDigest, CancellationToken cancellationToken);

    /// <summary>The digest of the secret the identifier is bound to, or null when it was never bound.</summary>
    Task<byte[]?> SecretDigestAsync(string idUser, CancellationToken cancellationToken);

    /// <summary>Lays down many players at once (seeding, moving from another store); the identifiers must be new.</summary>
    Task ImportAsync(IEnumerable<PlayerRecord> players, CancellationToken cancellationToken);
}
