namespace Zorvik.Server.Storage.Boards;

/// <summary>
/// The boards of verified scores, ordered by score (best first), ties by device identifier, so every player has
/// a rank of their own. Only verification writes to them. Ranks are found through <see cref="ScoreBucket"/>
/// counts, never by counting the board.
/// </summary>
public interface IBoardStore
{
    /// <summary>Keeps the score as the player's best on the board unless it is not higher than the best already there.</summary>
    Task SubmitAsync(string board, string idUser, long score, CancellationToken cancellationToken);

    Task<BoardPage> TopAsync(string board, int limit, CancellationToken cancellationToken);

    /// <summary>The player's row with up to <paramref name="span"/> rows on each side; null when the player is not on the board.</summary>
    Task<BoardPage?> AroundAsync(string board, string idUser, int span, CancellationToken cancellationToken);

    /// <summary>Lays down many scores at once (seeding); the identifiers must be new on the board and known as players.</summary>
    Task ImportAsync(string board, IEnumerable<(string IdUser, long Score)> scores, CancellationToken cancellationToken);
}
