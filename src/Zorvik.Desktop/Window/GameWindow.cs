using Raylib_cs;
using Zorvik.Desktop.Hosting;
using Zorvik.Desktop.Rendering;

namespace Zorvik.Desktop.Window;

/// <summary>
/// The program's one native window: resizable, vertical sync on, F11 or Alt+Enter toggles fullscreen (borderless,
/// so the desktop resolution stays as it is). Escape does not close it: the game reads Escape as the back key.
/// </summary>
public sealed class GameWindow : IDisposable
{
    public const string Title = "Zorvik - Multiplayer Runner";
    public const string IconFile = "zorvik.png";

    private GameWindow()
    {
    }

    public int Width => Raylib.GetScreenWidth();

    public int Height => Raylib.GetScreenHeight();

    public bool IsFullscreen => Raylib.IsWindowState(ConfigFlags.BorderlessWindowMode);

    /// <summary>Whether the user asked to close the window (its close button or the window manager).</summary>
    public bool CloseRequested => Raylib.WindowShouldClose();

    /// <summary>Opens the window; throws when no display could be opened, saying how to get one.</summary>
    public static GameWindow Open(HostOptions options)
    {
        if (OperatingSystem.IsLinux() && string.IsNullOrEmpty(Environment.GetEnvironmentVariable("DISPLAY"))
                                      && string.IsNullOrEmpty(Environment.GetEnvironmentVariable("WAYLAND_DISPLAY")))
        {
            throw new InvalidOperationException(
                "There is no display (DISPLAY is not set). Run under a virtual screen: xvfb-run -s \"-screen 0 1280x720x24\" ...");
        }

        NativeHeap.KeepFreedBlocks();
        Raylib.SetTraceLogLevel(TraceLogLevel.Warning);
        const ConfigFlags flags = ConfigFlags.ResizableWindow | ConfigFlags.VSyncHint;
        OpenWindow(options, flags);
        // On a graphics card the picture is multisampled, so that anti-aliasing can be switched on and off by the
        // effects setting while playing; a software rasteriser cannot afford it, and its window stays as opened.
        if (options.Multisample ?? !Multisampling.SoftwareRasteriser())
        {
            Raylib.CloseWindow();
            OpenWindow(options, flags | ConfigFlags.Msaa4xHint);
        }

        Raylib.SetExitKey(KeyboardKey.Null);
        Raylib.SetWindowMinSize(320, 240);
        Raylib.SetTargetFPS(options.MaxFps);
        SetIcon();
        var window = new GameWindow();
        if (options.Fullscreen) window.ToggleFullscreen();
        return window;
    }

    private static void OpenWindow(HostOptions options, ConfigFlags flags)
    {
        Raylib.SetConfigFlags(flags);
        Raylib.InitWindow(options.Width, options.Height, Title);
        if (!Raylib.IsWindowReady()) throw new InvalidOperationException("The window could not be opened.");
    }

    /// <summary>The task bar's and title bar's picture, from beside the program (a macOS bundle has its own).</summary>
    private static void SetIcon()
    {
        var path = Path.Combine(AppContext.BaseDirectory, IconFile);
        if (!File.Exists(path)) return;
        var image = Raylib.LoadImage(path);
        Raylib.SetWindowIcon(image);
        Raylib.UnloadImage(image);
    }

    /// <summary>Handles the window's own keys; call once a frame after input is polled.</summary>
    public void HandleKeys()
    {
        var alt = Raylib.IsKeyDown(KeyboardKey.LeftAlt) || Raylib.IsKeyDown(KeyboardKey.RightAlt);
        if (Raylib.IsKeyPressed(KeyboardKey.F11) || alt && Raylib.IsKeyPressed(KeyboardKey.Enter)) ToggleFullscreen();
    }

    public void ToggleFullscreen() => Raylib.ToggleBorderlessWindowed();

    public void Dispose() => Raylib.CloseWindow();
}
