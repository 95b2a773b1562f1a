/*
 * Supplies the stored crowd for the store benchmark and the ids and countries its requests draw
 * on. Generate yields records lazily from a fixed seed, so enumerating it again gives the same
 * players.
 */
using Zorvik.Server.Storage;

namespace Zorvik.Server.Bench;

/// <summary>A reproducible crowd of players spread over forty countries, a tenth of whom have raced.</summary>
public static class SeedPlayers
{
    public static readonly string[] Countries =
    [
        "US", "DE", "FR", "ES", "IT", "PT", "RU", "UA", "PL", "CN", "JP", "KR", "VN", "TH", "ID", "TR", "SA", "IL", "SE", "NO",
        "FI", "DK", "BE", "HU", "RO", "SK", "SI", "HK", "LT", "LV", "EE", "IS", "BY", "BJ", "JR", "SP", "ZA", "FU", "Null", "BR",
    ];

    /// <summary>
    /// Pads to eight digits, so 42 gives player-00000042. The load requests rebuild ids through
    /// this method to hit stored players.
    /// </summary>
    public static string IdOf(int index) => $"player-{index:D8}";

    public static IEnumerable<PlayerRecord> Generate(int count)
    {
        var random = new Random(20260101);
        for (var i = 0; i < count; i++)
        {
            // Adding, removing or reordering a draw changes every value that follows it.
            var raced = random.Next(10) == 0;
            yield return new PlayerRecord(
                IdOf(i),
                $"Player{i}",
                random.Next(4) == 0 ? $"https://avatars.example/{i}.png" : "Null",
                random.Next(1_000_000),
                Countries[random.Next(Countries.Length)],
                raced ? random.Next(50) : 0,
                raced ? random.Next(50) : 0,
                0);
        }
    }
}
