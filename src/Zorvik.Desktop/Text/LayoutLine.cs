namespace Zorvik.Desktop.Text;

/// <summary>One line of a laid-out label: its runs from left to right and its width in pixels.</summary>
public sealed record LayoutLine(IReadOnlyList<ShapedRun> Runs, float Width)
{
    public static readonly LayoutLine Empty = new([], 0);
}
