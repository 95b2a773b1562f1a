using System.Numerics;
using Zorvik.Engine.Core;
using Zorvik.Game.state;
using Zorvik.Game.track;

namespace Zorvik.Game.content.track;

/// <summary>
/// A tunnel over all three lanes for <see cref="Length"/> units from <see cref="At"/>: side walls, a roof
/// and a portal, with the markers at its mouth and end that keep the hoverbike out of it.
/// </summary>
public sealed record Tunnel(float At, float Length) : ISegmentPiece
{
    private const float wallX = 8.2f;
    private const float height = 7.5f;

    public void Build(SegmentBuilder segment)
    {
        GameObject tunnel = SegmentBuilder.Group(segment.displays, "Tunnel", new Vector3(0f, 0f, segment.Z(At + Length * 0.5f)));
        foreach (float side in (ReadOnlySpan<float>)[-1f, 1f])
        {
            var wall = segment.Box(tunnel, "Wall", new Vector3(side * wallX, height * 0.5f, 0f), new Vector3(1f, height, Length), TrackPalette.tunnelWall);
            var hit = SegmentBuilder.Hit(wall, tunnel, TypeFalling.front);
            hit.isWallLeft = side < 0f;
            hit.isWallRight = side > 0f;
            hit.neverDestroy = true;
        }
        // Solid, so that the hero's look upward finds a roof and keeps the hoverbike out all the way through.
        var roof = segment.Box(tunnel, "Roof", new Vector3(0f, height + 0.5f, 0f), new Vector3(2f * wallX + 1f, 1f, Length), TrackPalette.tunnelRoof);
        SegmentBuilder.Solid(roof, GameLayers.terrain);
        segment.Box(tunnel, "Portal", new Vector3(0f, height + 0.75f, -Length * 0.5f - 0.5f), new Vector3(2f * wallX + 3f, 2.5f, 1f), TrackPalette.concrete);
        Marker(segment, TypeItems.startTunner, At);
        Marker(segment, TypeItems.endTunner, At + Length);
    }

    private static void Marker(SegmentBuilder segment, TypeItems kind, float at)
    {
        GameObject marker = SegmentBuilder.Volume(segment.displays, kind.ToString(), new Vector3(0f, 2f, segment.Z(at)), new Vector3(15f, 4f, 0.5f));
        marker.AddComponent<ItemInformation>().typeItem = kind;
        SegmentBuilder.Trigger(marker, Vector3.One);
    }
}
