using Zorvik.Engine.Core;

namespace Zorvik.Engine.Rendering;

/// <summary>How a surface looks: base colour (tinting the texture), emission, transparency and lighting.</summary>
public sealed class Material : Asset
{
    public Material(string name = "", Color? color = null)
    {
        Name = name;
        Color = color ?? Color.White;
    }

    public Color Color { get; set; }
    public Texture? Texture { get; set; }

    /// <summary>Light the surface gives off by itself, added after shading (headlights, signal lamps, glows).</summary>
    public Color Emission { get; set; } = Color.Black;

    /// <summary>Drawn after the opaque surfaces with alpha blending, without writing depth.</summary>
    public bool Transparent { get; set; }

    /// <summary>Ignores the light and fog: for the sky, effects and overlays.</summary>
    public bool Unlit { get; set; }

    /// <summary>
    /// Drawn where it stands, whatever the curved world does: a backdrop that keeps its place in the view (the
    /// sky) however the camera turns, where the bend would sink one side of it more than the other.
    /// </summary>
    public bool Unbent { get; set; }

    /// <summary>Named float values for effects that animate a material (the sky's "_Rotation", a scroll offset).</summary>
    public Dictionary<string, float> Floats { get; } = new();

    public float GetFloat(string name) => Floats.TryGetValue(name, out var v) ? v : 0f;
    public void SetFloat(string name, float value) => Floats[name] = value;

    public Material Clone(string? name = null)
    {
        var m = new Material(name ?? Name, Color)
        {
            Texture = Texture,
            Emission = Emission,
            Transparent = Transparent,
            Unlit = Unlit,
            Unbent = Unbent,
        };
        foreach (var kv in Floats) m.Floats[kv.Key] = kv.Value;
        return m;
    }
}
