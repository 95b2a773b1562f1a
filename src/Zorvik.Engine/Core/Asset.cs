namespace Zorvik.Engine.Core;

/// <summary>
/// Shared data that objects refer to (meshes, materials, textures, sound and animation clips). Copies of a
/// template share its assets; assets are never destroyed with an object.
/// </summary>
public abstract class Asset
{
    public string Name { get; set; } = "";

    public override string ToString() => $"{Name} ({GetType().Name})";
}
