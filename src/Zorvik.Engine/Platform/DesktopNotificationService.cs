using System.Diagnostics;
using System.Globalization;
using System.Text.Json;
using Zorvik.Engine.Diagnostics;

namespace Zorvik.Engine.Platform;

/// <summary>
/// Reminders on a desktop. The pending reminders are kept in a record in the profile folder (so the next launch
/// knows what is pending and replaces it); on Linux with a user session, each reminder is also handed to a
/// transient user timer that runs <c>notify-send</c> when it falls due (a repeating one re-arms itself on every
/// launch). Without that, nothing is shown and <see cref="CanDeliver"/> is false. The texts reach the commands
/// as separate arguments, never through a shell.
/// </summary>
public sealed class DesktopNotificationService : INotificationService
{
    private readonly string _recordPath;
    private readonly List<ScheduledNotification> _pending;
    private readonly Func<string, string[], bool> _run;

    public DesktopNotificationService(string profileFolder, Func<string, string[], bool>? runCommand = null)
    {
        Directory.CreateDirectory(profileFolder);
        _recordPath = Path.Combine(profileFolder, "reminders.json");
        _pending = Load(_recordPath);
        _run = runCommand ?? RunCommand;
        CanDeliver = runCommand is not null || (OperatingSystem.IsLinux() && OnPath("systemd-run") && OnPath("notify-send")
            && Environment.GetEnvironmentVariable("DBUS_SESSION_BUS_ADDRESS") is { Length: > 0 });
    }

    public bool CanDeliver { get; }
    public IReadOnlyList<ScheduledNotification> Pending => _pending;

    public void Cancel(int id)
    {
        if (_pending.RemoveAll(n => n.Id == id) > 0) Save();
        if (CanDeliver) _run("systemctl", ["--user", "stop", UnitName(id) + ".timer"]);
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
        if (!_run("systemd-run", args.ToArray())) Log.Warn("The reminder could not be handed to a user timer; it is only recorded.");
    }

    private static string UnitName(int id) => "zorvik-reminder-" + id.ToString(CultureInfo.InvariantCulture);

    private void Save()
    {
        try
        {
            var temp = _recordPath + ".tmp";
            File.WriteAllText(temp, JsonSerializer.Serialize(_pending));
            File.Move(temp, _recordPath, overwrite: true);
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
            return JsonSerializer.Deserialize<List<ScheduledNotification>>(Storage.RegularFile.ReadAllText(path)) ?? new();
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

    private static bool RunCommand(string program, string[] args)
    {
        try
        {
            var start = new ProcessStartInfo(program) { UseShellExecute = false, RedirectStandardError = true, RedirectStandardOutput = true };
            foreach (var a in args) start.ArgumentList.Add(a);
            using var p = Process.Start(start);
            if (p is null) return false;
            // The timer commands return at once; a stuck one must not hold the start of the game.
            if (!p.WaitForExit(2000)) return false;
            return p.ExitCode == 0;
        }
        catch (Exception e) when (e is System.ComponentModel.Win32Exception or InvalidOperationException)
        {
            return false;
        }
    }
}
