using System.Numerics;
using Raylib_cs;

namespace Zorvik.Desktop.Rendering;

/// <summary>
/// A mesh on the graphics card whose buffers are written again every frame with a frame's worth of geometry;
/// it draws as many triangles as it was last given. It has no buffers until <see cref="Reserve"/> gives it
/// some, and a larger reserve replaces them in place, so a frame larger than any before allocates nothing on
/// the managed heap.
/// </summary>
internal sealed unsafe class DynamicMesh : IDisposable
{
    private Mesh _mesh;

    public int VertexCapacity { get; private set; }

    public int IndexCapacity { get; private set; }

    /// <summary>Makes room for at least the given counts, replacing the card's buffers when they are smaller.</summary>
    public void Reserve(int vertexCapacity, int indexCapacity)
    {
        if (VertexCapacity >= vertexCapacity && IndexCapacity >= indexCapacity) return;
        Dispose();
        VertexCapacity = vertexCapacity;
        IndexCapacity = (indexCapacity + 2) / 3 * 3;
        _mesh = new Mesh(vertexCapacity, IndexCapacity / 3);
        _mesh.AllocVertices();
        _mesh.AllocNormals();
        _mesh.AllocTexCoords();
        _mesh.AllocColors();
        _mesh.AllocIndices();
        Raylib.UploadMesh(ref _mesh, true);
    }

    /// <summary>Writes the first <paramref name="vertexCount"/> vertices and <paramref name="indexCount"/> indices of the arrays.</summary>
    public void Update(Vector3[] positions, Vector3[] normals, Vector2[] uvs, Color[] colors, int vertexCount, ushort[] indices, int indexCount)
    {
        fixed (Vector3* p = positions) Raylib.UpdateMeshBuffer(_mesh, 0, p, vertexCount * sizeof(Vector3), 0);
        fixed (Vector2* t = uvs) Raylib.UpdateMeshBuffer(_mesh, 1, t, vertexCount * sizeof(Vector2), 0);
        fixed (Vector3* n = normals) Raylib.UpdateMeshBuffer(_mesh, 2, n, vertexCount * sizeof(Vector3), 0);
        fixed (Color* c = colors) Raylib.UpdateMeshBuffer(_mesh, 3, c, vertexCount * sizeof(Color), 0);
        fixed (ushort* i = indices) Raylib.UpdateMeshBuffer(_mesh, 6, i, indexCount * sizeof(ushort), 0);
        _mesh.TriangleCount = indexCount / 3;
    }

    public void Draw(Material material) => Raylib.DrawMesh(_mesh, material, Matrix4x4.Identity);

    public void Dispose()
    {
        if (VertexCapacity == 0) return;
        Raylib.UnloadMesh(_mesh);
        _mesh = default;
        VertexCapacity = 0;
        IndexCapacity = 0;
    }
}
