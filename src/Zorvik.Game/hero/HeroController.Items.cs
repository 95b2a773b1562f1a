using System.Globalization;
using Zorvik.Game.state;

namespace Zorvik.Game.hero;

public sealed partial class HeroController
{
    /// <summary>
    /// What the hero gets from a pick-up (<paramref name="useBuy"/> false) or a bought item used in the run
    /// (true). Counted goods go to the run's counters or the player's stock, each stock held to its cap;
    /// power-ups start through <see cref="StartPowerUp"/>. <paramref name="pointXItems"/> is the x of the
    /// pick-up (or of the hero for a bought item): the flights start from that lane.
    /// </summary>
    public void RunFunctionItem(TypeItems codeItem, float pointXItems, bool useBuy)
    {
        switch (codeItem)
        {
            case TypeItems.coin:
                Modules.coinPlayer++;
                Modules.SetLabel(Modules.textCoinPlay, Modules.coinPlayer.ToString(CultureInfo.InvariantCulture));
                break;
            case TypeItems.key:
                Modules.totalKey++;
                break;
            case TypeItems.hoverboard:
                Modules.totalSkis = Math.Min(Modules.totalSkis + 1, Modules.maxHoverboard);
                break;
            case TypeItems.headStart:
                Modules.totalHeadStart = Math.Min(Modules.totalHeadStart + 1, Modules.maxHeadstart);
                break;
            case TypeItems.scoreBooster when !useBuy:
                Modules.totalScoreBooster = Math.Min(Modules.totalScoreBooster + 1, Modules.maxScorebooster);
                break;
            case TypeItems.mysteryBox:
                Modules.totalMysteryBox++;
                break;
            default:
                StartPowerUp(codeItem, pointXItems, useBuy);
                break;
        }
    }

    /// <summary>
    /// Starts the power-up of <paramref name="codeItem"/> (sneakers, magnet, multiplier, the flights, the bonus
    /// road, a bought score booster). The power-ups provide it; kinds without an effect are ignored.
    /// </summary>
    partial void StartPowerUp(TypeItems codeItem, float pointXItems, bool useBuy);
}
