/*
 * Starts flights through PowerUpRun and checks the flags in Modules, the hero's height and lane,
 * the worn models and the countdown panels. A jetpack or hoverbike has a panel whose countdown
 * sets its length, while a trampoline has none and is timed by its rise and hang. Tests that
 * measure a flight clear the air items first, since an item taken up there could start another
 * flight. Waits are counted in physics steps, 50 to the second.
 */
using System.Numerics;
using Zorvik.Engine.Core;
using Zorvik.Game.content.heroes;
using Zorvik.Game.state;
using Zorvik.Game.track;

namespace Zorvik.Game.Tests.powerups;

/// <summary>The flights in a real run: the take-off from the pick-up's lane, the hang at the top, the air
/// trail laid while flying, the landing, and one flight cutting another short.</summary>
public class FlightTests
{
    [Fact]
    public void A_jetpack_flies_from_its_lane_stays_up_while_its_countdown_runs_lays_the_air_trail_and_lands()
    {
        var run = new PowerUpRun().WithoutAirItems();
        var box = run.hero.myCollider!.Transform;
        // Read before the flight, because the collision box doubles its width in the air and must
        // be back to this value after the landing.
        float width = box.LocalScale.X;

        // The pick-up's X of 4.6 is not a lane centre: the hero must take lane 1 and stand at
        // exactly 5.
        run.Take(TypeItems.jetpack, 4.6f);

        Assert.True(Modules.useRocket);
        Assert.Equal(1, run.hero.numberLaneOld);
        Assert.Equal(5f, run.hero.Transform.Position.X);
        Assert.Equal(2, Modules.distanceEnemy);
        Assert.Equal(2f, Modules.speedAddMoreUse);
        Assert.Equal(2f * width, box.LocalScale.X);
        Assert.True(run.Wears("Rocket"));
        Assert.False(run.Wears("Skis"), "the board shows during the flight");
        Assert.True(Modules.parSpeedFly!.ActiveSelf);
        var panel = run.Panel(TypeItems.jetpack)!;

        run.StepsUntil(() => run.hero.Transform.Position.Y >= HeroTuning.flightHeight - 0.01f, 3f, "the jetpack never reached its height");
        run.game.host.RunSeconds(2f);
        // The panel must still exist after the climb and two more seconds, as the height check
        // that follows is about a hero held up by a running countdown.
        Assert.True(panel, "the countdown ended too early for this test");
        Assert.Equal(HeroTuning.flightHeight, run.hero.Transform.Position.Y, 0.01f);
        // Copied to a list so that the count and the height check look at the same coins; AirCoins
        // would otherwise be evaluated anew each time.
        var trail = AirCoins(run).ToList();
        Assert.True(trail.Count >= 5, $"only {trail.Count} air coins out");
        Assert.All(trail, coin => Assert.Equal(HeroTuning.flightHeight + HeroTuning.boxHeight / 2f, coin.Transform.Position.Y, 0.01f));

        // In steps, the close and the hang below come to 15 + 10 = 25, so the upper bound of 30
        // leaves 5 steps for frame rounding.
        var (lasted, totalTime) = run.Lasting(TypeItems.jetpack, () => Modules.useRocket, 30f);
        // After its countdown closes (0.3 s) the jetpack still hangs the plain 0.2 s at the top.
        Assert.InRange(lasted, totalTime, totalTime + 30);
        run.StepsUntil(() => run.hero.statusHero == StatusHero.run && run.hero.Transform.Position.Y < 0.5f, 4f, "the hero never landed");
        run.game.host.RunSeconds(0.8f);

        Assert.Equal(StatusGame.play, Modules.statusGame);
        Assert.False(run.Wears("Rocket"));
        Assert.True(run.Wears("Skis"), "the board did not come back after the landing");
        Assert.Equal(1f, Modules.speedAddMoreUse);
        Assert.Equal(width, box.LocalScale.X);
        Assert.Empty(AirCoins(run));
    }

