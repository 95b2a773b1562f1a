/*
 * Crashes a hero who is riding a hoverboard and checks that the board is spent and the run goes
 * on. OnTheBoard brings a real run to that state, a test then places an obstacle through
 * HazardRun, and the host is stepped until the expected change shows. Most results are read from
 * the static Modules, so its fields are set only after the run has been built. ShownOf and Away
 * serve the test that measures how far the clean-up after a crash reaches.
 */
using System.Numerics;
using Zorvik.Engine.Core;
using Zorvik.Engine.Physics;
using Zorvik.Game.content.track;
using Zorvik.Game.state;
using Zorvik.Game.track;

namespace Zorvik.Game.Tests.e2e;

/// <summary>The hoverboard taking what would have ended the run, on the real track.</summary>
public class BoardSaveTests
{
    /// <summary>A run past its first five seconds with a hoverboard called from the stock.</summary>
    private static HazardRun OnTheBoard()
    {
        var run = new HazardRun();
        // The limit is counted in frames, so 6 * 60 is six seconds of game time. Waiting for 2
        // also fixes the starting value that the later checks of distanceEnemy rely on.
        Assert.True(run.game.host.RunUntil(() => Modules.distanceEnemy == 2, 6 * 60));
        Modules.totalSkis = 3;
        run.game.hero.UseSkis(true);
        // Checked here so that a board that was not granted fails at once and not as an
        // unexplained crash later.
        Assert.True(Modules.useSkis);
        return run;
    }

    [Fact]
    public void A_head_on_crash_on_the_board_costs_the_board_and_clears_every_obstacle_and_pick_up_within_reach()
    {
        var run = OnTheBoard();
        var hero = run.game.hero;
        // Only the stretch right in front is swept, so that the train is what the hero meets first.
        foreach (var barrier in ShownOf<BarrierController>(run))
        {
            // Barriers from 25 units on stay, because the count of pieces kept beyond the reach
            // needs some to find. SweepTrack would hide them all.
            if (barrier.Transform.Position.Z < 25f) barrier.GameObject.SetActive(false);
        }
        run.Place("Train", Lane.Middle, 12f);
        run.ForgetSounds();

        var ring = Modules.parSkisCollider!;
        Assert.True(run.game.host.RunUntil(() => ring.ActiveSelf, 60), "the board never took the crash");

        Assert.Equal(StatusGame.play, Modules.statusGame);
        Assert.Equal(StatusHero.run, hero.statusHero);
        Assert.Equal(2, Modules.distanceEnemy);
        Assert.True(run.Sounded(Modules.audioParColSkis));
        // The reach grows with the speed of the run. Half a unit on either side is left undecided:
        // with a reach of 20, a piece 19.5 away must be gone, one 20.6 away counts as kept, and
        // one 20.2 away proves nothing.
        float reach = Modules.rangeReborn * Modules.speedGame;
        int keptBeyond = 0;
        foreach (var hit in ShownOf<BarrierInformation>(run))
        {
            float away = Away(hit.GetComponent<Collider>()!, hero);
            // Pieces flagged neverDestroy may stand at any distance, so they count neither as left
            // over nor as kept.
            if (hit.neverDestroy) continue;
            Assert.False(away <= reach - 0.5f, $"{hit.parentBarrier!.Name} {away:F1} away was left standing");
            if (away > reach + 0.5f) keptBeyond++;
        }
        foreach (var item in ShownOf<ItemInformation>(run))
        {
            float away = Away(item.GetComponent<Collider>()!, hero);
            // Tunnel and gate markers are exempt and may remain within reach.
            if (item.typeItem is TypeItems.startTunner or TypeItems.endTunner or TypeItems.nextGate) continue;
            Assert.False(away <= reach - 0.5f, $"{item.GameObject.Name} {away:F1} away was left");
        }
        // Without this check a clean-up that emptied the whole track would pass both loops.
        Assert.True(keptBeyond > 0, "the clean-up reached beyond its sphere");

        // The board goes as its countdown panel closes; the run goes on as it was.
        Assert.True(run.game.host.RunUntil(() => !Modules.useSkis, 30), "the board stayed on");
        Assert.False(hero.boardEff!.ActiveSelf);
        run.game.host.RunSeconds(0.5f);
        Assert.Equal(StatusGame.play, Modules.statusGame);
    }

    [Fact]
    public void On_the_board_a_side_hit_at_a_wall_made_for_it_is_a_jump_along_the_wall_and_no_stumble()
    {
        var run = OnTheBoard();
        run.SweepTrack();
        // A negative distance puts the wall's front six units behind the hero, so a wall longer
        // than that stands beside him and the swipe to the left meets its side, not its front.
        run.Place("Wall", Lane.Left, -6f);
        run.ForgetSounds();

        run.game.Swipe(new Vector2(-1f, 0f));

        Assert.True(run.game.host.RunUntil(() => run.game.hero.handleJumpSkisWall == 1, 30), "no jump along the wall");
        Assert.Equal(TypeAniRun.wallLeftSkis, run.game.hero.mesAniRunNow);
        Assert.Equal(2, Modules.distanceEnemy);
        Assert.Equal(1f, Modules.speedAddMoreUse);
        Assert.False(run.Sounded(Modules.audioCollider));
        // Both conditions are needed: the jump state must be back at 0 and the hero within 0.05 of
        // X 0, the middle of the lane he left.
        Assert.True(run.game.host.RunUntil(() => run.game.hero.handleJumpSkisWall == 0 && MathF.Abs(run.game.hero.Transform.Position.X) < 0.05f, 3 * 60),
            "the hero never came back down into its lane");
        Assert.True(Modules.useSkis);
        Assert.Equal(StatusGame.play, Modules.statusGame);
    }

    [Fact]
    public void A_catch_on_the_board_costs_the_board_and_sends_the_chaser_back()
    {
        var run = OnTheBoard();
        run.SweepTrack();
        // Set by hand after OnTheBoard, which waits for 2. Starting from 1 makes the final check
        // for 2 prove that the chaser was sent back.
        Modules.distanceEnemy = 1;
        run.Place("Sandbags", Lane.Middle, 6f);

        Assert.True(run.game.host.RunUntil(() => !Modules.useSkis, 60), "the board never took the catch");

        Assert.Equal(StatusGame.play, Modules.statusGame);
        Assert.Equal(2, Modules.distanceEnemy);
    }

    /// <summary>
    /// The list is a snapshot, so a caller can switch objects off while looping without disturbing
    /// the search.
    /// </summary>
    private static IEnumerable<T> ShownOf<T>(HazardRun run) where T : Component =>
        run.game.track.listShowTerrain.SelectMany(s => s.GetComponentsInChildren<T>()).Where(c => c.GameObject.ActiveInHierarchy).ToList();

    /// <summary>
    /// Measures to the nearest point of the collider's bounds, not to its centre: a train reaching
    /// from 12 to 50 units ahead in the hero's lane is about 12 away, not 31.
    /// </summary>
    private static float Away(Collider collider, Zorvik.Game.hero.HeroController hero)
    {
        var center = hero.Transform.Position;
        return Vector3.Distance(collider.Bounds.ClosestPoint(center), center);
    }
}
