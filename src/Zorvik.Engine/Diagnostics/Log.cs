namespace Zorvik.Engine.Diagnostics;

/// <summary>
/// The engine's log. Lines go to <see cref="Sink"/> (standard error unless the host replaces it). A test
/// captures the lines of its own code with <see cref="Capture"/>, which applies only to the calling flow
/// of execution (and the tasks it starts), so tests running side by side do not see each other's lines.
/// </summary>
public static class Log
{
    private static readonly AsyncLocal<Action<LogLevel, string>?> s_captured = new();

    /// <summary>Receives every line that no <see cref="Capture"/> scope takes. Set by the host.</summary>
    public static Action<LogLevel, string> Sink { get; set; } = WriteToStandardError;

    public static void Info(string message) => Write(LogLevel.Info, message);

    public static void Warn(string message) => Write(LogLevel.Warn, message);

    public static void Error(string message) => Write(LogLevel.Error, message);

    /// <summary>Sends the lines written by the current flow of execution to <paramref name="sink"/> until disposed.</summary>
    public static IDisposable Capture(Action<LogLevel, string> sink)
    {
        ArgumentNullException.ThrowIfNull(sink);
        var previous = s_captured.Value;
        s_captured.Value = sink;
        return new CaptureScope(previous);
    }

    private static void Write(LogLevel level, string message) => (s_captured.Value ?? Sink)(level, message);

    private static void WriteToStandardError(LogLevel level, string message) =>
        Console.Error.WriteLine($"[{level.ToString().ToUpperInvariant()}] {message}");

    private sealed class CaptureScope(Action<LogLevel, string>? previous) : IDisposable
    {
        public void Dispose() => s_captured.Value = previous;
    }
}
