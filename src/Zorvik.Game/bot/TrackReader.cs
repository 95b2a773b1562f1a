using System.Numerics;
using Zorvik.Engine.Core;
using Zorvik.Engine.Physics;
using Zorvik.Game.track;

namespace Zorvik.Game.bot;

/// <summary>
/// Reads the shown stretch of track ahead of the hero lane by lane: the obstacles' boxes (from their colliders,
/// or from their drawn boxes when they have none), the solid ground set on the track (a ramp's steps) and the
/// coins. What the hero can run up onto from the track bed, or from where it stands, ledge by ledge no higher
/// than it steps (a ramp, the train roof behind it, the next car's roof), is ground to run on rather than a
/// hazard, and a hazard is judged from the ground the hero will stand on when it gets there.
/// Segments are pooled, so the pieces of every pooled segment are collected on the first read, and every
/// later read, in any run, allocates nothing.
/// </summary>
public sealed class TrackReader
{
    /// <summary>Half the depth of the hero's box along the track.</summary>
    private const float heroHalfDepth = 0.5f;
    /// <summary>A gap between two surfaces the hero's box spans without dropping into it.</summary>
    private const float bridgedGap = 2f * heroHalfDepth;
    /// <summary>Surfaces in view in one read, at most: a ramp is sixteen steps, a car two boxes.</summary>
    private const int maxInView = 256;

    private readonly Dictionary<GameObject, Piece[]> pieces = new(ReferenceEqualityComparer.Instance);
    private readonly List<BarrierInformation> barrierScratch = [];
    private readonly List<ItemInformation> itemScratch = [];
    private readonly List<Collider> colliderScratch = [];
    private readonly Seen[] inView = new Seen[maxInView];
    private int inViewCount;
    private CreatePoolTerrains? collectedPool;

    /// <summary>What a challenge letter is worth to the bot against the coins of another lane: a letter is
    /// rare and the challenge needs every one, so it wins over any row of coins.</summary>
    public const int letterWorth = 20;

    private readonly struct Piece(GameObject gameObject, Collider? collider, int worth, bool ground = false, bool slope = false)
    {
        public readonly GameObject gameObject = gameObject;
        public readonly Collider? collider = collider;
        /// <summary>Coins it counts as; 0 for an obstacle.</summary>
        public readonly int worth = worth;
        /// <summary>Solid ground without obstacle data: never a hazard of its own, only in the way from the side.</summary>
        public readonly bool ground = ground;
        /// <summary>Rises from its foot on the ground to its top, as a ramp does.</summary>
        public readonly bool slope = slope;
        public bool coin => worth > 0;
    }

    /// <summary>A solid piece in view this read.</summary>
    private struct Seen
    {
        public Vector3 min, max;
        /// <summary>Bit per lane (left, middle, right) the piece stands in.</summary>
        public int lanes;
        /// <summary>Height of the track bed under it.</summary>
        public float bed;
        public bool ground;
        public bool slope;
        /// <summary>The hero can run up onto it: ground, not a hazard.</summary>
        public bool reachable;
    }

    /// <summary>
    /// Fills <paramref name="lanes"/> (left, middle, right) with what lies up to <paramref name="lookAhead"/> ahead
    /// of a hero whose feet are at <paramref name="heroFeet"/> and who steps up ledges of <paramref name="stepHeight"/>.
    /// </summary>
    public void Read(TerrainController track, float laneDistance, float heroFeet, float stepHeight, float lookAhead, LaneView[] lanes)
    {
        for (int i = 0; i < lanes.Length; i++) lanes[i].Clear();
        if (track.poolTerrains != collectedPool) CollectPool(track.poolTerrains);
        Gather(track, laneDistance, lookAhead, lanes);
        MarkReachable(heroFeet, stepHeight);
        for (int s = 0; s < inViewCount; s++)
        {
            ref var seen = ref inView[s];
            for (int lane = 0; lane < 3; lane++)
            {
                if ((seen.lanes & (1 << lane)) == 0) continue;
                ref var view = ref lanes[lane];
                if (seen.min.Z <= 1.5f && seen.max.Z >= -1.2f && seen.max.Y > heroFeet + stepHeight && seen.min.Y < heroFeet + 2f)
                    view.occupiedBeside = true;
                if (seen.ground || seen.reachable) continue;
                Consider(ref view, seen.min, seen.max, FeetAt(lane, seen.min.Z, seen.bed));
            }
        }
    }

