using System.Numerics;
using Zorvik.Engine.Core;
using Zorvik.Game.state;

namespace Zorvik.Game.track;

/// <summary>
/// The air trail: while the hero flies (trampoline, jetpack or hoverbike), a line of coins appears far ahead
/// at flight height, one coin every <see cref="distance"/> units, keeping to a lane for 15 to 29 coins and
/// then drifting to another by way of a coin halfway between the two. Now and then, always with the
/// trampoline, items float beside it. Each placed object rides on the last shown segment, so it scrolls with
/// the world; the first step after landing puts everything away.
/// </summary>
public sealed partial class HighItemsController
{
    /// <summary>Lane spacing of the trail.</summary>
    private const float laneWidth = 5f;

    /// <summary>y of the air trail.</summary>
    public float heighItems = 27f;
    /// <summary>z at which air coins and items appear.</summary>
    public float farMaxItems = 50f;
    /// <summary>Bounds of the number of coins before the trail changes lane.</summary>
    public Vector2 rangeChange = new(15f, 30f);
    /// <summary>Chance in percent of items beside the trail.</summary>
    public int percentItems = 5;
    public List<GameObject> listCoins = [];
    public List<GameObject> listItems = [];
    /// <summary>Everything was put away since the last flight.</summary>
    public bool lockAllItem = true;
    public int oldIndexCoins;
    public int runCoinLane;
    public int totalCoinLane = firstLaneLength;
    public int indexLane;
    public int oldLane;
    /// <summary>Spacing of the air coins along z.</summary>
    public float distance = 5f;

    /// <summary>How many trail objects may ride on one segment at once: all of them.</summary>
    public int riders => listCoins.Count + listItems.Count;

    private TerrainController? track;
    private readonly List<GameObject> candidates = [];

    protected override void FixedUpdate()
    {
        if (Modules.statusGame != StatusGame.play) return;
        if (!(Modules.useJumper || Modules.useRocket || Modules.useCable))
        {
            if (lockAllItem) return;
            ResetAllItems();
            lockAllItem = true;
            return;
        }
        lockAllItem = false;
        if (listCoins.Count == 0) return;
        var last = listCoins[oldIndexCoins];
        if (!last.ActiveInHierarchy)
        {
            Place(last, laneWidth * indexLane);
            runCoinLane = 1;
            DrawLaneLength();
            return;
        }
        if (last.Transform.Position.Z > farMaxItems - distance) return;
        int free = FirstHidden(listCoins);
        if (free < 0) return;
        float x = indexLane == oldLane ? laneWidth * indexLane : 0.5f * laneWidth * (indexLane != 0 ? indexLane : oldLane);
        oldLane = indexLane;
        Place(listCoins[free], x);
        oldIndexCoins = free;
        runCoinLane += 1;
        if (runCoinLane == (int)MathF.Round(0.5f * rangeChange.X, MidpointRounding.ToEven)) PlaceItems();
        if (runCoinLane >= totalCoinLane) ChangeLane();
    }

    /// <summary>Puts every air coin and item away (also at every run reset).</summary>
    public void ResetAllItems()
    {
        foreach (var coin in listCoins) PutAway(coin);
        foreach (var item in listItems) PutAway(item);
        // All of them free now: room to weigh them all as candidates, so that no placing grows the list.
        candidates.EnsureCapacity(listItems.Count);
    }

    /// <summary>A run begins: everything put away and the trail back in the middle lane at its first coin, as
    /// in a fresh game, whichever lane the last run's flights left it in.</summary>
    public void BeginRun()
    {
        ResetAllItems();
        lockAllItem = true;
        oldIndexCoins = 0;
        runCoinLane = 0;
        totalCoinLane = firstLaneLength;
        indexLane = 0;
        oldLane = 0;
    }

    private const int firstLaneLength = 15;

    // Back under the pool, so that no hidden trail object travels on with a recycled segment.
    private void PutAway(GameObject placed)
    {
        placed.SetActive(false);
        placed.Transform.SetParent(Transform, keepWorld: false);
    }

    private void DrawLaneLength() =>
        totalCoinLane = World.Random.Range((int)MathF.Round(rangeChange.X, MidpointRounding.ToEven), (int)MathF.Round(rangeChange.Y, MidpointRounding.ToEven));

    private void ChangeLane()
    {
        oldLane = indexLane;
        indexLane = indexLane != 0 ? 0 : (World.Random.Range(0, 2) == 0 ? -1 : 1);
        runCoinLane = 1;
        DrawLaneLength();
    }

    /// <summary>One or two items beside the trail, in the lanes it leaves free. The jetpack and the hoverbike
    /// only come with the trampoline, whose flight is short.</summary>
    private void PlaceItems()
    {
        bool jumper = Modules.useJumper;
        if (!jumper && World.Random.Range(0, 100) >= percentItems) return;
        candidates.Clear();
        foreach (var item in listItems)
        {
            if (item.ActiveInHierarchy) continue;
            var kind = item.GetComponent<ItemInformation>()?.typeItem;
            if (!jumper && kind is TypeItems.jetpack or TypeItems.hoverbike) continue;
            candidates.Add(item);
        }
        int count = jumper ? 2 : World.Random.Range(0, 2) + 1;
        if (candidates.Count < count) return;
        if (count == 2)
        {
            var (first, second) = indexLane switch { -1 => (0, 1), 1 => (0, -1), _ => (-1, 1) };
            PlaceCandidate(first);
            PlaceCandidate(second);
        }
        else
            PlaceCandidate(indexLane != 0 ? 0 : (World.Random.Range(0, 2) == 0 ? -1 : 1));
        candidates.Clear();
    }

    private void PlaceCandidate(int lane)
    {
        int pick = World.Random.Range(0, candidates.Count);
        Place(candidates[pick], laneWidth * lane);
        candidates.RemoveAt(pick);
    }

    /// <summary>Shows a pooled object at the far end of the trail, starts its pass and lets it ride on the
    /// last shown segment.</summary>
    private void Place(GameObject placed, float x)
    {
        placed.Transform.SetParent(Transform, keepWorld: false);
        placed.SetActive(true);
        placed.Transform.Position = new Vector3(x, heighItems, farMaxItems);
        placed.GetComponent<ItemInformation>()?.CallStart();
        var segment = LastShownSegment();
        if (segment) placed.Transform.SetParent(segment.Transform, keepWorld: true);
    }

    private GameObject? LastShownSegment()
    {
        if (!track) track = World.FindObjectOfType<TerrainController>();
        var shown = track?.listShowTerrain;
        return shown is { Count: > 0 } ? shown[^1] : null;
    }

    private static int FirstHidden(List<GameObject> pool)
    {
        for (int i = 0; i < pool.Count; i++)
            if (!pool[i].ActiveInHierarchy) return i;
        return -1;
    }
}
