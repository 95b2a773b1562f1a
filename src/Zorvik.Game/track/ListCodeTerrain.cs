namespace Zorvik.Game.track;

/// <summary>One scene of the track: its segment codes in play order. The track plays them in turn and
/// loops the scene.</summary>
public sealed class ListCodeTerrain(List<string> listTerrain)
{
    public List<string> listTerrain = listTerrain;
}
