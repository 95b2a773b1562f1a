namespace Zorvik.Game.online.leaderboard;

/// <summary>
/// One line of a list reply: a player's display name, avatar address ("Null" for none) and number (score or
/// wins) as received. <paramref name="index"/> is the line's place in the reply counting empty lines, so a
/// row's shown rank jumps where the reply had a gap.
/// </summary>
public sealed record ListLine(int index, string name, string avatar, string scoreText, int score);
