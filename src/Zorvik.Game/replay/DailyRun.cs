using System.Globalization;
using Zorvik.Contract.Replays;
using Zorvik.Game.flow;
using Zorvik.Game.state;

namespace Zorvik.Game.replay;

/// <summary>
/// The day's run: the day's track (<see cref="DailySeed"/>) from its start, on the standard loadout that every
/// player has (the first hero and board, no upgrades, no stock), so that the day's scores compare. The player's
/// own loadout is set aside for the run and given back after it, with whatever the run earned added to its
/// stock. The best score of each day is kept.
/// </summary>
public static class DailyRun
{
    /// <summary>The stored key of the day's best, "yyyy-MM-dd;score".</summary>
    public const string bestKey = "SaveDailyBest";

    private static readonly KeyValuePair<string, string>[] standard =
    [
        new(nameof(Modules.codeHeroUse), "001"), new(nameof(Modules.codeSkisUse), "001"),
        new(nameof(Modules.levelUpgradePower), "0"), new(nameof(Modules.levelUpgradeMagnet), "0"), new(nameof(Modules.levelUpgradeRocket), "0"),
        new(nameof(Modules.levelUpgradeXPoint), "0"), new(nameof(Modules.levelUpgradeCable), "0"), new(nameof(Modules.levelUpgradeSkis), "0"),
        new(nameof(Modules.totalSkis), "0"), new(nameof(Modules.totalKey), "0"), new(nameof(Modules.totalHeadStart), "0"), new(nameof(Modules.totalScoreBooster), "0"),
        new(nameof(Modules.gameGuide), "NO"),
        new(nameof(Modules.indexTypeTerrain), "0"), new(nameof(Modules.indexRunTerrain), "0"), new(nameof(Modules.pointRunTerrain), "0"),
        new(nameof(Modules.listCodeTerrain), ""),
    ];

    /// <summary>What every day's run starts from.</summary>
    public static IReadOnlyList<KeyValuePair<string, string>> standardLoadout => standard;

    /// <summary>The player's own loadout, set aside while the day's run is on, or null.</summary>
    private static LoadoutLoan? own;

    /// <summary>The day's run is on.</summary>
    public static bool Running => own is not null;

    /// <summary>Starts the day's run of <paramref name="utc"/> from the menu.</summary>
    public static void Start(PageMainGame page, DateTime utc)
    {
        if (own is not null || Modules.statusGame != StatusGame.menu) return;
        own = new LoadoutLoan(standard);
        ReplaySession.nextKind = ReplayKind.daily;
        ReplaySession.nextSeed = DailySeed.For(utc);
        page.ResetGame();
        page.ClickPlayGame(true);
    }

    /// <summary>The day's run ended with <paramref name="score"/>: the day's best is kept, and the player's own
    /// loadout comes back with the stock the run collected on top.</summary>
    public static void Ended(long score, string day)
    {
        if (own is null) return;
        var (bestDay, best) = StoredBest();
        if (bestDay != day || score > best) SaveLoadData.SaveData(bestKey, string.Create(CultureInfo.InvariantCulture, $"{day};{score}"), true);
        own.GiveBack();
        own = null;
    }

    /// <summary>The best score of <paramref name="day"/>, or null when it has none yet.</summary>
    public static long? BestOf(string day)
    {
        var (bestDay, best) = StoredBest();
        return bestDay == day ? best : null;
    }

    /// <summary>
    /// Whether a replay is a day's run as every player plays it: on its day's track and from the standard loadout.
    /// The server holds replays for the day's board to it, so that no loadout or easier track of one's own counts there.
    /// </summary>
    public static bool IsFair(ReplayHeader header)
    {
        if (header.kind != ReplayKind.daily
            || !DateTime.TryParseExact(header.day, "yyyy-MM-dd", CultureInfo.InvariantCulture, DateTimeStyles.AdjustToUniversal | DateTimeStyles.AssumeUniversal, out var day)
            || header.seed != DailySeed.For(day))
            return false;
        return standard.All(value => header.StartValue(value.Key) == value.Value);
    }

    /// <summary>Whether <paramref name="run"/> is a day's run whose score is now its day's best.</summary>
    public static bool IsDayBest(Replay run) => run.header.kind == ReplayKind.daily && BestOf(run.header.day) == run.Final.score;

    /// <summary>Back to no day's run, as a fresh program.</summary>
    public static void Reset() => own = null;

    private static (string day, long best) StoredBest()
    {
        string text = SaveLoadData.LoadData(bestKey, true);
        int cut = text.IndexOf(';');
        if (cut <= 0 || !long.TryParse(text[(cut + 1)..], NumberStyles.None, CultureInfo.InvariantCulture, out long best)) return ("", 0);
        return (text[..cut], best);
    }
}
