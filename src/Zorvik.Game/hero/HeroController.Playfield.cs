using Zorvik.Game.state;

namespace Zorvik.Game.hero;

public sealed partial class HeroController
{
    private const float fallOutHeight = -50f;
    private const float sideLimit = 10f;
    private const float bonusFloorHeight = -5f;

    /// <summary>
    /// A hero that fell through the world or was pushed off the side ends the run at once: no crash pose and
    /// no revive offer.
    /// </summary>
    private void CheckLeftPlayfield()
    {
        if (Modules.statusGame != StatusGame.play) return;
        var p = position;
        if (Modules.useBonus && p.Y < bonusFloorHeight) return;
        if (p.Y >= fallOutHeight && p.X <= sideLimit && p.X >= -sideLimit) return;
        Modules.startViewOnline = false;
        if (Modules.networkManager) Modules.networkManager.SendMessage("ResetRoom");
        Modules.statusGame = StatusGame.over;
        Modules.HandleGameOver();
    }
}
