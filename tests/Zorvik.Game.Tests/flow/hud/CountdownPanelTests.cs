/*
 * Checks the panels that count down a power-up's remaining time: which slot they take, how long
 * they last, and how they are renewed, closed and reused. Each test starts a HudRun, sets the
 * durations in Modules, raises panels through Start and follows them by physics steps with
 * StepsUntil. The durations must be set before Start, because a panel takes its total time when it
 * is raised or renewed. Durations are given as a Vector2 with two equal ends, which makes the
 * drawn time predictable.
 */
using System.Numerics;
using Zorvik.Engine.UI;
using Zorvik.Game.flow.hud;
using Zorvik.Game.state;

namespace Zorvik.Game.Tests.flow.hud;

public class CountdownPanelTests
{
    private static void Start(TypeItems code) => Modules.SetPanelShowItem(code, Modules.listIconItem[0]);

    /// <summary>
    /// The RunTime image is the visible clock: 1 when the panel is fresh, 0 when its time is used
    /// up.
    /// </summary>
    private static float Fill(PanelShowUseItem panel) => Modules.GetChildGameObject(panel.GameObject, "RunTime")!.GetComponent<Image>()!.FillAmount;

    /// <summary>
    /// Even slots form the left column and odd slots the right one. Without stock four panels fill
    /// 0, 1, 2, 3; one item of either kind in stock rules out the even slots, giving 1, 3, 5, 7.
    /// </summary>
    [Theory]
    [InlineData(0, 0, new[] { 0, 1, 2, 3 })]
    [InlineData(1, 0, new[] { 1, 3, 5, 7 })]
    [InlineData(0, 3, new[] { 1, 3, 5, 7 })]
    public void New_panels_take_the_lowest_free_slot_and_only_odd_ones_while_buy_buttons_have_stock(int headStarts, int boosters, int[] slots)
    {
        var run = new HudRun();
        Modules.totalHeadStart = headStarts;
        Modules.totalScoreBooster = boosters;
        TypeItems[] codes = [TypeItems.sneaker, TypeItems.magnet, TypeItems.xpoint, TypeItems.hoverboard];
        foreach (var code in codes)
        {
            Start(code);
            var panel = run.Panel(code);
            bool left = panel.numberSlot % 2 == 0;
            // Before a frame has run, a new panel stands at its column's base position whatever
            // its slot, so panels of one column still overlap here.
            Assert.Equal(left ? new Vector3(-10f, -80f, 0f) : new Vector3(-10f, 90f, 0f), panel.Transform.LocalPosition);
            Assert.StartsWith(left ? "PanelShowEatItemsLeft" : "PanelShowEatItemsRight", panel.GameObject.Name);
            Assert.Equal(1f, Fill(panel));
        }
        Assert.Equal(slots, codes.Select(c => run.Panel(c).numberSlot));

        // Laid out, the later panels of a column stand beside the first instead of over it.
        run.game.host.RunFrame();
        Assert.Equal(run.panels.Count, run.panels.Select(p => p.Transform.LocalPosition).Distinct().Count());
    }

    [Fact]
    public void Taking_a_power_up_again_renews_its_panel_instead_of_adding_one()
    {
        var run = new HudRun();
        Modules.timeUseMagnet = new Vector2(2f, 2f);
        Start(TypeItems.magnet);
        var panel = run.Panel(TypeItems.magnet);
        // Two seconds are 100 steps, so at step 50 the clock is about half empty.
        run.StepsUntil(() => panel.runTimeCool >= 50);
        Assert.InRange(Fill(panel), 0.45f, 0.55f);

        Modules.timeUseMagnet = new Vector2(4f, 4f);
        Start(TypeItems.magnet);
        run.game.host.RunFrames(2);

        Assert.Same(panel, run.panels.Single());
        Assert.Equal(200, panel.totalTime);
        // Four seconds are 200 steps. The few steps that fit in two frames cost at most a percent
        // or so, which tells a renewed clock from one that ran on.
        Assert.True(Fill(panel) > 0.98f);
    }

    [Fact]
    public void A_panel_runs_its_drawn_seconds_in_physics_steps_then_closes_after_a_moment_and_later_panels_of_its_column_move_up()
    {
        var run = new HudRun();
        Modules.totalHeadStart = Modules.totalScoreBooster = 0;
        Modules.timeUsePower = new Vector2(1f, 1f);
        // Thirty seconds keep the other three panels open throughout, so any slot change comes
        // from a neighbour closing.
        Modules.timeUseMagnet = Modules.timeUseXPoint = Modules.timeUseSkis = new Vector2(30f, 30f);
        Start(TypeItems.sneaker);
        Start(TypeItems.magnet);
        Start(TypeItems.xpoint);
        Start(TypeItems.hoverboard);
        var sneaker = run.Panel(TypeItems.sneaker);
        run.game.host.RunFrame();
        Assert.Equal(50, sneaker.totalTime);

        // The frame above may already have run a step, so the steps counted before the wait are
        // added to reach exactly 50.
        int counting = sneaker.runTimeCool + run.StepsUntil(() => Fill(sneaker) == 0f);
        Assert.Equal(50, counting);
        int closing = run.StepsUntil(() => !run.Shows(sneaker));
        Assert.InRange(closing, 15, 16);
        // Closing slot 0 moves xpoint from 2 to 0 in the same column, while magnet and hoverboard
        // keep 1 and 3. Removing the magnet below then moves hoverboard from 3 to 1.
        Assert.Equal(new[] { 1, 0, 3 }, new[] { TypeItems.magnet, TypeItems.xpoint, TypeItems.hoverboard }.Select(c => run.Panel(c).numberSlot));

        run.Panel(TypeItems.magnet).RemovePanel(false);
        run.game.host.RunSeconds(0.5f);
        Assert.Equal(new[] { 0, 1 }, new[] { TypeItems.xpoint, TypeItems.hoverboard }.Select(c => run.Panel(c).numberSlot));
    }

