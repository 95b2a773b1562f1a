using System.Numerics;
using Zorvik.Engine.Core;
using Zorvik.Game.content.track;
using Zorvik.Game.track;

namespace Zorvik.Game.Tests.e2e;

/// <summary>
/// A run of the real game in which the track ahead is swept clean and then given exactly the obstacle a case
/// wants: a copy of one authored on the catalogue's segments, set on the track in a lane at a distance ahead,
/// so that it scrolls toward the hero like any other.
/// </summary>
internal sealed class HazardRun
{
    public HazardRun(long seed = 11) : this(new GameHarness(seed).ToMenu().ToPlay())
    {
    }

    /// <summary>Over a run that is already on.</summary>
    public HazardRun(GameHarness game) => this.game = game;

    public GameHarness game { get; }

    /// <summary>Hides every obstacle and pick-up on the shown track, and keeps hiding those of segments
    /// that come in later.</summary>
    public void SweepTrack()
    {
        foreach (var segment in game.track.listShowTerrain)
        {
            foreach (var barrier in segment.GetComponentsInChildren<BarrierController>(includeInactive: true)) barrier.GameObject.SetActive(false);
            foreach (var item in segment.GetComponentsInChildren<ItemInformation>(includeInactive: true)) item.GameObject.SetActive(false);
        }
    }

    /// <summary>
    /// A copy of the first authored obstacle named <paramref name="name"/>, its front <paramref name="ahead"/>
    /// units ahead of the hero in <paramref name="lane"/>, shown and live.
    /// </summary>
    /// <remarks>A piece that is no obstacle (a ramp) has no length of its own: it is set with its middle there.
    /// <paramref name="which"/> picks among the authored pieces of that name.</remarks>
    public GameObject Place(string name, Lane lane, float ahead, Func<GameObject, bool>? which = null)
    {
        var original = FindAuthored(name, which);
        float halfLength = 0.5f * (original.GetComponent<BarrierController>()?.lengthBarrier ?? 0f);
        // Carried by the segment under its far end, so that it goes only once all of it has gone by.
        var segment = SegmentAt(ahead + 2f * halfLength);
        var copy = game.world.Instantiate(original, segment.Transform);
        copy.Transform.Position = new Vector3(lane.X(), segment.Transform.Position.Y, ahead + halfLength);
        copy.SetActive(true);
        copy.GetComponent<BarrierController>()?.CallStart();
        return copy;
    }

    /// <summary>A train of three parked cars in <paramref name="lane"/>, its front <paramref name="ahead"/> units ahead.</summary>
    public GameObject PlaceTrain(Lane lane, float ahead) =>
        Place("Train", lane, ahead, piece => piece.GetComponent<BarrierController>()!.lengthBarrier == 3 * Train.carLength);

    /// <summary>An authored ramp with its foot <paramref name="ahead"/> units ahead in <paramref name="lane"/> and
    /// the train it leads onto right behind its top; returns the train.</summary>
    public GameObject PlaceRampedTrain(Lane lane, float ahead)
    {
        Place("Ramp", lane, ahead + 0.5f * TrainWithRamp.rampLength);
        return PlaceTrain(lane, ahead + TrainWithRamp.rampLength);
    }

    /// <summary>A copy of the first authored pick-up of <paramref name="kind"/>, <paramref name="ahead"/> units
    /// ahead of the hero in <paramref name="lane"/>, started for this pass.</summary>
    public ItemInformation PlacePickUp(Zorvik.Game.state.TypeItems kind, Lane lane, float ahead)
    {
        var original = game.track.poolTerrains!.listTypeTerrain
            .SelectMany(t => t.GetComponentsInChildren<ItemInformation>(includeInactive: true))
            .First(i => i.typeItem == kind).GameObject;
        var segment = SegmentAt(ahead);
        var copy = game.world.Instantiate(original, segment.Transform);
        copy.Transform.Position = new Vector3(lane.X(), original.Transform.Position.Y, ahead);
        copy.SetActive(true);
        var item = copy.GetComponent<ItemInformation>()!;
        item.percentShow = 100;
        item.CallStart();
        return item;
    }

    /// <summary>The shown segment under <paramref name="z"/>: what is placed there scrolls with it and goes
    /// away with it.</summary>
    private GameObject SegmentAt(float z)
    {
        foreach (var segment in game.track.listShowTerrain)
        {
            float half = 0.5f * segment.GetComponent<TerrainInformation>()!.lengthTerrain;
            if (MathF.Abs(segment.Transform.Position.Z - z) <= half) return segment;
        }
        throw new InvalidOperationException($"no shown segment reaches {z}");
    }

    private GameObject FindAuthored(string name, Func<GameObject, bool>? which)
    {
        foreach (var template in game.track.poolTerrains!.listTypeTerrain)
        {
            var displays = template.Transform.Find("Displays")!;
            foreach (var piece in displays.Children)
            {
                if (piece.GameObject.Name == name && (which is null || which(piece.GameObject))) return piece.GameObject;
            }
        }
        throw new InvalidOperationException($"no segment carries a piece named {name}");
    }

    /// <summary>Whether <paramref name="clip"/> was played since the last <see cref="ForgetSounds"/>.</summary>
    public bool Sounded(Zorvik.Engine.Audio.AudioClip? clip) => clip is not null && game.host.Audio.Played.Contains(clip.Name);

    public void ForgetSounds() => game.host.Audio.Played.Clear();
}
