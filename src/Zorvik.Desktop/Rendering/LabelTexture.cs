using System.Numerics;
using Raylib_cs;
using Zorvik.Desktop.Text;

namespace Zorvik.Desktop.Rendering;

/// <summary>
/// A label's picture on the graphics card. It is painted again only when the label's style (text, size, colour,
/// alignment or box) differs from the one it was painted for, never on an ordinary frame.
/// </summary>
public sealed unsafe class LabelTexture : IDisposable
{
    private Texture2D _texture;
    private int _margin;

    public LabelStyle? Style { get; private set; }

    /// <summary>How many times the picture was painted; a label that does not change stays at one.</summary>
    public int PaintCount { get; private set; }

    /// <summary>Makes the texture match <paramref name="style"/>, painting it only if the style changed.</summary>
    public void Update(LabelStyle style, LabelPainter painter)
    {
        if (Style is { } current && current == style) return;
        using var image = painter.Paint(style);
        var pixels = image.Bitmap.GetPixels();
        var raylibImage = new Image
        {
            Data = (void*)pixels,
            Width = image.Bitmap.Width,
            Height = image.Bitmap.Height,
            Mipmaps = 1,
            Format = PixelFormat.UncompressedR8G8B8A8,
        };
        if (_texture.Id != 0 && _texture.Width == raylibImage.Width && _texture.Height == raylibImage.Height)
        {
            Raylib.UpdateTexture(_texture, (void*)pixels);
        }
        else
        {
            if (_texture.Id != 0) Raylib.UnloadTexture(_texture);
            _texture = Raylib.LoadTextureFromImage(raylibImage);
            Raylib.SetTextureFilter(_texture, TextureFilter.Bilinear);
        }

        _margin = image.Margin;
        Style = style;
        PaintCount++;
    }

    /// <summary>
    /// Draws the label with its box's top-left corner at <paramref name="position"/> (screen pixels, y down),
    /// scaled by <paramref name="scale"/> and faded by <paramref name="opacity"/>. Must run inside 2D drawing.
    /// </summary>
    public void Draw(Vector2 position, float scale, float opacity)
    {
        if (_texture.Id == 0) return;
        var a = (byte)Math.Clamp(opacity * 255f, 0f, 255f);
        var source = new Rectangle(0, 0, _texture.Width, _texture.Height);
        var target = new Rectangle(position.X - _margin * scale, position.Y - _margin * scale, _texture.Width * scale, _texture.Height * scale);
        // The picture holds premultiplied colour, so the tint is premultiplied too.
        Raylib.BeginBlendMode(BlendMode.AlphaPremultiply);
        Raylib.DrawTexturePro(_texture, source, target, Vector2.Zero, 0, new Color(a, a, a, a));
        Raylib.EndBlendMode();
    }

    public void Dispose()
    {
        if (_texture.Id != 0) Raylib.UnloadTexture(_texture);
        _texture = default;
        Style = null;
    }
}
