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

    // A picture scaled by more than this either way looks soft or blocky, so it is painted anew at its new size.
    private const float MostScaled = 1.15f;
    // Sizes are whole pixels (effects quarter pixels), so a scaled copy is off by up to their rounding.
    private const float SizeRounding = 1.5f;
    private const float FontRounding = 1f;
    private const float EffectRounding = 0.5f;

    /// <summary>
    /// The factor at which a picture painted for <paramref name="painted"/> can stand for this style, or none
    /// when it must be painted anew: the same text and layout with every size scaled alike, by less than a
    /// seventh either way. A label whose size is animated (a pulse, a pop) then scales its picture instead of
    /// being painted again every frame, and one that settles at another size is painted sharp for it.
    /// </summary>
    public float? ScaleFrom(in LabelStyle painted)
    {
        if (!ReferenceEquals(Runs, painted.Runs) || Version != painted.Version || Alignment != painted.Alignment || Wrap != painted.Wrap
            || LineSpacing != painted.LineSpacing || BestFit != painted.BestFit || painted.FontSize <= 0f
            || Effect.OutlineColor != painted.Effect.OutlineColor || Effect.ShadowColor != painted.Effect.ShadowColor) return null;
        // The box's sizes are the finest measure of the scale; the font size is rounded to whole pixels.
        var factor = painted.BoxWidth > 0f ? BoxWidth / painted.BoxWidth
            : painted.BoxHeight > 0f ? BoxHeight / painted.BoxHeight
            : FontSize / painted.FontSize;
        if (!float.IsFinite(factor) || factor > MostScaled || factor < 1f / MostScaled) return null;
        var alike = Near(FontSize, painted.FontSize * factor, FontRounding)
                    && Near(BoxWidth, painted.BoxWidth * factor, SizeRounding) && Near(BoxHeight, painted.BoxHeight * factor, SizeRounding)
                    && Near(MinFontSize, painted.MinFontSize * factor, FontRounding)
                    && Near(Effect.OutlineWidth, painted.Effect.OutlineWidth * factor, EffectRounding)
                    && Near(Effect.ShadowSoftness, painted.Effect.ShadowSoftness * factor, EffectRounding)
                    && Near(Effect.ShadowOffset.X, painted.Effect.ShadowOffset.X * factor, EffectRounding)
                    && Near(Effect.ShadowOffset.Y, painted.Effect.ShadowOffset.Y * factor, EffectRounding);
        return alike ? factor : null;
    }

    private static bool Near(float a, float b, float within) => MathF.Abs(a - b) <= within;

    // Quarter pixels: a canvas that grows by a pixel does not paint its outlined labels again.
    internal static TextEffect Rounded(TextEffect effect) => effect with
    {
        OutlineWidth = Quarter(effect.OutlineWidth),
        ShadowOffset = new System.Numerics.Vector2(Quarter(effect.ShadowOffset.X), Quarter(effect.ShadowOffset.Y)),
        ShadowSoftness = Quarter(effect.ShadowSoftness),
    };

    private static float Quarter(float value) => MathF.Round(value * 4f) / 4f;
}
