using System.Numerics;
using Zorvik.Engine.Core;
using Zorvik.Engine.Rendering;

namespace Zorvik.Engine.UI;

/// <summary>
/// A picture for images: a rectangle of a texture (in texels from the texture's top-left corner), a pivot and
/// an optional nine-slice border. Sprites are shared assets; many images may show one.
/// </summary>
public sealed class Sprite : Asset
{
    /// <summary>Texels per reference unit at which a sliced sprite's border is drawn at its own size.</summary>
    public const float ReferencePixelsPerUnit = 100f;

    private static readonly Lazy<Texture> WhiteTexture = new(() =>
    {
        var t = new Texture(4, 4) { Name = "White" };
        Array.Fill(t.Pixels, (byte)255);
        return t;
    });

    private Sprite(Texture texture, Rect rect, Vector2 pivot, float pixelsPerUnit, SpriteBorder border)
    {
        Texture = texture;
        Rect = rect;
        Pivot = pivot;
        PixelsPerUnit = pixelsPerUnit;
        Border = border;
    }

    public Texture Texture { get; }

    /// <summary>The part of the texture shown, in texels from its top-left corner.</summary>
    public Rect Rect { get; }

    /// <summary>The sprite's reference point in 0..1 of its rectangle, (0, 0) at the bottom-left.</summary>
    public Vector2 Pivot { get; }

    public float PixelsPerUnit { get; }

    /// <summary>The nine-slice edges in texels; none for a sprite that only stretches.</summary>
    public SpriteBorder Border { get; }

    /// <summary>Width over height of the shown rectangle, used by images that keep the sprite's proportions.</summary>
    public float Aspect => Rect.Height > 0f ? Rect.Width / Rect.Height : 1f;

    /// <summary>A sprite of the whole texture.</summary>
    public static Sprite Create(Texture texture) =>
        Create(texture, new Rect(0f, 0f, texture.Width, texture.Height), new Vector2(0.5f, 0.5f));

    /// <summary>
    /// A sprite of part of a texture. The rectangle is cut to the texture; one that lies outside it entirely is
    /// refused, because it would show nothing.
    /// </summary>
    public static Sprite Create(Texture texture, Rect rect, Vector2 pivot, float pixelsPerUnit = ReferencePixelsPerUnit,
        SpriteBorder border = default)
    {
        ArgumentNullException.ThrowIfNull(texture);
        var inside = rect.Intersect(new Rect(0f, 0f, texture.Width, texture.Height));
        if (inside.Width <= 0f || inside.Height <= 0f)
            throw new ArgumentException("The sprite's rectangle lies outside its texture.", nameof(rect));
        if (!(pixelsPerUnit > 0f)) pixelsPerUnit = ReferencePixelsPerUnit;
        var b = new SpriteBorder(
            Math.Clamp(border.Left, 0f, inside.Width), Math.Clamp(border.Bottom, 0f, inside.Height),
            Math.Clamp(border.Right, 0f, inside.Width), Math.Clamp(border.Top, 0f, inside.Height));
        return new Sprite(texture, inside, pivot, pixelsPerUnit, b) { Name = texture.Name };
    }

    /// <summary>A sprite of the whole texture, sliced with the given border.</summary>
    public static Sprite CreateSliced(Texture texture, SpriteBorder border) =>
        Create(texture, new Rect(0f, 0f, texture.Width, texture.Height), new Vector2(0.5f, 0.5f), ReferencePixelsPerUnit, border);

    /// <summary>
    /// A flat panel of one colour. Images tint their sprite with their own colour, so a white sprite
    /// (<see cref="White"/>) with the image's colour set does the same without a texture per colour.
    /// </summary>
    public static Sprite FromColor(Color color)
    {
        var t = new Texture(4, 4) { Name = "Solid" };
        for (int y = 0; y < 4; y++)
        {
            for (int x = 0; x < 4; x++) t.SetPixel(x, y, color);
        }
        return Create(t);
    }

    /// <summary>One shared white sprite for flat panels tinted by their image's colour.</summary>
    public static Sprite White { get; } = Create(WhiteTexture.Value);
}
