/*
 * Get is the entry point: it finds or creates the Entry for an engine mesh, and when the recorded
 * version is out of date it releases the old buffers and has Upload build new ones. Upload
 * converts the arrays into raylib's layout, filling gaps in the source with defaults, and a
 * refusal is remembered like a success. Entries are found through a weak table, while a plain list
 * keeps them reachable so that Dispose can free their buffers.
 */
using System.Runtime.CompilerServices;
using Raylib_cs;
using Zorvik.Engine.Rendering;
using EngineMesh = Zorvik.Engine.Rendering.Mesh;
using RaylibMesh = Raylib_cs.Mesh;

namespace Zorvik.Desktop.Rendering;

/// <summary>
/// The graphics-card copies of the engine's meshes: uploaded on first use and again when a mesh's version
/// changes. Built-in shapes are generated once. Texture v is flipped on the way, because raylib's textures start
/// at the top row and the engine's v = 0 is the bottom.
/// </summary>
public sealed unsafe class GpuMeshes : IDisposable
{
    /// <summary>
    /// Weak keys let an engine mesh be collected although it was drawn once; _all still holds its
    /// entry, so the card's copy lives until Dispose.
    /// </summary>
    private readonly ConditionalWeakTable<EngineMesh, Entry> _entries = new();
    private readonly List<Entry> _all = [];
    private readonly Dictionary<PrimitiveShape, EngineMesh> _primitiveGeometry = [];

    /// <summary>The uploaded mesh, or null when it has nothing to draw or is too large for 16-bit indices.</summary>
    public RaylibMesh? Get(EngineMesh mesh)
    {
        if (!_entries.TryGetValue(mesh, out var entry))
        {
            entry = new Entry();
            _entries.Add(mesh, entry);
            _all.Add(entry);
        }

        // A mesh that was refused also counts as uploaded, so it returns null here without a new
        // attempt or a repeated error message until its version changes.
        if (entry.Uploaded && entry.Version == mesh.Version) return entry.Valid ? entry.Mesh : null;
        entry.Release();
        // A built-in shape takes its geometry from the shared cache, but each engine mesh still
        // gets its own upload, tracked by its own version.
        var source = mesh.Shape == PrimitiveShape.Custom ? mesh : PrimitiveOf(mesh.Shape);
        entry.Valid = Upload(source, out entry.Mesh);
        entry.Version = mesh.Version;
        entry.Uploaded = true;
        return entry.Valid ? entry.Mesh : null;
    }

    private EngineMesh PrimitiveOf(PrimitiveShape shape)
    {
        if (!_primitiveGeometry.TryGetValue(shape, out var geometry))
        {
            geometry = PrimitiveGeometry.Build(shape);
            _primitiveGeometry.Add(shape, geometry);
        }

        return geometry;
    }

    private static bool Upload(EngineMesh source, out RaylibMesh mesh)
    {
        mesh = default;
        var count = source.Vertices.Length;
        if (count == 0 || source.Indices.Length < 3) return false;
        // Indices are 16 bits wide: 65535 vertices pass, with 65534 as the highest index, and
        // 65536 are refused.
        if (count > ushort.MaxValue)
        {
            Console.Error.WriteLine($"Zorvik: mesh \"{source.Name}\" has {count} vertices, more than one draw takes; it is not drawn.");
            return false;
        }

        // Whole triangles only: 7 indices give 2 triangles, and the seventh is dropped.
        var triangles = source.Indices.Length / 3;
        mesh = new RaylibMesh(count, triangles);
        mesh.AllocVertices();
        mesh.AllocNormals();
        mesh.AllocTexCoords();
        mesh.AllocColors();
        mesh.AllocIndices();
        var positions = mesh.VerticesAs<System.Numerics.Vector3>();
        var normals = mesh.NormalsAs<System.Numerics.Vector3>();
        var uvs = mesh.TexCoordsAs<System.Numerics.Vector2>();
        var colors = mesh.ColorsAs<Raylib_cs.Color>();
        var indices = mesh.IndicesAs<ushort>();
        for (var i = 0; i < count; i++)
        {
            positions[i] = source.Vertices[i];
            // Shorter attribute arrays are allowed: a missing normal points up, a missing colour
            // is white, and a missing uv of (0, 0) becomes (0, 1) after the flip.
            normals[i] = i < source.Normals.Length ? source.Normals[i] : System.Numerics.Vector3.UnitY;
            var uv = i < source.Uvs.Length ? source.Uvs[i] : default;
            uvs[i] = new System.Numerics.Vector2(uv.X, 1f - uv.Y);
            var c = source.Colors is { } list && i < list.Length ? list[i] : Zorvik.Engine.Rendering.Color.White;
            colors[i] = new Raylib_cs.Color(c.R8, c.G8, c.B8, c.A8);
        }

        for (var i = 0; i < triangles * 3; i++)
        {
            var index = source.Indices[i];
            // An index outside the vertices becomes 0, so the card never reads past the buffer;
            // the triangle is distorted rather than dropped.
            indices[i] = (ushort)(index >= 0 && index < count ? index : 0);
        }

        // Writes the buffer ids into the mesh, so it must run before the struct is handed out.
        // False asks for static buffers, as a changed mesh is uploaded anew instead of being
        // rewritten.
        Raylib.UploadMesh(ref mesh, false);
        return true;
    }

    public void Dispose()
    {
        foreach (var entry in _all) entry.Release();
        _all.Clear();
    }

    private sealed class Entry
    {
        /// <summary>
        /// A field, not a property, because Get passes it to Upload as an out argument.
        /// </summary>
        public RaylibMesh Mesh;
        public int Version;
        public bool Uploaded;
        public bool Valid;

        public void Release()
        {
            // Valid guards the unload, so releasing a fresh, refused or already released entry
            // does nothing on the card.
            if (Valid) Raylib.UnloadMesh(Mesh);
            Valid = false;
            Uploaded = false;
        }
    }
}
