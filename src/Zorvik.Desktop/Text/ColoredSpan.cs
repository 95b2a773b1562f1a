using SkiaSharp;

namespace Zorvik.Desktop.Text;

/// <summary>A stretch of text drawn in one colour, as read from the colour markup.</summary>
public readonly record struct ColoredSpan(string Text, SKColor Color);
