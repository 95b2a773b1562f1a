namespace Zorvik.Game.online.leaderboard;

/// <summary>
/// One line of a list reply: a player's display name, avatar address ("Null" for none) and number (score or
/// wins) as received. <paramref name="index"/> is the line's place in the reply counting empty lines, so a
/// row's shown rank jumps where the reply had a gap. Board replies also give the rank itself, whether the
/// score is verified, and whether the row is the asking player's own.
/// </summary>
public sealed record ListLine(int index, string name, string avatar, string scoreText, int score)
{
    /// <summary>The rank shown: the line's place unless the reply said otherwise.</summary>
    public long rank { get; init; } = index + 1;

    public bool verified { get; init; }

    /// <summary>The row of the player looking at the list.</summary>
    public bool own { get; init; }
}
