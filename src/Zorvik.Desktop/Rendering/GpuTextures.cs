/*
 * Get serves both kinds of texture: an ordinary one is uploaded from its pixels and cached with
 * its version, while a render texture resolves to the colour texture of its off-screen target,
 * created on first request by TargetOf. ReadBack goes the other way, from card to engine pixels,
 * and is meant to follow the drawing into that target. Weak tables find the entries; the two lists
 * keep them reachable for Dispose.
 */
using System.Runtime.CompilerServices;
using Raylib_cs;
using EngineTexture = Zorvik.Engine.Rendering.Texture;
using EngineRenderTexture = Zorvik.Engine.Rendering.RenderTexture;

namespace Zorvik.Desktop.Rendering;

/// <summary>
/// Graphics-card copies of the engine's textures (uploaded again when a texture's version changes) and the
/// off-screen targets of cameras that draw into a render texture.
/// </summary>
public sealed unsafe class GpuTextures : IDisposable
{
    private readonly ConditionalWeakTable<EngineTexture, Entry> _textures = new();
    private readonly ConditionalWeakTable<EngineRenderTexture, TargetEntry> _targets = new();
    private readonly List<Entry> _allTextures = [];
    private readonly List<TargetEntry> _allTargets = [];

    public Texture2D Get(EngineTexture texture)
    {
        // Render textures leave here, before the version check: their picture is drawn on the
        // card, not uploaded from Pixels.
        if (texture is EngineRenderTexture target) return TargetOf(target).Texture;
        if (!_textures.TryGetValue(texture, out var entry))
        {
            entry = new Entry();
            _textures.Add(texture, entry);
            _allTextures.Add(entry);
        }

        // Id 0 is raylib's mark for no texture, so a new entry falls through to the upload
        // whatever its version.
        if (entry.Texture.Id != 0 && entry.Version == texture.Version) return entry.Texture;
        // Pins the pixel array, since raylib reads it through a raw pointer that a garbage
        // collection could otherwise invalidate.
        fixed (byte* pixels = texture.Pixels)
        {
            if (entry.Texture.Id != 0)
            {
                // Overwrites the existing storage and keeps the id; the pixels must therefore have
                // the width and height of the first upload.
                Raylib.UpdateTexture(entry.Texture, pixels);
            }
            else
            {
                // This image merely borrows the pinned array, so it must not be passed to
                // UnloadImage, which would free memory raylib does not own.
                var image = new Image { Data = pixels, Width = texture.Width, Height = texture.Height, Mipmaps = 1, Format = PixelFormat.UncompressedR8G8B8A8 };
                entry.Texture = Raylib.LoadTextureFromImage(image);
            }
        }

        // Applied on upload only, so a change of Smooth shows once the texture's version changes
        // as well.
        Raylib.SetTextureFilter(entry.Texture, texture.Smooth ? TextureFilter.Bilinear : TextureFilter.Point);
        Raylib.SetTextureWrap(entry.Texture, TextureWrap.Repeat);
        entry.Version = texture.Version;
        return entry.Texture;
    }

    /// <summary>The off-screen target a camera draws into for <paramref name="texture"/>.</summary>
    public RenderTexture2D TargetOf(EngineRenderTexture texture)
    {
        if (!_targets.TryGetValue(texture, out var entry))
        {
            // The size is fixed here; later calls return the same target.
            entry = new TargetEntry { Target = Raylib.LoadRenderTexture(texture.Width, texture.Height) };
            _targets.Add(texture, entry);
            _allTargets.Add(entry);
        }

        return entry.Target;
    }

    /// <summary>
    /// Copies what was drawn into the target back into the engine texture's pixels, rows from the top (the
    /// card keeps them bottom first).
    /// </summary>
    public void ReadBack(EngineRenderTexture texture)
    {
        var image = Raylib.LoadImageFromTexture(TargetOf(texture).Texture);
        try
        {
            // The row arithmetic below counts four bytes a pixel, so any other format is converted
            // first.
            if (image.Format != PixelFormat.UncompressedR8G8B8A8) Raylib.ImageFormat(ref image, PixelFormat.UncompressedR8G8B8A8);
            var rowBytes = texture.Width * 4;
            var source = new ReadOnlySpan<byte>(image.Data, rowBytes * texture.Height);
            for (var y = 0; y < texture.Height; y++)
            {
                // Reverses the row order: with a height of 4, row 0 of the engine's pixels comes
                // from row 3 of the image. Pixels must hold width * height * 4 bytes.
                source.Slice((texture.Height - 1 - y) * rowBytes, rowBytes).CopyTo(texture.Pixels.AsSpan(y * rowBytes, rowBytes));
            }
        }
        finally
        {
            // The image is raylib's own allocation, outside the garbage collector, so it is freed
            // even when a copy throws.
            Raylib.UnloadImage(image);
        }
    }

    public void Dispose()
    {
        foreach (var e in _allTextures)
        {
            // An entry is listed before its upload, so it may still have no texture. Targets need
            // no such check, being loaded before they are listed.
            if (e.Texture.Id != 0) Raylib.UnloadTexture(e.Texture);
        }

        foreach (var t in _allTargets) Raylib.UnloadRenderTexture(t.Target);
        _allTextures.Clear();
        _allTargets.Clear();
    }

    private sealed class Entry
    {
        public Texture2D Texture;
        public int Version;
    }

    private sealed class TargetEntry
    {
        public RenderTexture2D Target;
    }
}
