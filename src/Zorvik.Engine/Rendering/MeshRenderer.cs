using Zorvik.Engine.Core;

namespace Zorvik.Engine.Rendering;

/// <summary>Draws a mesh with a material at its object's transform, while enabled on an active object.</summary>
public sealed class MeshRenderer : Component
{
    public Mesh? Mesh { get; set; }
    public Material? Material { get; set; }

    /// <summary>Puts a soft dark disc on the ground below the object.</summary>
    public bool CastsBlobShadow { get; set; }

    protected internal override void OnEnable() => World.Set<MeshRenderer>().Add(this);
    protected internal override void OnDisable() => World.Set<MeshRenderer>().Remove(this);
}
