using System.Numerics;
using Zorvik.Engine.Core;
using Zorvik.Engine.Physics;
using Zorvik.Game.track;

namespace Zorvik.Game.bot;

/// <summary>
/// Reads the shown stretch of track ahead of the hero lane by lane: the obstacles' boxes (from their colliders,
/// or from their drawn boxes when they have none) and the coins. Segments are pooled, so the pieces of every
/// pooled segment are collected on the first read, and every later read, in any run, allocates nothing.
/// </summary>
public sealed class TrackReader
{
    /// <summary>Half the depth of the hero's box along the track.</summary>
    private const float heroHalfDepth = 0.5f;

    private readonly Dictionary<GameObject, Piece[]> pieces = new(ReferenceEqualityComparer.Instance);
    private readonly List<BarrierInformation> barrierScratch = [];
    private readonly List<ItemInformation> itemScratch = [];
    private CreatePoolTerrains? collectedPool;

    /// <summary>What a challenge letter is worth to the bot against the coins of another lane: a letter is
    /// rare and the challenge needs every one, so it wins over any row of coins.</summary>
    public const int letterWorth = 20;

    private readonly struct Piece(GameObject gameObject, Collider? collider, int worth)
    {
        public readonly GameObject gameObject = gameObject;
        public readonly Collider? collider = collider;
        /// <summary>Coins it counts as; 0 for an obstacle.</summary>
        public readonly int worth = worth;
        public bool coin => worth > 0;
    }

    /// <summary>Fills <paramref name="lanes"/> (left, middle, right) with what lies up to <paramref name="lookAhead"/> ahead.</summary>
    public void Read(TerrainController track, float laneDistance, float heroFeet, float lookAhead, LaneView[] lanes)
    {
        for (int i = 0; i < lanes.Length; i++) lanes[i].Clear();
        if (track.poolTerrains != collectedPool) CollectPool(track.poolTerrains);
        var shown = track.listShowTerrain;
        for (int s = 0; s < shown.Count; s++)
        {
            var segment = shown[s];
            if (!segment || !segment.ActiveInHierarchy) continue;
            foreach (var piece in PiecesOf(segment))
            {
                if (!piece.gameObject.ActiveInHierarchy) continue;
                var (min, max) = BoxOf(piece);
                if (max.Z < -1.2f || min.Z > lookAhead) continue;
                for (int lane = 0; lane < 3; lane++)
                {
                    float laneX = (lane - 1) * laneDistance;
                    if (max.X < laneX - 0.9f || min.X > laneX + 0.9f) continue;
                    if (piece.coin)
                    {
                        if (min.Z > 0f) lanes[lane].coins += piece.worth;
                        continue;
                    }
                    Consider(ref lanes[lane], min, max, heroFeet);
                }
            }
        }
    }

    private static void Consider(ref LaneView view, Vector3 min, Vector3 max, float heroFeet)
    {
        // Beneath the hero's feet (a roof it runs on, a ramp) is ground, not a hazard.
        if (max.Y <= heroFeet + 0.25f) return;
        if (min.Z <= 1.5f && max.Z >= -1.2f) view.occupiedBeside = true;
        if (min.Z <= heroHalfDepth && max.Z >= -heroHalfDepth) view.overhead = true;
        if (max.Z < 0.5f) return;
        var hazard = max.Y <= heroFeet + 1.5f ? TrackHazard.jump
            : min.Y >= heroFeet + 1.25f ? TrackHazard.roll
            : TrackHazard.block;
        float distance = MathF.Max(0f, min.Z);
        if (hazard == TrackHazard.block && distance < view.blockDistance) view.blockDistance = distance;
        if (distance < view.distance)
        {
            view.distance = distance;
            view.hazard = hazard;
        }
    }

    private void CollectPool(CreatePoolTerrains? pool)
    {
        collectedPool = pool;
        if (!pool) return;
        foreach (var scene in pool!.listUseTerrain)
        {
            foreach (var segment in scene.listTerrain)
            {
                if (segment) PiecesOf(segment!);
            }
        }
    }

    private Piece[] PiecesOf(GameObject segment)
    {
        if (pieces.TryGetValue(segment, out var known)) return known;
        barrierScratch.Clear();
        itemScratch.Clear();
        segment.GetComponentsInChildren(barrierScratch, includeInactive: true);
        segment.GetComponentsInChildren(itemScratch, includeInactive: true);
        var list = new List<Piece>(barrierScratch.Count + itemScratch.Count);
        foreach (var barrier in barrierScratch) list.Add(new Piece(barrier.GameObject, barrier.GetComponent<Collider>(), worth: 0));
        foreach (var item in itemScratch)
        {
            // A challenge letter draws the bot as coins do, only more.
            if (item.typeItem == Zorvik.Game.state.TypeItems.coin) list.Add(new Piece(item.GameObject, null, worth: 1));
            else if (item.typeItem == Zorvik.Game.state.TypeItems.challenge) list.Add(new Piece(item.GameObject, null, worth: letterWorth));
        }
        known = list.ToArray();
        pieces[segment] = known;
        return known;
    }

    /// <summary>The piece's box in world space: its collider's, or its unit-cube transform's.</summary>
    private static (Vector3 min, Vector3 max) BoxOf(Piece piece)
    {
        if (piece.collider is { } c && c)
        {
            var b = c.Bounds;
            return (b.Min, b.Max);
        }
        var t = piece.gameObject.Transform;
        var half = Vector3.Abs(t.LossyScale) * 0.5f;
        var centre = t.Position;
        return (centre - half, centre + half);
    }
}
