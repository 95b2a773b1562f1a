namespace Zorvik.Game.online.race;

/// <summary>
/// An online race as its results page shows it: the outcome, this player's name, score and coins as the race
/// ended, the opponent's name, and the opponent's score, read when shown since it arrives when the opponent's
/// game tells it (null until then).
/// </summary>
public sealed record RaceSummary(bool won, string ownName, long ownScore, int coins, string opponentName, Func<long?> opponentScore);
