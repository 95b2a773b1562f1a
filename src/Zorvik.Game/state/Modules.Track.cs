using System.Numerics;
using Zorvik.Game.track;

namespace Zorvik.Game.state;

public static partial class Modules
{
    /// <summary>
    /// Takes the track position from the main camera's track controller and stores it with the codes of
    /// the shown segments, so that the menu after a run shows the stretch the run ended on. A position
    /// with no segment that supports the menu leaves the saved one as it was.
    /// </summary>
    public static void UpdateIndexRunTerrain()
    {
        TerrainController? track = services.world.FindObjectOfType<TerrainController>();
        if (track is null)
            return;
        Vector4 point = track.GetPointRunTerrain();
        int run = (int)MathF.Round(point.Y);
        if (run < 0)
            return;
        indexTypeTerrain = (int)MathF.Round(point.X);
        indexRunTerrain = run;
        pointRunTerrain = point.Z;
        pointHeroTerrain = point.W;
        listCodeTerrain = track.listCodeTerrain;
        SaveIndexTypeTerrain();
        SaveIndexRunTerrain();
        SavePointRunTerrain();
        SavePointHeroTerrain();
        SaveCodeRunTerrain();
    }
}
