using System.Runtime.InteropServices;
using Raylib_cs;
using SkiaSharp;
using Zorvik.Desktop.Text;
using Zorvik.Engine.UI;

namespace Zorvik.Desktop.Rendering.Ui;

/// <summary>
/// A label's picture on the graphics card. It is painted again only when the label's style (text, size,
/// alignment or box) differs from the one it was painted for, never on an ordinary frame. Only the inked part
/// of the painted picture goes to the card: a label's box is mostly empty, and on a software renderer every
/// blended pixel costs, empty or not. The picture is kept with straight alpha, like every other interface
/// texture, so the whole interface draws in one blend mode. Given an atlas, the picture goes onto one of its
/// shared textures rather than a texture of its own, unless it is too big for it.
/// </summary>
/// <param name="atlas">Where the picture is kept; none for a texture of its own.</param>
/// <param name="mipmapped">
/// For text seen from afar (lettering in the world): the texture gets smaller copies of itself that the card
/// samples from as the text shrinks on the screen, so that thin strokes do not break up. Its clear pixels take
/// the colour of the ink, so that the smaller copies, which blend ink with clear pixels, keep the ink's colour.
/// </param>
public sealed unsafe class LabelTexture(bool mipmapped = false, LabelAtlas? atlas = null) : IDisposable
{
    private Texture2D _texture;
    private AtlasSlot? _slot;
    private bool _smooth = true;

    public LabelStyle? Style { get; private set; }

    /// <summary>The painted picture's layout and placement; none before the first paint.</summary>
    public TextImage? Image { get; private set; }

    /// <summary>The texture holding the inked part of the picture; none (id 0) when the label shows no ink at all.</summary>
    public Texture2D Texture => _slot?.Page?.Texture ?? _texture;

    /// <summary>The inked part's size in pixels.</summary>
    public int Width => _slot?.Width ?? _texture.Width;

    public int Height => _slot?.Height ?? _texture.Height;

    /// <summary>Where the inked part lies in <see cref="Texture"/>, in texture coordinates (v from the top).</summary>
    public Rect Uv => _slot is { Page: { } page } slot
        ? new Rect((float)slot.X / page.Texture.Width, (float)slot.Y / page.Texture.Height,
            (float)slot.Width / page.Texture.Width, (float)slot.Height / page.Texture.Height)
        : new Rect(0f, 0f, 1f, 1f);

    /// <summary>Where the texture's top-left corner lies in the painted picture.</summary>
    public SKPointI InkOffset { get; private set; }

    /// <summary>How many times the picture was painted; a label that does not change stays at one.</summary>
    public int PaintCount { get; private set; }

    /// <summary>The last frame the label was drawn in, so that pictures of labels gone from the screen can be let go.</summary>
    public long LastDrawnFrame { get; set; }

    /// <summary>
    /// Makes the texture stand for <paramref name="style"/>, painting it only if the style changed beyond a scale
    /// of the painted one; returns the scale the picture is to be drawn at (1 when painted for this style).
    /// Without <paramref name="scaledCopies"/> every change of style paints it again.
    /// </summary>
    public float Update(LabelStyle style, LabelPainter painter, bool scaledCopies = true)
    {
        if (Style is { } current)
        {
            if (current == style) return 1f;
            if (scaledCopies && style.ScaleFrom(current) is { } scale) return scale;
        }

        var image = painter.Paint(style);
        Upload(image.Bitmap);
        Image?.Dispose();
        Image = image;
        Style = style;
        PaintCount++;
        return 1f;
    }

    /// <summary>
    /// Sets how the texture is sampled: an upright label lands texel on pixel, where the nearest texel is
    /// exactly what smoothing would give and cheaper to fetch; a turned one needs smoothing. A mipmapped picture
    /// keeps its smoothing across its copies.
    /// </summary>
    public void SampleFor(bool turned)
    {
        if (_slot?.Page is { } page)
        {
            page.SampleFor(turned);
            return;
        }

        if (_texture.Id == 0 || _smooth == turned || mipmapped) return;
        Raylib.SetTextureFilter(_texture, turned ? TextureFilter.Bilinear : TextureFilter.Point);
        _smooth = turned;
    }

