using System.Runtime.InteropServices;
using Raylib_cs;

namespace Zorvik.Desktop.Rendering;

/// <summary>
/// Multisample anti-aliasing, switched per frame. The window asks for a 4x multisampled picture when it opens on
/// a graphics card; whether a frame's triangles are smoothed is GL's multisample switch, which raylib does not
/// wrap, so it is reached through the GL entry points raylib's loader exports. Where the picture has no samples
/// to spare (a software rasteriser, or a driver that gave none) switching does nothing.
/// </summary>
internal static unsafe class Multisampling
{
    private const int GlMultisample = 0x809D;
    private const int GlSamples = 0x80A9;
    private const int GlRenderer = 0x1F01;

    // Names in the renderer strings of the drivers that draw on the processor.
    private static readonly string[] SoftwareRenderers = ["llvmpipe", "softpipe", "swrast", "swiftshader", "software"];

    private static bool _loaded;
    private static delegate* unmanaged<int, void> _enable;
    private static delegate* unmanaged<int, void> _disable;
    private static bool? _current;

    /// <summary>Samples per pixel of the window's picture (0 or 1: none to smooth with).</summary>
    public static int Samples { get; private set; }

    /// <summary>Smooths this frame's edges or not; the switch is sent only when it changes.</summary>
    public static void Use(bool on)
    {
        if (!Load() || _current == on) return;
        if (on) _enable(GlMultisample);
        else _disable(GlMultisample);
        _current = on;
    }

    /// <summary>
    /// Whether the current window's pictures are drawn on the processor (Mesa's llvmpipe and the like). There a
    /// multisampled picture triples the work of every frame, smoothed or not: each pixel is stored, cleared and
    /// resolved four times over.
    /// </summary>
    public static bool SoftwareRasteriser()
    {
        var library = NativeLibrary.Load("raylib", typeof(Raylib).Assembly, null);
        if (!NativeLibrary.TryGetExport(library, "glad_glGetString", out var getString)) return false;
        var get = *(delegate* unmanaged<int, byte*>*)getString;
        if (get == null) return false;
        var renderer = Marshal.PtrToStringUTF8((nint)get(GlRenderer)) ?? "";
        return Array.Exists(SoftwareRenderers, name => renderer.Contains(name, StringComparison.OrdinalIgnoreCase));
    }

    private static bool Load()
    {
        if (_loaded) return _enable != null;
        _loaded = true;
        var library = NativeLibrary.Load("raylib", typeof(Raylib).Assembly, null);
        if (!NativeLibrary.TryGetExport(library, "glad_glEnable", out var enable)
            || !NativeLibrary.TryGetExport(library, "glad_glDisable", out var disable)
            || !NativeLibrary.TryGetExport(library, "glad_glGetIntegerv", out var getIntegerv))
            return false;
        // The exports are the loader's variables holding the driver's functions.
        _enable = *(delegate* unmanaged<int, void>*)enable;
        _disable = *(delegate* unmanaged<int, void>*)disable;
        var get = *(delegate* unmanaged<int, int*, void>*)getIntegerv;
        if (_enable == null || _disable == null || get == null) return false;
        int samples = 0;
        get(GlSamples, &samples);
        Samples = samples;
        return true;
    }
}
