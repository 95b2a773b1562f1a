namespace Zorvik.Game.state;

/// <summary>Where the last run left the track, so the menu shows the same stretch; stored.</summary>
public static partial class Modules
{
    /// <summary>Scene type of the saved track position.</summary>
    public static int indexTypeTerrain;
    /// <summary>Scene index of the saved track position.</summary>
    public static int indexRunTerrain;
    /// <summary>Position along the saved scene.</summary>
    public static float pointRunTerrain;
    /// <summary>The hero's ground height there, used as the start height of hero, camera rig and chasers.</summary>
    public static float pointHeroTerrain;
    /// <summary>Segment codes of the saved scene, joined with ";".</summary>
    public static string listCodeTerrain;

    private static void DefaultTrackResume()
    {
        indexTypeTerrain = 0;
        indexRunTerrain = 0;
        pointRunTerrain = 0f;
        pointHeroTerrain = 0f;
        listCodeTerrain = "";
    }
}
