using Zorvik.Game.flow;
using Zorvik.Contract.Replays;
using Zorvik.Game.state;

namespace Zorvik.Game.replay;

/// <summary>The hero's place on the track as a ghost sample, and a ghost's place between samples.</summary>
public static class GhostPath
{
    public static GhostSample Sample(int tick, PageMainGame page)
    {
        var hero = Modules.mainCharacter;
        var p = hero ? hero.Transform.Position : default;
        return new GhostSample(tick, RunCheckpoints.Distance(page), Millimetres(p.X), Millimetres(p.Y - Modules.pointHeroTerrain));
    }

    /// <summary>Where the ghost is at <paramref name="tick"/>: between the samples either side, and on the last
    /// one after its run ended. Distance and places in metres.</summary>
    public static (double distance, float x, float y) At(IReadOnlyList<GhostSample> path, double tick)
    {
        if (path.Count == 0) return (0, 0f, 0f);
        int i = Math.Clamp((int)(tick / ReplayFormat.ghostSampleTicks), 0, path.Count - 1);
        while (i > 0 && path[i].tick > tick) i--;
        while (i + 1 < path.Count && path[i + 1].tick <= tick) i++;
        var a = path[i];
        var b = i + 1 < path.Count ? path[i + 1] : a;
        double t = b.tick > a.tick ? Math.Clamp((tick - a.tick) / (b.tick - a.tick), 0, 1) : 0;
        return ((a.distance + (b.distance - a.distance) * t) / 1000.0,
                (float)((a.x + (b.x - a.x) * t) / 1000.0),
                (float)((a.y + (b.y - a.y) * t) / 1000.0));
    }

    private static int Millimetres(float metres) => (int)MathF.Round(metres * 1000f, MidpointRounding.ToEven);
}
