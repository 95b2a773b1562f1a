/*
 * Checks that the day's track depends on the UTC date, from the seed itself up to whole runs
 * started by the menu's button. DailySeedTests compares seeds for chosen moments, and
 * DailyRunTests plays recorded runs through PlayDaily to compare headers and the player's restored
 * values. ServerDayTests moves the device's and the server's clocks apart to see which one names
 * the day. Modules, ReplaySession and ServerClock hold static state, so the order of setting,
 * running and reading matters.
 */
using Zorvik.Game.state;
using Zorvik.Game.Tests.e2e;
using Zorvik.Game.replay;

namespace Zorvik.Game.Tests.replay;

public class DailySeedTests
{
    [Fact]
    public void Two_profiles_on_the_same_UTC_date_get_the_same_seed_and_the_next_day_another()
    {
        // Two players far apart in time zones, at moments of one UTC date.
        var morning = new DateTime(2027, 1, 2, 0, 0, 1, DateTimeKind.Utc);
        // One second before UTC midnight, so adding a second reaches the next day's seed and the
        // time until it is exactly one second.
        var night = new DateTime(2027, 1, 2, 23, 59, 59, DateTimeKind.Utc);
        // 08:30 at nine hours ahead is 23:30 UTC on 2 January: the local date is already the 3rd,
        // but the seed's day is not.
        var tokyo = new DateTimeOffset(2027, 1, 3, 8, 30, 0, TimeSpan.FromHours(9)).UtcDateTime;
        Assert.Equal(DailySeed.For(morning), DailySeed.For(night));
        Assert.Equal(DailySeed.For(morning), DailySeed.For(tokyo));
        Assert.Equal("2027-01-02", DailySeed.Day(tokyo));
        Assert.NotEqual(DailySeed.For(night), DailySeed.For(night.AddSeconds(1)));
        Assert.Equal(TimeSpan.FromSeconds(1), DailySeed.UntilNext(night));
    }
}

public class DailyRunTests
{
    /// <summary>A player's day's run from the menu's button: twenty seconds played by the autoplayer, then home.</summary>
    private static (Zorvik.Contract.Replays.Replay replay, GameHarness game) PlayDaily(DateTime localNow, Action setUp)
    {
        var game = new GameHarness(21, autoplay: true).ToMenu();
        ((Zorvik.Engine.Platform.FixedDeviceServices)game.world.Device).Now = localNow;
        // The profile's values go in before the button is pressed, so the run has something of the
        // player's to set aside and give back.
        setUp();
        game.page.ResetGame();
        game.host.RunFrames(2);
        game.page.ButtonDailyRunClick();
        // The limit of 3,600 frames has to cover both the start of the run and its 1,200 ticks.
        Assert.True(game.host.RunUntil(() => ReplaySession.Running && ReplaySession.Tick > 20 * 60, 60 * 60), "the day's run never began");
        // The run is left by pausing and then quitting, with frames between for each command to
        // take effect; the recording is read only after that.
        game.page.PressCommand(Zorvik.Contract.Replays.RunCommand.pause);
        game.host.RunFrames(3);
        game.page.PressCommand(Zorvik.Contract.Replays.RunCommand.quit);
        game.host.RunFrames(3);
        Assert.NotNull(ReplaySession.lastRecorded);
        return (ReplaySession.lastRecorded!, game);
    }

    [Fact]
    public void Two_profiles_run_the_same_days_track_on_the_standard_loadout_and_get_their_own_back()
    {
        var day = new DateTime(2027, 1, 2, 9, 0, 0, DateTimeKind.Local);
        var (first, _) = PlayDaily(day, () => { Modules.levelUpgradeMagnet = 5; Modules.totalHeadStart = 7; Modules.totalKey = 9; });
        int keysAfter = Modules.totalKey;
        Assert.Equal(5, Modules.levelUpgradeMagnet);
        Assert.Equal(7, Modules.totalHeadStart);
        // A lower bound, which leaves room for keys taken on the track.
        Assert.True(keysAfter >= 9, "the player's keys did not come back");
        // The best is looked up by UTC day and read before the second run, which plays the same
        // day.
        Assert.Equal(DailyRun.BestOf(DailySeed.Day(day.ToUniversalTime())), first.Final.score);

        var (second, _) = PlayDaily(day.AddHours(3), () => { Modules.levelUpgradeRocket = 3; Modules.codeHeroUse = "002"; });
        Assert.Equal(first.header.seed, second.header.seed);
        Assert.Equal(Zorvik.Contract.Replays.ReplayKind.daily, second.header.kind);
        // The start states must agree entry by entry; only totalScore is left out, on both sides.
        Assert.Equal(first.header.startState.Where(p => p.Key != nameof(Modules.totalScore)), second.header.startState.Where(p => p.Key != nameof(Modules.totalScore)));
        // The profile was set to 3, so a recorded 0 shows that the run started from the standard
        // loadout.
        Assert.Equal("0", second.header.StartValue(nameof(Modules.levelUpgradeRocket)));

        var (tomorrow, _) = PlayDaily(day.AddDays(1), () => { });
        Assert.NotEqual(first.header.seed, tomorrow.header.seed);
    }

