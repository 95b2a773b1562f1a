namespace Zorvik.Engine.UI;

/// <summary>The widths of the four edges of a nine-slice sprite (in texels) or of a drawn slice (in pixels).</summary>
public readonly record struct SpriteBorder(float Left, float Bottom, float Right, float Top)
{
    public static readonly SpriteBorder None = new(0f, 0f, 0f, 0f);

    public bool IsNone => Left <= 0f && Bottom <= 0f && Right <= 0f && Top <= 0f;

    public SpriteBorder Scaled(float factor) => new(Left * factor, Bottom * factor, Right * factor, Top * factor);
}
