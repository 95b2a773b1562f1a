using System.Numerics;
using System.Text;
using Zorvik.Engine.Core;
using Zorvik.Game.state;

namespace Zorvik.Game.track;

public sealed partial class TerrainController
{
    /// <summary>
    /// The track position to save: (scene index, position in the scene of the first segment to show, its
    /// z, the hero's ground height), and in <see cref="listCodeTerrain"/> the codes of the shown segments
    /// (alternatives included) so that the same stretch is replayed. Never lands the menu hero on a segment
    /// that does not support the menu: it then goes back to the nearest earlier one that does, at z = 0
    /// (y = -1 when there is none, which saves nothing). Inside a bonus scene: (0, 0, 0, 0).
    /// </summary>
    public Vector4 GetPointRunTerrain()
    {
        listCodeTerrain = "";
        if (!listIndexScenesNormal.Contains(indexScenesNow))
            return Vector4.Zero;
        int k = runCodeTerrain - maxShowTerrainFront;
        float ground = HeroGroundHeight();
        if (k < 0)
            k += Modules.gameGuide == "YES" ? maxShowTerrainFront : SceneCodes(indexScenesNow).Count;
        if (listShowTerrain.Count < 2)
        {
            if (listShowTerrain.Count == 0)
                return new Vector4(indexScenesNow, k, 0f, ground);
            GetListCodeTerrainNow();
            return new Vector4(indexScenesNow, k, listShowTerrain[0].Transform.LocalPosition.Z, ground);
        }
        TerrainInformation first = listShowTerrain[0].GetComponent<TerrainInformation>()!;
        TerrainInformation second = listShowTerrain[1].GetComponent<TerrainInformation>()!;
        if (!first.supportMenu)
            return new Vector4(indexScenesNow, EarlierMenuPosition(k), 0f, 0f);
        GetListCodeTerrainNow();
        float secondZ = listShowTerrain[1].Transform.LocalPosition.Z;
        if (!second.supportMenu && secondZ < 0.5f * second.lengthTerrain + destanShowMore)
            return new Vector4(indexScenesNow, k, 0f, 0f);
        return new Vector4(indexScenesNow, k, listShowTerrain[0].Transform.LocalPosition.Z, ground);
    }

    private int EarlierMenuPosition(int k)
    {
        List<GameObject?> pool = poolTerrains!.listUseTerrain[indexScenesNow].listTerrain;
        for (int p = Math.Min(k, pool.Count) - 1; p >= 0; p--)
        {
            GameObject? instance = pool[p];
            if (instance && instance!.GetComponent<TerrainInformation>()!.supportMenu)
                return p;
        }
        return -1;
    }

    /// <summary>Appends the codes of the shown segments, oldest first, joined by ";", to <see cref="listCodeTerrain"/>.</summary>
    public void GetListCodeTerrainNow()
    {
        var codes = new StringBuilder(listCodeTerrain);
        for (int i = 0; i < listShowTerrain.Count; i++)
        {
            if (codes.Length > 0)
                codes.Append(';');
            codes.Append(listShowTerrain[i].GetComponent<TerrainInformation>()!.codeTerrain);
        }
        listCodeTerrain = codes.ToString();
    }

    private static float HeroGroundHeight()
    {
        GameObject? hero = Modules.mainCharacter;
        if (!hero)
            return 0f;
        return hero.GetComponent<IGroundProbe>()?.GetGroundHeight() ?? 0f;
    }
}
