using Zorvik.Engine.Rendering;
using Zorvik.Engine.UI;
using Zorvik.Game.lang;
using static Zorvik.Game.content.ui.Icons;

namespace Zorvik.Game.content.ui;

/// <summary>
/// The language list's flags, drawn in code at 48 x 32 in the order of the language tables: English, Russian,
/// French, German, Spanish, Portuguese, Arabic, Japanese, Korean, Chinese, Vietnamese. Simplified, as flags on
/// small buttons are.
/// </summary>
public static class Flags
{
    private const int width = 48;
    private const int height = 32;
    private const float halfWidth = width / 2f;
    private const float halfHeight = height / 2f;

    private static readonly Lazy<IReadOnlyList<Sprite>> all = new(() =>
    [
        Paint(width, height, UnitedKingdom),
        Paint(width, height, (x, y) => Bands(y, halfHeight, "#D52B1E", "#0039A6", "#FFFFFF")),
        Paint(width, height, (x, y) => Bands(x, halfWidth, "#002395", "#FFFFFF", "#ED2939")),
        Paint(width, height, (x, y) => Bands(y, halfHeight, "#FFCE00", "#DD0000", "#000000")),
        Paint(width, height, (x, y) => MathF.Abs(y) < halfHeight / 2f ? Hex("#F1BF00") : Hex("#AA151B")),
        Paint(width, height, Portugal),
        Paint(width, height, Arabic),
        Paint(width, height, (x, y) => Disc(x, y, 9.5f) ? Hex("#BC002D") : Hex("#FFFFFF")),
        Paint(width, height, Korea),
        Paint(width, height, China),
        Paint(width, height, (x, y) => Star(x, y, 10f) ? Hex("#FFFF00") : Hex("#DA251D")),
    ]);

    /// <summary>Gives the language list its flags, once for the program.</summary>
    public static void UseInLanguageList()
    {
        if (AllLanguages.listIconLang.Count == 0) AllLanguages.listIconLang.AddRange(all.Value);
    }

    /// <summary>Three equal bands along an axis of half length <paramref name="half"/>, from its low end to its high end.</summary>
    private static Color Bands(float along, float half, string low, string middle, string high) =>
        along < -half / 3f ? Hex(low) : along > half / 3f ? Hex(high) : Hex(middle);

    private static Color? UnitedKingdom(float x, float y)
    {
        float diagonal = MathF.Min(MathF.Abs(x * halfHeight / halfWidth - y), MathF.Abs(x * halfHeight / halfWidth + y));
        if (MathF.Abs(x) < 3f || MathF.Abs(y) < 3f) return Hex("#C8102E");
        if (MathF.Abs(x) < 5f || MathF.Abs(y) < 5f) return Hex("#FFFFFF");
        if (diagonal < 1.5f) return Hex("#C8102E");
        if (diagonal < 3.5f) return Hex("#FFFFFF");
        return Hex("#012169");
    }

    private static Color? Portugal(float x, float y)
    {
        const float split = -halfWidth + width * 0.4f;
        if (Disc(x - split, y, 6f)) return Disc(x - split, y, 4f) ? Hex("#FF0000") : Hex("#FFE000");
        return x < split ? Hex("#006600") : Hex("#FF0000");
    }

    private static Color? Arabic(float x, float y)
    {
        // A line of writing over a sword, in white on green.
        bool writing = MathF.Abs(y - 4f) < 3f && MathF.Abs(x) < 14f && MathF.Sin(x * 1.3f) > -0.2f;
        bool sword = MathF.Abs(y + 7f) < 1f && MathF.Abs(x) < 13f || MathF.Abs(x + 11f) < 1f && MathF.Abs(y + 7f) < 3f;
        return writing || sword ? Hex("#FFFFFF") : Hex("#006C35");
    }

    private static Color? Korea(float x, float y)
    {
        if (Disc(x, y, 8f)) return y + 3f * MathF.Sin(x * MathF.PI / 8f) > 0f ? Hex("#CD2E3A") : Hex("#0047A0");
        // The four trigrams, as short black bars in the corners.
        float cx = MathF.Abs(x) - 16f, cy = MathF.Abs(y) - 10f;
        bool bars = MathF.Abs(cx) < 3f && MathF.Abs(cy) < 3f && (cy + 3f) % 2f < 1.2f;
        return bars ? Hex("#000000") : Hex("#FFFFFF");
    }

    private static Color? China(float x, float y)
    {
        float sx = x + 14f, sy = y - 7f;
        if (Star(sx, sy, 6f)) return Hex("#FFDE00");
        foreach (var (dx, dy) in smallStars)
        {
            if (Star(sx - dx, sy - dy, 2f)) return Hex("#FFDE00");
        }

        return Hex("#EE1C25");
    }

    private static readonly (float dx, float dy)[] smallStars = [(10f, 4f), (12f, 0f), (12f, -5f), (10f, -8f)];

    private static bool Disc(float x, float y, float radius) => x * x + y * y <= radius * radius;

    /// <summary>The corners of a five-pointed star of outer radius 1 with one point up, outer and inner in turn.</summary>
    private static readonly System.Numerics.Vector2[] starCorners = Enumerable.Range(0, 10)
        .Select(i => (angle: MathF.PI / 2f + i * MathF.PI / 5f, radius: i % 2 == 0 ? 1f : 0.382f))
        .Select(c => new System.Numerics.Vector2(c.radius * MathF.Cos(c.angle), c.radius * MathF.Sin(c.angle)))
        .ToArray();

    /// <summary>Whether (x, y) lies in a five-pointed star about the origin with outer radius <paramref name="radius"/>.</summary>
    private static bool Star(float x, float y, float radius)
    {
        float px = x / radius, py = y / radius;
        if (px * px + py * py > 1f) return false;
        // Even-odd crossing count of a ray to the right.
        bool inside = false;
        for (int i = 0, j = starCorners.Length - 1; i < starCorners.Length; j = i++)
        {
            var a = starCorners[i];
            var b = starCorners[j];
            if ((a.Y > py) != (b.Y > py) && px < (b.X - a.X) * (py - a.Y) / (b.Y - a.Y) + a.X) inside = !inside;
        }

        return inside;
    }
}
