using Zorvik.Contract.Replays;
using Zorvik.Engine.Core;
using Zorvik.Game.content.heroes;
using Zorvik.Game.flow;
using Zorvik.Game.state;

namespace Zorvik.Game.replay;

/// <summary>
/// A race against a recorded run: the run's seed and starting state (its hero, board, upgrades, stock and
/// track), with the recorded hero riding beside the player as a see-through ghost on its own path. The
/// player's run is scored as any other; their own loadout comes back after it.
/// </summary>
public static class GhostRace
{
    private static LoadoutLoan? own;

    /// <summary>The run being raced, while a race is on.</summary>
    public static Replay? rival { get; private set; }

    /// <summary>Races <paramref name="recorded"/> from the menu.</summary>
    public static void Start(PageMainGame page, Replay recorded)
    {
        if (own is not null || Modules.statusGame != StatusGame.menu) return;
        // The player's own best and boxes stay theirs: the race is scored against the one and adds to the other.
        own = new LoadoutLoan(recorded.header.startState.Where(p => p.Key is not (nameof(Modules.totalScore) or nameof(Modules.totalMysteryBox))).ToList());
        rival = recorded;
        ReplaySession.nextKind = ReplayKind.ghostRace;
        ReplaySession.nextSeed = recorded.header.seed;
        page.ResetGame();
        page.ClickPlayGame(true);
    }

    /// <summary>The race began: the ghost joins the run, outside everything the run is made of.</summary>
    internal static void Begun(PageMainGame page)
    {
        if (rival is null) return;
        var look = HeroCatalogue.all.FirstOrDefault(l => l.code == rival.header.StartValue(nameof(Modules.codeHeroUse))) ?? HeroCatalogue.all[0];
        var figure = page.World.Instantiate(HeroFigure.BuildGhost(page.World, look), page.containMainGame ? page.containMainGame.Transform : null);
        figure.AddComponent<GhostRunner>().Follow(rival.path, page);
    }

    /// <summary>The race is over: the ghost goes and the player's loadout comes back.</summary>
    internal static void Ended()
    {
        if (own is null) return;
        own.GiveBack();
        own = null;
        rival = null;
        GhostRunner.shown?.Leave();
    }

    /// <summary>Back to no race, as a fresh program.</summary>
    public static void Reset()
    {
        own = null;
        rival = null;
        // A ghost of the last program's world is not this one's.
        GhostRunner.shown = null;
    }
}
