using System.Numerics;
using Zorvik.Game.state;

namespace Zorvik.Game.content.track;

/// <summary>
/// A gate whose board hangs above the lane at head height: roll under it. The board is nothing to stand on:
/// whatever part of the hero meets it, the hero is knocked over backwards. With <see cref="ShowPercent"/>
/// below 100 it stands there only that often; otherwise a row of coins lies in its place.
/// </summary>
public sealed record HighBarrier(Lane Lane, float At, int ShowPercent = 100) : ISegmentPiece
{
    /// <summary>The board's lower edge: a rolling hero passes beneath, a running one does not.</summary>
    public const float clearance = 1.6f;
    private const float top = 3.3f;

    public void Build(SegmentBuilder segment)
    {
        var barrier = segment.Obstacle("HighBarrier", Lane, At, 0.4f);
        var root = barrier.GameObject;
        foreach (float side in (ReadOnlySpan<float>)[-1f, 1f])
            segment.Box(root, "Post", new Vector3(side * 1.95f, top * 0.5f, 0f), new Vector3(0.3f, top, 0.3f), TrackPalette.barrierPost);
        float boardHeight = top - clearance;
        var center = new Vector3(0f, clearance + boardHeight * 0.5f, 0f);
        segment.Box(root, "Board", center, new Vector3(3.7f, boardHeight, 0.25f), TrackPalette.barrierRed);
        segment.Box(root, "Stripe", center, new Vector3(3.72f, 0.3f, 0.27f), TrackPalette.barrierWhite);
        SegmentBuilder.Hit(SegmentBuilder.Volume(root, "HitBox", center, new Vector3(3.7f, boardHeight, 0.4f)), root, TypeFalling.back,
            TypeBarrier.alwaysFall);
        if (ShowPercent >= 100)
            return;
        barrier.percentShow = ShowPercent;
        barrier.objectOther = Coins.Row(segment, Lane, At - Coins.spacing, 3, CoinProfile.Flat, instead: true);
    }
}
