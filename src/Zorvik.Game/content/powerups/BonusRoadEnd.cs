using System.Numerics;
using Zorvik.Engine.Core;
using Zorvik.Game.content.figures;
using Zorvik.Game.content.track;
using Zorvik.Game.powerups;
using static Zorvik.Game.content.figures.Parts;

namespace Zorvik.Game.content.powerups;

/// <summary>The bonus road's finish: a springboard in every lane and, just behind them, the chequered line
/// where the road ends and the normal track comes back.</summary>
public sealed record BonusRoadEnd(float At) : ISegmentPiece
{
    public void Build(SegmentBuilder segment)
    {
        foreach (Lane lane in Enum.GetValues<Lane>()) new TrampolineStand(lane, At).Build(segment);
        var line = SegmentBuilder.Group(segment.displays, "BonusRoadExit", new Vector3(0f, 0f, segment.Z(At + 3f)));
        var white = Palette.Of(Palette.Hex("#FFFFFF"));
        var black = Palette.Of(Palette.Hex("#1A1A1A"));
        for (int square = 0; square < 12; square++)
            Box(line, "Square", new Vector3(-7.5f + 0.625f + square * 1.25f, 0.03f, 0f), new Vector3(1.25f, 0.02f, 1.25f), square % 2 == 0 ? white : black);
        line.AddComponent<BonusRoadExit>();
    }
}
