using Zorvik.Game.chaser;
using Zorvik.Game.hero;

namespace Zorvik.Game.state;

/// <summary>The revive after a fatal crash: for keys, doubling in price with every revive of the run, or
/// for a watched video, which counts as a revive all the same.</summary>
public static partial class Modules
{
    /// <summary>Keys the next revive of this run costs: 1, then 2, 4, 8 and so on (held at the largest
    /// whole number, so a price never wraps round to nothing).</summary>
    public static int RevivePrice => timeSaveMe >= 31 ? int.MaxValue : 1 << Math.Max(0, timeSaveMe);

    /// <summary>A revive paid with keys; refused without any change when the player has too few.</summary>
    public static bool HandleReborn()
    {
        int price = RevivePrice;
        if (totalKey < price) return false;
        totalKey -= price;
        SaveKey();
        Revive();
        return true;
    }

    /// <summary>A revive paid with a watched video.</summary>
    public static void HandleRebornWin() => Revive();

    /// <summary>The run goes on where it stopped: the phase back to play with the power-ups off and the
    /// chaser at its distance after a revive; the score, coins, speed and multiplier are kept.</summary>
    public static void RebornGame()
    {
        statusGame = StatusGame.play;
        speedAddMoreUse = 1f;
        AllPowerUpsOff();
        distanceEnemy = 2;
        timeSaveMe += 1;
        if (panelCrackGlass) panelCrackGlass.SetActive(false);
        runGameOverEffect = false;
        getPointFirst = false;
    }

    /// <summary>The hero stands up on the spot with a burst, everything that could hit it at once cleared
    /// away, and the chaser starts after it again.</summary>
    private static void Revive()
    {
        var hero = mainCharacter ? mainCharacter.GetComponent<HeroController>() : null;
        hero?.ResetItemUse();
        RebornGame();
        hero?.ReStart();
        hero?.PlayEffectObject(parReborn);
        PlayAudioClipFree(audioParReborn, false);
        hero?.ClearAround(rangeReborn * speedGame);
        var page = pageMainGame;
        var chaser = page && page.createEnemyLeft ? page.createEnemyLeft.GetComponent<EnemyController>() : null;
        chaser?.ReStart(false);
        if (hero) hero.statusHero = StatusHero.run;
    }
}
