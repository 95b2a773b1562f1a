/*
 * Runs the track frame by frame for ten simulated minutes and keeps only the worst values seen,
 * which are judged after the loop. The check that the hero still has track underfoot is made
 * inside the loop, so its failure names the frame.
 */
using Zorvik.Game.state;

namespace Zorvik.Game.Tests.track;

public sealed class TrackContinuityTests
{
    [Fact]
    public void Ten_minutes_of_running_never_open_a_gap_or_an_overlap_and_the_track_always_reaches_past_the_fog()
    {
        var run = new TrackHarness().StartRun();
        float fogEnd = run.world.RenderSettings.FogEndDistance;
        int frames = (int)(600f / TrackHarness.frameTime);
        float worstJoin = 0f;
        float shortestReach = float.MaxValue;
        var codesSeen = new HashSet<string>();
        for (int frame = 0; frame < frames; frame++)
        {
            run.host.RunFrame();
            var shown = run.track.listShowTerrain;
            for (int i = 1; i < shown.Count; i++)
            {
                // Neighbouring centres should lie half of each length apart: lengths 60 and 40
                // expect 50. The absolute difference catches gaps and overlaps alike.
                float expected = 0.5f * (run.Info(i - 1).lengthTerrain + run.Info(i).lengthTerrain);
                worstJoin = MathF.Max(worstJoin, MathF.Abs(run.Z(i) - run.Z(i - 1) - expected));
            }
            float nearEnd = run.Z(0) - 0.5f * run.Info(0).lengthTerrain;
            float farEnd = run.Z(shown.Count - 1) + 0.5f * run.Info(shown.Count - 1).lengthTerrain;
            // The hero stays at z 0 while segments move, so the first one's near edge must not
            // pass 0.
            Assert.True(nearEnd <= 0f, $"frame {frame}: the hero stands {nearEnd} in front of the track");
            shortestReach = MathF.Min(shortestReach, farEnd);
            codesSeen.Add(run.Info(shown.Count - 1).codeTerrain);
        }
        Assert.True(worstJoin < 0.01f, $"segments met with a gap or overlap of {worstJoin}");
        Assert.True(shortestReach > fogEnd, $"the track ended {shortestReach} ahead, inside the fog's end at {fogEnd}");
        Assert.Equal(Modules.maxSpeedGame, Modules.speedGame);
        // Looped through the whole first scene, alternatives included.
        Assert.Superset(new HashSet<string>(content.track.TrackScenes.parkLine), codesSeen);
    }
}
