namespace Zorvik.Engine.UI;

/// <summary>How an image covers its rectangle with its sprite.</summary>
public enum ImageType
{
    /// <summary>The sprite stretched over the rectangle.</summary>
    Simple,
    /// <summary>Nine-slice: corners at their size, edges stretched along, the middle stretched both ways.</summary>
    Sliced,
    /// <summary>Only the part given by the fill amount, method and origin is drawn (progress bars, countdowns).</summary>
    Filled,
}
