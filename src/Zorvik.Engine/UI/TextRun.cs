using Zorvik.Engine.Rendering;

namespace Zorvik.Engine.UI;

/// <summary>A stretch of a label's text drawn in one colour, with the colour markup already removed.</summary>
public readonly record struct TextRun(string Text, Color Color);
