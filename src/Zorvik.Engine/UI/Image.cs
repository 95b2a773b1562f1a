namespace Zorvik.Engine.UI;

/// <summary>
/// A sprite drawn over the object's rectangle, tinted by <see cref="Graphic.Color"/>; without a sprite, a flat
/// rectangle of that colour.
/// </summary>
public sealed class Image : Graphic
{
    private float _fillAmount = 1f;

    public Sprite? Sprite { get; set; }

    public ImageType Type { get; set; } = ImageType.Simple;

    public FillMethod FillMethod { get; set; } = FillMethod.Horizontal;

    /// <summary>Where the fill starts; see <see cref="UI.FillMethod"/> for the values of each method.</summary>
    public int FillOrigin { get; set; }

    /// <summary>For a radial fill: whether it grows clockwise from its origin.</summary>
    public bool FillClockwise { get; set; } = true;

    /// <summary>The part drawn when <see cref="Type"/> is <see cref="ImageType.Filled"/>, kept in 0..1 (not a number reads as 0).</summary>
    public float FillAmount
    {
        get => _fillAmount;
        set => _fillAmount = float.IsNaN(value) ? 0f : Math.Clamp(value, 0f, 1f);
    }

    /// <summary>Fits the sprite inside the rectangle with its own proportions, centred, instead of stretching it.</summary>
    public bool PreserveAspect { get; set; }

    /// <summary>
    /// A picture that points the way to go in the interface (a back arrow): drawn reflected where the layout is
    /// mirrored for a right-to-left language, as such pictures are. Other pictures are never reflected.
    /// </summary>
    public bool FollowsReadingDirection { get; set; }

    /// <summary>Divides a sliced sprite's border: 2 draws the corners at half their size.</summary>
    public float PixelsPerUnitMultiplier { get; set; } = 1f;
}
