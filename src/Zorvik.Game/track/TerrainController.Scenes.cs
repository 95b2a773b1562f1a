using Zorvik.Game.state;

namespace Zorvik.Game.track;

public sealed partial class TerrainController
{
    /// <summary>Game speed added per tick of the bonus lead-in's acceleration, every <see cref="leadInTick"/> s.</summary>
    private const float leadInSpeedStep = 0.75f;
    private const float leadInTick = 0.25f;
    private const float leadInTopSpeed = 10f;

    /// <summary>
    /// Switches to another normal scene, laid out from z = 0 at the same position number. After a bonus
    /// scene it returns to the normal scene that was left; otherwise <paramref name="indexScene"/>, or with
    /// -1 a random normal scene other than the present one (the present one when there is no other).
    /// </summary>
    public void SetNewScene(int indexScene)
    {
        StartOnce();
        ShowFakeCity(true);
        if (runFront < 1)
            EndLeadIn();
        runFront = 1;
        maxShowTerrainFront = originMaxShowFront;
        maxShowTerrainBack = originMaxShowBack;
        HideShownSegments();
        int scene = indexScene;
        if (oldIndexScenesNow != -1)
        {
            scene = oldIndexScenesNow;
            oldIndexScenesNow = -1;
        }
        if (scene < 0)
            scene = OtherNormalScene();
        indexScenesNow = scene;
        pointCodeTerrain = 0f;
        listCodeTerrain = "";
        for (int i = 0; i < maxShowTerrainFront; i++)
            AddNewTerrain(true);
    }

    // Leaving a lead-in before it turned around: its stopped speed and backward position must not carry over.
    private void EndLeadIn()
    {
        CancelInvoke(nameof(UpdateSpeedBack));
        Modules.speedGame = oldSpeedGame;
        if (runCodeTerrain < 0)
            runCodeTerrain = 0;
    }

    private int OtherNormalScene()
    {
        bool another = false;
        foreach (int candidate in listIndexScenesNormal)
            another |= candidate != indexScenesNow;
        if (!another)
            return listIndexScenesNormal.Count > 0 ? listIndexScenesNormal[0] : indexScenesNow;
        int drawn;
        do
            drawn = listIndexScenesNormal[World.Random.Range(0, listIndexScenesNormal.Count)];
        while (drawn == indexScenesNow);
        return drawn;
    }

    /// <summary>
    /// Starts a random bonus scene with its lead-in: the row is laid out backward from the scene's last
    /// segment at z = 0, the world stands still for <c>Modules.timeShowChest</c> seconds, then speeds up
    /// (<see cref="UpdateSpeedBack"/>) and unrolls toward +z to the scene's first segment, where it turns
    /// around and the scene runs forward at the saved speed. No score accrues during the lead-in. Callable
    /// at any time during a run; does nothing when there is no bonus scene.
    /// </summary>
    public void SetBonusScene()
    {
        StartOnce();
        if (listIndexScenesBonus.Count == 0)
            return;
        ShowFakeCity(false);
        maxShowTerrainFront = originMaxShowFront + 1;
        maxShowTerrainBack = originMaxShowBack + 1;
        // A second call inside a bonus scene keeps the speed and the normal scene saved by the first.
        if (runFront >= 1)
            oldSpeedGame = Modules.speedGame;
        CancelInvoke(nameof(UpdateSpeedBack));
        Modules.speedGame = 0f;
        runFront = -1;
        HideShownSegments();
        if (oldIndexScenesNow == -1)
            oldIndexScenesNow = indexScenesNow;
        indexScenesNow = listIndexScenesBonus[World.Random.Range(0, listIndexScenesBonus.Count)];
        runCodeTerrain = SceneCodes(indexScenesNow).Count - 1;
        pointCodeTerrain = 0f;
        listCodeTerrain = "";
        for (int i = 0; i < maxShowTerrainBack; i++)
            AddNewTerrain(true);
        Invoke(nameof(UpdateSpeedBack), Modules.timeShowChest);
    }

    /// <summary>Timer of the speed growth: one step every <see cref="timeChangeSpeed"/> seconds while
    /// playing, until the speed has been clamped to <c>Modules.maxSpeedGame</c>.</summary>
    public void UpdateSpeedMap()
    {
        if (Modules.statusGame != StatusGame.play)
        {
            Invoke(nameof(UpdateSpeedMap), timeChangeSpeed);
            return;
        }
        if (Modules.speedGame > Modules.maxSpeedGame)
        {
            Modules.speedGame = Modules.maxSpeedGame;
            return;
        }
        Modules.speedGame += stepSpeedMove;
        Invoke(nameof(UpdateSpeedMap), timeChangeSpeed);
    }

    /// <summary>Timer of the bonus lead-in's acceleration.</summary>
    public void UpdateSpeedBack()
    {
        Modules.speedGame += leadInSpeedStep;
        if (Modules.speedGame < leadInTopSpeed)
            Invoke(nameof(UpdateSpeedBack), leadInTick);
    }
}
