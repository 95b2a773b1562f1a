using Zorvik.Engine.Platform;
using Zorvik.Game.state;

namespace Zorvik.RaceBot;

/// <summary>The stored progress of a player who has played before: the tutorial done, a best run, some races
/// won and the online names, written as the game writes them so that its start-up load reads them.</summary>
internal static class BotProfile
{
    public static void Store(FixedDeviceServices device, string name, string room, int bestScore, int racesWon)
    {
        SaveLoadData.UseDeviceKey(device.DeviceUniqueIdentifier);
        Modules.gameGuide = "NO";
        Modules.SaveGameGuide();
        Modules.totalScore = bestScore;
        Modules.SaveScore();
        Modules.totalWin = racesWon;
        Modules.SaveBonusWinFirst();
        Modules.namePlayOnline = name;
        Modules.SaveNetworkNamePlay();
        Modules.nameRoomOnline = room;
        Modules.SaveNetworkNameRoom();
    }
}
