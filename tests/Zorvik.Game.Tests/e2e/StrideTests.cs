using Zorvik.Engine.Animation;
using Zorvik.Game.chaser;
using Zorvik.Game.state;

namespace Zorvik.Game.Tests.e2e;

/// <summary>The riding stroke and the guard's running stride keep pace with the ground going by.</summary>
public class StrideTests
{
    [Fact]
    public void At_the_speed_cap_the_guard_runs_proportionally_faster_and_the_rider_strokes_faster_up_to_the_clips_cap()
    {
        var run = new HazardRun();
        var game = run.game;
        game.host.RunSeconds(1f);
        var chaser = game.page.createEnemyLeft!.GetComponent<EnemyController>()!;
        var (guardSlow, riderSlow) = Rates(game, chaser, 0.78f);
        var (guardFast, riderFast) = Rates(game, chaser, Modules.maxSpeedGame);

        // One stride per so much track: feet that do not slide over the ground.
        Assert.Equal(Modules.maxSpeedGame / 0.78f, guardFast / guardSlow, 0.02f);
        Assert.Equal(1f, riderSlow, 0.02f);
        Assert.True(riderFast > 1.5f * riderSlow, "the stroke did not quicken with the ground");
        Assert.True(riderFast <= Modules.maxSpeedAni + 1e-4f, "the stroke ran past the run clips' cap");
    }

    /// <summary>The rates the guard's run and the hero's stroke play at, a moment after the world's speed is set.</summary>
    private static (float guard, float rider) Rates(GameHarness game, EnemyController chaser, float speed)
    {
        Modules.speedGame = speed;
        game.host.RunFrames(3);
        return (Playing(chaser.aniEnemy!, chaser.aniRun!), Playing(game.hero.aniHero!, game.hero.aniRunSkis!));
    }

    private static float Playing(AnimationPlayer player, AnimationClip clip)
    {
        Assert.True(player.IsPlaying(clip.Name), $"{clip.Name} is not playing");
        return player[clip.Name]!.Speed;
    }
}
