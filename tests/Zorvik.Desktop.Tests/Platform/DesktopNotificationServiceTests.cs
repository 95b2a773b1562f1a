/*
 * Covers scheduling reminders through system commands, the record of pending ones and the running
 * of a command. Most tests pass a delegate in place of the command runner, so no real timer is
 * set. Commands run in the background and are awaited through Launches, while their log messages
 * wait in the MainThreadQueue until it is run. The last test calls RunCommand itself with real
 * child processes.
 */
using System.Diagnostics;
using Zorvik.Engine.Diagnostics;
using Zorvik.Desktop.Platform;
using Zorvik.Engine.Platform;
using Zorvik.Engine.Tests.Storage;
using Zorvik.Engine.Timing;
using Outcome = Zorvik.Desktop.Platform.DesktopNotificationService.CommandOutcome;

namespace Zorvik.Desktop.Tests.Platform;

public sealed class DesktopNotificationServiceTests : IDisposable
{
    private readonly TemporaryFolder _folder = new();

    public void Dispose() => _folder.Dispose();

    private static ScheduledNotification Reminder(int id) => new(id, new DateTime(2030, 1, 1), "Title", "Come back", null);

    [Fact]
    public async Task Scheduling_returns_before_a_stuck_command_ends_and_its_failure_is_logged_on_the_game_thread()
    {
        // Holds the fake command open until the test sets it, which makes "stuck" certain instead
        // of a matter of timing.
        using var release = new ManualResetEventSlim();
        var queue = new MainThreadQueue();
        var ran = new List<string>();
        var service = new DesktopNotificationService(_folder.Path, queue, (program, _) =>
        {
            ran.Add(program);
            // The limit keeps a failed test from leaving a background thread waiting for good.
            release.Wait(TimeSpan.FromSeconds(20));
            // Only systemd-run fails; systemctl succeeds, so the service goes on to the launch
            // whose failure is under test.
            return new Outcome(program != "systemd-run", "Failed to connect to bus");
        });
        var logged = new List<string>();
        using var capture = Log.Capture((_, message) => logged.Add(message));

        service.Schedule(Reminder(3));

        // The command is still held here, so reaching this line at all shows that Schedule did not
        // wait for it. The reminder is already listed as pending.
        Assert.False(service.Launches.IsCompleted);
        Assert.Equal(3, Assert.Single(service.Pending).Id);
        release.Set();
        // After this await the background work is over, so the lists it filled can be read without
        // a race.
        await service.Launches.WaitAsync(TimeSpan.FromSeconds(20));
        Assert.Equal(["systemctl", "systemd-run"], ran);
        Assert.Empty(logged);

        // The failure is logged only now, on the thread that runs the queue; the empty list just
        // above proves that it was not logged earlier.
        queue.RunPending();

        Assert.Contains("Failed to connect to bus", Assert.Single(logged));
    }

    [Fact]
    public async Task The_texts_reach_the_timer_as_separate_arguments_and_a_damaged_record_starts_afresh()
    {
        var commands = new List<(string Program, string[] Args)>();
        var service = new DesktopNotificationService(_folder.Path, new MainThreadQueue(), (p, a) => { commands.Add((p, a)); return new Outcome(true, ""); });
        service.Schedule(new ScheduledNotification(1, DateTime.Now.AddHours(1), "Title; rm -rf /", "Come back", null));
        Assert.True(service.CanDeliver);
        await service.Launches.WaitAsync(TimeSpan.FromSeconds(10));
        // The launch is the last command, after any check that precedes it.
        var run = commands.Last();
        Assert.Equal("systemd-run", run.Program);
        // This matches a whole array element, so the title with its semicolon must arrive as one
        // argument, neither split nor quoted.
        Assert.Contains("Title; rm -rf /", run.Args);

        // The next service reads this broken file and must start with an empty list instead of
        // throwing.
        File.WriteAllText(Path.Combine(_folder.Path, "reminders.json"), "{ not json");
        Assert.Empty(new DesktopNotificationService(_folder.Path, new MainThreadQueue(), (_, _) => new Outcome(true, "")).Pending);
    }

    [Fact]
    public void The_record_is_written_whole_by_the_shared_writer()
    {
        var service = new DesktopNotificationService(_folder.Path, new MainThreadQueue(), (_, _) => new Outcome(true, ""));
        service.Schedule(Reminder(1));
        service.Schedule(Reminder(2));

        // One file in all means that two saves left no temporary or set-aside file behind.
        Assert.Equal(["reminders.json"], _folder.Files("*").Select(Path.GetFileName));
        var reread = new DesktopNotificationService(_folder.Path, new MainThreadQueue(), (_, _) => new Outcome(true, ""));
        Assert.Equal([1, 2], reread.Pending.Select(n => n.Id));
    }

    [Fact]
    public void A_command_is_read_to_its_end_and_one_that_does_not_end_is_killed()
    {
        if (!OperatingSystem.IsLinux()) return;
        // A failed command reports its error stream and drops "out"; a successful one reports its
        // output. Both come back without the line end.
        var failed = DesktopNotificationService.RunCommand("sh", ["-c", "echo out; echo 'no bus' >&2; exit 3"]);
        Assert.Equal(new Outcome(false, "no bus"), failed);
        Assert.Equal(new Outcome(true, "fine"), DesktopNotificationService.RunCommand("sh", ["-c", "echo fine"]));

        string pidFile = Path.Combine(_folder.Path, "pid");
        var clock = Stopwatch.StartNew();
        // The shell writes its own process id, then exec turns that same process into sleep. The
        // id in the file is therefore that of the child to be killed, and its folder under /proc
        // must be gone afterwards.
        var stuck = DesktopNotificationService.RunCommand("sh", ["-c", $"echo $$ > '{pidFile}'; exec sleep 30"], TimeSpan.FromMilliseconds(300), CancellationToken.None);

        Assert.False(stuck.Succeeded);
        Assert.Contains("was stopped", stuck.Said);
        Assert.True(clock.Elapsed < TimeSpan.FromSeconds(10), $"took {clock.Elapsed}");
        Assert.False(Directory.Exists("/proc/" + File.ReadAllText(pidFile).Trim()), "the stuck child is still running");

        // Closing the game kills a command still running, long before its time-out.
        using var closing = new CancellationTokenSource(TimeSpan.FromMilliseconds(300));
        clock.Restart();
        // The time-out equals the full sleep of 30 seconds, so ending in under 10 can only come
        // from the token, which cancels about 300 ms after its creation.
        var cut = DesktopNotificationService.RunCommand("sh", ["-c", $"echo $$ > '{pidFile}'; exec sleep 30"], TimeSpan.FromSeconds(30), closing.Token);
        Assert.False(cut.Succeeded);
        Assert.True(clock.Elapsed < TimeSpan.FromSeconds(10), $"took {clock.Elapsed}");
        Assert.False(Directory.Exists("/proc/" + File.ReadAllText(pidFile).Trim()), "the child outlived the game");
    }
}
