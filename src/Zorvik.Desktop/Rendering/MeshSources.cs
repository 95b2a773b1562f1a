using System.Runtime.CompilerServices;
using Zorvik.Engine.Rendering;
using EngineMesh = Zorvik.Engine.Rendering.Mesh;

namespace Zorvik.Desktop.Rendering;

/// <summary>
/// The drawable geometry of the engine's meshes, made on first use and again when a mesh's version changes.
/// Built-in shapes are generated once.
/// </summary>
public sealed class MeshSources
{
    private readonly ConditionalWeakTable<EngineMesh, Entry> _entries = new();
    private readonly Dictionary<PrimitiveShape, MeshGeometry?> _primitives = [];

    /// <summary>The mesh's geometry, or null when it has nothing to draw.</summary>
    public MeshGeometry? Get(EngineMesh mesh)
    {
        if (mesh.Shape != PrimitiveShape.Custom)
        {
            if (!_primitives.TryGetValue(mesh.Shape, out var primitive))
            {
                primitive = MeshGeometry.From(PrimitiveGeometry.Build(mesh.Shape), mesh.Bounds);
                _primitives.Add(mesh.Shape, primitive);
            }

            return primitive;
        }

        var entry = _entries.GetValue(mesh, _ => new Entry());
        if (entry.Made && entry.Version == mesh.Version) return entry.Geometry;
        entry.Geometry = MeshGeometry.From(mesh, mesh.Bounds);
        entry.Version = mesh.Version;
        entry.Made = true;
        return entry.Geometry;
    }

    private sealed class Entry
    {
        public MeshGeometry? Geometry;
        public int Version;
        public bool Made;
    }
}
