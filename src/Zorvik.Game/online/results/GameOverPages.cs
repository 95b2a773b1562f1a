using Zorvik.Game.economy;
using Zorvik.Game.state;

namespace Zorvik.Game.online.results;

/// <summary>
/// The pages after a run, in their order: the new-best page when the run beat the best score, then the
/// mystery box page when boxes were collected, then the results page. The game over calls
/// <see cref="Open"/> once the run's coins and score are stored.
/// </summary>
public static class GameOverPages
{
    /// <summary>Leaves the menu for the first page after the run. <paramref name="beatBest"/>: the run's score
    /// was above the best score as it stood before the run. Returns whether a page opened.</summary>
    public static bool Open(bool beatBest)
    {
        var from = Modules.containMainGame;
        if (beatBest && PageNavigation.Open(from, Modules.containHighScore)) return true;
        if (Modules.totalMysteryBox >= 1)
        {
            Modules.nextPageOpenBox = "ShowAchievement";
            if (PageNavigation.Open(from, Modules.containOpenBox)) return true;
        }
        return PageNavigation.Open(from, Modules.containAchievement);
    }
}
