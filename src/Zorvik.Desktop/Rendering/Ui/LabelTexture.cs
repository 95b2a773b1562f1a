using System.Runtime.InteropServices;
using Raylib_cs;
using SkiaSharp;
using Zorvik.Desktop.Text;

namespace Zorvik.Desktop.Rendering.Ui;

/// <summary>
/// A label's picture on the graphics card. It is painted again only when the label's style (text, size,
/// alignment or box) differs from the one it was painted for, never on an ordinary frame. The picture is kept
/// with straight alpha, like every other interface texture, so the whole interface draws in one blend mode.
/// </summary>
public sealed unsafe class LabelTexture : IDisposable
{
    private Texture2D _texture;

    public LabelStyle? Style { get; private set; }

    /// <summary>The painted picture's layout and placement; none before the first paint.</summary>
    public TextImage? Image { get; private set; }

    public Texture2D Texture => _texture;

    /// <summary>How many times the picture was painted; a label that does not change stays at one.</summary>
    public int PaintCount { get; private set; }

    /// <summary>The last frame the label was drawn in, so that pictures of labels gone from the screen can be let go.</summary>
    public long LastDrawnFrame { get; set; }

    /// <summary>Makes the texture match <paramref name="style"/>, painting it only if the style changed.</summary>
    public void Update(LabelStyle style, LabelPainter painter)
    {
        if (Style is { } current && current == style) return;
        var image = painter.Paint(style);
        var width = image.Bitmap.Width;
        var height = image.Bitmap.Height;
        var pixels = NativeMemory.Alloc((nuint)(width * height * 4));
        try
        {
            var straight = new SKImageInfo(width, height, SKColorType.Rgba8888, SKAlphaType.Unpremul);
            if (!image.Bitmap.PeekPixels().ReadPixels(straight, (nint)pixels, width * 4))
                throw new InvalidOperationException("A label's picture could not be converted.");
            if (_texture.Id != 0 && _texture.Width == width && _texture.Height == height)
            {
                Raylib.UpdateTexture(_texture, pixels);
            }
            else
            {
                if (_texture.Id != 0) Raylib.UnloadTexture(_texture);
                var upload = new Raylib_cs.Image
                {
                    Data = pixels, Width = width, Height = height, Mipmaps = 1, Format = PixelFormat.UncompressedR8G8B8A8,
                };
                _texture = Raylib.LoadTextureFromImage(upload);
                Raylib.SetTextureFilter(_texture, TextureFilter.Bilinear);
            }
        }
        finally
        {
            NativeMemory.Free(pixels);
        }

        Image?.Dispose();
        Image = image;
        Style = style;
        PaintCount++;
    }

    public void Dispose()
    {
        if (_texture.Id != 0) Raylib.UnloadTexture(_texture);
        _texture = default;
        Image?.Dispose();
        Image = null;
        Style = null;
    }
}
