using Zorvik.Game.state;

namespace Zorvik.Game.economy.missions;

/// <summary>
/// Counts the accepted mission during a run. The pick-up code calls <see cref="CountPickup"/> once for every
/// pick-up the hero takes (each coin of a row, magnet coins included). The count starts at 0 with every run
/// reset; reaching the required count within one run pays the reward once, stores it at once, and ends the
/// mission: it becomes the old record, so the same record is not offered again before the next day.
/// </summary>
public static class MissionProgress
{
    public static void CountPickup(TypeItems kind)
    {
        if (Modules.dataMissionsUse == "" || Modules.doneMissionsRun)
            return;
        // A mission accepted or loaded without a run reset in between is parsed here, once.
        if (Modules.dataMissionsUse != Modules.parsedMissionsData)
        {
            Modules.ResetMissions();
            if (Modules.dataMissionsUse == "")
                return;
        }
        if ((int)kind != Modules.indexItemMissions)
            return;
        Modules.runItemMissions++;
        Modules.bestItemMissions = Math.Max(Modules.bestItemMissions, Modules.runItemMissions);
        if (Modules.runItemMissions >= Modules.totalItemMissions)
            Complete();
    }

    private static void Complete()
    {
        Modules.doneMissionsRun = true;
        MissionRewards.Pay((RewardKind)Modules.indexBonusMissions, Modules.totalBonusMissions);
        Modules.dataMissionsOld = Modules.dataMissionsUse;
        Modules.SaveDataMissionsOld();
        Modules.dataMissionsUse = "";
        Modules.SaveDataMissions();
        Modules.newMissions = false;
        Modules.bestItemMissions = 0;
    }
}
