using System.Numerics;
using Zorvik.Game.state;

namespace Zorvik.Game.content.track;

/// <summary>
/// The guard's roadblock: a blue and white barricade across a lane with a blue lamp on top. Jump it or
/// go round it; running into it is being caught.
/// </summary>
public sealed record Roadblock(Lane Lane, float At) : ISegmentPiece
{
    public const float height = 1.5f;

    public void Build(SegmentBuilder segment)
    {
        var block = segment.Obstacle("Roadblock", Lane, At, 0.5f);
        var root = block.GameObject;
        foreach (float side in (ReadOnlySpan<float>)[-1f, 1f])
            segment.Box(root, "Leg", new Vector3(side * 1.5f, height * 0.5f, 0f), new Vector3(0.2f, height, 0.9f), TrackPalette.barrierWhite);
        for (int plank = 0; plank < 2; plank++)
        {
            float y = 0.55f + plank * 0.6f;
            segment.Box(root, "Plank", new Vector3(0f, y, 0f), new Vector3(3.5f, 0.36f, 0.18f), TrackPalette.policeBlue);
            segment.Box(root, "Stripe", new Vector3(0f, y, 0f), new Vector3(3.52f, 0.1f, 0.2f), TrackPalette.barrierWhite);
        }
        segment.Box(root, "Lamp", new Vector3(1.2f, height + 0.15f, 0f), new Vector3(0.3f, 0.3f, 0.3f), TrackPalette.policeLamp);
        SegmentBuilder.Hit(SegmentBuilder.Volume(root, "HitBox", new Vector3(0f, height * 0.5f, 0f), new Vector3(3.5f, height, 0.5f)),
            root, TypeFalling.policeCatch);
    }
}