    /// <summary>Lists the solid pieces in view and counts the coins of each lane.</summary>
    private void Gather(TerrainController track, float laneDistance, float lookAhead, LaneView[] lanes)
    {
        inViewCount = 0;
        var shown = track.listShowTerrain;
        for (int s = 0; s < shown.Count; s++)
        {
            var segment = shown[s];
            if (!segment || !segment.ActiveInHierarchy) continue;
            float bed = segment.Transform.Position.Y;
            foreach (var piece in PiecesOf(segment))
            {
                if (!piece.gameObject.ActiveInHierarchy) continue;
                var (min, max) = BoxOf(piece);
                if (max.Z < -1.2f || min.Z > lookAhead) continue;
                int inLanes = 0;
                for (int lane = 0; lane < 3; lane++)
                {
                    float laneX = (lane - 1) * laneDistance;
                    if (max.X < laneX - 0.9f || min.X > laneX + 0.9f) continue;
                    if (piece.coin)
                    {
                        if (min.Z > 0f) lanes[lane].coins += piece.worth;
                        continue;
                    }
                    inLanes |= 1 << lane;
                }
                if (inLanes == 0 || inViewCount == maxInView) continue;
                inView[inViewCount++] = new Seen { min = min, max = max, lanes = inLanes, bed = bed, ground = piece.ground, slope = piece.slope };
            }
        }
    }

    /// <summary>
    /// A piece is reachable when its top (a ramp's foot) is within a step above the ground it stands on, or above
    /// the hero's feet where the hero is now, or when it starts on (or just past) a reachable piece of its lane and
    /// its top is within a step of that one's, up or down: one surface running on, not a drop in front of a wall.
    /// </summary>
    private void MarkReachable(float heroFeet, float stepHeight)
    {
        for (int s = 0; s < inViewCount; s++)
        {
            ref var seen = ref inView[s];
            bool underHero = seen.min.Z <= heroHalfDepth && seen.max.Z >= -heroHalfDepth;
            seen.reachable = (seen.slope ? seen.min.Y : seen.max.Y) <= seen.bed + stepHeight
                || (underHero && seen.max.Y <= heroFeet + stepHeight && seen.max.Y >= heroFeet - stepHeight);
        }
        // Pieces come mostly in order along the track, so a ramp and its roofs chain up in a pass or two.
        bool grew = true;
        for (int pass = 0; grew && pass < 16; pass++)
        {
            grew = false;
            for (int s = 0; s < inViewCount; s++)
            {
                ref var seen = ref inView[s];
                if (seen.reachable) continue;
                for (int r = 0; r < inViewCount; r++)
                {
                    ref var from = ref inView[r];
                    if (!from.reachable || (from.lanes & seen.lanes) == 0) continue;
                    if (seen.min.Z < from.min.Z - bridgedGap || seen.min.Z > from.max.Z + bridgedGap) continue;
                    if (MathF.Abs(seen.max.Y - from.max.Y) > stepHeight) continue;
                    seen.reachable = true;
                    grew = true;
                    break;
                }
            }
        }
    }

    /// <summary>Height of the ground the hero stands on when it reaches <paramref name="z"/> in a lane: the top of the
    /// highest reachable surface there, else the track bed.</summary>
    private float FeetAt(int lane, float z, float bed)
    {
        float feet = bed;
        for (int r = 0; r < inViewCount; r++)
        {
            ref var surface = ref inView[r];
            if (!surface.reachable || (surface.lanes & (1 << lane)) == 0) continue;
            if (z >= surface.min.Z - bridgedGap && z <= surface.max.Z && surface.max.Y > feet) feet = surface.max.Y;
        }
        return feet;
    }

    private static void Consider(ref LaneView view, Vector3 min, Vector3 max, float heroFeet)
    {
        // Beneath the hero's feet (the end of a roof it drops from) is no hazard.
        if (max.Y <= heroFeet + 0.25f) return;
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
        foreach (var scene in pool.listUseTerrain)
        {
            foreach (var segment in scene.listTerrain)
            {
                if (segment) PiecesOf(segment);
            }
        }
    }

    private Piece[] PiecesOf(GameObject segment)
    {
        if (pieces.TryGetValue(segment, out var known)) return known;
        barrierScratch.Clear();
        itemScratch.Clear();
        colliderScratch.Clear();
        segment.GetComponentsInChildren(barrierScratch, includeInactive: true);
        segment.GetComponentsInChildren(itemScratch, includeInactive: true);
        var displays = segment.GetComponent<TerrainInformation>()?.containDisplays;
        displays?.GetComponentsInChildren(colliderScratch, includeInactive: true);
        var list = new List<Piece>(barrierScratch.Count + itemScratch.Count + colliderScratch.Count);
        foreach (var barrier in barrierScratch) list.Add(new Piece(barrier.GameObject, barrier.GetComponent<Collider>(), worth: 0));
        foreach (var item in itemScratch)
        {
            // A challenge letter draws the bot as coins do, only more.
            if (item.typeItem == Zorvik.Game.state.TypeItems.coin) list.Add(new Piece(item.GameObject, null, worth: 1));
            else if (item.typeItem == Zorvik.Game.state.TypeItems.challenge) list.Add(new Piece(item.GameObject, null, worth: letterWorth));
        }
        foreach (var solid in colliderScratch)
        {
            if (!solid.IsTrigger && !solid.GetComponent<BarrierInformation>())
                list.Add(new Piece(solid.GameObject, solid, worth: 0, ground: true, slope: solid is WedgeCollider));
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
