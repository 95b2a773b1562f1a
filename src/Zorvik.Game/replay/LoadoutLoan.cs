using Zorvik.Game.state;

namespace Zorvik.Game.replay;

/// <summary>
/// A run on a loadout that is not the player's (the day's standard one, or a ghost's): the player's own values
/// are set aside while it lasts and given back after it, with the stock the run collected on top (what it spent
/// of the lent stock costs the player nothing).
/// </summary>
internal sealed class LoadoutLoan
{
    private readonly List<KeyValuePair<string, string>> own;
    private readonly (int keys, int boards, int headStarts, int boosters) lent;

    public LoadoutLoan(IReadOnlyCollection<KeyValuePair<string, string>> loadout)
    {
        own = RunStartState.Capture().Where(p => loadout.Any(l => l.Key == p.Key)).ToList();
        RunStartState.Apply(loadout);
        lent = Stock();
    }

    /// <param name="keepEarned">The stock the run collected is added to the player's (a run the player played);
    /// without it nothing is (a replay playing on its own).</param>
    public void GiveBack(bool keepEarned = true)
    {
        var now = keepEarned ? Stock() : lent;
        RunStartState.Apply(own);
        Modules.totalKey += Math.Max(0, now.keys - lent.keys);
        Modules.totalSkis += Math.Max(0, now.boards - lent.boards);
        Modules.totalHeadStart += Math.Max(0, now.headStarts - lent.headStarts);
        Modules.totalScoreBooster += Math.Max(0, now.boosters - lent.boosters);
        Modules.SaveKey();
        Modules.SaveSkis();
        Modules.SaveHeadStart();
        Modules.SaveScoreBooster();
    }

    private static (int keys, int boards, int headStarts, int boosters) Stock() => (Modules.totalKey, Modules.totalSkis, Modules.totalHeadStart, Modules.totalScoreBooster);
}
