using System.Diagnostics;
using System.Globalization;
using System.Text.Json;
using Zorvik.Engine.Diagnostics;
using Zorvik.Engine.Platform;
using Zorvik.Engine.Storage;
using Zorvik.Engine.Timing;

namespace Zorvik.Desktop.Platform;

/// <summary>
/// Reminders on a desktop. The pending reminders are kept in a record in the profile folder (so the next launch
/// knows what is pending and replaces it); on Linux with a user session, each reminder is also handed to a
/// transient user timer that runs <c>notify-send</c> when it falls due (a repeating one re-arms itself on every
/// launch). Without that, nothing is shown and <see cref="CanDeliver"/> is false. The texts reach the commands
/// as separate arguments, never through a shell.
/// <para>The commands run one after another on a background thread, so the game thread never waits for them
/// (a user bus that does not answer would otherwise hold the game's start); each one's output is read, one that
/// has not ended after <see cref="commandTimeout"/> is killed, and what went wrong is handed back to the game
/// thread through its main-thread queue to be logged there. <see cref="Launches"/> ends when the commands handed
/// over so far have.</para>
/// </summary>
public sealed class DesktopNotificationService : INotificationService, IDisposable
{
    /// <summary>The timer commands return at once; one that takes longer is stuck.</summary>
    public static readonly TimeSpan commandTimeout = TimeSpan.FromSeconds(2);

    private readonly string _recordPath;
    private readonly List<ScheduledNotification> _pending;
    private readonly Func<string, string[], CommandOutcome> _run;
    private readonly MainThreadQueue _toGame;
    private readonly object _gate = new();
    private Task _launches = Task.CompletedTask;
    private readonly CancellationTokenSource _closing = new();

    /// <summary>What a command did: whether it succeeded, and what it said (its error output, else its output).</summary>
    public readonly record struct CommandOutcome(bool Succeeded, string Said);

    public DesktopNotificationService(string profileFolder, MainThreadQueue toGame, Func<string, string[], CommandOutcome>? runCommand = null)
    {
        Directory.CreateDirectory(profileFolder);
        _recordPath = Path.Combine(profileFolder, "reminders.json");
        _pending = Load(_recordPath);
        _toGame = toGame;
        _run = runCommand ?? ((program, args) => RunCommand(program, args, commandTimeout, _closing.Token));
        CanDeliver = runCommand is not null || (OperatingSystem.IsLinux() && OnPath("systemd-run") && OnPath("notify-send")
            && Environment.GetEnvironmentVariable("DBUS_SESSION_BUS_ADDRESS") is { Length: > 0 });
    }

    public bool CanDeliver { get; }
    public IReadOnlyList<ScheduledNotification> Pending => _pending;

    /// <summary>The game is closing: a command still running is killed rather than left behind.</summary>
    public void Dispose() => _closing.Cancel();

    /// <summary>Ends when every command handed to the background so far has ended.</summary>
    public Task Launches
    {
        get { lock (_gate) return _launches; }
    }

    public void Cancel(int id)
    {
        if (_pending.RemoveAll(n => n.Id == id) > 0) Save();
        // Stopping a timer that is not there fails, which is no news.
        if (CanDeliver) Launch("systemctl", ["--user", "stop", UnitName(id) + ".timer"], failure: null);
    }

    public void Schedule(ScheduledNotification notification)
    {
        Cancel(notification.Id);
        _pending.Add(notification);
        Save();
        if (!CanDeliver) return;
        long seconds = Math.Max(1, (long)Math.Ceiling((notification.Due - DateTime.Now).TotalSeconds));
        var args = new List<string> { "--user", "--unit=" + UnitName(notification.Id), "--on-active=" + seconds.ToString(CultureInfo.InvariantCulture) };
        if (notification.RepeatInterval is { } every)
            args.Add("--on-unit-active=" + ((long)every.TotalSeconds).ToString(CultureInfo.InvariantCulture));
        args.AddRange(["notify-send", "--app-name=Zorvik", notification.Title, notification.Message]);
        Launch("systemd-run", args.ToArray(), "The reminder could not be handed to a user timer; it is only recorded");
    }

    /// <summary>Runs the command after those handed over before it, off the game thread; a failure with a
    /// <paramref name="failure"/> text is logged on the game thread.</summary>
    private void Launch(string program, string[] args, string? failure)
    {
        lock (_gate)
        {
            _launches = _launches.ContinueWith(_ =>
            {
                var outcome = _run(program, args);
                if (!outcome.Succeeded && failure is not null)
                    _toGame.Post(() => Log.Warn(outcome.Said.Length > 0 ? $"{failure}: {outcome.Said}" : failure + "."));
            }, CancellationToken.None, TaskContinuationOptions.None, TaskScheduler.Default);
        }
    }

    private static string UnitName(int id) => "zorvik-reminder-" + id.ToString(CultureInfo.InvariantCulture);

    private void Save()
    {
        try
        {
            AtomicFile.WriteAllText(_recordPath, JsonSerializer.Serialize(_pending));
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Log.Warn($"The reminder record could not be written: {e.Message}");
        }
    }

    private static List<ScheduledNotification> Load(string path)
    {
        try
        {
            if (!File.Exists(path)) return new();
            return JsonSerializer.Deserialize<List<ScheduledNotification>>(RegularFile.ReadAllText(path)) ?? new();
        }
        catch (Exception e) when (e is IOException or JsonException or UnauthorizedAccessException or NotSupportedException)
        {
            Log.Warn($"The reminder record was unreadable and is started afresh: {e.Message}");
            return new();
        }
    }

    private static bool OnPath(string program) =>
        (Environment.GetEnvironmentVariable("PATH") ?? "").Split(Path.PathSeparator)
            .Any(dir => dir.Length > 0 && File.Exists(Path.Combine(dir, program)));

    /// <summary>Runs a command to its end on the calling (background) thread, reading both its outputs so that a
    /// talkative one cannot stall on a full pipe; one still running after <see cref="commandTimeout"/> is killed.</summary>
    public static CommandOutcome RunCommand(string program, string[] args) => RunCommand(program, args, commandTimeout, CancellationToken.None);

    internal static CommandOutcome RunCommand(string program, string[] args, TimeSpan timeout, CancellationToken closing)
    {
        try
        {
            var start = new ProcessStartInfo(program) { UseShellExecute = false, RedirectStandardError = true, RedirectStandardOutput = true };
            foreach (var a in args) start.ArgumentList.Add(a);
            using var p = Process.Start(start);
            if (p is null) return new(false, $"{program} could not be started");
            var output = p.StandardOutput.ReadToEndAsync();
            var errors = p.StandardError.ReadToEndAsync();
            bool ended;
            using (closing.Register(() => Kill(p)))
                ended = p.WaitForExit(timeout) && !closing.IsCancellationRequested;
            if (!ended)
            {
                Kill(p);
                p.WaitForExit();
                return new(false, $"{program} did not end within {timeout.TotalSeconds:0.#} s and was stopped");
            }
            p.WaitForExit();
            string said = errors.Result.Trim() is { Length: > 0 } error ? error : output.Result.Trim();
            return new(p.ExitCode == 0, said);
        }
        catch (Exception e) when (e is System.ComponentModel.Win32Exception or InvalidOperationException)
        {
            return new(false, e.Message);
        }
    }

    private static void Kill(Process child)
    {
        try
        {
            child.Kill(entireProcessTree: true);
        }
        catch (Exception e) when (e is InvalidOperationException or System.ComponentModel.Win32Exception)
        {
            // It ended on its own meanwhile.
        }
    }
}
