using Zorvik.Engine.Core;

namespace Zorvik.Engine.Rendering;

/// <summary>
/// The bend of the world: the renderer's vertex stage lowers and shifts geometry with the square of its distance
/// ahead of the camera, by <see cref="XBend"/>/<see cref="YBend"/> (sideways/downwards curvature) after
/// <see cref="XBias"/>/<see cref="YBias"/> (distance before the bend starts). While no enabled controller
/// exists, nothing bends.
/// </summary>
public sealed class CurvedWorld : Component
{
    public float XBend { get; set; }
    public float YBend { get; set; }
    public float XBias { get; set; }
    public float YBias { get; set; }

    protected internal override void OnEnable() => World.Set<CurvedWorld>().Add(this);
    protected internal override void OnDisable() => World.Set<CurvedWorld>().Remove(this);

    /// <summary>The controller in force, or null when the world is flat.</summary>
    public static CurvedWorld? ActiveIn(World world) => world.Set<CurvedWorld>().Count > 0 ? world.Set<CurvedWorld>()[0] : null;
}
