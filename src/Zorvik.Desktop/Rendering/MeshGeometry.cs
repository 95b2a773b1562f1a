using System.Numerics;
using Raylib_cs;
using EngineMesh = Zorvik.Engine.Rendering.Mesh;

namespace Zorvik.Desktop.Rendering;

/// <summary>
/// A mesh's triangles ready to be copied into a frame's vertex stream: texture v flipped (raylib's textures start
/// at the top row, the engine's v = 0 is the bottom), colours as bytes, triangles turned to OpenGL's winding,
/// 16-bit indices checked against the vertex count, and the local bounds worked out once. Flat-shaded figures
/// repeat each corner once per face it bounds (a box's 8 corners are 24 vertices), so the distinct positions are
/// kept apart as well: a frame places and projects each of them once.
/// </summary>
public sealed class MeshGeometry
{
    /// <summary>Most vertices one mesh may have: a draw's indices are 16 bits.</summary>
    public const int MaxVertices = ushort.MaxValue;

    private MeshGeometry(Vector3[] positions, Vector3[] normals, Vector2[] uvs, Color[] colors, ushort[] indices, Vector3 centre, Vector3 size)
    {
        Positions = positions;
        Normals = normals;
        Uvs = uvs;
        Colors = colors;
        Indices = indices;
        BoundsCentre = centre;
        BoundsSize = size;
        (Corners, CornerIndices) = DistinctCorners(positions, indices);
        AllWhite = Array.TrueForAll(colors, c => c.R == 255 && c.G == 255 && c.B == 255 && c.A == 255);
    }

    public Vector3[] Positions { get; }
    public Vector3[] Normals { get; }
    public Vector2[] Uvs { get; }
    public Color[] Colors { get; }
    public ushort[] Indices { get; }
    /// <summary>The distinct positions among <see cref="Positions"/>.</summary>
    public Vector3[] Corners { get; }

    /// <summary><see cref="Indices"/> with each vertex replaced by its position's place in <see cref="Corners"/>.</summary>
    public ushort[] CornerIndices { get; }

    public Vector3 BoundsCentre { get; }
    public Vector3 BoundsSize { get; }

    /// <summary>Whether every vertex colour is white, so that a material's colour can stand for all of them.</summary>
    public bool AllWhite { get; }

    private static (Vector3[] Corners, ushort[] CornerIndices) DistinctCorners(Vector3[] positions, ushort[] indices)
    {
        var placeOf = new Dictionary<Vector3, ushort>();
        var cornerOf = new ushort[positions.Length];
        var corners = new List<Vector3>();
        for (var i = 0; i < positions.Length; i++)
        {
            if (!placeOf.TryGetValue(positions[i], out var place))
            {
                place = (ushort)corners.Count;
                placeOf.Add(positions[i], place);
                corners.Add(positions[i]);
            }

            cornerOf[i] = place;
        }

        return ([.. corners], Array.ConvertAll(indices, index => cornerOf[index]));
    }

    /// <summary>The geometry of <paramref name="source"/>, or null when it has nothing to draw or too many vertices.</summary>
    public static MeshGeometry? From(EngineMesh source, (Vector3 Centre, Vector3 Size) bounds)
    {
        var count = source.Vertices.Length;
        if (count == 0 || source.Indices.Length < 3) return null;
        if (count > MaxVertices)
        {
            Console.Error.WriteLine($"Zorvik: mesh \"{source.Name}\" has {count} vertices, more than one draw takes; it is not drawn.");
            return null;
        }

        var positions = new Vector3[count];
        var normals = new Vector3[count];
        var uvs = new Vector2[count];
        var colors = new Color[count];
        for (var i = 0; i < count; i++)
        {
            positions[i] = source.Vertices[i];
            normals[i] = i < source.Normals.Length ? source.Normals[i] : Vector3.UnitY;
            var uv = i < source.Uvs.Length ? source.Uvs[i] : default;
            uvs[i] = new Vector2(uv.X, 1f - uv.Y);
            var c = source.Colors is { } list && i < list.Length ? list[i] : Zorvik.Engine.Rendering.Color.White;
            colors[i] = new Color(c.R8, c.G8, c.B8, c.A8);
        }

        // Mirroring Z into OpenGL's space leaves the picture as it was, so a front face still runs clockwise on
        // the screen; OpenGL takes counter-clockwise as the front, so every triangle is handed over reversed.
        var indices = new ushort[source.Indices.Length / 3 * 3];
        for (var i = 0; i < indices.Length; i++)
        {
            var index = source.Indices[i - i % 3 + (3 - i % 3) % 3];
            indices[i] = (ushort)(index >= 0 && index < count ? index : 0);
        }

        return new MeshGeometry(positions, normals, uvs, colors, indices, bounds.Centre, bounds.Size);
    }
}
