using Zorvik.Engine.Core;
using Zorvik.Engine.UI;
using Zorvik.Game.economy.missions;

namespace Zorvik.Game.state;

/// <summary>
/// The mission and challenge catalogues of the scene, the icons the resource registry hands over, and the
/// parsing of the accepted mission and challenge into the run's values.
/// </summary>
public static partial class Modules
{
    /// <summary>One entry per requirement kind a mission can name, indexed by the pick-up kind's number.</summary>
    public static List<ListMissionsClass> listMissions = [];
    /// <summary>Scene data; nothing reads it.</summary>
    public static List<ListChallengeClass> listChallenge = [];
    /// <summary>Power-up icons of the timer panels, by item code.</summary>
    public static List<Sprite> listIconItem = [];
    /// <summary>Reward icons of missions and challenges, by <see cref="RewardKind"/>.</summary>
    public static List<Sprite> listIconBonus = [];
    public static Sprite? iconHeadStart;
    public static Sprite? iconScoreBooster;

    /// <summary>The most pick-ups of the accepted mission's kind taken in one run; shown by the dialog.</summary>
    public static int bestItemMissions;
    /// <summary>The accepted mission or challenge was completed (and paid) in the present run.</summary>
    public static bool doneMissionsRun;
    public static bool doneChallengeRun;
    /// <summary>The challenge letter standing on the track now, if any; only one is out at a time.</summary>
    public static GameObject? letterOnTrack;
    /// <summary>The record the run's mission values were parsed from.</summary>
    internal static string parsedMissionsData = "";
    internal static string parsedChallengeData = "";

    /// <summary>
    /// Parses the accepted mission into the run's values and starts its count again. A stored record that
    /// does not read as a mission counts as none.
    /// </summary>
    public static void ResetMissions()
    {
        doneMissionsRun = false;
        if (dataMissionsUse == "")
            return;
        MissionRecord? mission = MissionRecord.Parse(dataMissionsUse);
        if (mission is null)
        {
            dataMissionsUse = "";
            return;
        }
        indexItemMissions = (int)mission.requirement;
        totalItemMissions = mission.requiredCount;
        indexBonusMissions = (int)mission.reward;
        totalBonusMissions = mission.rewardAmount;
        runItemMissions = 0;
        parsedMissionsData = dataMissionsUse;
    }

    /// <summary>
    /// Parses the accepted challenge: its letters in order, none collected yet, and a reward amount drawn
    /// anew from the record's range. A stored record that does not read as a challenge counts as none.
    /// </summary>
    public static void ResetChallenge()
    {
        doneChallengeRun = false;
        letterOnTrack = null;
        if (dataChallengeUse == "")
            return;
        ChallengeRecord? challenge = ChallengeRecord.Parse(dataChallengeUse);
        if (challenge is null)
        {
            dataChallengeUse = "";
            return;
        }
        listTextRequire = [.. challenge.letters];
        listTextColect = [];
        indexBonusChallenge = (int)challenge.reward;
        totalBonusChallenge = services.random.Range(challenge.minReward, challenge.maxReward);
        parsedChallengeData = dataChallengeUse;
    }

    /// <summary>Puts the fields of this file back to their values at program start (their initialisers give
    /// the same values when the program starts).</summary>
    internal static void DefaultExtras()
    {
        listMissions = [];
        listChallenge = [];
        listIconItem = [];
        listIconBonus = [];
        iconHeadStart = iconScoreBooster = null;
        bestItemMissions = 0;
        doneMissionsRun = doneChallengeRun = false;
        letterOnTrack = null;
        parsedMissionsData = parsedChallengeData = "";
    }
}
