namespace Zorvik.Game.content.track;

/// <summary>
/// A segment as level design: its three-character code, its length, what stands on it, the alternatives
/// that may be played in its place and how often, whether it may stand behind the menu, and its scenery.
/// </summary>
public sealed record SegmentPlan(string Code, float Length, Scenery Scenery, IReadOnlyList<ISegmentPiece> Pieces)
{
    public IReadOnlyList<string> Alternatives { get; init; } = [];
    public int AlternativePercent { get; init; }
    public bool MenuSafe { get; init; } = true;

    /// <summary>This plan with <paramref name="codes"/> played in its place <paramref name="percent"/>% of the time.</summary>
    public SegmentPlan Or(int percent, params string[] codes) => this with { Alternatives = codes, AlternativePercent = percent };

    /// <summary>This plan, never shown behind the menu (the menu hero would stand in or on something).</summary>
    public SegmentPlan NotForMenu() => this with { MenuSafe = false };
}
