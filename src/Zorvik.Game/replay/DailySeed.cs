using System.Buffers.Binary;
using System.Globalization;
using System.Security.Cryptography;
using System.Text;

namespace Zorvik.Game.replay;

/// <summary>
/// The day's track: one seed per UTC date, the same for every player and profile, so that the day's runs are
/// run on the same track. A day starts at midnight UTC.
/// </summary>
public static class DailySeed
{
    /// <summary>The seed of the UTC date that <paramref name="utc"/> falls on.</summary>
    public static long For(DateTime utc)
    {
        string day = Day(utc);
        Span<byte> sum = stackalloc byte[32];
        SHA256.HashData(Encoding.UTF8.GetBytes("Zorvik daily run " + day), sum);
        return BinaryPrimitives.ReadInt64BigEndian(sum);
    }

    /// <summary>The UTC date as a replay header keeps it (yyyy-MM-dd).</summary>
    public static string Day(DateTime utc) => ToUtc(utc).ToString("yyyy-MM-dd", CultureInfo.InvariantCulture);

    /// <summary>How long until the next day's track.</summary>
    public static TimeSpan UntilNext(DateTime utc)
    {
        var now = ToUtc(utc);
        return now.Date.AddDays(1) - now;
    }

    private static DateTime ToUtc(DateTime t) => t.Kind == DateTimeKind.Local ? t.ToUniversalTime() : DateTime.SpecifyKind(t, DateTimeKind.Utc);
}
