using SkiaSharp;

namespace Zorvik.Desktop.Tests.Screen;

/// <summary>
/// One run of the real program under the virtual screen that saves a screenshot of the demo scene, shared by
/// the tests that look at it. Sound goes to ALSA's null device, so the real audio path runs too.
/// </summary>
public sealed class DemoScreenshot : IDisposable
{
    public const int Width = 1280;
    public const int Height = 720;

    private readonly string _folder = Directory.CreateTempSubdirectory("zorvik-shot-").FullName;

    public DemoScreenshot()
    {
        Screen = new VirtualScreen();
        var file = Path.Combine(_folder, "demo.png");
        Run = ProgramRun.Start(
            ["--demo", "--screenshot", file, "--frames", "40", "--seed", "7", "--width", $"{Width}", "--height", $"{Height}", "--profile", Path.Combine(_folder, "profile")],
            Environment(Screen, _folder, soundDevice: true));
        Picture = File.Exists(file) ? SKBitmap.Decode(file) : null;
    }

    public VirtualScreen Screen { get; }

    public ProgramRun.Result Run { get; }

    public SKBitmap? Picture { get; }

    /// <summary>Environment of a program run on <paramref name="screen"/>, with ALSA's null device or with no sound device at all.</summary>
    public static Dictionary<string, string> Environment(VirtualScreen screen, string folder, bool soundDevice)
    {
        var alsa = Path.Combine(folder, soundDevice ? "alsa-null.conf" : "alsa-none.conf");
        File.WriteAllText(alsa, soundDevice ? "pcm.!default { type null }\n" : "pcm.!default { type hw card 99 }\n");
        return new Dictionary<string, string> { ["DISPLAY"] = screen.Display, ["ALSA_CONFIG_PATH"] = alsa };
    }

    public void Dispose()
    {
        Picture?.Dispose();
        Screen.Dispose();
        Directory.Delete(_folder, recursive: true);
    }
}