    [Fact]
    public void A_trampoline_rises_hangs_and_falls_and_ends_at_its_top()
    {
        var run = new PowerUpRun().WithoutAirItems();
        run.Take(TypeItems.trampoline, -5f);

        Assert.True(Modules.useJumper);
        Assert.Equal(-5f, run.hero.Transform.Position.X);
        Assert.Equal(1.5f, Modules.speedAddMoreUse);
        Assert.Null(run.Panel(TypeItems.trampoline));
        // StepsUntil returns physics steps, and dividing by 50 turns them into seconds. The hang
        // is counted from the end of the rise, because the second wait starts where the first
        // stopped.
        float rise = run.StepsUntil(() => run.hero.Transform.Position.Y >= HeroTuning.flightHeight - 0.01f, 3f, "no rise") / 50f;
        float hang = run.StepsUntil(() => !Modules.useJumper, 4f, "no fall") / 50f;

        Assert.InRange(rise, 0.8f, 2.2f);
        Assert.InRange(hang, 2.1f, 2.4f);
        // The trampoline's flag is already off here, but the hero is only starting to fall, so the
        // trail must still be out.
        Assert.NotEmpty(AirCoins(run));
        run.StepsUntil(() => run.hero.statusHero == StatusHero.run && run.hero.Transform.Position.Y < 0.5f, 4f, "the hero never landed");
        Assert.Equal(1f, Modules.speedAddMoreUse);
        Assert.Equal(StatusGame.play, Modules.statusGame);
    }

    [Fact]
    public void A_trampoline_taken_during_a_jetpack_ends_it_and_starts_from_its_own_lane()
    {
        var run = new PowerUpRun();
        run.Take(TypeItems.jetpack, 0f);
        run.game.host.RunSeconds(1f);

        // The jetpack flies in the middle lane and the trampoline lies at 5, so the last check
        // tells whether the new flight moved the hero to its own lane.
        run.Take(TypeItems.trampoline, 5f);
        run.game.host.RunSeconds(0.5f);

        Assert.False(Modules.useRocket);
        Assert.True(Modules.useJumper);
        Assert.False(run.Wears("Rocket"));
        Assert.Null(run.Panel(TypeItems.jetpack));
        Assert.Equal(5f, run.hero.Transform.Position.X);
    }

    [Fact]
    public void A_bought_head_start_is_a_hoverbike_flight_that_ends_a_jetpack()
    {
        var run = new PowerUpRun().WithoutAirItems();
        run.Take(TypeItems.jetpack, 0f);
        // Calls the hero directly because Take passes false as the last argument, and a bought
        // head start needs true. Passing the hero's own X keeps it in its lane.
        run.hero.RunFunctionItem(TypeItems.hoverbike, run.hero.Transform.Position.X, true);
        run.game.host.RunSeconds(0.4f);

        Assert.True(Modules.useCable);
        Assert.False(Modules.useRocket);
        Assert.True(run.Wears("Cable"));
        Assert.False(run.Wears("Rocket"));
        Assert.NotNull(run.Panel(TypeItems.hoverbike));
        Assert.Null(run.Panel(TypeItems.jetpack));
        Assert.Equal(TypeAniRun.runCable, run.hero.typeAniRun);

        // The measured length is not used; the call only runs the game until the flight is off,
        // and fails after 30 seconds.
        run.Lasting(TypeItems.hoverbike, () => Modules.useCable, 30f);
        run.StepsUntil(() => run.hero.statusHero == StatusHero.run && run.hero.Transform.Position.Y < 0.5f, 4f, "the hero never landed");
        Assert.False(run.Wears("Cable"));
        Assert.Equal(StatusGame.play, Modules.statusGame);
    }

    /// <summary>
    /// Coins in the trail's list that are inactive do not count as laid. The query is lazy and
    /// reads the active state when it is enumerated.
    /// </summary>
    private static IEnumerable<GameObject> AirCoins(PowerUpRun run) => run.trail.listCoins.Where(c => c.ActiveInHierarchy);
}
