/*
 * Supplies two set-up functions for track tests: one builds a pool from segment kinds and scenes,
 * the other configures a controller by scene index. They are joined only by position, so a test
 * must pass its normal scenes to Pool first and its bonus scenes after them, in the numbers it
 * gives to Controller.
 */
using Zorvik.Engine;
using Zorvik.Engine.Core;
using Zorvik.Game.track;

namespace Zorvik.Game.Tests.track;

/// <summary>Pools of plain segments (a description and empty coin containers, nothing on them), for
/// cases that are about which segment is shown where.</summary>
internal static class BareSegments
{
    public sealed record Kind(string code, float length = 10f, string[]? alternatives = null, int percent = 0, bool menu = true);

    public static Func<World, CreatePoolTerrains> Pool(Kind[] kinds, params string[][] scenes) => world =>
    {
        // Runs only when the returned function is given a world, so one description can serve
        // several worlds.
        var pool = world.CreateObject("PoolTerrains").AddComponent<CreatePoolTerrains>();
        foreach (Kind kind in kinds)
            pool.listTypeTerrain.Add(Template(world, kind));
        foreach (string[] scene in scenes)
            pool.listSceneTerrain.Add(new ListCodeTerrain([.. scene]));
        return pool;
    };

    private static GameObject Template(World world, Kind kind)
    {
        GameObject template = world.CreateTemplate(kind.code);
        var info = template.AddComponent<TerrainInformation>();
        info.codeTerrain = kind.code;
        info.lengthTerrain = kind.length;
        // Copied into a new list for each template; null stays null when the kind names no
        // alternatives.
        info.listTerrainRan = kind.alternatives?.ToList();
        info.percentRan = kind.percent;
        info.supportMenu = kind.menu;
        info.coinDisplays = template.CreateChild("CoinDisplays");
        info.coinInsteads = template.CreateChild("CoinInsteads");
        return template;
    }

    /// <summary>A controller showing <paramref name="front"/> segments, scene 0 normal, the rest bonus.</summary>
    public static Action<TerrainController> Controller(int front, int normalScenes = 1, int bonusScenes = 0) => track =>
    {
        track.maxShowTerrainFront = front;
        track.maxShowTerrainBack = front;
        track.numEditSpeed = 10f;
        for (int i = 0; i < normalScenes; i++)
            track.listIndexScenesNormal.Add(i);
        // Bonus indexes continue after the normal ones: with two normal scenes and one bonus
        // scene, the bonus scene has index 2.
        for (int i = 0; i < bonusScenes; i++)
            track.listIndexScenesBonus.Add(normalScenes + i);
    };
}
