using SkiaSharp;

namespace Zorvik.Desktop.Text;

/// <summary>
/// Glyphs of one stretch of a line that shares a face, a direction and a colour, already in visual order
/// (left to right on the screen, also for right-to-left text). Positions are relative to the run's start.
/// </summary>
public sealed record ShapedRun(SKTypeface Typeface, SKColor Color, ushort[] Glyphs, SKPoint[] Positions, float Width, bool RightToLeft);
