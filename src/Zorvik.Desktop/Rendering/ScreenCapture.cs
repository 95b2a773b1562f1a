using Raylib_cs;

namespace Zorvik.Desktop.Rendering;

/// <summary>Pictures of what the window shows.</summary>
public static class ScreenCapture
{
    /// <summary>Writes the frame just drawn to a PNG file at <paramref name="path"/> (any folder, created if needed).</summary>
    public static void SavePng(string path)
    {
        var folder = Path.GetDirectoryName(Path.GetFullPath(path));
        if (!string.IsNullOrEmpty(folder)) Directory.CreateDirectory(folder);
        var image = Raylib.LoadImageFromScreen();
        try
        {
            if (!Raylib.ExportImage(image, path)) throw new IOException($"The screenshot could not be written to {path}.");
        }
        finally
        {
            Raylib.UnloadImage(image);
        }
    }
}
