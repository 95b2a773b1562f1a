using System.Numerics;
using Zorvik.Engine.Rendering;
using Zorvik.Engine.UI;

namespace Zorvik.Game.content.effects;

/// <summary>A white disc, solid through the middle and fading softly to nothing at the rim: the hero's
/// shadow on the ground, a glow on the interface.</summary>
internal static class SoftDisc
{
    private static readonly Lazy<Texture> made = new(Make);
    private static readonly Lazy<Sprite> asSprite = new(() => Sprite.Create(made.Value));

    public static Texture texture => made.Value;
    public static Sprite sprite => asSprite.Value;

    private static Texture Make()
    {
        const int size = 64;
        var disc = new Texture(size, size) { Name = "SoftDisc" };
        for (int y = 0; y < size; y++)
        {
            for (int x = 0; x < size; x++)
            {
                float d = new Vector2(x + 0.5f - size / 2f, y + 0.5f - size / 2f).Length() / (size / 2f);
                float a = d < 0.35f ? 1f : MathF.Pow(Math.Clamp((1f - d) / 0.65f, 0f, 1f), 1.6f);
                disc.SetPixel(x, y, new Color(1f, 1f, 1f, a));
            }
        }
        return disc;
    }
}
