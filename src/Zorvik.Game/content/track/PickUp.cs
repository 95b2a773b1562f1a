using System.Numerics;
using Zorvik.Engine.Core;
using Zorvik.Engine.Rendering;
using Zorvik.Game.content.powerups;
using Zorvik.Game.state;
using Zorvik.Game.track;

namespace Zorvik.Game.content.track;

/// <summary>A power-up or other pick-up floating over a lane <see cref="At"/> from the entry edge, spinning and bobbing;
/// with <see cref="ShowPercent"/> below 100 it is there only that often.</summary>
public sealed record PickUp(TypeItems Kind, Lane Lane, float At, float Height = 1.3f, int ShowPercent = 100) : ISegmentPiece
{
    /// <summary>Kinds without a model of their own (the power-ups have theirs).</summary>
    private static readonly Dictionary<TypeItems, Material> looks = new()
    {
        [TypeItems.key] = Look("#3FA9F5", "#0E3A5C"),
    };

    public void Build(SegmentBuilder segment)
    {
        GameObject item = SegmentBuilder.Group(segment.displays, Kind.ToString(), new Vector3(Lane.X(), Height, segment.Z(At)));
        GameObject body = SegmentBuilder.Group(item, "Body", Vector3.Zero);
        if (!PickUpModels.Build(body, Kind))
        {
            Material look = looks.TryGetValue(Kind, out var m) ? m : TrackPalette.coin;
            segment.Box(body, "Shape", Vector3.Zero, new Vector3(1.1f, 1.1f, 1.1f), look);
            segment.Box(body, "Band", Vector3.Zero, new Vector3(1.15f, 0.25f, 1.15f), TrackPalette.coin);
        }
        var info = item.AddComponent<ItemInformation>();
        info.typeItem = Kind;
        info.meshShow = body;
        info.percentShow = ShowPercent;
        item.AddComponent<PickUpBeckon>();
        SegmentBuilder.Trigger(item, new Vector3(1.4f, 1.4f, 1.4f));
    }

    private static Material Look(string color, string glow)
    {
        Color c = Color.Parse(color);
        Color e = Color.Parse(glow);
        return new Material("PickUp", c) { Emission = e };
    }
}
