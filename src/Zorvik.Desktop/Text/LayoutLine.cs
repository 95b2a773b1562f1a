namespace Zorvik.Desktop.Text;

/// <summary>
/// One line of a laid-out label: its runs from left to right, its width in pixels and whether its paragraph reads
/// right to left (where it ends on the left).
/// </summary>
public sealed record LayoutLine(IReadOnlyList<ShapedRun> Runs, float Width, bool RightToLeft = false)
{
    public static readonly LayoutLine Empty = new([], 0);
}
