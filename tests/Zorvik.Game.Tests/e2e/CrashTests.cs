/*
 * Lets the hero run into one placed obstacle and checks the consequences: fall, death clip, sound,
 * revive offer, dust, cracked screen and the chaser's arrival. The tests share one order: let the
 * run go on for a while, sweep the track, place the obstacle 12 units ahead, then step until
 * Modules.statusGame is over. What follows the crash is timed or awaited from that frame.
 */
using Zorvik.Game.content.track;
using Zorvik.Game.state;

namespace Zorvik.Game.Tests.e2e;

/// <summary>Running head-on into each kind of obstacle on the real track, and what each crash does.</summary>
public class CrashTests
{
    /// <summary>
    /// Each row holds the obstacle's authored name, the hero's fall status, the clip he plays and
    /// the seconds until the revive offer. The delay goes with the fall: 1 for fallA, 2 for fallB,
    /// 3 for fallC.
    /// </summary>
    public static TheoryData<string, StatusHero, TypeAniRun, float> obstacles => new()
    {
        { "LowBarrier", StatusHero.fallA, TypeAniRun.dieFront, 1f },
        { "HighBarrier", StatusHero.fallA, TypeAniRun.dieBack, 1f },
        { "Wall", StatusHero.fallA, TypeAniRun.dieBack, 1f },
        { "Train", StatusHero.fallB, TypeAniRun.dieBackScene, 2f },
        { "MovingTrain", StatusHero.fallB, TypeAniRun.dieBackScene, 2f },
        { "Roadblock", StatusHero.fallC, TypeAniRun.dieCatch, 3f },
    };

    [Theory]
    [MemberData(nameof(obstacles))]
    public void A_head_on_crash_gives_the_obstacles_crash_and_the_revive_offer_opens_after_its_delay(
        string obstacle, StatusHero fall, TypeAniRun clip, float offerDelay)
    {
        var run = new HazardRun();
        run.game.host.RunSeconds(5.5f);
        // Sweeping has to come before placing, since it hides every barrier on the shown segments
        // and would hide the placed one too.
        run.SweepTrack();
        run.Place(obstacle, Lane.Middle, 12f);
        run.ForgetSounds();

        Assert.True(run.game.host.RunUntil(() => Modules.statusGame == StatusGame.over, 120), $"the hero never crashed into the {obstacle}");

        Assert.Equal(fall, run.game.hero.statusHero);
        Assert.Equal(clip, run.game.hero.mesAniRunNow);
        Assert.True(run.Sounded(Modules.audioColliderDie));
        var offer = Modules.mesNotEnoughKey!;
        Assert.False(offer.ActiveSelf);
        // Time is counted in frames of 1/60 s, so the tolerance of 0.05 is three frames. An offer
        // that does not open within five seconds gives NaN, which also fails the range.
        float waited = run.game.SecondsUntil(() => offer.ActiveSelf, 5f);
        Assert.InRange(waited, offerDelay - 0.05f, offerDelay + 0.05f);
    }

    [Fact]
    public void A_crash_throws_up_a_cloud_of_dust_that_is_gone_once_it_has_settled()
    {
        var run = new HazardRun();
        run.game.host.RunSeconds(5.5f);
        run.SweepTrack();
        run.Place("Wall", Lane.Middle, 12f);
        Assert.True(run.game.host.RunUntil(() => Modules.statusGame == StatusGame.over, 120));

        var dust = run.game.world.Find("ParCrashDust(Clone)");
        Assert.NotNull(dust);
        Assert.True(dust!.GetComponent<Zorvik.Engine.Effects.ParticleSystem>()!.ParticleCount > 0);
        // The local reference itself does not change; !dust asks the engine object whether it
        // still exists, and turns true once the cloud is destroyed.
        Assert.True(run.game.host.RunUntil(() => !dust, 3 * 60), "the dust never went");
    }

    [Fact]
    public void A_crash_into_the_front_of_a_train_cracks_the_screen_once_the_death_clip_is_over()
    {
        var run = new HazardRun();
        run.game.host.RunSeconds(5.5f);
        run.SweepTrack();
        run.Place("Train", Lane.Middle, 12f);
        Assert.True(run.game.host.RunUntil(() => Modules.statusGame == StatusGame.over, 120));
        var crack = Modules.panelCrackGlass!;
        Assert.False(crack.ActiveSelf);
        // Cleared after the crash, so the breaking glass must be heard from here on, together with
        // the crack and not with the impact.
        run.ForgetSounds();

        Assert.True(run.game.host.RunUntil(() => crack.ActiveSelf, 120), "the screen never cracked");
        // Read in the very frame the crack appears, which shows that the death clip had already
        // ended by then.
        Assert.False(run.game.hero.aniHero!.IsPlaying());
        Assert.True(run.Sounded(Modules.audioBrokenGlass));
    }

    [Fact]
    public void Caught_at_a_roadblock_the_chaser_comes_into_view_at_his_near_point_and_runs_into_the_heros_lane()
    {
        var run = new HazardRun();
        var chaser = run.game.page.createEnemyLeft!;
        // The chaser has to be out of sight first, or finding it visible after the crash would
        // prove nothing.
        Assert.True(run.game.host.RunUntil(() => !chaser.Transform.GetChild(0).GameObject.ActiveSelf, 8 * 60), "the chaser never fell back");
        run.SweepTrack();
        run.Place("Roadblock", Lane.Middle, 12f);

        Assert.True(run.game.host.RunUntil(() => Modules.statusGame == StatusGame.over, 120));

        Assert.Equal(0, Modules.distanceEnemy);
        Assert.True(chaser.Transform.GetChild(0).GameObject.ActiveSelf);
        var near = chaser.GetComponent<Zorvik.Game.chaser.EnemyController>()!.pointZNear;
        // Checked before any further frame runs: the chaser must already stand at its near point
        // when the run ends, and only then gets a second to move across.
        Assert.Equal(near, chaser.Transform.Position.Z, 0.01f);
        run.game.host.RunSeconds(1f);
        Assert.Equal(run.game.hero.GetOldPoint().X, chaser.Transform.Position.X, 0.3f);
    }
}
