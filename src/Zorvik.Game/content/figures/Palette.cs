using Zorvik.Engine.Rendering;

namespace Zorvik.Game.content.figures;

/// <summary>One material per colour, shared by every figure that wears it, so drawing batches them.</summary>
internal static class Palette
{
    private static readonly Dictionary<Color, Material> plain = new();
    private static readonly Dictionary<Color, Material> glowing = new();

    public static Material Of(Color color)
    {
        lock (plain)
        {
            if (!plain.TryGetValue(color, out var m)) plain[color] = m = new Material("Figure", color);
            return m;
        }
    }

    /// <summary>A surface that lights itself: lamps, the board's hover strip, the police lights.</summary>
    public static Material Glow(Color color)
    {
        lock (glowing)
        {
            if (!glowing.TryGetValue(color, out var m)) glowing[color] = m = new Material("Glow", color) { Emission = color * 0.8f };
            return m;
        }
    }

    public static Color Hex(string hex) => Color.Parse(hex);
}
