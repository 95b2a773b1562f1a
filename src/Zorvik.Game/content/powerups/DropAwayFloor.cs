using System.Numerics;
using Zorvik.Engine.Core;
using Zorvik.Game.content.track;
using Zorvik.Game.powerups;
using static Zorvik.Game.content.figures.Parts;
using Zorvik.Game.state;

namespace Zorvik.Game.content.powerups;

/// <summary>
/// A stretch of the bonus road paved with loose golden tiles: each tile the hero lands on dips, springs back
/// and drops away behind. The tiles lie a hair above the bed, so the bed is the ground again once they fall.
/// </summary>
public sealed record DropAwayFloor(Lane Lane, float At, int Tiles) : ISegmentPiece
{
    public const float tileLength = 4f;
    private const float tileThickness = 0.5f;
    private const float tileTop = 0.02f;

    public void Build(SegmentBuilder segment)
    {
        var gold = figures.Palette.Of(figures.Palette.Hex("#E9C46A"));
        var edge = figures.Palette.Glow(figures.Palette.Hex("#FFF3B0"));
        for (int i = 0; i < Tiles; i++)
        {
            float at = At + (i + 0.5f) * tileLength;
            var tile = SegmentBuilder.Group(segment.track, "LooseTile", new Vector3(Lane.X(), tileTop - tileThickness / 2f, segment.Z(at)));
            var slab = segment.Box(tile, "Slab", Vector3.Zero, new Vector3(LaneExtensions.laneWidth - 0.2f, tileThickness, tileLength - 0.15f), gold);
            Box(tile, "Edge", new Vector3(0f, tileThickness / 2f, 0f), new Vector3(LaneExtensions.laneWidth - 0.1f, 0.02f, 0.1f), edge);
            SegmentBuilder.Solid(slab, GameLayers.terrain);
            var giveWay = slab.AddComponent<BonusRoadDown>();
            giveWay.parentTran = tile;
        }
    }
}