    private void Upload(SKBitmap bitmap)
    {
        using var pixmap = bitmap.PeekPixels();
        if (InkBounds(pixmap) is not { } ink)
        {
            Release();
            InkOffset = default;
            return;
        }

        var pixels = NativeMemory.Alloc((nuint)(ink.Width * ink.Height * 4));
        try
        {
            var straight = new SKImageInfo(ink.Width, ink.Height, SKColorType.Rgba8888, SKAlphaType.Unpremul);
            if (!pixmap.ReadPixels(straight, (nint)pixels, ink.Width * 4, ink.Left, ink.Top))
                throw new InvalidOperationException("A label's picture could not be converted.");
            if (mipmapped) TintClearPixels(new Span<uint>(pixels, ink.Width * ink.Height));
            if (atlas is not null)
            {
                _slot = atlas.Store(_slot, new ReadOnlySpan<uint>(pixels, ink.Width * ink.Height), ink.Width, ink.Height);
                if (_slot is not null)
                {
                    ReleaseOwn();
                    InkOffset = new SKPointI(ink.Left, ink.Top);
                    return;
                }
            }

            if (_texture.Id != 0 && _texture.Width == ink.Width && _texture.Height == ink.Height)
            {
                Raylib.UpdateTexture(_texture, pixels);
                if (mipmapped) Raylib.GenTextureMipmaps(ref _texture);
            }
            else
            {
                Release();
                var upload = new Raylib_cs.Image
                {
                    Data = pixels, Width = ink.Width, Height = ink.Height, Mipmaps = 1, Format = PixelFormat.UncompressedR8G8B8A8,
                };
                _texture = Raylib.LoadTextureFromImage(upload);
                Raylib.SetTextureWrap(_texture, TextureWrap.Clamp);
                if (mipmapped) Raylib.GenTextureMipmaps(ref _texture);
                Raylib.SetTextureFilter(_texture, mipmapped ? TextureFilter.Trilinear : TextureFilter.Bilinear);
                _smooth = true;
            }
        }
        finally
        {
            NativeMemory.Free(pixels);
        }

        InkOffset = new SKPointI(ink.Left, ink.Top);
    }

    // Clear pixels take the ink's mean colour (by coverage): one colour for the usual one-coloured text.
    private static void TintClearPixels(Span<uint> pixels)
    {
        double r = 0, g = 0, b = 0, weight = 0;
        foreach (var p in pixels)
        {
            var a = p >> 24;
            if (a == 0) continue;
            r += (p & 0xFF) * a;
            g += (p >> 8 & 0xFF) * a;
            b += (p >> 16 & 0xFF) * a;
            weight += a;
        }

        if (weight == 0) return;
        var clear = (uint)(r / weight) | (uint)(g / weight) << 8 | (uint)(b / weight) << 16;
        foreach (ref var p in pixels)
        {
            if (p >> 24 == 0) p = clear;
        }
    }

    // The smallest rectangle holding every pixel with any coverage (premultiplied, a pixel without any is all
    // zero), grown by one pixel so that a turned, smoothed label fades out at its edges as it did inside the
    // full picture.
    private static SKRectI? InkBounds(SKPixmap pixmap)
    {
        var width = pixmap.Width;
        var height = pixmap.Height;
        var stride = pixmap.RowBytes / 4;
        var pixels = pixmap.GetPixelSpan<uint>();
        int left = width, right = -1, top = height, bottom = -1;
        for (var y = 0; y < height; y++)
        {
            var row = pixels.Slice(y * stride, width);
            var first = row.IndexOfAnyExcept(0u);
            if (first < 0) continue;
            var last = row.LastIndexOfAnyExcept(0u);
            left = Math.Min(left, first);
            right = Math.Max(right, last);
            top = Math.Min(top, y);
            bottom = y;
        }

        if (right < 0) return null;
        return new SKRectI(Math.Max(0, left - 1), Math.Max(0, top - 1), Math.Min(width, right + 2), Math.Min(height, bottom + 2));
    }

    private void Release()
    {
        ReleaseOwn();
        atlas?.Free(_slot);
        _slot = null;
    }

    private void ReleaseOwn()
    {
        if (_texture.Id != 0) Raylib.UnloadTexture(_texture);
        _texture = default;
    }

    public void Dispose()
    {
        Release();
        Image?.Dispose();
        Image = null;
        Style = null;
    }
}
