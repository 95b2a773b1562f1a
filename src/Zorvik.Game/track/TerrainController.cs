using Zorvik.Engine.Core;
using Zorvik.Game.state;

namespace Zorvik.Game.track;

/// <summary>
/// The endless track: a row of pooled segments laid edge to edge along z that scrolls toward the hero, who
/// runs in place near z = 0. It picks each next segment from the scene being played (or one of that
/// segment's alternatives), recycles the segment that has passed, raises the game speed, switches between
/// normal and bonus scenes, counts the distance score and advances the rival panel.
/// </summary>
/// <remarks>
/// <para>Operations for the run flow:</para>
/// <list type="bullet">
/// <item><see cref="ResetTerrain"/> — every menu reset: rebuilds the track from the saved track position
/// (<c>Modules.indexTypeTerrain</c> and the four values beside it) and restarts the speed growth.</item>
/// <item><see cref="SetNewScene"/> — switch to another normal scene (-1: a random other one; after a bonus
/// scene, back to the normal scene that was left).</item>
/// <item><see cref="SetBonusScene"/> — a random bonus scene with its lead-in: the world stops, then rolls
/// backward to the scene's start, turns around and runs forward; <c>Modules.startBonusRoad</c> tells the hero.</item>
/// <item><see cref="GetPointRunTerrain"/> — the track position for saving (<c>Modules.UpdateIndexRunTerrain</c> stores it).</item>
/// <item><see cref="listShowTerrain"/> — the shown segments, oldest (nearest the hero) first.</item>
/// </list>
/// <para>Every frame, after the other components' updates (late update), while the phase is play or
/// bonusEffect, the row moves by <see cref="numEditSpeed"/> × <c>Modules.speedGame</c> ×
/// <c>Modules.speedAddMoreUse</c> × frame time; in phase over the row slides back once (the knock-back).
/// Nothing here allocates per frame.</para>
/// </remarks>
public sealed partial class TerrainController : Component
{
    public int indexScenesNow;
    public List<int> listIndexScenesNormal = [];
    public List<int> listIndexScenesBonus = [];
    /// <summary>Segments kept shown while running forward.</summary>
    public int maxShowTerrainFront = 4;
    /// <summary>Segments laid out when a bonus scene starts.</summary>
    public int maxShowTerrainBack = 4;
    public int originMaxShowFront = 4;
    public int originMaxShowBack = 4;
    /// <summary>1 running forward; -1 during a bonus scene's lead-in.</summary>
    public int runFront = 1;
    /// <summary>The shown segments, oldest first.</summary>
    public List<GameObject> listShowTerrain = [];
    /// <summary>Position in the scene's code list of the next segment to add.</summary>
    public int runCodeTerrain;
    /// <summary>z of the first segment placed on an empty row.</summary>
    public float pointCodeTerrain;
    /// <summary>Codes still to replay, joined by ";" (the saved stretch of track).</summary>
    public string listCodeTerrain = "";
    /// <summary>Track run forward since the menu reset, in units (a unit is a metre).</summary>
    public float distanceRun;
    /// <summary>Scroll speed in units per second at game speed 1.</summary>
    public float numEditSpeed = 0.75f;
    /// <summary>Score points per unit scrolled, before the multiplier.</summary>
    public float pointBySpeed = 1f;
    /// <summary>Period of the speed growth, seconds.</summary>
    public float timeChangeSpeed = 3f;
    /// <summary>Game speed added per growth tick.</summary>
    public float stepSpeedMove = 0.001f;
    /// <summary>How far behind the origin a passed segment's far end goes before it is recycled.</summary>
    public float destanShowMore = 15f;
    /// <summary>Template of the effect shown when a rival's score is passed.</summary>
    public GameObject? effectAvatar;
    public GameObject? containEffectAvatar;
    public CreatePoolTerrains? poolTerrains;
    public float oldSpeedGame = 1f;
    /// <summary>The normal scene to return to after a bonus scene; -1 none.</summary>
    public int oldIndexScenesNow = -1;
    /// <summary>z of the first shown segment when the game-over knock-back began.</summary>
    public float pointFirst;
    public float distanEffect = 3f;
    /// <summary>Knock-back step per frame.</summary>
    public float speedEffect = 0.25f;
    public float oldTimeEffect;
    public float oldTimeLoad;

