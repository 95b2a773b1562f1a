namespace Zorvik.Engine.Rendering;

/// <summary>Scene-wide look: linear fog, ambient light, the backdrop colour, edge smoothing and darkened layers.</summary>
public sealed class RenderSettings
{
    public bool Fog { get; set; }
    public float FogStartDistance { get; set; } = 70f;
    public float FogEndDistance { get; set; } = 130f;
    public Color FogColor { get; set; } = new(0.75f, 0.85f, 0.95f);
    public Color AmbientLight { get; set; } = new(0.45f, 0.45f, 0.5f);

    /// <summary>Edges are smoothed (multisample anti-aliasing) where the host can.</summary>
    public bool Antialiasing { get; set; } = true;

    /// <summary>The layers (a mask of layer bits) drawn darker, at <see cref="DimmedBrightness"/> against 1.</summary>
    public int DimmedLayers { get; set; }
    public float DimmedBrightness { get; set; } = 1f;

    public float BrightnessOf(int layer) => (DimmedLayers & (1 << layer)) != 0 ? DimmedBrightness : 1f;
}
