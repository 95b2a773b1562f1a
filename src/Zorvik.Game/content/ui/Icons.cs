using Zorvik.Engine.Rendering;
using Zorvik.Engine.UI;

namespace Zorvik.Game.content.ui;

/// <summary>
/// The interface's icons, drawn in code at 64 x 64 with soft edges: coin, key, board, pause, gear, trophy,
/// hero, cart, globe, the tutorial arrow (pointing left), a round face, a countdown ring, a padlock, a house,
/// a star, the share mark, and the play, record and upload marks. One flat style: a bold fill and a darker rim.
/// </summary>
public static class Icons
{
    private const int size = 64;

    public static readonly Sprite coin = Paint((x, y) => Ring(x, y, 30f, 24f, "#E2A72E", "#FFD54F"));
    public static readonly Sprite key = Paint((x, y) =>
        Union(Ring(x - 18f, y, 13f, 6f, "#B8860B", "#FFD54F"), Rect(x + 10f, y, 24f, 5f, "#FFD54F"), Rect(x + 26f, y + 7f, 4f, 8f, "#FFD54F"), Rect(x + 16f, y + 7f, 4f, 6f, "#FFD54F")));
    public static readonly Sprite board = Paint((x, y) => Capsule(x, y, 28f, 9f, "#F2994A", "#C0662A"));
    public static readonly Sprite pause = Paint((x, y) => Union(Rect(x + 9f, y, 5f, 18f, "#FFFFFF"), Rect(x - 9f, y, 5f, 18f, "#FFFFFF")));
    public static readonly Sprite gear = Paint((x, y) => Gear(x, y));
    public static readonly Sprite trophy = Paint((x, y) => Union(Ring(x, y - 6f, 18f, 0f, "#E2A72E", "#FFD54F"), Rect(x, y + 16f, 4f, 10f, "#E2A72E"), Rect(x, y + 26f, 14f, 3f, "#B8860B")));
    public static readonly Sprite hero = Paint((x, y) => Union(Ring(x, y - 14f, 12f, 0f, "#2F80ED", "#8FC1FF"), Capsule(x, y + 16f, 18f, 12f, "#2F80ED", "#1C5FB8")));
    public static readonly Sprite cart = Paint((x, y) => Union(Rect(x, y - 2f, 20f, 12f, "#FFFFFF"), Ring(x - 12f, y + 18f, 6f, 0f, "#DDE3EA", "#FFFFFF"), Ring(x + 12f, y + 18f, 6f, 0f, "#DDE3EA", "#FFFFFF")));
    public static readonly Sprite globe = Paint((x, y) => Globe(x, y));
    public static readonly Sprite arrow = Paint((x, y) => Union(Rect(x + 6f, y, 18f, 6f, "#FFFFFF"), Triangle(x, y)));
    public static readonly Sprite round = Paint((x, y) => Ring(x, y, 31f, 0f, "#FFFFFF", "#FFFFFF"));
    public static readonly Sprite padlock = Paint((x, y) => Union(Band(x, y - 6f, 8f, 14f), Rect(x, y + 12f, 18f, 14f, "#DDE3EA"), Rect(x, y + 12f, 3f, 5f, "#6B7785")));
    public static readonly Sprite play = Paint((x, y) => x >= -14f && x <= 20f && MathF.Abs(y) <= (20f - x) * 0.6f ? Hex("#FFFFFF") : null);
    public static readonly Sprite home = Paint((x, y) => Union(
        y >= 4f && y <= 26f && MathF.Abs(x) <= (26f - y) * 1.2f ? Hex("#FFFFFF") : null, Rect(x, y + 10f, 17f, 14f, "#FFFFFF"), Rect(x, y + 16f, 5f, 8f, "#2F80ED")));
    public static readonly Sprite record = Paint((x, y) => Ring(x, y, 20f, 0f, "#FFFFFF", "#FFFFFF"));
    public static readonly Sprite upload = Paint((x, y) => Union(Rect(x, y + 4f, 5f, 12f, "#FFFFFF"), UpTriangle(x, y), Rect(x, y + 24f, 20f, 3f, "#FFFFFF")));
    /// <summary>The mark of a verified score: a white tick on a green disc.</summary>
    public static readonly Sprite check = Paint((x, y) => Union(Ring(x, y, 30f, 0f, "#1E9E5A", "#27AE60"), Tick(x, y)));
    public static readonly Sprite star = Paint((x, y) => InStar(x, y, 29f, 12f) ? Hex("#FFD54F") : null);
    /// <summary>Three dots joined from the left one: what players know as "share".</summary>
    public static readonly Sprite share = Paint((x, y) => Union(
        Segment(x, y, -14f, 0f, 14f, 16f, 3f), Segment(x, y, -14f, 0f, 14f, -16f, 3f),
        Ring(x + 14f, y, 9f, 0f, "#FFFFFF", "#FFFFFF"), Ring(x - 14f, y - 16f, 9f, 0f, "#FFFFFF", "#FFFFFF"), Ring(x - 14f, y + 16f, 9f, 0f, "#FFFFFF", "#FFFFFF")));
    /// <summary>A plain white band, drawn by fill amount as a countdown.</summary>
    public static readonly Sprite ring = Paint((x, y) => MathF.Sqrt(x * x + y * y) is var d && d <= 31f && d >= 24f ? Hex("#FFFFFF") : null);

