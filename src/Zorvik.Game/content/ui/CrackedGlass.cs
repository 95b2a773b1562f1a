using System.Numerics;
using Zorvik.Engine.Platform;
using Zorvik.Engine.Rendering;
using Zorvik.Engine.UI;

namespace Zorvik.Game.content.ui;

/// <summary>
/// The screen cracked by a hero thrown against it: a star of cracks wandering out from a point of impact a
/// little right of and above the middle, joined by three rings of short cross cracks, with the glass
/// crazed white where it was struck. Drawn once, in code, on a clear picture laid over the whole screen.
/// </summary>
public static class CrackedGlass
{
    private const int width = 640;
    private const int height = 360;
    private const int rays = 15;
    private const float step = 16f;

    private static Sprite? made;

    public static Sprite sprite => made ??= Draw();

    private static Sprite Draw()
    {
        var alpha = new float[width * height];
        var random = new Rng(7);
        var impact = new Vector2(width * 0.58f, height * 0.42f);
        var rings = new List<Vector2>[3];
        for (int r = 0; r < rings.Length; r++) rings[r] = [];
        float[] ringRadii = [28f, 70f, 135f];

        for (int ray = 0; ray < rays; ray++)
        {
            float angle = (ray + random.Value() * 0.6f) * MathF.Tau / rays;
            var at = impact;
            int ring = 0;
            while (at.X is >= 0f and < width && at.Y is >= 0f and < height)
            {
                angle += (random.Value() - 0.5f) * 0.35f;
                var next = at + step * new Vector2(MathF.Cos(angle), MathF.Sin(angle));
                float fromImpact = Vector2.Distance(next, impact);
                Line(alpha, at, next, fromImpact < 60f ? 2.2f : 1.4f, 0.95f);
                if (ring < ringRadii.Length && fromImpact >= ringRadii[ring])
                {
                    rings[ring].Add(next);
                    ring++;
                }
                // Now and then a short splinter breaks off the crack.
                if (random.Value() < 0.12)
                {
                    float side = angle + (random.Value() < 0.5 ? -0.8f : 0.8f);
                    Line(alpha, next, next + 22f * new Vector2(MathF.Cos(side), MathF.Sin(side)), 1f, 0.75f);
                }
                at = next;
            }
        }
        foreach (var ring in rings)
        {
            for (int i = 0; i < ring.Count; i++)
            {
                if (random.Value() < 0.25) continue;
                Line(alpha, ring[i], ring[(i + 1) % ring.Count], 1.1f, 0.7f);
            }
        }
        Crazing(alpha, impact, 14f);

        var texture = new Texture(width, height);
        for (int y = 0; y < height; y++)
        {
            for (int x = 0; x < width; x++)
            {
                // A faint frost over all the glass, the cracks bright on it.
                float a = MathF.Max(alpha[y * width + x], 0.06f);
                texture.SetPixel(x, y, new Color(0.93f, 0.96f, 1f, a));
            }
        }
        return Sprite.Create(texture);
    }

    /// <summary>A line <paramref name="thickness"/> pixels wide with soft edges, kept where it is brighter than what is there.</summary>
    private static void Line(float[] alpha, Vector2 from, Vector2 to, float thickness, float strength)
    {
        float reach = thickness * 0.5f + 1f;
        int x0 = Math.Max(0, (int)(MathF.Min(from.X, to.X) - reach)), x1 = Math.Min(width - 1, (int)(MathF.Max(from.X, to.X) + reach));
        int y0 = Math.Max(0, (int)(MathF.Min(from.Y, to.Y) - reach)), y1 = Math.Min(height - 1, (int)(MathF.Max(from.Y, to.Y) + reach));
        var along = to - from;
        float lengthSquared = MathF.Max(along.LengthSquared(), 1e-6f);
        for (int y = y0; y <= y1; y++)
        {
            for (int x = x0; x <= x1; x++)
            {
                var p = new Vector2(x + 0.5f, y + 0.5f);
                float t = Math.Clamp(Vector2.Dot(p - from, along) / lengthSquared, 0f, 1f);
                float d = Vector2.Distance(p, from + t * along);
                float a = Math.Clamp(thickness * 0.5f + 0.5f - d, 0f, 1f) * strength;
                ref float cell = ref alpha[y * width + x];
                if (a > cell) cell = a;
            }
        }
    }

    /// <summary>The glass turned to white grit around the point where it was struck.</summary>
    private static void Crazing(float[] alpha, Vector2 impact, float radius)
    {
        for (int y = (int)(impact.Y - radius); y <= impact.Y + radius; y++)
        {
            for (int x = (int)(impact.X - radius); x <= impact.X + radius; x++)
            {
                float d = Vector2.Distance(new Vector2(x + 0.5f, y + 0.5f), impact);
                if (d > radius) continue;
                ref float cell = ref alpha[y * width + x];
                cell = MathF.Max(cell, 0.9f * (1f - d / radius) + 0.1f);
            }
        }
    }
}
