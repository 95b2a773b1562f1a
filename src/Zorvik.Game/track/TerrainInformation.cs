using System.Numerics;
using Zorvik.Engine.Core;
using Zorvik.Game.state;

namespace Zorvik.Game.track;

/// <summary>
/// The description of one track segment and the reset of its content between passes. A segment's
/// position is its centre; it is <see cref="lengthTerrain"/> long along z.
/// </summary>
/// <remarks>
/// "Display" objects (obstacles, pick-ups, coins) are shown and started again on every reset; "instead"
/// objects are variants that play may show in their place, and every reset hides them again. Both go back
/// to the local position they had when <see cref="GetStart"/> collected them.
/// </remarks>
public sealed class TerrainInformation : Component
{
    public string codeTerrain = "A00";
    public float lengthTerrain = 5f;
    /// <summary>Codes of the segments that may be played in this one's place.</summary>
    public List<string>? listTerrainRan;
    /// <summary>Chance in percent (against a draw 0..99) that an alternative is played.</summary>
    public int percentRan;
    /// <summary>The segment may stand behind the menu when the saved track position is restored.</summary>
    public bool supportMenu = true;
    /// <summary>Side decoration, hidden on the lowest effects level.</summary>
    public GameObject? objectTwoSide;
    public GameObject? containDisplays;
    public GameObject? containInsteads;
    /// <summary>Coin rows; the coins of each row are shown on every reset. Required, may be empty.</summary>
    public GameObject? coinDisplays;
    /// <summary>Coin rows hidden on every reset. Required, may be empty.</summary>
    public GameObject? coinInsteads;
    public List<GameObject> listObjectChilds = [];
    public List<GameObject> listDisplays = [];
    public List<GameObject> listInsteads = [];
    public List<Vector3> listOriginPointDisplays = [];
    public List<Vector3> listOriginPointInsteads = [];
    /// <summary>The next display object a spread reset shows, while <see cref="startReset"/>.</summary>
    public int runReset;
    public bool startReset;
    /// <summary>Objects a spread reset handles per frame.</summary>
    public int handelPerTime = 10;

    /// <summary>Collects the display and instead objects and their local positions; the pool build calls it
    /// once per instance.</summary>
    public void GetStart()
    {
        listDisplays.Clear();
        listInsteads.Clear();
        if (containDisplays)
            AddChildren(containDisplays, listDisplays);
        if (containInsteads)
            AddChildren(containInsteads, listInsteads);
        AddRowChildren(coinDisplays, listDisplays);
        AddRowChildren(coinInsteads, listInsteads);
        foreach (GameObject child in listObjectChilds)
        {
            if (child.GetComponent<BarrierController>() is not null || child.GetComponent<ItemInformation>() is not null)
                listDisplays.Add(child);
            else
                AddChildren(child, listDisplays);
        }
        listOriginPointDisplays.Clear();
        listOriginPointInsteads.Clear();
        foreach (GameObject display in listDisplays)
            listOriginPointDisplays.Add(display.Transform.LocalPosition);
        foreach (GameObject instead in listInsteads)
            listOriginPointInsteads.Add(instead.Transform.LocalPosition);
    }

    private static void AddChildren(GameObject parent, List<GameObject> into)
    {
        for (int i = 0; i < parent.Transform.ChildCount; i++)
            into.Add(parent.Transform.GetChild(i).GameObject);
    }

    private static void AddRowChildren(GameObject? rows, List<GameObject> into)
    {
        if (!rows)
            return;
        for (int i = 0; i < rows.Transform.ChildCount; i++)
            AddChildren(rows.Transform.GetChild(i).GameObject, into);
    }

    /// <summary>
    /// Resets the segment's content for a new pass: every instead object is hidden and every display object
    /// shown and started. With <paramref name="handleSafe"/> the showing is spread over the following frames,
    /// at most <see cref="handelPerTime"/> objects a frame; what the last pass left (replacements swapped in,
    /// the displays still up) is put away at once all the same, so that the segment reads the same in those
    /// frames whatever its earlier passes did, and a replay's checkpoint finds it so.
    /// </summary>
    public void Restart(bool handleSafe)
    {
        if (objectTwoSide)
            objectTwoSide.SetActive(Modules.reducedEffect != 2);
        for (int i = 0; i < listInsteads.Count; i++)
            HideInstead(i);
        runReset = 0;
        startReset = handleSafe;
        if (handleSafe)
        {
            foreach (GameObject display in listDisplays)
                display.SetActive(false);
            return;
        }
        for (int i = 0; i < listDisplays.Count; i++)
            ShowDisplay(i);
    }

    protected override void Update()
    {
        for (int step = 0; step < handelPerTime && startReset; step++)
        {
            if (runReset < listDisplays.Count)
                ShowDisplay(runReset++);
            else
                startReset = false;
        }
    }

    private void HideInstead(int index)
    {
        GameObject instead = listInsteads[index];
        instead.Transform.LocalPosition = listOriginPointInsteads[index];
        instead.SetActive(false);
    }

    private void ShowDisplay(int index)
    {
        GameObject display = listDisplays[index];
        display.Transform.LocalPosition = listOriginPointDisplays[index];
        display.SetActive(true);
        BarrierController? barrier = display.GetComponent<BarrierController>();
        if (barrier is not null)
            barrier.CallStart();
        else
            display.GetComponent<ItemInformation>()?.CallStart();
    }
}