    private static Sprite Paint(Func<float, float, Color?> shape) => Paint(size, size, shape);

    /// <summary>
    /// A picture of <paramref name="width"/> x <paramref name="height"/> from a shape given in pixels about its
    /// middle, x to the right and y up; four samples a pixel smooth the edges.
    /// </summary>
    internal static Sprite Paint(int width, int height, Func<float, float, Color?> shape)
    {
        var texture = new Texture(width, height);
        for (int py = 0; py < height; py++)
        {
            for (int px = 0; px < width; px++)
            {
                float r = 0f, g = 0f, b = 0f, a = 0f;
                for (int s = 0; s < 4; s++)
                {
                    float x = px + 0.25f + 0.5f * (s % 2) - width / 2f;
                    // The texture's rows run from the top.
                    float y = height / 2f - (py + 0.25f + 0.5f * (s / 2));
                    if (shape(x, y) is not { } c) continue;
                    r += c.R; g += c.G; b += c.B; a += 1f;
                }
                if (a > 0f) texture.SetPixel(px, py, new Color(r / a, g / a, b / a, a / 4f));
            }
        }
        return Sprite.Create(texture);
    }

    internal static Color Hex(string hex) => Color.Parse(hex);

    private static Color? Union(params Color?[] layers)
    {
        Color? result = null;
        foreach (var layer in layers) result = layer ?? result;
        return result;
    }

    /// <summary>Two strokes, short down-right then long up-right, as a tick is written.</summary>
    private static Color? Tick(float x, float y) =>
        Stroke(x, y, -15f, 2f, -5f, -9f, 4.5f) || Stroke(x, y, -5f, -9f, 16f, 12f, 4.5f) ? Hex("#FFFFFF") : null;

    /// <summary>Whether the point lies within <paramref name="half"/> of the segment from (ax, ay) to (bx, by).</summary>
    private static bool Stroke(float x, float y, float ax, float ay, float bx, float by, float half)
    {
        float dx = bx - ax, dy = by - ay;
        float t = Math.Clamp(((x - ax) * dx + (y - ay) * dy) / (dx * dx + dy * dy), 0f, 1f);
        float px = ax + t * dx - x, py = ay + t * dy - y;
        return px * px + py * py <= half * half;
    }

    private static Color? Ring(float x, float y, float outer, float inner, string rim, string fill)
    {
        float d = MathF.Sqrt(x * x + y * y);
        if (d > outer) return null;
        if (d > outer - 3f) return Hex(rim);
        return d < inner ? Hex(rim) * 0.95f : Hex(fill);
    }

