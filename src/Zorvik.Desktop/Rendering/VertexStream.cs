using System.Numerics;
using Raylib_cs;

namespace Zorvik.Desktop.Rendering;

/// <summary>
/// Geometry of many objects, moved into world space on the processor and drawn in as few calls as the 16-bit
/// indices allow. On a software renderer every draw call and every instance costs set-up time, and every
/// vertex and triangle handed over costs time on the calling thread, so a frame is best drawn as a handful of
/// large meshes holding only the triangles that face the camera. Each object's vertices are transformed here
/// (a few microseconds for a low-poly figure) and appended; <see cref="Flush"/> (or a full stream) uploads what
/// was gathered into the next mesh of a pool and draws it. The pool's meshes are each written once a frame, so
/// the card never waits for a mesh it is still drawing from.
/// </summary>
internal sealed class VertexStream : IDisposable
{
    private const int FirstCapacity = 4096;

    private readonly List<DynamicMesh> _pool = [];
    private Vector3[] _positions = new Vector3[FirstCapacity];
    private Vector3[] _normals = new Vector3[FirstCapacity];
    private Vector2[] _uvs = new Vector2[FirstCapacity];
    private Color[] _colors = new Color[FirstCapacity];
    private ushort[] _indices = new ushort[FirstCapacity * 3];
    private Vector3[] _world = new Vector3[FirstCapacity];
    private Vector3[] _drawn = new Vector3[FirstCapacity];
    private int[] _slot = new int[FirstCapacity];
    private int _vertexCount;
    private int _indexCount;
    private int _nextMesh;
    private Material _material;
    private Vector3 _eye;
    private Vector4 _curve;

    /// <summary>Draw calls since <see cref="BeginFrame"/>.</summary>
    public int DrawCalls { get; private set; }

    /// <summary>Vertices handed to the card since <see cref="BeginFrame"/>: the corners of the triangles drawn.</summary>
    public int Vertices { get; private set; }

    /// <summary>Triangles drawn since <see cref="BeginFrame"/>, those turned away from the camera left out.</summary>
    public int Triangles { get; private set; }

    public void BeginFrame()
    {
        _nextMesh = 0;
        DrawCalls = 0;
        Vertices = 0;
        Triangles = 0;
    }

    /// <summary>
    /// The camera (OpenGL world space) and the curved world's bend as the world shader applies them, so that
    /// triangles are judged facing or turned away where they will be drawn.
    /// </summary>
    public void SetView(Vector3 eye, Vector4 curve)
    {
        _eye = eye;
        _curve = curve;
    }

    /// <summary>
    /// Draws what was gathered so far, then gathers for <paramref name="material"/>. Its shader's surface values
    /// must be set after this call and before the next, when they are drawn with.
    /// </summary>
    public void Begin(Material material)
    {
        Flush();
        _material = material;
    }

    /// <summary>Adds a mesh's triangles that face the camera, placed by <paramref name="toWorld"/> and tinted by <paramref name="tint"/>.</summary>
    public void Append(MeshGeometry mesh, in Matrix4x4 toWorld, Color tint)
    {
        var count = mesh.Positions.Length;
        if (_vertexCount + count > MeshGeometry.MaxVertices) Flush();
        Reserve(count, mesh.Indices.Length);
        var positions = mesh.Positions;
        for (var i = 0; i < count; i++)
        {
            var p = Vector3.Transform(positions[i], toWorld);
            _world[i] = p;
            _drawn[i] = Bent(p);
            _slot[i] = -1;
        }

        // Only the corners of facing triangles are handed over, each once.
        var indices = mesh.Indices;
        var at = _indexCount;
        for (var i = 0; i < indices.Length; i += 3)
        {
            int a = indices[i], b = indices[i + 1], c = indices[i + 2];
            if (!Faces(_drawn[a], _drawn[b], _drawn[c])) continue;
            _indices[at] = Slot(mesh, a, toWorld, tint);
            _indices[at + 1] = Slot(mesh, b, toWorld, tint);
            _indices[at + 2] = Slot(mesh, c, toWorld, tint);
            at += 3;
        }

        _indexCount = at;
    }

