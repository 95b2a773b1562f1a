namespace Zorvik.Game.content.track;

/// <summary><see cref="Count"/> coins 3 units apart in a lane, starting <see cref="At"/> from the entry edge.</summary>
public sealed record CoinRow(Lane Lane, float At, int Count, CoinProfile Profile = CoinProfile.Flat) : ISegmentPiece
{
    public void Build(SegmentBuilder segment) => Coins.Row(segment, Lane, At, Count, Profile);
}
