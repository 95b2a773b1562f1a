namespace Zorvik.Game.content.track;

/// <summary>One thing placed on a segment: an obstacle, a coin row, a pick-up. Distances along the
/// segment ("at") are counted from its entry edge, the end the hero reaches first.</summary>
public interface ISegmentPiece
{
    void Build(SegmentBuilder segment);
}
