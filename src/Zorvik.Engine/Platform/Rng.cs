namespace Zorvik.Engine.Platform;

/// <summary>
/// Seedable random numbers, identical on every machine and runtime version so that tests and benchmarks
/// replay exactly: xoshiro128** (Blackman and Vigna), seeded through SplitMix64. Integer draws include
/// the low end and exclude the high end; float draws include both ends.
/// </summary>
public sealed class Rng
{
    private uint _s0, _s1, _s2, _s3;

    public Rng(long seed)
    {
        var mix = unchecked((ulong)seed);
        var first = SplitMix64(ref mix);
        var second = SplitMix64(ref mix);
        // SplitMix64 never returns zero twice in a row, so the state is never the forbidden all-zero one.
        State = new((uint)first, (uint)(first >> 32), (uint)second, (uint)(second >> 32));
    }

    public Rng(RngState state) => State = state;

    public RngState State
    {
        get => new(_s0, _s1, _s2, _s3);
        set
        {
            if (value.IsZero)
                throw new ArgumentException("the all-zero state would only ever draw zeros", nameof(value));
            (_s0, _s1, _s2, _s3) = value;
        }
    }

    /// <summary>The next 32 random bits.</summary>
    public uint NextUInt()
    {
        var result = uint.RotateLeft(_s1 * 5, 7) * 9;
        var t = _s1 << 9;
        _s2 ^= _s0;
        _s3 ^= _s1;
        _s1 ^= _s2;
        _s0 ^= _s3;
        _s2 ^= t;
        _s3 = uint.RotateLeft(_s3, 11);
        return result;
    }

    /// <summary>A uniform integer with <paramref name="minInclusive"/> &lt;= n &lt; <paramref name="maxExclusive"/>; <paramref name="minInclusive"/> when the range is empty.</summary>
    public int Range(int minInclusive, int maxExclusive)
    {
        if (maxExclusive <= minInclusive)
            return minInclusive;
        var span = (uint)((long)maxExclusive - minInclusive);
        // Lemire's multiply-and-reject: unbiased for every span, one multiplication in the usual case.
        var product = (ulong)NextUInt() * span;
        if ((uint)product < span)
        {
            var threshold = (0u - span) % span;
            while ((uint)product < threshold)
                product = (ulong)NextUInt() * span;
        }
        return (int)(minInclusive + (long)(product >> 32));
    }

    /// <summary>A uniform float between the two bounds, both included (in either order).</summary>
    public float Range(float minInclusive, float maxInclusive) => Lerp(minInclusive, maxInclusive, Value());

    /// <summary>A uniform float in [0, 1], both ends included.</summary>
    public float Value() => UnitFromBits(NextUInt());

    internal static float UnitFromBits(uint bits) => (bits >> 8) / 16777215f;

    // Weighted so that t = 0 and t = 1 give the bounds exactly; the clamp keeps rounding inside them.
    internal static float Lerp(float a, float b, float t)
    {
        var value = (float)(a * (1.0 - t) + (double)b * t);
        return Math.Clamp(value, Math.Min(a, b), Math.Max(a, b));
    }

    private static ulong SplitMix64(ref ulong state)
    {
        var z = state += 0x9E3779B97F4A7C15;
        z = (z ^ (z >> 30)) * 0xBF58476D1CE4E5B9;
        z = (z ^ (z >> 27)) * 0x94D049BB133111EB;
        return z ^ (z >> 31);
    }
}
