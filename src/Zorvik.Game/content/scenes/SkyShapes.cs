using System.Numerics;
using Zorvik.Engine.Platform;
using Zorvik.Engine.Rendering;
using static Zorvik.Game.content.figures.Palette;

namespace Zorvik.Game.content.scenes;

/// <summary>
/// The flat shapes of the sky backdrop, in its plane (x across, y up, facing the camera that looks along +z):
/// the sky's colour bands, puffy clouds and the far city's skyline. Colours are the vertices' own, so one
/// unlit white material draws them all.
/// </summary>
internal static class SkyShapes
{
    private static readonly Color zenith = Hex("#4C86D6");
    private static readonly Color cloudTop = Hex("#FBFCFF");
    private static readonly Color cloudBottom = Hex("#D6E2F2");
    private static readonly Color farCity = Hex("#A9C3DE");
    private static readonly Color nearCity = Hex("#8AA7C6");

    /// <summary>The sky: the <paramref name="horizon"/> colour (the fog's, so the far track melts into it) from
    /// <paramref name="bottom"/> up to 0, then fading to deep blue at <paramref name="top"/>.</summary>
    public static Mesh Sky(Color horizon, float width, float bottom, float top)
    {
        var shape = new Shape();
        shape.Band(-width / 2f, width / 2f, bottom, 0f, horizon, horizon);
        shape.Band(-width / 2f, width / 2f, 0f, top, horizon, zenith);
        return shape.Build("Sky");
    }

    /// <summary>A cloud of a few overlapping puffs, about <paramref name="size"/> across.</summary>
    public static Mesh Cloud(Rng random, float size)
    {
        var shape = new Shape();
        int puffs = random.Range(3, 6);
        // One shading for the whole cloud, by height: puffs that overlap in the one plane then meet in the same
        // colour, where each puff's own shading drew its outline across its neighbours.
        var shade = (low: -0.3f * size, high: 0.55f * size);
        for (int i = 0; i < puffs; i++)
        {
            float x = (i - (puffs - 1) / 2f) * size * 0.22f + random.Range(-0.05f, 0.05f) * size;
            float radius = size * random.Range(0.16f, 0.26f) * (i == 0 || i == puffs - 1 ? 0.75f : 1f);
            shape.Disc(new Vector2(x, radius * 0.6f), radius, y => Color.Lerp(cloudBottom, cloudTop, Math.Clamp((y - shade.low) / (shade.high - shade.low), 0f, 1f)));
        }
        return shape.Build("Cloud");
    }

    /// <summary>Two rows of blocks standing on <paramref name="baseline"/>: a paler far row and a nearer one.</summary>
    public static Mesh Skyline(Rng random, float width, float baseline)
    {
        var shape = new Shape();
        foreach (var (colour, low, high) in new[] { (farCity, 30f, 80f), (nearCity, 14f, 46f) })
        {
            for (float x = -width / 2f; x < width / 2f;)
            {
                float block = random.Range(14f, 40f);
                float tall = random.Range(low, high);
                shape.Band(x, x + block, baseline - 200f, baseline + tall, colour, colour);
                x += block + random.Range(0f, 8f);
            }
        }
        return shape.Build("Skyline");
    }

    /// <summary>Triangles collected front-facing for a camera looking along +z: clockwise as that camera sees
    /// them, the engine's front (the same as its built-in quad's).</summary>
    private sealed class Shape
    {
        private readonly List<Vector3> vertices = [];
        private readonly List<Color> colours = [];
        private readonly List<int> indices = [];

        public void Band(float left, float right, float low, float high, Color lowColour, Color highColour)
        {
            int first = Add(new Vector2(left, low), lowColour);
            Add(new Vector2(left, high), highColour);
            Add(new Vector2(right, high), highColour);
            Add(new Vector2(right, low), lowColour);
            indices.AddRange([first, first + 1, first + 2, first, first + 2, first + 3]);
        }

        /// <summary>A disc coloured by the height of each point.</summary>
        public void Disc(Vector2 centre, float radius, Func<float, Color> colourAt)
        {
            const int sides = 18;
            int middle = Add(centre, colourAt(centre.Y));
            for (int i = 0; i <= sides; i++)
            {
                float angle = i * MathF.Tau / sides;
                var rim = centre + radius * new Vector2(MathF.Cos(angle), MathF.Sin(angle));
                Add(rim, colourAt(rim.Y));
                if (i > 0)
                    indices.AddRange([middle, middle + i + 1, middle + i]);
            }
        }

        public Mesh Build(string name)
        {
            var mesh = new Mesh
            {
                Name = name,
                Vertices = [.. vertices],
                Normals = Enumerable.Repeat(-Vector3.UnitZ, vertices.Count).ToArray(),
                Colors = [.. colours],
                Indices = [.. indices],
            };
            mesh.MarkChanged();
            return mesh;
        }

        private int Add(Vector2 point, Color colour)
        {
            vertices.Add(new Vector3(point, 0f));
            colours.Add(colour);
            return vertices.Count - 1;
        }
    }
}
