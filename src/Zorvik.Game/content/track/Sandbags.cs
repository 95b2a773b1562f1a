using System.Numerics;
using Zorvik.Game.state;

namespace Zorvik.Game.content.track;

/// <summary>
/// A shin-high heap of sandbags across a lane. It never throws the hero: running or brushing into it, the
/// hero stumbles and stands stuck until a jump, roll or lane change gets them going again, and the chaser
/// comes closer.
/// </summary>
public sealed record Sandbags(Lane Lane, float At) : ISegmentPiece
{
    public const float height = 0.9f;
    private const float depth = 1.4f;

    public void Build(SegmentBuilder segment)
    {
        var heap = segment.Obstacle("Sandbags", Lane, At, depth);
        var root = heap.GameObject;
        // Two rows of three bags with one bag on top, alternating shades.
        for (int row = 0; row < 2; row++)
        {
            for (int bag = 0; bag < 3; bag++)
            {
                var look = (row + bag) % 2 == 0 ? TrackPalette.sandbag : TrackPalette.sandbagDark;
                segment.Box(root, "Bag", new Vector3((bag - 1) * 1.15f, 0.22f, (row - 0.5f) * 0.65f), new Vector3(1.1f, 0.44f, 0.6f), look);
            }
        }
        segment.Box(root, "BagTop", new Vector3(0f, 0.66f, 0f), new Vector3(1.6f, 0.44f, 0.7f), TrackPalette.sandbag);
        SegmentBuilder.Hit(SegmentBuilder.Volume(root, "HitBox", new Vector3(0f, height * 0.5f, 0f), new Vector3(3.4f, height, depth)),
            root, TypeFalling.front, TypeBarrier.slowSpeed);
    }
}
