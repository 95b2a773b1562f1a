using System.Numerics;
using Zorvik.Engine.Rendering;

namespace Zorvik.Engine.UI;

/// <summary>
/// One thing to draw, in screen pixels with the origin at the bottom-left and y up (as pointer input; a host
/// drawing from the top-left flips y: top = screen height − <see cref="Rect"/>.YMax).
/// </summary>
public readonly struct UiDrawItem
{
    public UiDrawKind Kind { get; init; }

    /// <summary>Where to draw, in screen pixels; for a filled horizontal or vertical image already cut to the fill.</summary>
    public Rect Rect { get; init; }

    /// <summary>When set, nothing outside <see cref="Clip"/> may be drawn (scroll views).</summary>
    public bool HasClip { get; init; }
    public Rect Clip { get; init; }

    /// <summary>
    /// For an image, its colour with button tint and group alpha applied. For text, the factor to lay over the
    /// runs' own colours (white, unless a button tint or a group's alpha applies).
    /// </summary>
    public Color Color { get; init; }

    /// <summary>When set, the corner colours (tint and alpha applied) replace <see cref="Color"/> for an image and lay over the runs of a text.</summary>
    public bool HasCornerColors { get; init; }
    public CornerColors CornerColors { get; init; }

    /// <summary>Degrees counter-clockwise about <see cref="PivotPoint"/> that the drawing is turned by.</summary>
    public float Rotation { get; init; }
    public Vector2 PivotPoint { get; init; }

    // ---- Images ----

    /// <summary>The image's sprite; none for a flat rectangle of <see cref="Color"/>.</summary>
    public Sprite? Sprite { get; init; }

    /// <summary>The part of the sprite's texture to draw, in texels from its top-left corner.</summary>
    public Rect Source { get; init; }

    public ImageType ImageType { get; init; }

    /// <summary>For a sliced image: the border in screen pixels, already reduced where the rectangle is too small.</summary>
    public SpriteBorder Border { get; init; }

    /// <summary>Only a radial fill is left to the host; horizontal and vertical fills are already cut.</summary>
    public bool IsRadialFill { get; init; }
    public float FillAmount { get; init; }
    public int FillOrigin { get; init; }
    public bool FillClockwise { get; init; }

    // ---- Text ----

    public Label? Label { get; init; }

    /// <summary>
    /// The text in runs of one colour; none for a label that shows only a number (<see cref="UI.Label.ShowsNumber"/>),
    /// whose digits the host draws from the number itself, so a score that changes every frame formats nothing.
    /// For a number after a text (<see cref="UI.Label.SetClock"/>) the runs are that text's, and the host draws
    /// the number's digits after its last line.
    /// </summary>
    public IReadOnlyList<TextRun>? Runs { get; init; }

    /// <summary>The label's <see cref="UI.Label.PictureVersion"/>; together with the pixel sizes it keys a host's text cache.</summary>
    public int TextVersion { get; init; }
    public float FontSize { get; init; }
    public bool BestFit { get; init; }
    public float MinFontSize { get; init; }
    public float MaxFontSize { get; init; }
    public Alignment Alignment { get; init; }
    public bool WordWrap { get; init; }
    public int FontIndex { get; init; }
    public float LineSpacing { get; init; }

    /// <summary>The label's outline and shadow, in screen pixels.</summary>
    public TextEffect Effect { get; init; }

    /// <summary>For a focused text input: the caret's place as a character index into the runs' text, else −1.</summary>
    public int CaretIndex { get; init; }
}
