using Zorvik.Engine.Diagnostics;

namespace Zorvik.Desktop.Hosting;

/// <summary>
/// Where the program's log goes: every line to "zorvik.log" in the profile folder (the previous session's log
/// kept as "zorvik.previous.log"), and warnings and errors also to standard error, so a player who starts the
/// game from a terminal sees what went wrong without the chatter of a normal session.
/// </summary>
public sealed class ProfileLog : IDisposable
{
    public const string FileName = "zorvik.log";
    public const string PreviousFileName = "zorvik.previous.log";

    private readonly object _gate = new();
    private StreamWriter? _file;
    private readonly TextWriter _console;

    private ProfileLog(StreamWriter? file, TextWriter console)
    {
        _file = file;
        _console = console;
    }

    /// <summary>Opens the log in <paramref name="profile"/> and makes it the engine's log sink.</summary>
    public static ProfileLog Open(string profile, TextWriter console)
    {
        var path = Path.Combine(profile, FileName);
        StreamWriter? file = null;
        try
        {
            if (File.Exists(path)) File.Move(path, Path.Combine(profile, PreviousFileName), overwrite: true);
            file = new StreamWriter(path, append: false) { AutoFlush = true };
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            console.WriteLine($"Zorvik: the log file {path} cannot be written ({e.Message}); only warnings are shown here.");
        }

        var log = new ProfileLog(file, console);
        Log.Sink = log.Write;
        return log;
    }

    private void Write(LogLevel level, string message)
    {
        var line = $"[{level.ToString().ToUpperInvariant()}] {message}";
        lock (_gate)
        {
            WriteToFile($"{DateTime.Now:HH:mm:ss.fff} {line}");
            if (level != LogLevel.Info) _console.WriteLine(line);
        }
    }

    // A log that cannot be written (a full disk) must never end the game: the file is given up, once, with
    // a word on the terminal, and the session goes on with the terminal's share of the lines.
    private void WriteToFile(string line)
    {
        if (_file is null) return;
        try
        {
            _file.WriteLine(line);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            _console.WriteLine($"Zorvik: the log file can no longer be written ({e.Message}); only warnings are shown here.");
            CloseFile();
        }
    }

    private void CloseFile()
    {
        var file = _file;
        _file = null;
        try
        {
            file?.Dispose();
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            // What could not be written is lost either way; the session goes on.
        }
    }

    public void Dispose()
    {
        lock (_gate) CloseFile();
    }
}
