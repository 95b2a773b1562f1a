namespace Zorvik.Server.Storage.Boards;

/// <summary>
/// Coarse score ranges that make a rank cheap at any size. Each board keeps how many players fall in each range,
/// so a player's rank is the sum of the counts of the ranges above theirs (a few thousand numbers at most) plus a
/// count inside their own range, never a count over the whole board. Scores below 256 have a range each; above,
/// each doubling of the score is cut into 256 ranges, so a range is about 0.4 % of its scores wide and the counts
/// inside one stay small however the scores spread.
/// </summary>
public static class ScoreBucket
{
    private const int FineBits = 8;
    private const int Fine = 1 << FineBits;

    public static int Of(long score)
    {
        if (score < Fine)
            return (int)Math.Max(score, 0);
        var octave = 63 - System.Numerics.BitOperations.LeadingZeroCount((ulong)score) - FineBits;
        var step = (int)(score >> octave) - Fine;
        return Fine + (octave * Fine) + step;
    }

    /// <summary>The lowest score that falls in <paramref name="bucket"/>.</summary>
    public static long LowestOf(int bucket)
    {
        if (bucket < Fine)
            return bucket;
        var octave = (bucket - Fine) / Fine;
        var step = (bucket - Fine) % Fine;
        return (long)(Fine + step) << octave;
    }
}
