using Zorvik.Game.flow.hud;
using Zorvik.Game.state;
using Zorvik.Game.Tests.e2e;

namespace Zorvik.Game.Tests.flow.hud;

/// <summary>A run of the real game steered by the autoplayer, so that it lasts as long as a case needs, with
/// the countdown panels at hand.</summary>
internal sealed class HudRun
{
    public HudRun(long seed = 11, Action? beforeLaunch = null)
    {
        game = new GameHarness(seed, autoplay: true, beforeLaunch: beforeLaunch).ToMenu();
        Modules.gameGuide = "NO";
        Assert.True(game.host.RunUntil(() => Modules.statusGame == StatusGame.play, 2_000), "the run never started");
        game.host.RunFrames(2);
    }

    public GameHarness game { get; }

    public List<PanelShowUseItem> panels =>
        Modules.containMesItems!.Transform.Children.Select(c => c.GameObject.GetComponent<PanelShowUseItem>()).Where(p => p && p!.IsAlive).Select(p => p!).ToList();

    public PanelShowUseItem Panel(TypeItems code) => panels.Single(p => p.codeItemNow == code);

    /// <summary>The panel is on the display (a closed one is put away for later power-ups).</summary>
    public bool Shows(PanelShowUseItem panel) => panels.Contains(panel);

    /// <summary>Physics steps until <paramref name="condition"/> holds, counted by a step counter of the world.</summary>
    public int StepsUntil(Func<bool> condition, int maxFrames = 5_000)
    {
        var counter = game.world.CreateObject("StepCounter").AddComponent<StepCounter>();
        Assert.True(game.host.RunUntil(condition, maxFrames), "the condition never came");
        int steps = counter.steps;
        game.world.Destroy(counter.GameObject);
        return steps;
    }
}
