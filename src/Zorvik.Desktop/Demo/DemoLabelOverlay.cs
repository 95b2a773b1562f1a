using System.Numerics;
using System.Runtime.CompilerServices;
using Raylib_cs;
using SkiaSharp;
using Zorvik.Desktop.Rendering;
using Zorvik.Desktop.Text;
using Zorvik.Engine;

namespace Zorvik.Desktop.Demo;

/// <summary>Draws the demo's labels over the 3D view, each from its own cached texture.</summary>
public sealed class DemoLabelOverlay(LabelPainter painter) : IOverlay, IDisposable
{
    public const float ReferenceWidth = 1280;
    public const float ReferenceHeight = 720;

    private readonly ConditionalWeakTable<DemoLabel, LabelTexture> _textures = new();
    private readonly List<LabelTexture> _all = [];

    /// <summary>Screen rectangle (pixels, y down) of a label's box in a window of the given size.</summary>
    public static Rectangle ScreenRect(DemoLabel label, int screenWidth, int screenHeight)
    {
        var scale = Scale(screenWidth, screenHeight);
        return new Rectangle(label.X * scale, label.Y * scale, label.Width * scale, label.Height * scale);
    }

    /// <summary>The style a label is painted with in a window of the given size.</summary>
    public static LabelStyle StyleOf(DemoLabel label, int screenWidth, int screenHeight) =>
        StyleOf(label.Text, label.FontSize, label.Color, label.Alignment, label.Width, label.Height, screenWidth, screenHeight);

    /// <summary>The style of a label with these values (in reference pixels) in a window of the given size.</summary>
    public static LabelStyle StyleOf(string text, float fontSize, Zorvik.Engine.Rendering.Color color, TextAlignment alignment,
        float width, float height, int screenWidth, int screenHeight)
    {
        var scale = Scale(screenWidth, screenHeight);
        return new LabelStyle(text, MathF.Round(fontSize * scale), new SKColor(color.R8, color.G8, color.B8, color.A8), alignment,
            MathF.Round(width * scale), MathF.Round(height * scale));
    }

    public void Draw(World world, int screenWidth, int screenHeight)
    {
        foreach (var label in world.Set<DemoLabel>())
        {
            var rect = ScreenRect(label, screenWidth, screenHeight);
            if (label.Backing is { } b) Raylib.DrawRectangleRec(rect, new Raylib_cs.Color(b.R8, b.G8, b.B8, b.A8));
            if (!_textures.TryGetValue(label, out var texture))
            {
                texture = new LabelTexture();
                _textures.Add(label, texture);
                _all.Add(texture);
            }

            texture.Update(StyleOf(label, screenWidth, screenHeight), painter);
            texture.Draw(new Vector2(MathF.Round(rect.X), MathF.Round(rect.Y)), 1f, 1f);
        }
    }

    private static float Scale(int screenWidth, int screenHeight) => MathF.Min(screenWidth / ReferenceWidth, screenHeight / ReferenceHeight);

    public void Dispose()
    {
        foreach (var texture in _all) texture.Dispose();
        _all.Clear();
    }
}
