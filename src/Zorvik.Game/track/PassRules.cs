using Zorvik.Game.state;

namespace Zorvik.Game.track;

/// <summary>
/// Whether a pick-up or obstacle may appear on this pass of its segment, by the phase of the game. Outside
/// a run (menu, intro) the stretch right ahead of the hero stays clear, so that nothing pops up in front of
/// the menu hero or under the hero as the run starts.
/// </summary>
internal static class PassRules
{
    /// <param name="nearestZ">The object's z (an obstacle's rear end).</param>
    public static bool MayAppear(float nearestZ)
    {
        if (Modules.gameGuide == "YES")
            return false;
        switch (Modules.statusGame)
        {
            case StatusGame.play:
                return true;
            case StatusGame.bonusEffect when Modules.useBonus:
                return true;
            case StatusGame.menu:
            case StatusGame.start:
            case StatusGame.flyScene:
            case StatusGame.bonusEffect:
                return nearestZ > Modules.rangeTakeOff;
            default:
                return false;
        }
    }

    /// <summary>The jetpack and the hoverbike fly above the track: ground pick-ups and short obstacles stay away.</summary>
    public static bool Flying => Modules.useRocket || Modules.useCable;
}
