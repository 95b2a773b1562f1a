using Zorvik.Engine.Core;
using Zorvik.Game.flow.hud;
using Zorvik.Game.hero;
using Zorvik.Game.state;
using Zorvik.Game.Tests.e2e;
using Zorvik.Game.track;

namespace Zorvik.Game.Tests.powerups;

/// <summary>
/// A real run on the real track, past the tutorial, steered by the autoplayer so that the hero lives
/// through long power-ups; power-ups are given as the pick-ups give them, through the hero's item operation.
/// </summary>
internal sealed class PowerUpRun
{
    public PowerUpRun(long seed = 11)
    {
        game = new GameHarness(seed, autoplay: true).ToMenu();
        Modules.gameGuide = "NO";
        Assert.True(game.host.RunUntil(() => Modules.statusGame == StatusGame.play, 20 * 60), "the run never started");
        game.host.RunSeconds(1f);
    }

    public GameHarness game { get; }
    public HighItemsController trail => Modules.poolOthers!.GetComponent<HighItemsController>()!;

    /// <summary>Only coins in the air: a flight whose course is measured must not pick up another flight.</summary>
    public PowerUpRun WithoutAirItems()
    {
        trail.listItems.Clear();
        return this;
    }
    public HeroController hero => game.hero;
    public long steps => game.world.Time.FixedStepCount;

    /// <summary>The pick-up's effect, then one frame.</summary>
    public void Take(TypeItems kind, float x = 0f)
    {
        hero.RunFunctionItem(kind, x, false);
        game.host.RunFrame();
    }

    public IEnumerable<PanelShowUseItem> panels =>
        Modules.containMesItems!.Transform.Children.Select(c => c.GameObject.GetComponent<PanelShowUseItem>()!).Where(p => p);

    public PanelShowUseItem? Panel(TypeItems kind) => panels.FirstOrDefault(p => p.codeItemNow == kind);

    public bool Wears(string model) => Modules.GetChildGameObject(hero.GameObject, model) is { ActiveInHierarchy: true };

    public int CountWorn(string model) => hero.GetComponentsInChildren<Transform>(true).Count(t => t.GameObject.Name == model);

    /// <summary>
    /// Physics steps the countdown of <paramref name="kind"/> has counted (those it has counted already, and
    /// those until the power-up is off), with that countdown's length. The hero may take the same power-up on the track meanwhile, which
    /// renews the countdown; the count then starts again.
    /// </summary>
    public (long lasted, int totalTime) Lasting(TypeItems kind, Func<bool> isOn, float maxSeconds)
    {
        var panel = Panel(kind)!;
        long from = steps - panel.runTimeCool;
        int total = panel.totalTime, last = panel.runTimeCool;
        bool ended = game.host.RunUntil(() =>
        {
            if (panel && panel.runTimeCool < last)
            {
                from = steps - panel.runTimeCool;
                total = panel.totalTime;
            }
            if (panel) last = panel.runTimeCool;
            return !isOn();
        }, (int)(maxSeconds * 60));
        Assert.True(ended, $"{kind} never ended");
        return (steps - from, total);
    }

    /// <summary>Physics steps until <paramref name="condition"/> holds; fails after <paramref name="maxSeconds"/>.</summary>
    public long StepsUntil(Func<bool> condition, float maxSeconds, string what)
    {
        long from = steps;
        Assert.True(game.host.RunUntil(condition, (int)(maxSeconds * 60)), what);
        return steps - from;
    }
}
