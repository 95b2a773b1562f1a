using System.Numerics;
using Zorvik.Engine.Core;

namespace Zorvik.Game.content.track;

/// <summary>
/// A parked train with a timber ramp up to its roof: the ramp's foot <see cref="At"/> from the entry edge,
/// the train right behind its top, and with <see cref="RoofCoins"/> a row of coins along the roof.
/// </summary>
public sealed record TrainWithRamp(Lane Lane, float At, int Cars, bool RoofCoins = true) : ISegmentPiece
{
    public const float rampLength = 8f;
    private const int steps = 8;

    public void Build(SegmentBuilder segment)
    {
        BuildRamp(segment);
        new Train(Lane, At + rampLength, Cars).Build(segment);
        if (RoofCoins)
            Coins.Row(segment, Lane, At + rampLength + 1.5f, (int)(Cars * Train.carLength / Coins.spacing) - 1, CoinProfile.Roof);
    }

    private void BuildRamp(SegmentBuilder segment)
    {
        GameObject ramp = SegmentBuilder.Group(segment.displays, "Ramp", new Vector3(Lane.X(), 0f, segment.Z(At + rampLength * 0.5f)));
        float rise = Train.roofHeight;
        float slope = MathF.Sqrt(rampLength * rampLength + rise * rise);
        var plank = segment.Box(ramp, "Plank", new Vector3(0f, rise * 0.5f, 0f), new Vector3(3.0f, 0.3f, slope), TrackPalette.rampWood);
        plank.Transform.LocalRotation = Quaternion.CreateFromAxisAngle(Vector3.UnitX, -MathF.Atan2(rise, rampLength));
        // Boxes are all the contact shapes there are, so the slope the hero runs up is a fine staircase.
        float depth = rampLength / steps;
        for (int i = 0; i < steps; i++)
        {
            float top = rise * (i + 1) / steps;
            var step = SegmentBuilder.Volume(ramp, "Step", new Vector3(0f, top * 0.5f, -rampLength * 0.5f + (i + 0.5f) * depth), new Vector3(3.0f, top, depth));
            SegmentBuilder.Solid(step, Layers.Terrain);
        }
    }
}
