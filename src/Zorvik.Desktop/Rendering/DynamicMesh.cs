using System.Numerics;
using Raylib_cs;

namespace Zorvik.Desktop.Rendering;

/// <summary>
/// A mesh on the graphics card whose buffers are written again every frame with a frame's worth of geometry;
/// it draws as many triangles as it was last given.
/// </summary>
internal sealed unsafe class DynamicMesh : IDisposable
{
    private Mesh _mesh;

    public DynamicMesh(int vertexCapacity, int indexCapacity)
    {
        VertexCapacity = vertexCapacity;
        IndexCapacity = indexCapacity / 3 * 3;
        _mesh = new Mesh(vertexCapacity, IndexCapacity / 3);
        _mesh.AllocVertices();
        _mesh.AllocNormals();
        _mesh.AllocTexCoords();
        _mesh.AllocColors();
        _mesh.AllocIndices();
        Raylib.UploadMesh(ref _mesh, true);
    }

    public int VertexCapacity { get; }

    public int IndexCapacity { get; }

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

    public void Dispose() => Raylib.UnloadMesh(_mesh);
}
