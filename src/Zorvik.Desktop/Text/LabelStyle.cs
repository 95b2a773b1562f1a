using Zorvik.Engine.UI;

namespace Zorvik.Desktop.Text;

/// <summary>
/// Everything that decides how a label looks, in screen pixels. <paramref name="Version"/> names the content of
/// <paramref name="Runs"/> (a label keeps one runs list and bumps its version when the list changes), so two equal
/// styles give the same picture and a label's texture is painted again only when its style changes.
/// </summary>
/// <param name="Runs">The text in runs of one colour, with line breaks.</param>
/// <param name="Version">Changes whenever the runs change.</param>
/// <param name="FontSize">Size in pixels of the em square (the largest tried when <paramref name="BestFit"/> is set).</param>
/// <param name="Alignment">Where the lines sit in the box.</param>
/// <param name="BoxWidth">Width of the box in pixels; lines wrap at it when <paramref name="Wrap"/> is set.</param>
/// <param name="BoxHeight">Height of the box in pixels.</param>
/// <param name="Wrap">Whether long lines break into several to fit the box width.</param>
/// <param name="LineSpacing">Distance between baselines as a multiple of the font's own.</param>
/// <param name="BestFit">Use the largest size from <paramref name="MinFontSize"/> to <paramref name="FontSize"/> at which the text fits the box.</param>
/// <param name="MinFontSize">Smallest size best fit goes down to.</param>
/// <param name="Effect">Outline and drop shadow round the letters, in pixels.</param>
public readonly record struct LabelStyle(
    IReadOnlyList<TextRun> Runs,
    int Version,
    float FontSize,
    Alignment Alignment,
    float BoxWidth,
    float BoxHeight,
    bool Wrap = true,
    float LineSpacing = 1f,
    bool BestFit = false,
    float MinFontSize = 0f,
    TextEffect Effect = default)
{
    /// <summary>The style of a label as the canvas lists it, in whole pixels so that small movements do not repaint it.</summary>
    public static LabelStyle Of(in UiDrawItem item) => new(
        item.Runs ?? [],
        item.TextVersion,
        MathF.Round(item.BestFit ? item.MaxFontSize : item.FontSize),
        item.Alignment,
        MathF.Round(item.Rect.Width),
        MathF.Round(item.Rect.Height),
        item.WordWrap,
        item.LineSpacing,
        item.BestFit,
        MathF.Round(item.MinFontSize),
        Rounded(item.Effect));

    // Quarter pixels: a canvas that grows by a pixel does not paint its outlined labels again.
    private static TextEffect Rounded(TextEffect effect) => effect with
    {
        OutlineWidth = Quarter(effect.OutlineWidth),
        ShadowOffset = new System.Numerics.Vector2(Quarter(effect.ShadowOffset.X), Quarter(effect.ShadowOffset.Y)),
        ShadowSoftness = Quarter(effect.ShadowSoftness),
    };

    private static float Quarter(float value) => MathF.Round(value * 4f) / 4f;
}
