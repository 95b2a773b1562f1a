namespace Zorvik.Game.state;

/// <summary>The current mission and challenge and the data they come from.</summary>
public static partial class Modules
{
    /// <summary>Set at load when the stored day differs from today.</summary>
    public static bool newMissions;
    public static bool newChallenge;
    /// <summary>The accepted mission record, "" when none; stored.</summary>
    public static string dataMissionsUse;
    public static string dataChallengeUse;
    /// <summary>Received from the server, not yet applied.</summary>
    public static string dataMissionsNew;
    public static string dataChallengeNew;
    /// <summary>Previously applied; stored.</summary>
    public static string dataMissionsOld;
    public static string dataChallengeOld;

    public static int indexItemMissions;
    public static int totalItemMissions;
    public static int runItemMissions;
    public static int indexBonusMissions;
    public static int totalBonusMissions;

    /// <summary>Letters the current challenge requires.</summary>
    public static List<string> listTextRequire;
    /// <summary>Letters of the current challenge collected so far.</summary>
    public static List<string> listTextColect;
    public static int indexBonusChallenge;
    public static int totalBonusChallenge;

    /// <summary>Fetch new data from the server without asking.</summary>
    public static bool autoGetMissions;
    public static bool autoGetChallenge;

    private static void DefaultMissionsAndChallenges()
    {
        newMissions = newChallenge = false;
        dataMissionsUse = dataChallengeUse = "";
        dataMissionsNew = dataChallengeNew = "";
        dataMissionsOld = dataChallengeOld = "";
        indexItemMissions = totalItemMissions = runItemMissions = indexBonusMissions = totalBonusMissions = 0;
        listTextRequire = [];
        listTextColect = [];
        indexBonusChallenge = totalBonusChallenge = 0;
        autoGetMissions = autoGetChallenge = true;
    }
}