    [Fact]
    public void A_day_s_run_that_ends_in_a_crash_shows_its_results_on_the_today_board()
    {
        var game = new GameHarness(21, autoplay: true).ToMenu();
        game.page.ButtonDailyRunClick();
        Assert.True(game.host.RunUntil(() => ReplaySession.Running && ReplaySession.Tick > 5 * 60, 60 * 60), "the day's run never began");
        // The crash is called directly, so the run's end does not wait for the autoplayer to hit
        // something.
        game.hero.ColliderWithBarrier(TypeFalling.front);
        game.host.RunSeconds(2f);
        game.page.PressCommand(Zorvik.Contract.Replays.RunCommand.giveUp);

        game.HomeFromRunPages();

        var results = Modules.PageOf(Modules.containAchievement)!.GetComponent<Zorvik.Game.online.results.PageAchievement>()!;
        Assert.Equal(Zorvik.Game.online.results.BoardTab.today, results.leaderboard!.shown);
    }
}

/// <summary>Every player must agree on the day: online the server's clock says which day's track is run.</summary>
public sealed class ServerDayTests : IDisposable
{
    private readonly Zorvik.Game.Tests.online.OnlineWorld online = new();

    /// <summary>
    /// The clock is static, so a server time heard in an earlier test would otherwise still decide
    /// the day here.
    /// </summary>
    public ServerDayTests() => Zorvik.Game.online.ServerClock.Reset();

    public void Dispose() => online.Dispose();

    [Fact]
    public void The_day_follows_the_servers_clock_once_a_reply_gave_it_and_the_devices_before()
    {
        var device = new DateTime(2027, 1, 2, 23, 0, 0, DateTimeKind.Utc);
        online.device.Now = device;
        Zorvik.Game.online.ServerAddresses.Apply(online.server.baseAddress, null);
        online.server.Reply(Zorvik.Contract.Forms.WirePath.Post, "Done");
        online.server.Reply(Zorvik.Contract.Forms.WirePath.Country, "null");
        Assert.Equal("2027-01-02", ReplaySession.Today());

        // A reply without a Date leaves the device's clock; one with it moves the day to the server's.
        var loader = online.world.CreateObject("Resources").AddComponent<Zorvik.Game.online.leaderboard.LoadListEnemy>();
        loader.CallStart();
        Assert.True(online.RunUntil(() => loader.postConfirmed));
        Assert.False(Zorvik.Game.online.ServerClock.Heard);

        // The server is now 2.5 hours ahead of the device, which puts it on the next UTC day.
        online.server.date = new DateTimeOffset(2027, 1, 3, 1, 30, 0, TimeSpan.Zero);
        loader.CallStart();
        Assert.True(online.RunUntil(() => Zorvik.Game.online.ServerClock.Heard));
        Assert.Equal("2027-01-03", ReplaySession.Today());
        Assert.Equal(DailySeed.For(new DateTime(2027, 1, 3, 12, 0, 0, DateTimeKind.Utc)), DailySeed.For(Zorvik.Game.online.ServerClock.UtcNow));

        // The device's clock going on moves the server's day with it.
        online.device.Now = device.AddHours(23);
        // The device now reads 22:00 on the 3rd; with the 2.5 hours kept, the server's time is
        // 00:30 on the 4th.
        Assert.Equal("2027-01-04", ReplaySession.Today());
    }
}
