/*
 * Watches the chaser from outside during real runs: how late it copies a lane change, which pose
 * it takes at a crash, and whether it is visible on the bonus road. Tests steer it only through
 * the hero's input, a placed obstacle or fields of Modules, then read its position, animation and
 * first child.
 */
using System.Numerics;
using Zorvik.Game.chaser;
using Zorvik.Game.content.track;
using Zorvik.Game.state;

namespace Zorvik.Game.Tests.e2e;

/// <summary>The chaser behind the hero in a real run.</summary>
public class ChaserTests
{
    private static EnemyController Chaser(HazardRun run) => run.game.page.createEnemyLeft!.GetComponent<EnemyController>()!;

    /// <summary>
    /// Visibility is that of the first child, so the chaser's position and components can still be
    /// read while it is out of sight.
    /// </summary>
    private static bool Shown(EnemyController chaser) => chaser.Transform.GetChild(0).GameObject.ActiveSelf;

    [Fact]
    public void The_chaser_repeats_a_lane_change_ten_physics_steps_after_the_hero()
    {
        var run = new HazardRun();
        run.SweepTrack();
        var chaser = Chaser(run);
        var hero = run.game.hero;
        float heroX = hero.Transform.Position.X, chaserX = chaser.Transform.Position.X;

        var from = new Vector2(640f, 360f);
        // Dragged through the script because Swipe would run five frames itself, and the loop
        // below has to see the frame in which the hero first moves.
        run.game.script.Drag(run.game.script.Frame, from, from + new Vector2(200f, 0f), 3);
        double heroMoved = double.NaN, chaserMoved = double.NaN;
        for (int frame = 0; frame < 60 && double.IsNaN(chaserMoved); frame++)
        {
            run.game.host.RunFrame();
            double now = run.game.world.Time.Time;
            if (double.IsNaN(heroMoved) && hero.Transform.Position.X != heroX) heroMoved = now;
            if (chaser.Transform.Position.X > chaserX + 0.01f) chaserMoved = now;
        }

        // Ten steps of 0.02 s make 0.2 s. Times are only seen once a frame, so one frame of slack
        // either way gives about 0.183 to 0.217. If the chaser never moves, the difference is NaN
        // and the check fails.
        Assert.InRange(chaserMoved - heroMoved, 10 * 0.02 - GameHarness.frameTime, 10 * 0.02 + GameHarness.frameTime);
    }

    [Theory]
    [InlineData("LowBarrier", "Stun")]
    [InlineData("Train", "Stun")]
    [InlineData("Roadblock", "Attack")]
    public void At_the_end_of_a_run_the_chaser_strikes_the_pose_of_the_crash(string obstacle, string pose)
    {
        var run = new HazardRun();
        run.game.host.RunSeconds(5.5f);
        run.SweepTrack();
        run.Place(obstacle, Lane.Middle, 12f);
        Assert.True(run.game.host.RunUntil(() => Modules.statusGame == StatusGame.over, 120));
        // One more frame lets the chaser react to the end of the run before its animation is read.
        run.game.host.RunFrame();

        var chaser = Chaser(run);
        var expected = pose == "Attack" ? chaser.aniAttack! : chaser.aniStan!;
        Assert.True(chaser.aniEnemy!.IsPlaying(expected.Name), $"the chaser is not playing {expected.Name}");
    }

    [Fact]
    public void On_the_bonus_road_the_chaser_stays_out_of_sight_even_when_it_comes_near()
    {
        var run = new HazardRun();
        var chaser = Chaser(run);
        Assert.True(run.game.host.RunUntil(() => !Shown(chaser), 8 * 60));
        // Must be set before distanceEnemy drops to 1, so that the approach happens on the bonus
        // road.
        Modules.useBonus = true;
        run.ForgetSounds();

        Modules.distanceEnemy = 1;
        run.game.host.RunSeconds(2f);

        // The sound and the near position prove that the chaser did come up, so being unseen is
        // not just a matter of having stayed away.
        Assert.True(run.Sounded(Modules.audioPoNear));
        Assert.Equal(chaser.pointZNear, chaser.Transform.Position.Z, 0.01f);
        Assert.False(Shown(chaser));
    }
}
