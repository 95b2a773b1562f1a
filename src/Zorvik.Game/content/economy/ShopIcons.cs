using Zorvik.Engine.Rendering;
using Zorvik.Engine.UI;
using Zorvik.Game.content.ui;

namespace Zorvik.Game.content.economy;

/// <summary>
/// The shop's icons, drawn in code at 64 x 64 in the interface's flat style: a bold fill, a lighter
/// highlight, soft edges. One per upgrade (jetpack, sneakers, magnet, multiplier, hoverbike, hoverboard)
/// and per good (mystery box, head start, score booster), and the sale badge.
/// </summary>
internal static class ShopIcons
{
    private const int size = 64;
    private delegate Color? Shape(float x, float y);

    public static readonly Sprite jetpack = Paint((x, y) => First(
        Capsule(x + 9f, y + 4f, 7f, 16f, "#D63C3C"), Capsule(x - 9f, y + 4f, 7f, 16f, "#D63C3C"),
        Disc(x + 9f, y - 18f, 6f, "#FFB02E"), Disc(x - 9f, y - 18f, 6f, "#FFB02E"), Box(x, y + 6f, 16f, 8f, "#8A8A9A")));
    public static readonly Sprite sneaker = Paint((x, y) => First(
        Box(x - 2f, y - 12f, 26f, 5f, "#FFFFFF"), Capsule(x + 6f, y - 4f, 18f, 8f, "#2F80ED"), Box(x - 12f, y + 4f, 9f, 12f, "#2F80ED"), Box(x + 2f, y - 2f, 3f, 6f, "#FFFFFF")));
    public static readonly Sprite magnet = Paint((x, y) =>
    {
        float d = MathF.Sqrt(x * x + (y - 4f) * (y - 4f));
        if (y >= 4f && d is > 10f and < 24f) return Hex("#D63C3C");
        if (y < 4f && y > -22f && MathF.Abs(MathF.Abs(x) - 17f) < 7f) return y < -12f ? Hex("#E0E0E0") : Hex("#D63C3C");
        return null;
    });
    public static readonly Sprite multiplier = Paint((x, y) => First(Star(x, y, 28f, 12f, "#FFD54F"), Disc(x, y, 30f, "#8E44AD")));
    public static readonly Sprite hoverbike = Paint((x, y) => First(
        Box(x, y + 10f, 20f, 5f, "#444455"), Capsule(x, y - 4f, 28f, 8f, "#27AE60"), Box(x, y - 14f, 20f, 3f, "#56CCF2")));
    public static readonly Sprite hoverboard = Paint((x, y) => First(Box(x, y, 20f, 3f, "#FFFFFF"), Capsule(x, y, 29f, 9f, "#F2994A")));
    public static readonly Sprite mysteryBox = Paint((x, y) => First(
        Box(x, y, 4f, 24f, "#FFD54F"), Box(x, y + 8f, 26f, 4f, "#FFD54F"), Box(x, y + 8f, 28f, 7f, "#6C3483"), Box(x, y - 8f, 24f, 16f, "#8E44AD")));
    public static readonly Sprite headStart = Paint((x, y) => First(
        Triangle(x, y + 10f, 16f, "#FFB02E"), Capsule(x, y - 4f, 9f, 22f, "#EB5757"), Disc(x, y - 8f, 5f, "#8FC1FF")));
    public static readonly Sprite scoreBooster = Paint((x, y) => First(Star(x, y, 30f, 13f, "#27AE60"), Disc(x, y, 6f, "#FFFFFF")));
    public static readonly Sprite sale = Paint((x, y) => First(Star(x, y, 31f, 22f, "#EB5757")));

    // The shop's shapes are given with y growing downwards; the interface's painter counts y up.
    private static Sprite Paint(Shape shape) => Icons.Paint(size, size, (x, y) => shape(x, -y));

    private static Color Hex(string hex) => Icons.Hex(hex);

    /// <summary>The first layer that covers the point: the list is front to back.</summary>
    private static Color? First(params Color?[] layers)
    {
        foreach (var layer in layers)
            if (layer is not null) return layer;
        return null;
    }

    private static Color? Disc(float x, float y, float radius, string fill) => x * x + y * y <= radius * radius ? Hex(fill) : null;

    private static Color? Box(float x, float y, float halfWidth, float halfHeight, string fill) =>
        MathF.Abs(x) <= halfWidth && MathF.Abs(y) <= halfHeight ? Hex(fill) : null;

    /// <summary>A rectangle of half sizes <paramref name="halfWidth"/> x <paramref name="halfHeight"/> with fully rounded ends.</summary>
    private static Color? Capsule(float x, float y, float halfWidth, float halfHeight, string fill)
    {
        float r = MathF.Min(halfWidth, halfHeight);
        float cx = Math.Clamp(x, -(halfWidth - r), halfWidth - r);
        float cy = Math.Clamp(y, -(halfHeight - r), halfHeight - r);
        return (x - cx) * (x - cx) + (y - cy) * (y - cy) <= r * r ? Hex(fill) : null;
    }

    private static Color? Triangle(float x, float y, float half, string fill) =>
        y >= -half && y <= half && MathF.Abs(x) <= (y + half) / 2f ? Hex(fill) : null;

    private static Color? Star(float x, float y, float outer, float inner, string fill)
    {
        float angle = MathF.Atan2(y, x) + MathF.PI / 2f;
        float sector = MathF.PI / 5f;
        float t = MathF.Abs((((angle % (2f * sector)) + 2f * sector) % (2f * sector)) - sector) / sector;
        float limit = inner + (outer - inner) * t;
        return x * x + y * y <= limit * limit ? Hex(fill) : null;
    }
}
