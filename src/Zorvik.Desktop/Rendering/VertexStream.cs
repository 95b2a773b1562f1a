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

    // More meshes than a frame of the game draws; they take buffers on the card only once drawn with.
    private const int PooledMeshes = 48;

    private readonly List<DynamicMesh> _pool = Enumerable.Range(0, PooledMeshes).Select(_ => new DynamicMesh()).ToList();
    private Vector3[] _positions = new Vector3[FirstCapacity];
    private Vector3[] _normals = new Vector3[FirstCapacity];
    private Vector2[] _uvs = new Vector2[FirstCapacity];
    private Color[] _colors = new Color[FirstCapacity];
    private ushort[] _indices = new ushort[FirstCapacity * 3];
    private Vector3[] _world = new Vector3[FirstCapacity];
    private Vector3[] _drawn = new Vector3[FirstCapacity];
    private Vector3[] _onScreen = new Vector3[FirstCapacity];
    private int[] _slot = new int[FirstCapacity];
    private int _vertexCount;
    private int _indexCount;
    private int _nextMesh;
    private Material _material;
    private Vector3 _eye;
    private Vector4 _curve;
    private Vector4 _bend;
    private Matrix4x4 _viewProjection;
    private Vector2 _viewport;
    private float _near;

    /// <summary>Where every drawn triangle is also copied, while set (the frame benchmark's read-out).</summary>
    public FrameGeometry? Capture { get; set; }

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
    /// The camera (OpenGL world space), the curved world's bend as the world shader applies it, and the view's
    /// projection onto a <paramref name="viewport"/> of pixels, so that triangles are judged where they will be drawn.
    /// </summary>
    /// <param name="viewProjection">World to clip space, row-vector form (the world shader's view and projection).</param>
    /// <param name="near">Distance of the near plane; points nearer than it are clipped by the card, not judged here.</param>
    public void SetView(Vector3 eye, Vector4 curve, in Matrix4x4 viewProjection, Vector2 viewport, float near)
    {
        _eye = eye;
        _curve = curve;
        _viewProjection = viewProjection;
        _viewport = viewport;
        _near = near;
    }

    /// <summary>
    /// Draws what was gathered so far, then gathers for <paramref name="material"/>, which the curved world bends
    /// unless <paramref name="unbent"/> (the sky's backdrop): its triangles are judged where they will be drawn. Its
    /// shader's surface values must be set after this call and before the next, when they are drawn with.
    /// </summary>
    public void Begin(Material material, bool unbent)
    {
        Flush();
        _material = material;
        _bend = unbent ? Vector4.Zero : _curve;
    }

    /// <summary>Adds a mesh's triangles that face the camera, placed by <paramref name="toWorld"/> and tinted by <paramref name="tint"/>.</summary>
    public void Append(MeshGeometry mesh, in Matrix4x4 toWorld, Color tint)
    {
        var count = mesh.Positions.Length;
        if (_vertexCount + count > MeshGeometry.MaxVertices) Flush();
        var corners = mesh.Corners;
        Reserve(count, corners.Length, mesh.Indices.Length);
        for (var i = 0; i < corners.Length; i++)
        {
            var p = Vector3.Transform(corners[i], toWorld);
            _world[i] = p;
            var drawn = Bent(p);
            _drawn[i] = drawn;
            _onScreen[i] = OnScreen(drawn);
        }

        Array.Fill(_slot, -1, 0, count);

        // Only the corners of triangles that face the camera and may cover a pixel are handed over, each once.
        // Triangles are judged by their corners' places; their vertices (with their own normals) are handed over.
        var indices = mesh.Indices;
        var places = mesh.CornerIndices;
        var at = _indexCount;
        for (var i = 0; i < indices.Length; i += 3)
        {
            int a = places[i], b = places[i + 1], c = places[i + 2];
            if (!Faces(a, b, c) || !MayCoverPixel(_onScreen[a], _onScreen[b], _onScreen[c])) continue;
            _indices[at] = Slot(mesh, indices[i], a, toWorld, tint);
            _indices[at + 1] = Slot(mesh, indices[i + 1], b, toWorld, tint);
            _indices[at + 2] = Slot(mesh, indices[i + 2], c, toWorld, tint);
            at += 3;
        }

        _indexCount = at;
    }

    // The vertex's place in the stream, where it is copied on its first use.
    private ushort Slot(MeshGeometry mesh, int vertex, int corner, in Matrix4x4 toWorld, Color tint)
    {
        var slot = _slot[vertex];
        if (slot >= 0) return (ushort)slot;
        slot = _vertexCount++;
        _slot[vertex] = slot;
        _positions[slot] = _world[corner];
        _normals[slot] = Vector3.TransformNormal(mesh.Normals[vertex], toWorld);
        _uvs[slot] = mesh.Uvs[vertex];
        _colors[slot] = mesh.AllWhite ? tint : Multiply(mesh.Colors[vertex], tint);
        return (ushort)slot;
    }

    /// <summary>Draws what was gathered since <see cref="Begin"/>.</summary>
    public void Flush()
    {
        if (_indexCount == 0) return;

        if (_nextMesh == _pool.Count) _pool.Add(new DynamicMesh());
        var target = _pool[_nextMesh++];
        if (target.VertexCapacity < _vertexCount || target.IndexCapacity < _indexCount)
        {
            var vertices = Math.Min(MeshGeometry.MaxVertices, Math.Max(_vertexCount * 3 / 2, FirstCapacity));
            target.Reserve(vertices, Math.Max(_indexCount * 3 / 2, vertices * 3));
        }

        target.Update(_positions, _normals, _uvs, _colors, _vertexCount, _indices, _indexCount);
        Capture?.Add(_positions, _colors, _vertexCount, _indices, _indexCount);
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
        var dx = MathF.Max(ahead - _bend.Z, 0f);
        var dy = MathF.Max(ahead - _bend.W, 0f);
        return new Vector3(p.X + _bend.X * dx * dx, p.Y - _bend.Y * dy * dy, p.Z);
    }

    // Counter-clockwise in the window is the front, which is how the card culls. A triangle seen almost
    // edge-on is kept, so that rounding here never drops one the card would still draw a sliver of. One that
    // reaches before the near plane has no window position and is judged in space from the eye.
    private bool Faces(int a, int b, int c)
    {
        var (sa, sb, sc) = (_onScreen[a], _onScreen[b], _onScreen[c]);
        if (!float.IsNaN(sa.X + sb.X + sc.X))
        {
            return (sb.X - sa.X) * (sc.Y - sa.Y) - (sb.Y - sa.Y) * (sc.X - sa.X) >= -1e-3f;
        }

        var (pa, pb, pc) = (_drawn[a], _drawn[b], _drawn[c]);
        var normal = Vector3.Cross(pb - pa, pc - pa);
        var toEye = _eye - pa;
        return Vector3.Dot(normal, toEye) >= -1e-4f * normal.Length() * toEye.Length();
    }

    // Window position and depth (distance along the view) of a drawn point, or NaN for a point before the
    // near plane or past the far one: a triangle reaching there is clipped by the card and left to it.
    private Vector3 OnScreen(Vector3 p)
    {
        var clip = Vector4.Transform(new Vector4(p, 1f), _viewProjection);
        if (clip.W < _near || clip.Z > clip.W) return new Vector3(float.NaN);
        var window = (new Vector2(clip.X, clip.Y) / clip.W + Vector2.One) * (_viewport / 2);
        return new Vector3(window, clip.W);
    }

    // The card colours the pixels whose centre a triangle covers. A triangle whose bounds hold no pixel centre
    // of the view (a sliver of a far figure, one wholly off the view) colours nothing, and is left out: far
    // figures are mostly such triangles, and each costs set-up time all the same. The bounds are widened a
    // little so that rounding never drops a triangle the card would draw.
    private bool MayCoverPixel(Vector3 a, Vector3 b, Vector3 c)
    {
        const float slack = 0.05f;
        if (float.IsNaN(a.X + b.X + c.X)) return true;
        var (min, max) = Bounds(a, b, c);
        min = Vector2.Max(min - new Vector2(slack + 0.5f), Vector2.Zero);
        max = Vector2.Min(max + new Vector2(slack - 0.5f), _viewport - Vector2.One);
        return MathF.Floor(max.X) >= MathF.Ceiling(min.X) && MathF.Floor(max.Y) >= MathF.Ceiling(min.Y);
    }

    private static (Vector2 Min, Vector2 Max) Bounds(Vector3 a, Vector3 b, Vector3 c)
    {
        var (pa, pb, pc) = (new Vector2(a.X, a.Y), new Vector2(b.X, b.Y), new Vector2(c.X, c.Y));
        return (Vector2.Min(Vector2.Min(pa, pb), pc), Vector2.Max(Vector2.Max(pa, pb), pc));
    }

    private void Reserve(int vertices, int corners, int indices)
    {
        if (_vertexCount + vertices > _positions.Length)
        {
            var size = Math.Max(_positions.Length * 2, _vertexCount + vertices);
            Array.Resize(ref _positions, size);
            Array.Resize(ref _normals, size);
            Array.Resize(ref _uvs, size);
            Array.Resize(ref _colors, size);
        }

        if (corners > _drawn.Length)
        {
            var size = Math.Max(_drawn.Length * 2, corners);
            Array.Resize(ref _world, size);
            Array.Resize(ref _drawn, size);
            Array.Resize(ref _onScreen, size);
        }

        if (vertices > _slot.Length) Array.Resize(ref _slot, Math.Max(_slot.Length * 2, vertices));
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