    /// <summary>The score read-out (seven digits).</summary>
    public ITrackText? textScorePlay;
    /// <summary>The points still missing to the next rival.</summary>
    public ITrackText? textHighScore;

    private bool started;

    protected override void Start() => StartOnce();

    // The menu reset may come before this component's first frame (it sits on the same object as the
    // main page, whose first frame does the reset), so the start work runs on first need.
    private void StartOnce()
    {
        if (started)
            return;
        started = true;
        if (Modules.poolTerrains)
            poolTerrains = Modules.poolTerrains.GetComponent<CreatePoolTerrains>();
        originMaxShowFront = maxShowTerrainFront;
        originMaxShowBack = maxShowTerrainBack;
    }

    /// <summary>
    /// Rebuilds the track from the saved track position: the saved scene from the saved position, its
    /// first segment at the saved z and the saved codes replayed, so the menu shows the stretch the last
    /// run ended on. Cancels the bonus lead-in and restarts the speed growth. A saved position that does
    /// not fit the scenes (a damaged store) reads as the start of scene 0.
    /// </summary>
    /// <param name="atOnce">Every segment's content is reset in this frame, none spread over the next ones: a run
    /// that begins here reads nothing a segment's earlier passes left behind.</param>
    public void ResetTerrain(bool atOnce = false)
    {
        StartOnce();
        CancelInvoke(nameof(UpdateSpeedBack));
        CancelInvoke(nameof(UpdateSpeedMap));
        oldIndexScenesNow = -1;
        distanceRun = 0f;
        ShowFakeCity(true);
        maxShowTerrainFront = originMaxShowFront;
        maxShowTerrainBack = originMaxShowBack;
        ReadSavedPosition();
        runFront = 1;
        HideShownSegments();
        for (int i = 0; i < maxShowTerrainFront; i++)
            AddNewTerrain(!atOnce && i > 0);
        Invoke(nameof(UpdateSpeedMap), timeChangeSpeed);
    }

    private void ReadSavedPosition()
    {
        indexScenesNow = Modules.indexTypeTerrain;
        runCodeTerrain = Modules.indexRunTerrain;
        pointCodeTerrain = Modules.pointRunTerrain;
        listCodeTerrain = Modules.listCodeTerrain ?? "";
        int scenes = poolTerrains ? poolTerrains.listSceneTerrain.Count : 0;
        bool sceneFits = indexScenesNow >= 0 && indexScenesNow < scenes;
        bool runFits = sceneFits && runCodeTerrain >= 0 && runCodeTerrain < SceneCodes(indexScenesNow).Count;
        // A segment more than its own row away from the hero could never have been saved.
        bool pointFits = float.IsFinite(pointCodeTerrain) && MathF.Abs(pointCodeTerrain) <= 1000f;
        if (runFits && pointFits)
            return;
        indexScenesNow = 0;
        runCodeTerrain = 0;
        pointCodeTerrain = 0f;
        listCodeTerrain = "";
    }

    /// <summary>
    /// Appends the next segment of the scene (or an alternative of it) to the row, edge to edge with the
    /// last one — ahead of it running forward, behind it in a bonus lead-in — and resets its content, at
    /// once or with <paramref name="handleSafe"/> spread over the next frames.
    /// </summary>
    public void AddNewTerrain(bool handleSafe)
    {
        if (!poolTerrains || indexScenesNow < 0 || indexScenesNow >= poolTerrains.listUseTerrain.Count)
            return;
        List<string> codes = SceneCodes(indexScenesNow);
        List<GameObject?> pool = poolTerrains.listUseTerrain[indexScenesNow].listTerrain;
        // Empty slots (a code naming no template) are stepped over; a scene of only empty slots adds nothing.
        for (int attempts = 0; attempts <= codes.Count; attempts++)
        {
            if (!StepIntoScene(codes.Count))
                return;
            int k = runCodeTerrain;
            GameObject? own = pool[k];
            if (!own)
            {
                runCodeTerrain += runFront >= 1 ? 1 : -1;
                continue;
            }
            GameObject segment = runFront >= 1 ? ChooseAlternative(own, pool, k) : own;
            Place(segment, handleSafe);
            return;
        }
    }

