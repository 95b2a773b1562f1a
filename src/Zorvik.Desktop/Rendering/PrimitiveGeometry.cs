using System.Numerics;
using Zorvik.Engine.Rendering;

namespace Zorvik.Desktop.Rendering;

/// <summary>
/// Triangles of the engine's built-in shapes, in the engine's own convention (left-handed, unit size, clockwise
/// seen from the front, texture v = 0 at the bottom): cube 1x1x1, sphere of diameter 1, cylinder and capsule 1
/// wide and 2 high, plane 10x10 lying flat in 10x10 cells (so the curved world can bend it), quad 1x1 facing -Z.
/// </summary>
public static class PrimitiveGeometry
{
    private const int Slices = 10;

    /// <summary>A new custom mesh holding the shape's triangles.</summary>
    public static Mesh Build(PrimitiveShape shape)
    {
        var b = new Builder();
        switch (shape)
        {
            case PrimitiveShape.Cube:
                foreach (var n in new[] { Vector3.UnitX, -Vector3.UnitX, Vector3.UnitY, -Vector3.UnitY, Vector3.UnitZ, -Vector3.UnitZ })
                {
                    var up = MathF.Abs(n.Y) > 0.5f ? Vector3.UnitZ : Vector3.UnitY;
                    b.Grid(n * 0.5f, n, Vector3.Cross(up, -n), up, 1f, 1f, 1);
                }
                break;
            case PrimitiveShape.Quad:
                b.Grid(Vector3.Zero, -Vector3.UnitZ, Vector3.UnitX, Vector3.UnitY, 1f, 1f, 1);
                break;
            case PrimitiveShape.Plane:
                b.Grid(Vector3.Zero, Vector3.UnitY, Vector3.UnitX, Vector3.UnitZ, 10f, 10f, 10);
                break;
            case PrimitiveShape.Sphere:
                b.Lathe(Arc(0.5f, 0f, -MathF.PI / 2, MathF.PI / 2, 6));
                break;
            case PrimitiveShape.Capsule:
                b.Lathe([.. Arc(0.5f, -0.5f, -MathF.PI / 2, 0, 3), .. Arc(0.5f, 0.5f, 0, MathF.PI / 2, 3)]);
                break;
            case PrimitiveShape.Cylinder:
                b.Lathe([(0.5f, -1f, 1f, 0f), (0.5f, 1f, 1f, 0f)]);
                b.Disc(1f, Vector3.UnitY);
                b.Disc(-1f, -Vector3.UnitY);
                break;
            default:
                throw new ArgumentException($"{shape} is not a built-in shape.", nameof(shape));
        }

        return b.ToMesh(shape.ToString());
    }

    /// <summary>Profile points (radius, height, normal's radial and vertical parts) of an arc of a circle.</summary>
    private static List<(float R, float Y, float NR, float NY)> Arc(float radius, float centreY, float from, float to, int steps)
    {
        var points = new List<(float, float, float, float)>();
        for (var i = 0; i <= steps; i++)
        {
            var a = from + (to - from) * i / steps;
            points.Add((radius * MathF.Cos(a), centreY + radius * MathF.Sin(a), MathF.Cos(a), MathF.Sin(a)));
        }

        return points;
    }

    private sealed class Builder
    {
        private readonly List<Vector3> _positions = [];
        private readonly List<Vector3> _normals = [];
        private readonly List<Vector2> _uvs = [];
        private readonly List<int> _indices = [];

        /// <summary>A flat rectangle of cells×cells quads centred at <paramref name="centre"/>.</summary>
        public void Grid(Vector3 centre, Vector3 normal, Vector3 right, Vector3 up, float width, float height, int cells)
        {
            var first = _positions.Count;
            for (var y = 0; y <= cells; y++)
            {
                for (var x = 0; x <= cells; x++)
                {
                    var u = (float)x / cells;
                    var v = (float)y / cells;
                    Add(centre + right * ((u - 0.5f) * width) + up * ((v - 0.5f) * height), normal, new Vector2(u, v));
                }
            }

            for (var y = 0; y < cells; y++)
            {
                for (var x = 0; x < cells; x++)
                {
                    var a = first + y * (cells + 1) + x;
                    Quad(a, a + 1, a + cells + 2, a + cells + 1, normal);
                }
            }
        }

        /// <summary>A surface of revolution about Y through the profile points, bottom to top.</summary>
        public void Lathe(List<(float R, float Y, float NR, float NY)> profile)
        {
            var first = _positions.Count;
            for (var i = 0; i < profile.Count; i++)
            {
                var (r, y, nr, ny) = profile[i];
                for (var j = 0; j <= Slices; j++)
                {
                    var angle = 2 * MathF.PI * j / Slices;
                    var (sin, cos) = MathF.SinCos(angle);
                    Add(new Vector3(r * cos, y, r * sin), Vector3.Normalize(new Vector3(nr * cos, ny, nr * sin)),
                        new Vector2((float)j / Slices, (float)i / (profile.Count - 1)));
                }
            }

            for (var i = 0; i + 1 < profile.Count; i++)
            {
                for (var j = 0; j < Slices; j++)
                {
                    var a = first + i * (Slices + 1) + j;
                    var b = a + Slices + 1;
                    var outward = _normals[a] + _normals[b + 1];
                    Quad(a, a + 1, b + 1, b, outward);
                }
            }
        }

        /// <summary>A flat round cap of radius 0.5 at height <paramref name="y"/>.</summary>
        public void Disc(float y, Vector3 normal)
        {
            var centre = _positions.Count;
            Add(new Vector3(0, y, 0), normal, new Vector2(0.5f, 0.5f));
            for (var j = 0; j <= Slices; j++)
            {
                var (sin, cos) = MathF.SinCos(2 * MathF.PI * j / Slices);
                Add(new Vector3(0.5f * cos, y, 0.5f * sin), normal, new Vector2(0.5f + 0.5f * cos, 0.5f + 0.5f * sin));
            }

            for (var j = 0; j < Slices; j++) Triangle(centre, centre + 1 + j, centre + 2 + j, normal);
        }

        public Mesh ToMesh(string name) => new()
        {
            Name = name,
            Vertices = [.. _positions],
            Normals = [.. _normals],
            Uvs = [.. _uvs],
            Indices = [.. _indices],
        };

        private void Add(Vector3 position, Vector3 normal, Vector2 uv)
        {
            _positions.Add(position);
            _normals.Add(normal);
            _uvs.Add(uv);
        }

        private void Quad(int a, int b, int c, int d, Vector3 front)
        {
            Triangle(a, b, c, front);
            Triangle(a, c, d, front);
        }

        // Orders the corners so that, seen from the side the normal points to, they run clockwise (in a
        // left-handed space that is when the cross product of the edges points along the normal).
        private void Triangle(int a, int b, int c, Vector3 front)
        {
            var cross = Vector3.Cross(_positions[b] - _positions[a], _positions[c] - _positions[a]);
            if (cross.LengthSquared() < 1e-12f) return;
            if (Vector3.Dot(cross, front) < 0) (b, c) = (c, b);
            _indices.Add(a);
            _indices.Add(b);
            _indices.Add(c);
        }
    }
}
