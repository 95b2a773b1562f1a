namespace Zorvik.Game.state;

/// <summary>The player's totals, unlocks and upgrade levels.</summary>
public static partial class Modules
{
    /// <summary>The data version; a store written under another version loses its track resume point.</summary>
    public const int versionCode = 2;
    public const int maxLevelItem = 10;
    public const int maxHoverboard = 9999;
    public const int maxHeadstart = 10;
    public const int maxScorebooster = 7;

    /// <summary>Keys owned, the revive currency.</summary>
    public static int totalKey;
    public static int totalCoin;
    /// <summary>Best score ever.</summary>
    public static float totalScore;
    /// <summary>The best score on a first launch: a mark to beat that no run made.</summary>
    public const float firstLaunchBest = 100f;
    /// <summary>The best score of the runs really played (online races too), 0 before the first: what the boards
    /// get, since <see cref="totalScore"/> starts at <see cref="firstLaunchBest"/>.</summary>
    public static float playedBest;
    /// <summary>Hoverboards owned.</summary>
    public static int totalSkis;
    public static int totalScoreBooster;
    public static int totalHeadStart;
    /// <summary>Mystery boxes collected or bought and not opened yet; stored, so that they wait for the next
    /// box page when the game closes before they are opened.</summary>
    public static int totalMysteryBox;
    public static string codeHeroUse;
    public static string codeSkisUse;
    public static List<string> listHeroUnlock;
    public static List<string> listSkisUnlock;
    /// <summary>Upgrade level of the sneakers.</summary>
    public static int levelUpgradePower;
    public static int levelUpgradeMagnet;
    /// <summary>Upgrade level of the jetpack.</summary>
    public static int levelUpgradeRocket;
    public static int levelUpgradeXPoint;
    public static int levelUpgradeCable;
    public static int levelUpgradeSkis;

    /// <summary>A run (or race) ended on <paramref name="score"/>: the boards' best follows it.</summary>
    public static void NotePlayedScore(float score)
    {
        if (score <= playedBest) return;
        playedBest = score;
        SavePlayedBest();
    }

    private static void DefaultTotals()
    {
        totalKey = 10;
        totalCoin = 0;
        totalScore = firstLaunchBest;
        playedBest = 0f;
        totalSkis = 5;
        totalScoreBooster = 0;
        totalHeadStart = 0;
        totalMysteryBox = 0;
        codeHeroUse = "001";
        codeSkisUse = "001";
        listHeroUnlock = ["001"];
        listSkisUnlock = ["001"];
        levelUpgradePower = 0;
        levelUpgradeMagnet = 0;
        levelUpgradeRocket = 0;
        levelUpgradeXPoint = 0;
        levelUpgradeCable = 0;
        levelUpgradeSkis = 0;
    }
}
