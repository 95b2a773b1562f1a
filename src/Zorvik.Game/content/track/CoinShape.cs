using System.Numerics;
using Zorvik.Engine.Rendering;
using static Zorvik.Game.content.figures.Palette;

namespace Zorvik.Game.content.track;

/// <summary>
/// The coin as one mesh, its faces along ±z: a milled rim in deep gold round a raised face of pale bright gold,
/// with a diamond stamped on each side, coloured by its vertices so a whole coin is a single drawn object.
/// </summary>
internal static class CoinShape
{
    private const int sides = 20;
    private const float rimRadius = 0.55f;
    private const float faceRadius = 0.43f;
    private const float rimHalf = 0.07f;
    private const float faceHalf = 0.1f;
    private const float stampHalf = 0.16f;

    private static readonly Color rim = Hex("#D9961A");
    private static readonly Color face = Hex("#FFE27A");
    private static readonly Color faceEdge = Hex("#F2C440");
    private static readonly Color stamp = Hex("#FFF8DC");

    public static readonly Mesh mesh = Build();

    /// <summary>White, so the vertices' colours show; a little gold of its own so the far side never goes dull.</summary>
    public static readonly Material look = new("Coin", Color.White) { Emission = Hex("#5A4300") };

    private static Mesh Build()
    {
        var shape = new Builder();
        shape.Band(rimRadius, -rimHalf, rimHalf, rim);
        foreach (float side in (ReadOnlySpan<float>)[-1f, 1f])
        {
            shape.Ring(faceRadius, rimRadius, side * rimHalf, side, rim);
            shape.Band(faceRadius, side < 0f ? -faceHalf : rimHalf, side < 0f ? -rimHalf : faceHalf, faceEdge);
            shape.Disc(faceRadius, side * faceHalf, side, face);
            shape.Diamond(stampHalf, side * (faceHalf + 0.005f), side, stamp);
        }
        return shape.Done("Coin");
    }

    private sealed class Builder
    {
        private readonly List<Vector3> vertices = [];
        private readonly List<Vector3> normals = [];
        private readonly List<Color> colours = [];
        private readonly List<int> indices = [];

        private static Vector3 Round(float radius, int i, float z)
        {
            float angle = i * MathF.Tau / sides;
            return new Vector3(radius * MathF.Cos(angle), radius * MathF.Sin(angle), z);
        }

        /// <summary>The side of a cylinder round z, facing out.</summary>
        public void Band(float radius, float back, float front, Color colour)
        {
            for (int i = 0; i < sides; i++)
            {
                var outward = Round(1f, i, 0f) + Round(1f, i + 1, 0f);
                Quad(Round(radius, i, back), Round(radius, i + 1, back), Round(radius, i + 1, front), Round(radius, i, front), Vector3.Normalize(outward), colour);
            }
        }

        /// <summary>A flat ring at <paramref name="z"/> facing along <paramref name="facing"/> z.</summary>
        public void Ring(float inner, float outer, float z, float facing, Color colour)
        {
            for (int i = 0; i < sides; i++)
                Quad(Round(inner, i, z), Round(outer, i, z), Round(outer, i + 1, z), Round(inner, i + 1, z), new Vector3(0f, 0f, facing), colour);
        }

        public void Disc(float radius, float z, float facing, Color colour)
        {
            var centre = new Vector3(0f, 0f, z);
            for (int i = 0; i < sides; i++)
                Triangle(centre, Round(radius, i, z), Round(radius, i + 1, z), new Vector3(0f, 0f, facing), colour);
        }

        public void Diamond(float half, float z, float facing, Color colour) =>
            Quad(new Vector3(0f, half, z), new Vector3(half, 0f, z), new Vector3(0f, -half, z), new Vector3(-half, 0f, z), new Vector3(0f, 0f, facing), colour);

        private void Quad(Vector3 a, Vector3 b, Vector3 c, Vector3 d, Vector3 normal, Color colour)
        {
            Triangle(a, b, c, normal, colour);
            Triangle(a, c, d, normal, colour);
        }

        /// <summary>A triangle turned so that its front (the engine's winding) faces along <paramref name="normal"/>.</summary>
        private void Triangle(Vector3 a, Vector3 b, Vector3 c, Vector3 normal, Color colour)
        {
            if (Vector3.Dot(Vector3.Cross(b - a, c - a), normal) < 0f) (b, c) = (c, b);
            foreach (var v in (ReadOnlySpan<Vector3>)[a, b, c])
            {
                indices.Add(vertices.Count);
                vertices.Add(v);
                normals.Add(normal);
                colours.Add(colour);
            }
        }

        public Mesh Done(string name)
        {
            var mesh = new Mesh { Name = name, Vertices = [.. vertices], Normals = [.. normals], Colors = [.. colours], Indices = [.. indices] };
            mesh.MarkChanged();
            return mesh;
        }
    }
}