    private static Color? Rect(float x, float y, float halfWidth, float halfHeight, string fill) =>
        MathF.Abs(x) <= halfWidth && MathF.Abs(y) <= halfHeight ? Hex(fill) : null;

    private static Color? Capsule(float x, float y, float halfLength, float radius, string fill, string rim)
    {
        float cx = Math.Clamp(x, -halfLength, halfLength);
        float d = MathF.Sqrt((x - cx) * (x - cx) + y * y);
        if (d > radius) return null;
        return d > radius - 2.5f ? Hex(rim) : Hex(fill);
    }

    private static Color? Gear(float x, float y)
    {
        float d = MathF.Sqrt(x * x + y * y);
        float angle = MathF.Atan2(y, x);
        float teeth = MathF.Cos(angle * 8f) > 0.3f ? 29f : 23f;
        if (d > teeth) return null;
        return d < 9f ? null : Hex("#DDE3EA");
    }

    /// <summary>The padlock's shackle: an arch of the given radii over the body, its legs running down.</summary>
    private static Color? Band(float x, float y, float inner, float outer)
    {
        float d = y >= 0f ? MathF.Sqrt(x * x + y * y) : MathF.Abs(x);
        return d >= inner && d <= outer && y >= -8f ? Hex("#DDE3EA") : null;
    }

    /// <summary>Pointing up: the tip at y = 26, the base at y = 8.</summary>
    private static Color? UpTriangle(float x, float y)
    {
        float t = 26f - y;
        return y >= 8f && MathF.Abs(x) <= t * 0.9f ? Hex("#FFFFFF") : null;
    }

    /// <summary>A blue ball with white meridian, equator and two parallels.</summary>
    private static Color? Globe(float x, float y)
    {
        float d = MathF.Sqrt(x * x + y * y);
        if (d > 28f) return null;
        if (d > 25f) return Hex("#FFFFFF");
        // The meridian is an ellipse half as wide as the ball.
        float meridian = MathF.Sqrt(x * x * 4f + y * y);
        bool line = MathF.Abs(meridian - 24f) < 1.6f || MathF.Abs(x) < 1.6f || MathF.Abs(y) < 1.6f || MathF.Abs(MathF.Abs(y) - 13f) < 1.4f;
        return line ? Hex("#FFFFFF") : Hex("#2F80ED");
    }

    /// <summary>A five-pointed star with one point straight up.</summary>
    private static bool InStar(float x, float y, float outer, float inner)
    {
        // The star is five kites about the centre: fold the point into the first one and test its outer edge.
        float sector = MathF.PI / 5f;
        float angle = MathF.Atan2(x, y);
        float local = MathF.Abs(angle - 2f * sector * MathF.Round(angle / (2f * sector)));
        float r = MathF.Sqrt(x * x + y * y);
        var point = new System.Numerics.Vector2(0f, outer);
        var corner = new System.Numerics.Vector2(inner * MathF.Sin(sector), inner * MathF.Cos(sector));
        var p = new System.Numerics.Vector2(r * MathF.Sin(local), r * MathF.Cos(local));
        var edge = corner - point;
        return edge.X * (p.Y - point.Y) - edge.Y * (p.X - point.X) <= 0f;
    }

    private static Color? Segment(float x, float y, float ax, float ay, float bx, float by, float halfWidth)
    {
        float dx = bx - ax, dy = by - ay;
        float t = Math.Clamp(((x - ax) * dx + (y - ay) * dy) / (dx * dx + dy * dy), 0f, 1f);
        float ex = x - ax - t * dx, ey = y - ay - t * dy;
        return ex * ex + ey * ey <= halfWidth * halfWidth ? Hex("#FFFFFF") : null;
    }

    private static Color? Triangle(float x, float y)
    {
        // Pointing left, the way the tutorial's first swipe goes: the tip at x = -26.
        float t = x + 26f;
        return x <= -6f && MathF.Abs(y) <= t * 0.8f ? Hex("#FFFFFF") : null;
    }
}
