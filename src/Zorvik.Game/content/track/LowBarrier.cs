using System.Numerics;
using Zorvik.Game.state;

namespace Zorvik.Game.content.track;

/// <summary>
/// A knee-high striped barrier across a lane: jump it. With <see cref="ShowPercent"/> below 100 it stands
/// there only that often; otherwise a row of coins lies in its place.
/// </summary>
public sealed record LowBarrier(Lane Lane, float At, int ShowPercent = 100) : ISegmentPiece
{
    public const float height = 1.2f;

    public void Build(SegmentBuilder segment)
    {
        var barrier = segment.Obstacle("LowBarrier", Lane, At, 0.4f);
        var root = barrier.GameObject;
        foreach (float side in (ReadOnlySpan<float>)[-1f, 1f])
            segment.Box(root, "Post", new Vector3(side * 1.6f, height * 0.5f, 0f), new Vector3(0.25f, height, 0.25f), TrackPalette.barrierPost);
        segment.Box(root, "Plank", new Vector3(0f, 0.85f, 0f), new Vector3(3.6f, 0.55f, 0.22f), TrackPalette.barrierRed);
        segment.Box(root, "Stripe", new Vector3(0f, 0.85f, 0f), new Vector3(3.62f, 0.16f, 0.24f), TrackPalette.barrierWhite);
        // Solid down to the ground: there is no rolling under it.
        SegmentBuilder.Hit(SegmentBuilder.Volume(root, "HitBox", new Vector3(0f, height * 0.5f, 0f), new Vector3(3.6f, height, 0.4f)),
            root, TypeFalling.front, supportSkis: true);
        if (ShowPercent >= 100)
            return;
        barrier.percentShow = ShowPercent;
        barrier.objectOther = Coins.Row(segment, Lane, At - Coins.spacing, 3, CoinProfile.Flat, instead: true);
    }
}
