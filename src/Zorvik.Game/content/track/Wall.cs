using System.Numerics;
using Zorvik.Game.state;

namespace Zorvik.Game.content.track;

/// <summary>A concrete block filling a lane for <see cref="Length"/> units from <see cref="At"/>, too tall to
/// jump: change lane. Running into it knocks the hero over backwards; riding the hoverboard, the hero runs
/// up along its sides.</summary>
public sealed record Wall(Lane Lane, float At, float Length) : ISegmentPiece
{
    public const float height = 4.2f;

    public void Build(SegmentBuilder segment)
    {
        var barrier = segment.Obstacle("Wall", Lane, At + Length * 0.5f, Length);
        var root = barrier.GameObject;
        var block = segment.Box(root, "Block", new Vector3(0f, height * 0.5f, 0f), new Vector3(3.6f, height, Length), TrackPalette.concrete);
        SegmentBuilder.Hit(block, root, TypeFalling.back, supportSkis: true);
        segment.Box(root, "Cap", new Vector3(0f, height + 0.1f, 0f), new Vector3(3.8f, 0.2f, Length + 0.2f), TrackPalette.laneKerb);
        segment.Box(root, "Warning", new Vector3(0f, 1.2f, -Length * 0.5f - 0.02f), new Vector3(3.0f, 0.5f, 0.05f), TrackPalette.barrierRed);
    }
}
