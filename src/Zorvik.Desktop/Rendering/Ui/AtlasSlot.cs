namespace Zorvik.Desktop.Rendering.Ui;

/// <summary>
/// One picture's place in a label atlas: where it lies, how much room it was given (a repainted picture that
/// still fits keeps the place) and a copy of its pixels, so that it can be moved when the page is laid out afresh.
/// </summary>
public sealed class AtlasSlot
{
    internal AtlasPage? Page { get; set; }
    internal uint[] Pixels { get; set; } = [];
    internal int X { get; set; }
    internal int Y { get; set; }
    internal int RoomWidth { get; set; }
    internal int RoomHeight { get; set; }

    public int Width { get; internal set; }
    public int Height { get; internal set; }
}
