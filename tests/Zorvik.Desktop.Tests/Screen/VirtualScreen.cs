using System.Diagnostics;

namespace Zorvik.Desktop.Tests.Screen;

/// <summary>
/// The display the window tests draw on: the one in DISPLAY when it is set (CI starts Xvfb), otherwise an Xvfb
/// of our own on a free display number, stopped when the tests end.
/// </summary>
public sealed class VirtualScreen : IDisposable
{
    private readonly Process? _xvfb;

    public VirtualScreen()
    {
        var existing = Environment.GetEnvironmentVariable("DISPLAY");
        if (!string.IsNullOrEmpty(existing))
        {
            Display = existing;
            return;
        }

        var xvfb = new[] { "/usr/bin/Xvfb", "/usr/local/bin/Xvfb" }.FirstOrDefault(File.Exists)
                   ?? throw new InvalidOperationException(
                       "DISPLAY is not set and Xvfb is not installed: apt-get install xvfb xauth libgl1-mesa-dri, or set DISPLAY.");
        var number = Enumerable.Range(90, 60).First(n => !File.Exists($"/tmp/.X{n}-lock") && !File.Exists($"/tmp/.X11-unix/X{n}"));
        Display = $":{number}";
        _xvfb = Process.Start(new ProcessStartInfo(xvfb, $"{Display} -screen 0 1280x720x24 -nolisten tcp")
        {
            RedirectStandardError = true,
            RedirectStandardOutput = true,
        }) ?? throw new InvalidOperationException("Xvfb did not start.");
        _xvfb.BeginErrorReadLine();
        _xvfb.BeginOutputReadLine();
        var deadline = DateTime.UtcNow.AddSeconds(10);
        while (!File.Exists($"/tmp/.X11-unix/X{number}"))
        {
            if (_xvfb.HasExited) throw new InvalidOperationException($"Xvfb stopped at once (exit code {_xvfb.ExitCode}).");
            if (DateTime.UtcNow > deadline) throw new InvalidOperationException("Xvfb did not open its display within 10 s.");
            Thread.Sleep(50);
        }
    }

    /// <summary>The value of DISPLAY for programs that draw on this screen.</summary>
    public string Display { get; }

    public void Dispose()
    {
        if (_xvfb is null || _xvfb.HasExited) return;
        _xvfb.Kill();
        _xvfb.WaitForExit(5000);
        _xvfb.Dispose();
    }
}
