/*
 * Checks that scheduling a reminder does not wait for the commands behind it, that pending
 * reminders come back from one file on disk, and that a child process is read, timed out or
 * cancelled. The first two tests hand the service a delegate in place of its command runner, so
 * they start no process; the last one calls RunCommand with real shell children. The tests share
 * nothing but a temporary folder, made anew for each because xunit builds a new class instance per
 * test.
 */
using System.Diagnostics;
using Zorvik.Engine.Diagnostics;
using Zorvik.Engine.Platform;
using Zorvik.Engine.Tests.Storage;
using Zorvik.Engine.Timing;
using Outcome = Zorvik.Engine.Platform.DesktopNotificationService.CommandOutcome;

namespace Zorvik.Engine.Tests.Platform;

public sealed class DesktopNotificationServiceTests : IDisposable
{
    private readonly TemporaryFolder _folder = new();

    public void Dispose() => _folder.Dispose();

    private static ScheduledNotification Reminder(int id) => new(id, new DateTime(2030, 1, 1), "Title", "Come back", null);

    [Fact]
    public void Scheduling_returns_before_a_stuck_command_ends_and_its_failure_is_logged_on_the_game_thread()
    {
        using var release = new ManualResetEventSlim();
        var queue = new MainThreadQueue();
        var ran = new List<string>();
        // The delegate blocks until the test sets release, which holds the launch open; the
        // 20-second limit keeps a failing test from hanging.
        var service = new DesktopNotificationService(_folder.Path, queue, (program, _) =>
        {
            ran.Add(program);
            release.Wait(TimeSpan.FromSeconds(20));
            return new Outcome(program != "systemd-run", "Failed to connect to bus");
        });
        var logged = new List<string>();
        using var capture = Log.Capture((_, message) => logged.Add(message));

        service.Schedule(Reminder(3));

        // The runner is still blocked here, so this proves that Schedule returned without waiting
        // for it.
        Assert.False(service.Launches.IsCompleted);
        Assert.Equal(3, Assert.Single(service.Pending).Id);
        release.Set();
        Assert.True(service.Launches.Wait(TimeSpan.FromSeconds(20)));
        Assert.Equal(["systemctl", "systemd-run"], ran);
        // The failure is known by now but has only been queued; it reaches the log when this
        // thread runs the queue.
        Assert.Empty(logged);

        queue.RunPending();

        Assert.Contains("Failed to connect to bus", Assert.Single(logged));
    }

    [Fact]
    public void The_record_is_written_whole_by_the_shared_writer()
    {
        var service = new DesktopNotificationService(_folder.Path, new MainThreadQueue(), (_, _) => new Outcome(true, ""));
        service.Schedule(Reminder(1));
        service.Schedule(Reminder(2));

        Assert.Equal(["reminders.json"], _folder.Files("*").Select(Path.GetFileName));
        // A second service on the same folder has no memory of the first, so its ids must come
        // from the file.
        var reread = new DesktopNotificationService(_folder.Path, new MainThreadQueue(), (_, _) => new Outcome(true, ""));
        Assert.Equal([1, 2], reread.Pending.Select(n => n.Id));
    }

    [Fact]
    public void A_command_is_read_to_its_end_and_one_that_does_not_end_is_killed()
    {
        if (!OperatingSystem.IsLinux()) return;
        // On failure the outcome carries the error stream, not "out"; on success it carries
        // standard output. The line end that echo adds is gone in both.
        var failed = DesktopNotificationService.RunCommand("sh", ["-c", "echo out; echo 'no bus' >&2; exit 3"]);
        Assert.Equal(new Outcome(false, "no bus"), failed);
        Assert.Equal(new Outcome(true, "fine"), DesktopNotificationService.RunCommand("sh", ["-c", "echo fine"]));

        string pidFile = Path.Combine(_folder.Path, "pid");
        var clock = Stopwatch.StartNew();
        // $$ is the shell's own id and exec turns that same process into sleep, so the file names
        // the very process that must die.
        var stuck = DesktopNotificationService.RunCommand("sh", ["-c", $"echo $$ > '{pidFile}'; exec sleep 30"], TimeSpan.FromMilliseconds(300), CancellationToken.None);

        Assert.False(stuck.Succeeded);
        Assert.Contains("was stopped", stuck.Said);
        Assert.True(clock.Elapsed < TimeSpan.FromSeconds(10), $"took {clock.Elapsed}");
        // Linux keeps /proc/<id> until a dead child has been reaped, so a missing folder means
        // killed and collected.
        Assert.False(Directory.Exists("/proc/" + File.ReadAllText(pidFile).Trim()), "the stuck child is still running");

        // Closing the game kills a command still running, long before its time-out.
        using var closing = new CancellationTokenSource(TimeSpan.FromMilliseconds(300));
        clock.Restart();
        // Time-out and sleep both last 30 seconds, so an end within 10 can come only from the
        // token, cancelled after 300 ms.
        var cut = DesktopNotificationService.RunCommand("sh", ["-c", $"echo $$ > '{pidFile}'; exec sleep 30"], TimeSpan.FromSeconds(30), closing.Token);
        Assert.False(cut.Succeeded);
        Assert.True(clock.Elapsed < TimeSpan.FromSeconds(10), $"took {clock.Elapsed}");
        Assert.False(Directory.Exists("/proc/" + File.ReadAllText(pidFile).Trim()), "the child outlived the game");
    }
}
