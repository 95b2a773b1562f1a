using System.Numerics;
using Raylib_cs;

namespace Zorvik.Desktop.Rendering;

/// <summary>
/// The triangles one view handed to the card, as drawn (in OpenGL world space, with their vertex colours), and
/// the view and projection they were drawn with: what the frame benchmark gives a bare program to draw in one
/// call, so that the game's frame rate can be set beside what the machine does with the same geometry.
/// File layout (little-endian): the view and the projection (16 floats each, row-vector form), the vertex count,
/// the index count, then the positions (3 floats each), the colours (4 bytes each) and the indices (int32 each).
/// </summary>
public sealed class FrameGeometry
{
    public Matrix4x4 View { get; set; }
    public Matrix4x4 Projection { get; set; }
    public List<Vector3> Positions { get; } = [];
    public List<Color> Colors { get; } = [];
    public List<int> Indices { get; } = [];

    internal void Add(Vector3[] positions, Color[] colors, int vertexCount, ushort[] indices, int indexCount)
    {
        var first = Positions.Count;
        for (var i = 0; i < vertexCount; i++)
        {
            Positions.Add(positions[i]);
            Colors.Add(colors[i]);
        }

        for (var i = 0; i < indexCount; i++) Indices.Add(first + indices[i]);
    }

    public void Save(string path)
    {
        using var writer = new BinaryWriter(File.Create(path));
        Write(writer, View);
        Write(writer, Projection);
        writer.Write(Positions.Count);
        writer.Write(Indices.Count);
        foreach (var p in Positions)
        {
            writer.Write(p.X);
            writer.Write(p.Y);
            writer.Write(p.Z);
        }

        foreach (var c in Colors)
        {
            writer.Write(c.R);
            writer.Write(c.G);
            writer.Write(c.B);
            writer.Write(c.A);
        }

        foreach (var i in Indices) writer.Write(i);
    }

    public static FrameGeometry Load(string path)
    {
        using var reader = new BinaryReader(File.OpenRead(path));
        var geometry = new FrameGeometry { View = Read(reader), Projection = Read(reader) };
        var vertices = reader.ReadInt32();
        var indices = reader.ReadInt32();
        for (var i = 0; i < vertices; i++) geometry.Positions.Add(new Vector3(reader.ReadSingle(), reader.ReadSingle(), reader.ReadSingle()));
        for (var i = 0; i < vertices; i++) geometry.Colors.Add(new Color(reader.ReadByte(), reader.ReadByte(), reader.ReadByte(), reader.ReadByte()));
        for (var i = 0; i < indices; i++) geometry.Indices.Add(reader.ReadInt32());
        return geometry;
    }

    private static void Write(BinaryWriter writer, Matrix4x4 m)
    {
        for (var row = 0; row < 4; row++)
        for (var column = 0; column < 4; column++)
            writer.Write(m[row, column]);
    }

    private static Matrix4x4 Read(BinaryReader reader)
    {
        var m = new Matrix4x4();
        for (var row = 0; row < 4; row++)
        for (var column = 0; column < 4; column++)
            m[row, column] = reader.ReadSingle();
        return m;
    }
}