    [Fact]
    public void A_renewal_while_the_panel_closes_keeps_it_and_its_power_up()
    {
        var run = new HudRun();
        Modules.timeUseSkis = new Vector2(1f, 1f);
        Start(TypeItems.hoverboard);
        var panel = run.Panel(TypeItems.hoverboard);
        run.StepsUntil(() => Fill(panel) == 0f);
        Modules.useSkis = true;

        Start(TypeItems.hoverboard);
        // Closing takes about 0.3 seconds, so 0.6 would be enough for the old closing to finish if
        // the renewal had not stopped it. The further 0.8 makes 1.4, past the renewed second plus
        // its closing.
        run.game.host.RunSeconds(0.6f);

        Assert.True(run.Shows(panel));
        Assert.True(Modules.useSkis);
        run.game.host.RunSeconds(0.8f);
        Assert.False(run.Shows(panel));
        Assert.False(Modules.useSkis);
    }

    [Fact]
    public void A_closed_panel_serves_the_next_power_up_of_its_column_from_the_start()
    {
        var run = new HudRun();
        Modules.totalHeadStart = Modules.totalScoreBooster = 0;
        Modules.timeUsePower = Modules.timeUseMagnet = new Vector2(1f, 1f);
        Start(TypeItems.sneaker);
        var panel = run.Panel(TypeItems.sneaker);
        run.StepsUntil(() => !run.Shows(panel));

        // Going through the hero turns on useMagnet as well as the panel, so the test can see the
        // power-up end together with its panel.
        run.game.hero.RunFunctionItem(TypeItems.magnet, run.game.hero.Transform.Position.X, false);

        Assert.Same(panel, run.Panel(TypeItems.magnet));
        // No frame has run since the panel was reused, so any leftover count from the sneaker
        // would show here.
        Assert.Equal((0, 50, 0), (panel.numberSlot, panel.totalTime, panel.runTimeCool));
        Assert.Equal(1f, Fill(panel));
        Assert.True(Modules.useMagnet);
        int lasted = run.StepsUntil(() => !Modules.useMagnet);
        Assert.InRange(lasted, 50 + 15, 50 + 16);
        Assert.False(run.Shows(panel));
    }

    [Fact]
    public void During_a_flight_and_outside_play_only_the_flights_count_down()
    {
        var run = new HudRun();
        Modules.timeUseMagnet = Modules.timeUseRocket = new Vector2(30f, 30f);
        Start(TypeItems.magnet);
        Start(TypeItems.jetpack);
        var magnet = run.Panel(TypeItems.magnet);
        var jetpack = run.Panel(TypeItems.jetpack);
        run.StepsUntil(() => magnet.runTimeCool >= 5);

        Modules.useRocket = true;
        int steps = run.StepsUntil(() => jetpack.runTimeCool >= 30);
        // The magnet stood at 5 or 6 when the flight began and must stay there while the jetpack
        // counts on to 30.
        Assert.InRange(magnet.runTimeCool, 5, 6);
        Modules.useRocket = false;
        Modules.statusGame = StatusGame.stop;
        run.StepsUntil(() => jetpack.runTimeCool >= 60);

        // From 5 or 6 up to 30 takes at least 24 steps, which shows that physics kept running
        // while the magnet was held.
        Assert.True(steps >= 24);
        Assert.InRange(magnet.runTimeCool, 5, 6);
    }

    [Fact]
    public void The_hoverboard_panel_shows_the_boards_left_after_the_one_taken_and_others_show_nothing()
    {
        var run = new HudRun();
        Modules.totalSkis = 5;
        Start(TypeItems.hoverboard);
        Start(TypeItems.magnet);
        string Number(TypeItems code) => Modules.GetChildGameObject(run.Panel(code).GameObject, "Number")!.GetComponent<Label>()!.Text;

        // One of the five boards is the one in use, so the panel shows 4.
        Assert.Equal("4", Number(TypeItems.hoverboard));
        Assert.Equal("", Number(TypeItems.magnet));
        Assert.Same(Modules.listIconItem[0], Modules.GetChildGameObject(run.Panel(TypeItems.magnet).GameObject, "Icon")!.GetComponent<Image>()!.Sprite);
    }
}
