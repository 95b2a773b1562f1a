using Zorvik.Engine.Core;

namespace Zorvik.Game.track;

/// <summary>
/// The pool of track segments: one hidden instance per code position of every scene, made while the
/// loading screen shows and kept for the whole program, so that a run never creates or destroys a
/// segment. The build makes <see cref="instancesPerStep"/> instances per physics step: as many as fit in a
/// frame's budget on a modest machine (each takes well under a millisecond once its code has run), so the
/// pool is ready in a fraction of a second while the loading bar still visibly fills.
/// </summary>
/// <remarks>
/// Use: register the pool object as <c>Modules.poolTerrains</c>, call <see cref="CallStart"/>, and wait
/// until <see cref="GetPercent"/> reads 1. Instances are children of the pool object, which stays at the
/// origin: segment positions are world positions.
/// </remarks>
public sealed class CreatePoolTerrains : Component
{
    /// <summary>The catalogue of segment templates; each template's <see cref="TerrainInformation.codeTerrain"/> is its code.</summary>
    public List<GameObject> listTypeTerrain = [];
    /// <summary>One code list per scene; the position in this list is the scene index.</summary>
    public List<ListCodeTerrain> listSceneTerrain = [];
    /// <summary>The instances, parallel to <see cref="listSceneTerrain"/>; filled by the build.</summary>
    public List<ListUseTerrain> listUseTerrain = [];
    public int totalObject;
    public int runTime;
    public bool mesStart;
    public int indexI;
    public int indexJ;
    public List<GameObject?> listTerrainNow = [];

    /// <summary>Instances made in one physics step; a fixed count, so that every start takes the same steps.</summary>
    public const int instancesPerStep = 8;

    protected override void Awake() => World.DontDestroyOnLoad(GameObject);

    /// <summary>Starts the build; the instances follow, <see cref="instancesPerStep"/> per physics step.</summary>
    public void CallStart()
    {
        indexI = 0;
        indexJ = 0;
        runTime = 0;
        totalObject = 0;
        listTerrainNow = [];
        listUseTerrain = [];
        foreach (ListCodeTerrain scene in listSceneTerrain)
            totalObject += scene.listTerrain.Count;
        mesStart = true;
    }

    /// <summary>The build's progress from 0 to 1; 1 once every instance exists (and for an empty catalogue).</summary>
    public float GetPercent() => totalObject == 0 ? (mesStart ? 1f : 0f) : runTime / (float)totalObject;

    protected override void FixedUpdate()
    {
        for (int built = 0; built < instancesPerStep && mesStart && runTime < totalObject; built++)
            BuildNextInstance();
    }

    private void BuildNextInstance()
    {
        // Scenes with no codes hold no instances; they still get their (empty) list so indices stay aligned.
        while (indexJ >= listSceneTerrain[indexI].listTerrain.Count)
            CloseScene();
        string code = listSceneTerrain[indexI].listTerrain[indexJ];
        GameObject? instance = null;
        GameObject? template = FindTemplate(code);
        if (template is not null)
        {
            instance = World.Instantiate(template, Transform);
            instance.Name = code;
            // The air trail lays its coins and items on the last shown segment: room for all of them at once.
            instance.Transform.EnsureChildCapacity(instance.Transform.ChildCount + (HighItemsController.shared?.riders ?? 0));
            instance.GetComponent<TerrainInformation>()!.GetStart();
            instance.SetActive(false);
        }
        listTerrainNow.Add(instance);
        runTime += 1;
        indexJ += 1;
        while (indexI < listSceneTerrain.Count && indexJ >= listSceneTerrain[indexI].listTerrain.Count)
            CloseScene();
    }

    private void CloseScene()
    {
        listUseTerrain.Add(new ListUseTerrain(listTerrainNow));
        indexI += 1;
        indexJ = 0;
        listTerrainNow = [];
    }

    /// <summary>The first template of the catalogue with that code, or none.</summary>
    public GameObject? FindTemplate(string code)
    {
        foreach (GameObject template in listTypeTerrain)
        {
            if (template.GetComponent<TerrainInformation>()?.codeTerrain == code)
                return template;
        }
        return null;
    }
}
