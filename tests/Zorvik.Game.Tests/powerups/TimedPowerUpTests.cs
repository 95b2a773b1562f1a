/*
 * Plays power-ups and stock goods on a real run and checks what they leave in the static Modules
 * state, on the hero and in the panels. A test builds a PowerUpRun, sets an upgrade level or a
 * stock count, gives the item through Take, and lets the host run until the effect's flag drops.
 * Lengths are compared in physics steps, which Lasting derives from the panel's own countdown. The
 * small switch helpers at the end map a kind to its flag, models, level or stock field, so the
 * theories can share one body.
 */
using Zorvik.Game.state;

namespace Zorvik.Game.Tests.powerups;

/// <summary>The timed power-ups in a real run: each starts with its panel and model, lasts its upgraded
/// time counted in physics steps of play, and ends.</summary>
public class TimedPowerUpTests
{
    /// <summary>
    /// Panel times count physics steps at 50 a second, while the host's RunUntil limits count
    /// frames at 60 a second; mixing the two skews every bound.
    /// </summary>
    private const int stepsPerSecond = 50;
    /// <summary>The panel closes 0.3 s after its time is up, and only then ends the power-up.</summary>
    private const int closeSteps = 15 + 2;

    /// <summary>
    /// Each row is a kind and its upgrade level, and the differing levels give differing time
    /// ranges.
    /// </summary>
    public static TheoryData<TypeItems, int> kindsAndLevels => new()
    {
        { TypeItems.sneaker, 0 },
        { TypeItems.magnet, 3 },
        { TypeItems.xpoint, 1 },
    };

    [Theory]
    [MemberData(nameof(kindsAndLevels))]
    public void A_timed_power_up_shows_its_panel_and_model_lasts_its_upgraded_time_and_ends(TypeItems kind, int level)
    {
        var run = new PowerUpRun();
        // The level has to be in place before the take, because the panel's total time is checked
        // against it.
        SetLevel(kind, level);
        // Each level adds three seconds to both ends of the range: level 3 gives 14 to 19 seconds,
        // so 700 to 950 steps.
        int low = 5 + 3 * level, high = 10 + 3 * level;

        run.Take(kind);

        Assert.True(IsOn(kind));
        var panel = run.Panel(kind);
        Assert.NotNull(panel);
        Assert.Equal(0, panel!.totalTime % stepsPerSecond);
        Assert.InRange(panel.totalTime, low * stepsPerSecond, high * stepsPerSecond);
        foreach (var model in Models(kind)) Assert.True(run.Wears(model), $"{model} is not on the hero");

        // The limit is three times the longest countdown because the autoplayer may take the same
        // kind on the track and renew it, after which Lasting counts afresh.
        var (lasted, totalTime) = run.Lasting(kind, () => IsOn(kind), 3 * high);

        // The flag may drop no earlier than the full time and at most 17 steps later, which covers
        // the panel's closing.
        Assert.InRange(lasted, totalTime, totalTime + closeSteps);
        Assert.Null(run.Panel(kind));
        foreach (var model in Models(kind)) Assert.False(run.Wears(model), $"{model} stayed on the hero");
        Assert.Equal(StatusGame.play, Modules.statusGame);

        // Taken again, the hero wears the model it took off, not a second one.
        run.Take(kind);
        // CountWorn also counts inactive objects, so a hidden old model beside a new one would
        // give 2 and fail. For xpoint there are no models and the loop checks nothing.
        foreach (var model in Models(kind)) Assert.Equal((true, 1), (run.Wears(model), run.CountWorn(model)));
    }

    [Fact]
    public void Taking_a_magnet_again_renews_its_countdown_without_a_second_panel_model_or_allocation()
    {
        var run = new PowerUpRun();
        run.Take(TypeItems.magnet);
        run.game.host.RunSeconds(2f);
        var panel = run.Panel(TypeItems.magnet)!;
        // Two seconds are about 100 steps, so the countdown is well advanced and a value of 4 or
        // less after the second take can only mean a restart.
        Assert.True(panel.runTimeCool > 90);

        // The measured span holds the item call and the whole frame that Take runs, so that frame
        // must allocate nothing either. The LINQ lookups of the panel stay outside it.
        long before = GC.GetAllocatedBytesForCurrentThread();
        run.Take(TypeItems.magnet);
        long allocated = GC.GetAllocatedBytesForCurrentThread() - before;

        Assert.Single(run.panels);
        Assert.Same(panel, run.Panel(TypeItems.magnet));
        Assert.True(panel.runTimeCool <= 4, $"the countdown went on from {panel.runTimeCool}");
        Assert.Equal(1, run.CountWorn("Magnet"));
        // Renewing it makes nothing new: the power-up's upgrade row was found by a query, 96 bytes a pick-up.
        Assert.Equal(0, allocated);
    }

