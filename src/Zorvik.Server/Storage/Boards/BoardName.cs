using System.Globalization;

namespace Zorvik.Server.Storage.Boards;

/// <summary>The boards of verified scores: the world's best of all time, and one board per UTC day for the daily run.</summary>
public static class BoardName
{
    public const string World = "world";

    public static string Day(DateOnly day) => "day:" + day.ToString("yyyy-MM-dd", CultureInfo.InvariantCulture);

    public static string Today(TimeProvider clock) => Day(DateOnly.FromDateTime(clock.GetUtcNow().UtcDateTime));
}
