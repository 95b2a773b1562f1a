/*
 * Checks what a stumble does to the hero, the world's speed and the chaser. Each test first lets
 * the chaser fall back, sweeps the track and places one obstacle, so that the hit under test is
 * the first one that counts. A side hit brings the chaser near, a second one soon after is a
 * catch, the tutorial softens the hit, and sandbags hold the hero until it jumps. Results are read
 * from Modules, where speedAddMoreUse is 0 while the world stands and 1 while it moves.
 */
using System.Numerics;
using Zorvik.Game.chaser;
using Zorvik.Game.content.track;
using Zorvik.Game.state;

namespace Zorvik.Game.Tests.e2e;

/// <summary>Side hits, stumbles and the chaser on the real track.</summary>
public class StumbleTests
{
    private static readonly Vector2 left = new(-1f, 0f);

    /// <summary>A run past its first five seconds, the chaser fallen back out of sight, the track ahead clear
    /// and a wall in the left lane beside the hero and ahead of it.</summary>
    private static HazardRun BesideAWall(bool tutorial = false)
    {
        var run = new HazardRun();
        if (tutorial) Modules.gameGuide = "YES";
        // The chaser leaves after about five seconds; 8 * 60 frames allow eight.
        Assert.True(run.game.host.RunUntil(() => !ChaserShown(run), 8 * 60), "the chaser never fell back");
        run.SweepTrack();
        // The tutorial keeps its track clear of obstacles, so there the wall is stood up by hand.
        run.Place("Wall", Lane.Left, -6f).SetActive(true);
        // Forgotten last, so that a later Sounded check can be met by the hit but not by the
        // opening of the run.
        run.ForgetSounds();
        return run;
    }

    /// <summary>
    /// Visibility is read from the chaser's first child, not from the chaser object itself.
    /// </summary>
    private static bool ChaserShown(HazardRun run) => run.game.page.createEnemyLeft!.Transform.GetChild(0).GameObject.ActiveSelf;

    [Fact]
    public void A_side_hit_stumbles_the_hero_back_to_its_lane_stops_the_world_for_the_moment_and_brings_the_chaser_into_view()
    {
        var run = BesideAWall();
        // distanceEnemy is 2 with the chaser out of sight, 1 with it close behind and 0 once it
        // has caught the hero.
        Assert.Equal(2, Modules.distanceEnemy);

        run.game.Swipe(left);

        Assert.True(run.game.host.RunUntil(() => run.game.hero.typeCollider == TypeCollider.left, 30), "the hero never hit the wall");
        Assert.Equal(1, Modules.distanceEnemy);
        Assert.Equal(StatusGame.play, Modules.statusGame);
        Assert.True(run.Sounded(Modules.audioCollider));
        Assert.True(run.Sounded(Modules.audioPoNear));
        Assert.True(ChaserShown(run));
        Assert.Equal(0f, Modules.speedAddMoreUse);
        // The last track piece keeps exactly the same Z over a frame, which proves that the world
        // really stands and not just that the speed factor reads 0.
        float track = run.game.track.listShowTerrain[^1].Transform.Position.Z;
        run.game.host.RunFrame();
        Assert.Equal(track, run.game.track.listShowTerrain[^1].Transform.Position.Z);

        Assert.True(run.game.host.RunUntil(() => Modules.speedAddMoreUse == 1f, 60), "the world never went on");
        Assert.Equal(0f, run.game.hero.Transform.Position.X, 0.05f);
        var chaser = run.game.page.createEnemyLeft!;
        Assert.True(run.game.host.RunUntil(() => MathF.Abs(chaser.Transform.Position.Z - chaser.GetComponent<EnemyController>()!.pointZNear) < 0.01f, 3 * 60),
            "the chaser never reached its near point");

        // Five seconds without another stumble and the chaser falls back out of sight.
        run.ForgetSounds();
        Assert.True(run.game.host.RunUntil(() => !ChaserShown(run), 8 * 60));
        Assert.Equal(2, Modules.distanceEnemy);
        Assert.True(run.Sounded(Modules.audioPoFar));
        Assert.Equal(StatusGame.play, Modules.statusGame);
    }

    [Fact]
    public void A_second_side_hit_within_five_seconds_is_a_catch()
    {
        var run = BesideAWall();
        run.game.Swipe(left);
        Assert.True(run.game.host.RunUntil(() => Modules.speedAddMoreUse == 1f, 60));
        // One second is well inside the five in which another hit is a catch, and the chaser is
        // still near.
        run.game.host.RunSeconds(1f);
        // The track has moved on since the first hit, so the second swipe needs a wall of its own
        // beside the hero.
        run.Place("Wall", Lane.Left, -6f);

        run.game.Swipe(left);

        Assert.True(run.game.host.RunUntil(() => Modules.statusGame == StatusGame.over, 30), "the second hit was no catch");
        Assert.Equal(StatusHero.fallC, run.game.hero.statusHero);
        Assert.Equal(TypeAniRun.dieCatch, run.game.hero.mesAniRunNow);
        Assert.Equal(0, Modules.distanceEnemy);
        Assert.True(ChaserShown(run));
    }

    [Fact]
    public void A_side_hit_in_the_tutorial_bounces_the_hero_back_but_neither_stops_the_world_nor_calls_the_chaser()
    {
        var run = BesideAWall(tutorial: true);

        run.game.Swipe(left);

        Assert.True(run.game.host.RunUntil(() => run.game.hero.typeCollider == TypeCollider.left, 30), "the hero never hit the wall");
        // Unlike in an ordinary run, the hit leaves the chaser at 2 and the speed factor at 1; the
        // bounce back to the middle lane still happens.
        Assert.Equal(2, Modules.distanceEnemy);
        Assert.Equal(1f, Modules.speedAddMoreUse);
        Assert.True(run.game.host.RunUntil(() => MathF.Abs(run.game.hero.Transform.Position.X) < 0.05f, 60));
        Assert.Equal(StatusGame.play, Modules.statusGame);
    }

    [Fact]
    public void Running_into_sandbags_stumbles_the_hero_where_it_stands_until_a_jump_gets_it_going()
    {
        var run = new HazardRun();
        Assert.True(run.game.host.RunUntil(() => Modules.distanceEnemy == 2, 6 * 60));
        run.SweepTrack();
        run.Place("Sandbags", Lane.Middle, 6f);
        run.ForgetSounds();

        Assert.True(run.game.host.RunUntil(() => Modules.distanceEnemy == 1, 60), "the sandbags never stopped the hero");
        Assert.Equal(StatusGame.play, Modules.statusGame);
        Assert.Equal(0f, Modules.speedAddMoreUse);
        Assert.True(run.Sounded(Modules.audioCollider));
        // After a side hit the world goes on by itself within a second. Here it has to stay
        // stopped until the player acts.
        run.game.host.RunSeconds(0.5f);
        Assert.Equal(0f, Modules.speedAddMoreUse);

        // Y grows down the screen, so a swipe of -1 goes up and makes the hero jump.
        run.game.Swipe(new Vector2(0f, -1f));
        Assert.True(run.game.host.RunUntil(() => Modules.speedAddMoreUse == 1f, 60), "the jump never got the hero going");
        run.game.host.RunSeconds(1.5f);
        Assert.Equal(StatusGame.play, Modules.statusGame);
        // Still 1, because the five seconds the chaser needs to fall back have not passed since
        // the stumble.
        Assert.Equal(1, Modules.distanceEnemy);
    }
}
