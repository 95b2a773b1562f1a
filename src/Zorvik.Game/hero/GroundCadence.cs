using Zorvik.Engine.Animation;
using Zorvik.Engine.Core;
using Zorvik.Game.state;
using Zorvik.Game.track;

namespace Zorvik.Game.hero;

/// <summary>
/// Quickens a figure's stride with the ground going by: while one of its stride clips plays during a run,
/// that clip plays one cycle per <see cref="distancePerCycle"/> units of track, so a rider's stroke and a
/// runner's legs keep pace with the world instead of paddling at one rate.
/// </summary>
public sealed class GroundCadence : Component
{
    public AnimationPlayer? player;
    /// <summary>The names of the clips that keep pace.</summary>
    public List<string> strideClips = [];
    /// <summary>Track units that go by in one cycle of a stride clip.</summary>
    public float distancePerCycle = 1f;
    /// <summary>The fastest the clips play, or none.</summary>
    public float maxSpeed = float.PositiveInfinity;
    /// <summary>The slowest: while a knock holds the world still the stride idles rather than freezing.</summary>
    public float minSpeed = 0.3f;

    private TerrainController? _track;

    protected override void Update()
    {
        if (!player || Modules.statusGame != StatusGame.play) return;
        foreach (var name in strideClips)
        {
            if (!player.IsPlaying(name)) continue;
            var state = player[name]!;
            state.Speed = Math.Clamp(GroundSpeed() * state.Length / distancePerCycle, minSpeed, maxSpeed);
            return;
        }
    }

    private float GroundSpeed()
    {
        if (!_track) _track = Modules.pageMainGame ? Modules.pageMainGame.GetComponent<TerrainController>() : null;
        float perSecond = _track ? _track.numEditSpeed : 0f;
        return perSecond * Modules.speedGame * Modules.speedAddMoreUse;
    }
}
