/*
 * Checks the power-up table against the item enum, the panel slots, the upgrades and the hero's
 * pick-up code. The first three tests read the table and the shared Modules state without starting
 * a run. The last two start a run for each row, fed by the table itself, so a new row is tested
 * without a change here.
 */
using Zorvik.Engine.UI;
using Zorvik.Game.economy.shop;
using Zorvik.Game.powerups;
using Zorvik.Game.state;

namespace Zorvik.Game.Tests.powerups;

/// <summary>The power-up table is the one place a power-up is declared: every kind the track hands out is
/// in it or named here as no power-up, and every row does what its columns say.</summary>
public class PowerUpKindTests
{
    /// <summary>The kinds with no row: the coin and the key are counted, the rest are track markers.</summary>
    private static readonly TypeItems[] notPowerUps =
    [
        TypeItems.coin, TypeItems.key, TypeItems.balloon, TypeItems.missions, TypeItems.challenge,
        TypeItems.nextGate, TypeItems.boxBonus, TypeItems.startTunner, TypeItems.endTunner,
    ];

    public static TheoryData<TypeItems> rows => new(PowerUpKind.all.Select(kind => kind.item));

    public static TheoryData<TypeItems> timedRows => new(PowerUpKind.timed.Select(kind => kind.item));

    [Fact]
    public void Every_kind_is_a_row_of_the_table_or_named_as_no_power_up()
    {
        // A new enum value fails here until it gets a row or is added to the list above.
        var missing = Enum.GetValues<TypeItems>().Where(kind => PowerUpKind.Of(kind) is null && !notPowerUps.Contains(kind));
        Assert.Empty(missing);
        // Equal counts mean no item, and below no name, is used by two rows.
        Assert.Equal(PowerUpKind.all.Count, PowerUpKind.all.Select(kind => kind.item).Distinct().Count());
        Assert.Equal(PowerUpKind.all.Count, PowerUpKind.all.Select(kind => kind.name).Distinct().Count());
    }

    [Fact]
    public void The_timed_rows_fill_the_panel_slots_and_every_upgrade_names_a_timed_row_with_its_title_and_icon()
    {
        // Slots must run from 0 without gaps in table order: three rows give 0, 1, 2, while 0, 2,
        // 1 fails.
        Assert.Equal(Enumerable.Range(0, PowerUpKind.timed.Count()), PowerUpKind.timed.Select(kind => kind.panelSlot));
        Assert.All(PowerUpKind.timed, kind => Assert.NotNull(kind.icon));
        Assert.All(UpgradeKind.all, upgrade =>
        {
            Assert.NotNull(upgrade.kind.baseTime);
            Assert.NotNull(upgrade.kind.title);
            // The link has to hold both ways, with the row pointing back at this same upgrade
            // object.
            Assert.Same(upgrade, upgrade.kind.upgrade);
        });
    }

    [Fact]
    public void One_reset_turns_every_power_up_off()
    {
        foreach (var reset in new Action[] { Modules.RebornGame, Modules.ResetToDefaults })
        {
            // All are switched on again for each reset and checked, so the second does not pass on
            // the work of the first.
            foreach (var kind in PowerUpKind.all) Modules.SetPowerUp(kind.item, true);
            Assert.All(PowerUpKind.all, kind => Assert.True(kind.isOn));

            reset();

            Assert.All(PowerUpKind.all, kind => Assert.False(kind.isOn, $"{kind.item} stayed on"));
        }
    }

    /// <summary>A row the hero's pick-up code forgets does nothing when it is taken.</summary>
    [Theory]
    [MemberData(nameof(rows))]
    public void Taking_any_power_up_in_a_run_has_an_effect(TypeItems item)
    {
        var run = new PowerUpRun().WithoutAirItems();
        var before = Effects();

        // No frame is run after this call, so the effect has to show as soon as it returns.
        run.hero.RunFunctionItem(item, 0f, false);

        Assert.NotEqual(before, Effects());
    }

    [Theory]
    [MemberData(nameof(timedRows))]
    public void A_timed_power_up_shows_its_icon_and_lasts_its_rows_duration(TypeItems item)
    {
        var run = new PowerUpRun().WithoutAirItems();
        var kind = PowerUpKind.Of(item)!;
        kind.upgrade?.setLevel(2);
        var time = kind.duration;
        // Level 2 adds twice the step to both parts of the time: a base of (10, 12) and a step of
        // 3 would give (16, 18).
        Assert.Equal(kind.baseTime!() + new System.Numerics.Vector2(2 * Modules.timeAddPerLevel), time);

        // The hoverboard is started from a stock of one through UseSkis, unlike the other rows.
        if (item == TypeItems.hoverboard)
        {
            Modules.totalSkis = 1;
            run.hero.UseSkis(true);
        }
        else run.Take(item);

        var panel = run.Panel(item);
        Assert.NotNull(panel);
        Assert.Equal(time, panel!.timeUseItem);
        var icon = Modules.GetChildGameObject(panel.GameObject, "Icon")!.GetComponent<Image>()!;
        Assert.Same(kind.icon!(), icon.Sprite);
        Assert.True(kind.isOn);
    }

    /// <summary>
    /// Joins the on flags in table order with four stock counts, so a pick-up that only raises a
    /// stock, from "0,0,0,0" to "0,1,0,0", also counts as an effect.
    /// </summary>
    private static string Effects() =>
        string.Join(",", PowerUpKind.all.Select(kind => kind.isOn)) +
        $"|{Modules.totalSkis},{Modules.totalHeadStart},{Modules.totalScoreBooster},{Modules.totalMysteryBox}";
}
