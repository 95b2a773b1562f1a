using System.Numerics;
using Zorvik.Engine.Core;
using Zorvik.Engine.Rendering;
using Zorvik.Game.state;
using Zorvik.Game.track;

namespace Zorvik.Game.content.track;

/// <summary>A power-up or other pick-up floating over a lane <see cref="At"/> from the entry edge, spinning;
/// with <see cref="ShowPercent"/> below 100 it is there only that often.</summary>
public sealed record PickUp(TypeItems Kind, Lane Lane, float At, float Height = 1.3f, int ShowPercent = 100) : ISegmentPiece
{
    private static readonly Dictionary<TypeItems, Material> looks = new()
    {
        [TypeItems.key] = Look("#3FA9F5", "#0E3A5C"),
        [TypeItems.sneaker] = Look("#7BD389", "#1D4D2A"),
        [TypeItems.magnet] = Look("#E63946", "#4D1015"),
        [TypeItems.jetpack] = Look("#9AA5B1", "#2C3238"),
        [TypeItems.trampoline] = Look("#4361EE", "#141F52"),
        [TypeItems.xpoint] = Look("#B5179E", "#3D0834"),
        [TypeItems.hoverboard] = Look("#4CC9F0", "#10404F"),
        [TypeItems.mysteryBox] = Look("#8E44AD", "#2E1638"),
        [TypeItems.scoreBooster] = Look("#F77F00", "#4F2900"),
        [TypeItems.headStart] = Look("#FCBF49", "#4F3C17"),
    };

    public void Build(SegmentBuilder segment)
    {
        GameObject item = SegmentBuilder.Group(segment.displays, Kind.ToString(), new Vector3(Lane.X(), Height, segment.Z(At)));
        GameObject body = SegmentBuilder.Group(item, "Body", Vector3.Zero);
        Material look = looks.TryGetValue(Kind, out var m) ? m : TrackPalette.coin;
        segment.Box(body, "Shape", Vector3.Zero, new Vector3(1.1f, 1.1f, 1.1f), look);
        segment.Box(body, "Band", Vector3.Zero, new Vector3(1.15f, 0.25f, 1.15f), TrackPalette.coin);
        var info = item.AddComponent<ItemInformation>();
        info.typeItem = Kind;
        info.meshShow = body;
        info.percentShow = ShowPercent;
        SegmentBuilder.Trigger(item, new Vector3(1.4f, 1.4f, 1.4f));
    }

    private static Material Look(string color, string glow)
    {
        Color.TryParse(color, out Color c);
        Color.TryParse(glow, out Color e);
        return new Material("PickUp", c) { Emission = e };
    }
}
