using System.Runtime.InteropServices;
using System.Text;

namespace Zorvik.Desktop.Hosting;

/// <summary>
/// What the program leaves behind when something it did not expect ends it: a text file in the profile that a
/// player can attach to a report (build, system, the error with its inner errors and where it happened, the
/// last lines of the session's log), and the one sentence that tells the player where that file is.
/// </summary>
public static class CrashReport
{
    public const string FilePrefix = "crash-";
    private const int LogLinesKept = 40;

    /// <summary>Writes the report into <paramref name="profile"/> and returns its path, or null when even that failed.</summary>
    public static string? Write(string profile, Exception error, DateTime utcNow)
    {
        try
        {
            Directory.CreateDirectory(profile);
            var path = Path.Combine(profile, $"{FilePrefix}{utcNow:yyyyMMdd-HHmmss}.txt");
            File.WriteAllText(path, Text(profile, error, utcNow));
            return path;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            return null;
        }
    }

    /// <summary>The sentence shown to the player after a crash.</summary>
    public static string Message(string? reportPath) => reportPath is null
        ? "Zorvik stopped because of an unexpected error, and no report could be saved."
        : $"Zorvik stopped because of an unexpected error. A report was saved to {reportPath}";

    private static string Text(string profile, Exception error, DateTime utcNow)
    {
        var text = new StringBuilder();
        text.AppendLine("Zorvik crash report");
        text.AppendLine($"When (UTC): {utcNow:yyyy-MM-dd HH:mm:ss}");
        text.AppendLine($"Build: {BuildInfo.Version}");
        text.AppendLine($"System: {RuntimeInformation.OSDescription} ({RuntimeInformation.OSArchitecture}), .NET {Environment.Version}");
        text.AppendLine();
        text.AppendLine("What went wrong:");
        text.AppendLine(error.ToString());
        var log = Path.Combine(profile, ProfileLog.FileName);
        if (File.Exists(log))
        {
            text.AppendLine();
            text.AppendLine($"The last lines of {ProfileLog.FileName}:");
            foreach (var line in LastLines(log)) text.AppendLine(line);
        }

        return text.ToString();
    }

    private static IEnumerable<string> LastLines(string path)
    {
        // The log is still open for writing, so it is read with sharing allowed.
        using var stream = new FileStream(path, FileMode.Open, FileAccess.Read, FileShare.ReadWrite | FileShare.Delete);
        using var reader = new StreamReader(stream);
        var lines = new Queue<string>();
        while (reader.ReadLine() is { } line)
        {
            lines.Enqueue(line);
            if (lines.Count > LogLinesKept) lines.Dequeue();
        }

        return lines;
    }
}
