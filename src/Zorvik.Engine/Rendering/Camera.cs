using Zorvik.Engine.Core;

namespace Zorvik.Engine.Rendering;

/// <summary>
/// A perspective view from its object's transform, looking along the object's forward axis. The camera tagged
/// "MainCamera" (lowest depth first) draws to the screen; a camera with a target texture draws into it.
/// </summary>
public sealed class Camera : Component
{
    public const string MainTag = "MainCamera";

    /// <summary>Vertical field of view in degrees.</summary>
    public float FieldOfView { get; set; } = 60f;
    public float NearClip { get; set; } = 0.3f;
    public float FarClip { get; set; } = 1000f;
    public Color ClearColor { get; set; } = new(0.19f, 0.3f, 0.47f);
    public RenderTexture? TargetTexture { get; set; }
    public float Depth { get; set; }

    /// <summary>Layers this camera draws; all by default.</summary>
    public int CullingMask { get; set; } = Layers.AllMask;

    protected internal override void OnEnable() => World.Set<Camera>().Add(this);
    protected internal override void OnDisable() => World.Set<Camera>().Remove(this);

    /// <summary>The enabled camera tagged "MainCamera" that draws to the screen, lowest depth first.</summary>
    public static Camera? MainOf(World world)
    {
        Camera? best = null;
        foreach (var c in world.Set<Camera>())
        {
            if (c.TargetTexture is not null || c.GameObject.Tag != MainTag) continue;
            if (best is null || c.Depth < best.Depth) best = c;
        }
        return best;
    }
}
