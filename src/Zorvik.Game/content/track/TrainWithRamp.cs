using System.Numerics;
using Zorvik.Engine.Core;
using Zorvik.Engine.Physics;
using Zorvik.Game.content.heroes;
using Zorvik.Game.state;

namespace Zorvik.Game.content.track;

/// <summary>
/// A parked train with a timber ramp up to its roof: the ramp's foot <see cref="At"/> from the entry edge,
/// the train right behind its top, and with <see cref="RoofCoins"/> a row of coins along the roof.
/// </summary>
public sealed record TrainWithRamp(Lane Lane, float At, int Cars, bool RoofCoins = true) : ISegmentPiece
{
    public const float rampLength = 8f;
    private const float plankThickness = 0.3f;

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
        float plankLength = MathF.Sqrt(rampLength * rampLength + rise * rise);
        var plank = segment.Box(ramp, "Plank", new Vector3(0f, rise * 0.5f, 0f), new Vector3(3.0f, plankThickness, plankLength), TrackPalette.rampWood);
        plank.Transform.LocalRotation = Quaternion.CreateFromAxisAngle(Vector3.UnitX, -MathF.Atan2(rise, rampLength));
        // The slope the hero runs on rises to the roof's surface, so it runs straight on from its top. The hero
        // stands as high as the slope under the front of its box, so the slope starts half that box's depth in:
        // the hero's feet then keep to the plank's surface under its middle all the way up.
        float inset = HeroTuning.boxWidth * 0.5f;
        var slope = SegmentBuilder.Volume(ramp, "Slope", new Vector3(0f, Train.roofSurface * 0.5f, inset * 0.5f),
            new Vector3(3.0f, Train.roofSurface, rampLength - inset));
        slope.Layer = GameLayers.terrain;
        slope.AddComponent<WedgeCollider>();
    }
}
