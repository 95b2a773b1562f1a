using SkiaSharp;

namespace Zorvik.Desktop.Text;

/// <summary>
/// Everything that decides how a label looks. Two equal styles give the same picture, so a label's texture is
/// rebuilt only when its style changes.
/// </summary>
/// <param name="Text">The text with its colour markup and line breaks.</param>
/// <param name="FontSize">Size in pixels of the em square.</param>
/// <param name="Color">Colour of text outside any colour markup.</param>
/// <param name="Alignment">Where the lines sit in the box.</param>
/// <param name="BoxWidth">Width of the box in pixels; lines wrap at it when <paramref name="Wrap"/> is set.</param>
/// <param name="BoxHeight">Height of the box in pixels.</param>
/// <param name="Wrap">Whether long lines break into several to fit the box width.</param>
public readonly record struct LabelStyle(
    string Text,
    float FontSize,
    SKColor Color,
    TextAlignment Alignment,
    float BoxWidth,
    float BoxHeight,
    bool Wrap = true);
