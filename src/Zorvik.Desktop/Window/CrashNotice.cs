using System.Numerics;
using Raylib_cs;

namespace Zorvik.Desktop.Window;

/// <summary>
/// A small window that tells a player who started the game from a desktop icon (and so sees no terminal) that
/// the game stopped and where the report is. It closes on any key, a click, its close button or after a minute.
/// </summary>
public static class CrashNotice
{
    private const int Width = 720;
    private const int Height = 220;
    private const double ShownSeconds = 60;

    public static void Show(string message)
    {
        if (OperatingSystem.IsLinux() && string.IsNullOrEmpty(Environment.GetEnvironmentVariable("DISPLAY"))
                                      && string.IsNullOrEmpty(Environment.GetEnvironmentVariable("WAYLAND_DISPLAY")))
            return;
        Raylib.SetTraceLogLevel(TraceLogLevel.None);
        Raylib.InitWindow(Width, Height, GameWindow.Title);
        if (!Raylib.IsWindowReady()) return;
        try
        {
            Raylib.SetTargetFPS(30);
            var lines = Wrap(message, 64);
            var opened = Raylib.GetTime();
            while (!Raylib.WindowShouldClose() && Raylib.GetKeyPressed() == 0 && !Raylib.IsMouseButtonPressed(MouseButton.Left)
                   && Raylib.GetTime() - opened < ShownSeconds)
            {
                Raylib.BeginDrawing();
                Raylib.ClearBackground(new Color(24, 32, 56, 255));
                Raylib.DrawRectangleV(new Vector2(0, 0), new Vector2(Width, 6), new Color(240, 90, 80, 255));
                for (var i = 0; i < lines.Count; i++)
                    Raylib.DrawText(lines[i], 28, 36 + i * 30, 20, Color.RayWhite);
                Raylib.DrawText("Press any key to close.", 28, Height - 40, 18, new Color(170, 185, 215, 255));
                Raylib.EndDrawing();
            }
        }
        finally
        {
            Raylib.CloseWindow();
        }
    }

    /// <summary>Breaks the message at spaces (and inside long paths) so that no line is wider than the window.</summary>
    internal static List<string> Wrap(string message, int columns)
    {
        var lines = new List<string>();
        var line = "";
        foreach (var word in message.Split(' '))
        {
            var rest = word;
            while (rest.Length > columns)
            {
                if (line.Length > 0) lines.Add(line);
                lines.Add(rest[..columns]);
                rest = rest[columns..];
                line = "";
            }

            if (line.Length > 0 && line.Length + 1 + rest.Length > columns)
            {
                lines.Add(line);
                line = rest;
            }
            else
            {
                line = line.Length == 0 ? rest : line + " " + rest;
            }
        }

        if (line.Length > 0) lines.Add(line);
        return lines;
    }
}
