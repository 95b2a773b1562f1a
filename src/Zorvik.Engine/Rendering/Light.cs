using Zorvik.Engine.Core;

namespace Zorvik.Engine.Rendering;

/// <summary>A directional light shining along its object's forward axis.</summary>
public sealed class Light : Component
{
    public Color Color { get; set; } = Color.White;
    public float Intensity { get; set; } = 1f;

    protected internal override void OnEnable() => World.Set<Light>().Add(this);
    protected internal override void OnDisable() => World.Set<Light>().Remove(this);
}