    // The vertex's place in the stream, where it is copied on its first use.
    private ushort Slot(MeshGeometry mesh, int vertex, in Matrix4x4 toWorld, Color tint)
    {
        var slot = _slot[vertex];
        if (slot >= 0) return (ushort)slot;
        slot = _vertexCount++;
        _slot[vertex] = slot;
        _positions[slot] = _world[vertex];
        _normals[slot] = Vector3.TransformNormal(mesh.Normals[vertex], toWorld);
        _uvs[slot] = mesh.Uvs[vertex];
        _colors[slot] = mesh.AllWhite ? tint : Multiply(mesh.Colors[vertex], tint);
        return (ushort)slot;
    }

    /// <summary>Draws what was gathered since <see cref="Begin"/>.</summary>
    public void Flush()
    {
        if (_indexCount == 0) return;

        if (_nextMesh == _pool.Count || _pool[_nextMesh].VertexCapacity < _vertexCount || _pool[_nextMesh].IndexCapacity < _indexCount)
        {
            var vertices = Math.Min(MeshGeometry.MaxVertices, Math.Max(_vertexCount * 3 / 2, FirstCapacity));
            var mesh = new DynamicMesh(vertices, Math.Max(_indexCount * 3 / 2, vertices * 3));
            if (_nextMesh == _pool.Count)
            {
                _pool.Add(mesh);
            }
            else
            {
                _pool[_nextMesh].Dispose();
                _pool[_nextMesh] = mesh;
            }
        }

        var target = _pool[_nextMesh++];
        target.Update(_positions, _normals, _uvs, _colors, _vertexCount, _indices, _indexCount);
        target.Draw(_material);
        DrawCalls++;
        Vertices += _vertexCount;
        Triangles += _indexCount / 3;
        _vertexCount = 0;
        _indexCount = 0;
    }

    // Where the world shader puts a point: "ahead" is -Z in OpenGL space.
    private Vector3 Bent(Vector3 p)
    {
        var ahead = _eye.Z - p.Z;
        var dx = MathF.Max(ahead - _curve.Z, 0f);
        var dy = MathF.Max(ahead - _curve.W, 0f);
        return new Vector3(p.X + _curve.X * dx * dx, p.Y - _curve.Y * dy * dy, p.Z);
    }

    // Counter-clockwise seen from the eye is the front, as OpenGL culls. A triangle seen almost edge-on is
    // kept, so that rounding here never drops one the card would still draw a sliver of.
    private bool Faces(Vector3 a, Vector3 b, Vector3 c)
    {
        var normal = Vector3.Cross(b - a, c - a);
        var toEye = _eye - a;
        return Vector3.Dot(normal, toEye) >= -1e-4f * normal.Length() * toEye.Length();
    }

    private void Reserve(int vertices, int indices)
    {
        if (_vertexCount + vertices > _positions.Length)
        {
            var size = Math.Max(_positions.Length * 2, _vertexCount + vertices);
            Array.Resize(ref _positions, size);
            Array.Resize(ref _normals, size);
            Array.Resize(ref _uvs, size);
            Array.Resize(ref _colors, size);
        }

        if (vertices > _drawn.Length)
        {
            var size = Math.Max(_drawn.Length * 2, vertices);
            Array.Resize(ref _world, size);
            Array.Resize(ref _drawn, size);
            Array.Resize(ref _slot, size);
        }
        if (_indexCount + indices > _indices.Length) Array.Resize(ref _indices, Math.Max(_indices.Length * 2, _indexCount + indices));
    }

    private static Color Multiply(Color a, Color b) =>
        new((byte)(a.R * b.R / 255), (byte)(a.G * b.G / 255), (byte)(a.B * b.B / 255), (byte)(a.A * b.A / 255));

    public void Dispose()
    {
        foreach (var mesh in _pool) mesh.Dispose();
        _pool.Clear();
    }
}
