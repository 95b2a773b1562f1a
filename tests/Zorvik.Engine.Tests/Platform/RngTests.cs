/*
 * Pins the random generator to known outputs and then checks the properties that callers lean on.
 * The first tests fix the exact draws and the expansion of a seed into four state words; the
 * replay test shows that State is enough to continue a sequence. The rest draw many values from
 * fixed seeds and check bounds and spread, so a result is the same on each run.
 */
using Zorvik.Engine.Platform;

namespace Zorvik.Engine.Tests.Platform;

public sealed class RngTests
{
    [Fact]
    public void Draws_match_the_reference_xoshiro128_starstar()
    {
        // Output of the authors' C reference from the state 1, 2, 3, 4.
        var rng = new Rng(new RngState(1, 2, 3, 4));

        // The first draw can be followed by hand: the second state word times 5 is 10, rotated
        // left by 7 bits is 1280, times 9 is 11520.
        var draws = Enumerable.Range(0, 6).Select(_ => rng.NextUInt());

        Assert.Equal([11520u, 0u, 5927040u, 70819200u, 2031721883u, 1637235492u], draws);
    }

    [Fact]
    public void A_seed_is_expanded_with_splitmix64()
    {
        // The first two outputs of the SplitMix64 reference from 0: 16294208416658607535, 7960286522194355700.
        const ulong first = 16294208416658607535, second = 7960286522194355700;

        // Each 64-bit output fills two state words, low half first. The low halves need unchecked
        // because a constant that does not fit in uint is otherwise a compile error.
        Assert.Equal(new RngState(unchecked((uint)first), (uint)(first >> 32), unchecked((uint)second), (uint)(second >> 32)), new Rng(0).State);
    }

    [Fact]
    public void A_restored_state_replays_the_same_draws()
    {
        var rng = new Rng(-42);
        // One draw moves the generator on, so the saved state differs from what the seed alone
        // gives.
        _ = rng.Range(0, 10);
        var saved = rng.State;
        var original = Draws(rng);

        var replayed = Draws(new Rng(saved));

        Assert.Equal(original, replayed);
        Assert.NotEqual(original, Draws(new Rng(-41)));
        Assert.Throws<ArgumentException>(() => new Rng(new RngState(0, 0, 0, 0)));
    }

    [Theory]
    [InlineData(0, 3)]
    [InlineData(-5, 5)]
    [InlineData(7, 8)]
    [InlineData(0, 1000)]
    public void Integer_draws_cover_the_range_evenly_and_never_reach_the_high_end(int min, int max)
    {
        var rng = new Rng(7);
        var counts = new int[max - min];
        var perValue = 300;
        for (var i = 0; i < counts.Length * perValue; i++)
            counts[rng.Range(min, max) - min]++; // out of range throws

        Assert.All(counts, count => Assert.InRange(count, perValue * 0.75, perValue * 1.25));
    }

    /// <summary>
    /// In the first case max - min is 4294967295, which overflows int; the other two ranges hold a
    /// single value.
    /// </summary>
    [Theory]
    [InlineData(int.MinValue, int.MaxValue)]
    [InlineData(int.MinValue, int.MinValue + 1)]
    [InlineData(int.MaxValue - 1, int.MaxValue)]
    public void Integer_draws_stay_inside_extreme_ranges(int min, int max)
    {
        var rng = new Rng(11);

        for (var i = 0; i < 10_000; i++)
            Assert.InRange(rng.Range(min, max), min, max - 1);
    }

    [Theory]
    [InlineData(5, 5)]
    [InlineData(5, 2)]
    public void An_empty_integer_range_gives_its_low_end(int min, int max) =>
        Assert.Equal(min, new Rng(3).Range(min, max));

    [Theory]
    [InlineData(0.1f, 0.7f)]
    [InlineData(-3.3f, 1e7f)]
    [InlineData(2.5f, -1.25f)]
    [InlineData(1e-8f, 1f)]
    public void Float_draws_reach_both_ends_and_stay_inside(float a, float b)
    {
        var rng = new Rng(5);

        // Both ends must come out exactly, also when a is above b, so unlike integer draws the
        // high end can be reached.
        Assert.Equal(a, Rng.Lerp(a, b, Rng.UnitFromBits(0)));
        Assert.Equal(b, Rng.Lerp(a, b, Rng.UnitFromBits(uint.MaxValue)));
        for (var i = 0; i < 10_000; i++)
            Assert.InRange(rng.Range(a, b), Math.Min(a, b), Math.Max(a, b));
    }

    [Fact]
    public void Values_spread_over_zero_to_one()
    {
        var rng = new Rng(9);
        // The eleventh slot takes a value of exactly 1, which would give index 10; only the first
        // ten are checked, at about 1000 draws each.
        var tenths = new int[11];

        for (var i = 0; i < 10_000; i++)
            tenths[(int)(rng.Value() * 10)]++;

        Assert.All(tenths[..10], count => Assert.InRange(count, 800, 1200));
    }

    /// <summary>
    /// ToArray makes the draws at once; a lazy query would draw again from the moved generator
    /// whenever it was compared.
    /// </summary>
    private static (int, float, uint)[] Draws(Rng rng) =>
        Enumerable.Range(0, 20).Select(_ => (rng.Range(-100, 100), rng.Range(0f, 1f), rng.NextUInt())).ToArray();
}
