namespace Zorvik.Desktop.Hosting;

/// <summary>How the program was asked to run, read from its command line.</summary>
/// <param name="Width">Window width in pixels.</param>
/// <param name="Height">Window height in pixels.</param>
/// <param name="Fullscreen">Start in fullscreen.</param>
/// <param name="ProfileDirectory">Where the store and settings live; none means the user's data folder.</param>
/// <param name="ServerUrl">Base address of the leaderboard and room service; none plays offline.</param>
/// <param name="Seed">Seed of the game's random numbers, for runs that replay exactly; none draws one.</param>
/// <param name="ScreenshotFile">A PNG file written after <paramref name="Frames"/> frames, after which the program ends.</param>
/// <param name="Frames">Number of frames to run before ending; zero runs until the window closes.</param>
/// <param name="Headless">Run without a window (benchmarks and bots).</param>
/// <param name="Autoplay">Let the game play itself.</param>
/// <param name="MaxFps">Frame-rate cap on top of vertical sync; zero leaves only vertical sync.</param>
/// <param name="Script">Player actions to play in place of the mouse, keyboard and gamepad; the program ends with it.</param>
/// <param name="Demo">Show the host's demonstration scene instead of the game.</param>
/// <param name="AcceptPrivacy">The player's yes to the privacy question, given before the game starts.</param>
/// <param name="ShowVersion">Print the build and end.</param>
/// <param name="ReplayFile">A replay to re-simulate (with <paramref name="Headless"/>): its result is printed and the exit code says whether it held.</param>
/// <param name="Multisample">Whether the window's picture is multisampled for anti-aliasing; none decides by the
/// graphics driver (not on a software rasteriser).</param>
public sealed record HostOptions(
    int Width = 1280,
    int Height = 720,
    bool Fullscreen = false,
    string? ProfileDirectory = null,
    Uri? ServerUrl = null,
    int? Seed = null,
    string? ScreenshotFile = null,
    int Frames = 0,
    bool Headless = false,
    bool Autoplay = false,
    int MaxFps = 0,
    PlayScript? Script = null,
    bool Demo = false,
    bool AcceptPrivacy = false,
    bool ShowVersion = false,
    string? ReplayFile = null,
    bool? Multisample = null)
{
    /// <summary>Frames run before the screenshot when only --screenshot is given.</summary>
    public const int DefaultScreenshotFrames = 60;

    /// <summary>The profile folder to use: the one asked for, or "Zorvik" in the user's data folder.</summary>
    public string ResolvedProfileDirectory => ProfileDirectory
        ?? Path.Combine(Environment.GetFolderPath(Environment.SpecialFolder.ApplicationData, Environment.SpecialFolderOption.Create), "Zorvik");
}
