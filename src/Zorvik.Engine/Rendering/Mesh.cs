using System.Numerics;
using Zorvik.Engine.Core;

namespace Zorvik.Engine.Rendering;

/// <summary>
/// Geometry: either a built-in shape or custom triangles (positions, normals, texture coordinates, optional
/// vertex colours, indices in groups of three, wound clockwise seen from the front in this left-handed space).
/// </summary>
public sealed class Mesh : Asset
{
    private static readonly Dictionary<PrimitiveShape, Mesh> Primitives = new();

    public PrimitiveShape Shape { get; private init; } = PrimitiveShape.Custom;
    public Vector3[] Vertices { get; set; } = [];
    public Vector3[] Normals { get; set; } = [];
    public Vector2[] Uvs { get; set; } = [];
    public Color[]? Colors { get; set; }
    public int[] Indices { get; set; } = [];

    /// <summary>Changes whenever the geometry does, so hosts re-upload.</summary>
    public int Version { get; private set; }

    public void MarkChanged() => Version++;

    /// <summary>The shared mesh of a built-in shape.</summary>
    public static Mesh Primitive(PrimitiveShape shape)
    {
        if (shape == PrimitiveShape.Custom) throw new ArgumentException("A custom mesh is made with new Mesh().", nameof(shape));
        lock (Primitives)
        {
            if (!Primitives.TryGetValue(shape, out var mesh))
            {
                mesh = new Mesh { Shape = shape, Name = shape.ToString() };
                Primitives[shape] = mesh;
            }
            return mesh;
        }
    }

    /// <summary>Local bounds (centre and size) of the geometry.</summary>
    public (Vector3 Center, Vector3 Size) Bounds
    {
        get
        {
            switch (Shape)
            {
                case PrimitiveShape.Plane: return (Vector3.Zero, new Vector3(10f, 0f, 10f));
                case PrimitiveShape.Quad: return (Vector3.Zero, new Vector3(1f, 1f, 0f));
                case PrimitiveShape.Cylinder: return (Vector3.Zero, new Vector3(1f, 2f, 1f));
                case PrimitiveShape.Capsule: return (Vector3.Zero, new Vector3(1f, 2f, 1f));
                case PrimitiveShape.Custom:
                    if (Vertices.Length == 0) return (Vector3.Zero, Vector3.Zero);
                    var min = Vertices[0];
                    var max = Vertices[0];
                    foreach (var v in Vertices)
                    {
                        min = Vector3.Min(min, v);
                        max = Vector3.Max(max, v);
                    }
                    return ((min + max) / 2f, max - min);
                default: return (Vector3.Zero, Vector3.One);
            }
        }
    }
}
