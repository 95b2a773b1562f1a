using System.Diagnostics;

namespace Zorvik.EndToEnd.Tests;

/// <summary>One game instance as a child process of the race bot, its key=value report read when it ends.</summary>
internal sealed class RaceBotProcess : IDisposable
{
    private readonly Process process;
    private readonly Task<string> output;

    public RaceBotProcess(params string[] arguments)
    {
        var start = new ProcessStartInfo("dotnet") { RedirectStandardOutput = true, RedirectStandardError = true, UseShellExecute = false };
        start.ArgumentList.Add(BotAssembly());
        foreach (string argument in arguments)
            start.ArgumentList.Add(argument);
        process = Process.Start(start)!;
        output = process.StandardOutput.ReadToEndAsync();
        _ = process.StandardError.ReadToEndAsync();
    }

    /// <summary>The report, once the bot has ended within <paramref name="timeout"/>.</summary>
    public async Task<Dictionary<string, string>> ReportAsync(TimeSpan timeout)
    {
        using var deadline = new CancellationTokenSource(timeout);
        await process.WaitForExitAsync(deadline.Token);
        string text = await output;
        return text.Split('\n', StringSplitOptions.RemoveEmptyEntries | StringSplitOptions.TrimEntries)
            .SelectMany(line => line.Split(';'))
            .Where(pair => pair.Contains('='))
            .ToDictionary(pair => pair[..pair.IndexOf('=')], pair => pair[(pair.IndexOf('=') + 1)..]);
    }

    /// <summary>The bot's build output beside this project's: same configuration, same framework.</summary>
    private static string BotAssembly()
    {
        string here = AppContext.BaseDirectory;
        string path = here.Replace("Zorvik.EndToEnd.Tests", "Zorvik.RaceBot");
        return Path.Combine(path, "Zorvik.RaceBot.dll");
    }

    public void Dispose()
    {
        if (!process.HasExited)
            process.Kill(entireProcessTree: true);
        process.Dispose();
    }
}
