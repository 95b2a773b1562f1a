namespace Zorvik.Game.content.track;

/// <summary>
/// The scenes: ordered segment codes the track plays in turn and loops. The normal scenes come first
/// (scene 0 opens with the open-track stretch the tutorial loops over), then the bonus road.
/// </summary>
public static class TrackScenes
{
    /// <summary>Park line: eases in, then mixes everything.</summary>
    public static readonly string[] parkLine =
    [
        "A01", "A02", "A03", "A04", "A06", "A01", "A05",
        "B01", "A05", "B02", "T01", "B03", "A03", "B04", "B07", "T02", "B09", "A06", "T03", "B05", "W02",
        "T05", "B08", "A04", "U01", "B06", "T04", "B10", "A02", "S01", "A06", "P01", "J01", "B03", "J03",
    ];

    /// <summary>Town line: barriers and walls between the houses.</summary>
    public static readonly string[] townLine =
    [
        "A03", "A01", "B02", "B01", "B09", "W01", "A04", "T01", "T05", "B03", "U02", "A02", "A05", "B04",
        "B07", "T06", "W03", "B05", "T07", "A06", "B08", "U03", "T08", "B06", "W02", "B10", "T02", "P02", "A01", "S02", "J04", "J02",
    ];

    /// <summary>Freight yard: trains, ramps and tunnels.</summary>
    public static readonly string[] freightYard =
    [
        "A06", "A01", "T01", "T05", "B06", "T02", "A04", "T03", "B01", "B02", "B09", "U01", "T06", "W01",
        "A05", "A02", "T08", "B04", "B07", "U03", "T07", "B10", "W03", "B05", "T04", "B08", "S01", "A05", "P01", "J02", "J01",
    ];

    /// <summary>The bonus road: coin carpets, loose tiles and roofs, ending at the springboards back to the track.</summary>
    public static readonly string[] bonusRoad =
    [
        "X01", "X02", "X06", "X04", "X03", "X01", "X02", "X06", "X04", "X01", "X03", "X02", "X04", "X05",
    ];

    public static readonly IReadOnlyList<string[]> normal = [parkLine, townLine, freightYard];
    public static readonly IReadOnlyList<string[]> bonus = [bonusRoad];
}
