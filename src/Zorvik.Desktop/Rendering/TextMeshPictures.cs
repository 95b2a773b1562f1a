using System.Numerics;
using Raylib_cs;
using SkiaSharp;
using Zorvik.Desktop.Rendering.Ui;
using Zorvik.Desktop.Text;
using Zorvik.Engine.Rendering;
using Zorvik.Engine.UI;

namespace Zorvik.Desktop.Rendering;

/// <summary>
/// The pictures of the world's text meshes. Each text is shaped and painted once by the label painter, as an
/// interface label is, and again only when its text or look changes; the world then draws the picture's inked
/// part as one textured quad standing in the text's object, through the world shader like any other surface.
/// </summary>
internal sealed class TextMeshPictures(LabelPainter painter) : IDisposable
{
    // The world's lettering stands on pooled track segments that leave and come back (a sign a minute later):
    // its picture is kept while its text mesh lives, not painted again at every return (3.5 KB each time).
    private readonly LabelTextureCache<TextMesh> _pictures = new(mipmapped: true, kept: static text => text.IsAlive);

    public void BeginFrame() => _pictures.BeginFrame();

    /// <summary>
    /// The painted picture of <paramref name="text"/> and where the unit quad must go in the text's object to
    /// carry it; false when the text shows no ink.
    /// </summary>
    public bool TryGet(TextMesh text, out Texture2D texture, out Matrix4x4 quadToLocal)
    {
        var picture = _pictures.Use(text);
        // Lettering in the world is placed by its own size, so it is always painted for the size it has.
        picture.Update(StyleOf(text), painter, scaledCopies: false);
        texture = picture.Texture;
        if (texture.Id == 0)
        {
            quadToLocal = default;
            return false;
        }

        quadToLocal = QuadToLocal(text.Anchor, picture.Image!, picture.InkOffset, texture.Width, texture.Height, text.UnitsPerPixel);
        return true;
    }

    /// <summary>A text mesh as a label without a box: its lines never wrap and the box is the text's own size.</summary>
    public static LabelStyle StyleOf(TextMesh text) =>
        new(text.Runs, text.Version, text.FontSize, text.Anchor, BoxWidth: 0f, BoxHeight: 0f, Wrap: false, LineSpacing: text.LineSpacing, Effect: text.Effect);

    /// <summary>
    /// Scale and place of the unit quad (facing -Z, +Y up) that covers the inked part of a painted text, in its
    /// object's space, so that the anchor's point of the text's box stands at the origin. Picture rows run down
    /// from the top; the object's y runs up.
    /// </summary>
    /// <param name="ink">The inked part's top-left corner in the painted picture.</param>
    public static Matrix4x4 QuadToLocal(Alignment anchor, TextImage image, SKPointI ink, int inkWidth, int inkHeight, float unitsPerPixel)
    {
        var column = (int)anchor % 3;
        var row = (int)anchor / 3;
        var anchorX = image.OriginX + column * image.BoxWidth / 2;
        var anchorY = image.OriginY + row * image.BoxHeight / 2;
        var centreX = ink.X + inkWidth / 2f;
        var centreY = ink.Y + inkHeight / 2f;
        return Matrix4x4.CreateScale(inkWidth * unitsPerPixel, inkHeight * unitsPerPixel, 1f)
               * Matrix4x4.CreateTranslation((centreX - anchorX) * unitsPerPixel, (anchorY - centreY) * unitsPerPixel, 0f);
    }

    public void Dispose() => _pictures.Dispose();
}