    [Fact]
    public void The_multiplier_doubles_once_and_gives_back_what_it_gave_even_after_a_bought_booster()
    {
        var run = new PowerUpRun();
        // Called directly because Take passes false as the last argument, and this case needs
        // true.
        run.hero.RunFunctionItem(TypeItems.scoreBooster, 0f, true);
        Assert.Equal(2, Modules.xPointPlayer);

        run.Take(TypeItems.xpoint);
        run.Take(TypeItems.xpoint);
        // The booster's 2 is doubled by the first take only; doubling on both would give 8.
        Assert.Equal(4, Modules.xPointPlayer);
        run.game.host.RunSeconds(0.5f);
        Assert.Equal("x4", Modules.textXPointPlay!.Text);

        run.StepsUntil(() => !Modules.useXPoint, 12f, "the multiplier never ended");
        Assert.Equal(2, Modules.xPointPlayer);
        Assert.Equal("x2", Modules.textXPointPlay!.Text);
    }

    [Fact]
    public void A_magnet_stands_still_during_a_trampoline_flight_and_counts_only_play()
    {
        var run = new PowerUpRun();
        Modules.levelUpgradeMagnet = 3;
        run.Take(TypeItems.magnet);
        var panel = run.Panel(TypeItems.magnet)!;
        Assert.InRange(panel.totalTime, 14 * stepsPerSecond, 19 * stepsPerSecond);
        run.game.host.RunSeconds(1f);

        run.Take(TypeItems.trampoline);
        // Read after Take has run its frame, so the flight is already under way and the value must
        // not move until it ends.
        int frozenAt = panel.runTimeCool;
        long flight = run.StepsUntil(() => !Modules.useJumper, 6f, "the trampoline flight never ended");
        Assert.Equal(frozenAt, panel.runTimeCool);

        // Lasting starts from the current step less the steps already counted, so the steps spent
        // in flight do not enter the result.
        var (lasted, totalTime) = run.Lasting(TypeItems.magnet, () => Modules.useMagnet, 40f);
        Assert.InRange(lasted, totalTime, totalTime + closeSteps);
    }

    /// <summary>
    /// The default arm stands for xpoint, so another timed kind needs its own arm here, in Models
    /// and in SetLevel.
    /// </summary>
    private static bool IsOn(TypeItems kind) => kind switch
    {
        TypeItems.sneaker => Modules.usePower,
        TypeItems.magnet => Modules.useMagnet,
        _ => Modules.useXPoint,
    };

    private static string[] Models(TypeItems kind) => kind switch
    {
        TypeItems.sneaker => ["ShoeLeft", "ShoeRight"],
        TypeItems.magnet => ["Magnet"],
        _ => [],
    };

    private static void SetLevel(TypeItems kind, int level)
    {
        switch (kind)
        {
            case TypeItems.sneaker: Modules.levelUpgradePower = level; break;
            case TypeItems.magnet: Modules.levelUpgradeMagnet = level; break;
            default: Modules.levelUpgradeXPoint = level; break;
        }
    }

    /// <summary>
    /// Columns are the stock before and after one pick-up: a count at its cap stays, as 10 head
    /// starts do, and one below it grows by one, as 4 hoverboards become 5.
    /// </summary>
    public static TheoryData<TypeItems, int, int> stockGoods => new()
    {
        { TypeItems.hoverboard, Modules.maxHoverboard, Modules.maxHoverboard },
        { TypeItems.hoverboard, 4, 5 },
        { TypeItems.headStart, 10, 10 },
        { TypeItems.scoreBooster, 7, 7 },
        { TypeItems.scoreBooster, 0, 1 },
        { TypeItems.key, 3, 4 },
    };

    [Theory]
    [MemberData(nameof(stockGoods))]
    public void A_stock_good_taken_on_the_track_is_held_to_its_cap_and_kept_at_once(TypeItems kind, int before, int after)
    {
        var run = new PowerUpRun();
        Stock(kind) = before;

        run.Take(kind);
        Assert.Equal(after, Stock(kind));

        // Spoiling the value in memory first means that only a count already saved by the pick-up
        // can bring the expected number back on loading.
        Stock(kind) = -1;
        Modules.LoadDataSave();
        Assert.Equal(after, Stock(kind));
    }

    /// <summary>
    /// Returns a reference to the static field itself, so the same helper reads the stock and, on
    /// the left of an assignment, writes it.
    /// </summary>
    private static ref int Stock(TypeItems kind)
    {
        switch (kind)
        {
            case TypeItems.hoverboard: return ref Modules.totalSkis;
            case TypeItems.headStart: return ref Modules.totalHeadStart;
            case TypeItems.scoreBooster: return ref Modules.totalScoreBooster;
            default: return ref Modules.totalKey;
        }
    }
}