    /// <summary>Brings <see cref="runCodeTerrain"/> inside the scene: turns a finished lead-in around,
    /// loops at the scene's end, and keeps the tutorial on its first segments. False: add nothing.</summary>
    private bool StepIntoScene(int sceneLength)
    {
        while (true)
        {
            if (runCodeTerrain < sceneLength)
            {
                if (runCodeTerrain >= 0)
                    break;
                TurnAround();
                continue;
            }
            if (Modules.useBonus)
                return false;
            runCodeTerrain = 0;
            break;
        }
        if (Modules.gameGuide == "YES" && runCodeTerrain >= maxShowTerrainFront)
            runCodeTerrain = 0;
        return sceneLength > 0;
    }

    /// <summary>The bonus lead-in has unrolled past the scene's first segment: the row turns to run forward.</summary>
    private void TurnAround()
    {
        runCodeTerrain = listShowTerrain.Count;
        listShowTerrain.Reverse();
        CancelInvoke(nameof(UpdateSpeedBack));
        Modules.speedGame = oldSpeedGame;
        Modules.startBonusRoad = true;
        runFront = 1;
    }

    private GameObject ChooseAlternative(GameObject own, List<GameObject?> pool, int k)
    {
        TerrainInformation info = own.GetComponent<TerrainInformation>()!;
        List<string>? alts = info.listTerrainRan;
        int chosen = -1;
        if (listCodeTerrain.Length > 0)
        {
            int split = listCodeTerrain.IndexOf(';');
            string first = split < 0 ? listCodeTerrain : listCodeTerrain[..split];
            if (alts is { Count: > 0 })
                chosen = alts.IndexOf(first);
            listCodeTerrain = split < 0 ? "" : listCodeTerrain[(split + 1)..];
        }
        else
        {
            int r = World.Random.Range(0, 100);
            if (alts is { Count: > 0 } && r < info.percentRan)
                chosen = World.Random.Range(0, alts.Count);
        }
        if (chosen < 0)
            return own;
        return FindHiddenInstance(pool, alts![chosen], k) ?? own;
    }

    /// <summary>
    /// A hidden instance of <paramref name="code"/> in the scene's pool, searched from the scene's start
    /// and then beyond the upcoming window. The window (the next <see cref="maxShowTerrainFront"/>
    /// positions from <paramref name="k"/>) is counted round the scene's end too: an instance borrowed from
    /// a position the looping row is about to reach would be needed in two places at once.
    /// </summary>
    private GameObject? FindHiddenInstance(List<GameObject?> pool, string code, int k)
    {
        int length = pool.Count;
        for (int p = 0; p < k; p++)
        {
            if ((p - k + length) % length >= maxShowTerrainFront && IsHiddenInstanceOf(pool[p], code))
                return pool[p];
        }
        for (int p = k + maxShowTerrainFront; p < length; p++)
        {
            if (IsHiddenInstanceOf(pool[p], code))
                return pool[p];
        }
        return null;
    }

    private static bool IsHiddenInstanceOf(GameObject? candidate, string code) =>
        candidate && !candidate!.ActiveSelf && candidate.GetComponent<TerrainInformation>()!.codeTerrain == code;

    private void Place(GameObject segment, bool handleSafe)
    {
        TerrainInformation info = segment.GetComponent<TerrainInformation>()!;
        float z = pointCodeTerrain;
        if (listShowTerrain.Count > 0)
        {
            GameObject last = listShowTerrain[^1];
            float lastLength = last.GetComponent<TerrainInformation>()!.lengthTerrain;
            z = last.Transform.LocalPosition.Z + runFront * 0.5f * (lastLength + info.lengthTerrain);
        }
        segment.Transform.LocalPosition = new System.Numerics.Vector3(0f, 0f, z);
        segment.SetActive(true);
        info.Restart(handleSafe);
        listShowTerrain.Add(segment);
        runCodeTerrain += runFront >= 1 ? 1 : -1;
    }

    private void HideShownSegments()
    {
        for (int i = 0; i < listShowTerrain.Count; i++)
            listShowTerrain[i].SetActive(false);
        listShowTerrain.Clear();
    }

    private List<string> SceneCodes(int scene) => poolTerrains!.listSceneTerrain[scene].listTerrain;

    private static void ShowFakeCity(bool show)
    {
        if (Modules.panelFakeCity)
            Modules.panelFakeCity.SetActive(show);
    }
}
