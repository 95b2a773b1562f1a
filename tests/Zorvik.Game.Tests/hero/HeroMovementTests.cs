/*
 * Plays real runs and checks the hero's lane changes, jumps and rolls: how long they last, how
 * high they reach, how they combine, and how a move asked for too early is queued. Playing brings
 * up a run; Begin turns a key name or a swipe into scripted input and waits for the move to start.
 * The tests then run frames or measure time with SecondsUntil while reading the hero's state.
 * Input is scripted for the current frame, so nothing happens until the host runs on.
 */
using System.Numerics;
using Zorvik.Engine.Input;
using Zorvik.Game.content.track;
using Zorvik.Game.state;
using Zorvik.Game.Tests.e2e;

namespace Zorvik.Game.Tests.hero;

/// <summary>The hero's moves in a real run on the real track, driven by the player's keys and swipes.</summary>
public class HeroMovementTests
{
    private static GameHarness Playing() => new GameHarness().ToMenu().ToPlay();

    /// <summary>
    /// A key ("Left", "A", ...) or a swipe across the screen ("swipe left", "swipe up", ...), then frames until
    /// the move it asks for has begun.
    /// </summary>
    private static void Begin(GameHarness game, string input, Func<bool> begun)
    {
        if (input.StartsWith("swipe ", StringComparison.Ordinal))
        {
            // The text after the six characters of "swipe " picks the direction; anything but
            // left, right and up falls through to down.
            var direction = input[6..] switch
            {
                "left" => -Vector2.UnitX,
                "right" => Vector2.UnitX,
                "up" => Vector2.UnitY,
                _ => -Vector2.UnitY,
            };
            var from = new Vector2(640f, 360f);
            game.script.Drag(game.script.Frame, from, from + direction * 200f, 3);
        }
        else
        {
            // Enum.Parse throws on a name that is not a Key, so a misspelt row fails here and not
            // as a missing move.
            game.script.Tap(game.script.Frame, Enum.Parse<Key>(input));
        }
        // Stops at the frame in which the move is first seen, which lets the callers time it from
        // there.
        Assert.True(game.host.RunUntil(begun, 6), $"{input} started no move");
    }

    [Theory]
    [InlineData("Left", -1)]
    [InlineData("Right", 1)]
    [InlineData("A", -1)]
    [InlineData("D", 1)]
    [InlineData("swipe left", -1)]
    [InlineData("swipe right", 1)]
    public void A_lane_change_takes_between_0_12_and_0_18_seconds(string input, int lane)
    {
        var game = Playing();
        Begin(game, input, () => game.hero.mesStartMove);

        // Begin has already used up the frame in which the move started, so one frame is added to
        // the time measured from then on.
        float seconds = game.SecondsUntil(() => game.hero.doneMoveLeftRight) + GameHarness.frameTime;

        Assert.InRange(seconds, 0.12f, 0.18f);
        Assert.Equal(lane, game.hero.numberLaneOld);
        // Compared without tolerance: the move has to end exactly on the lane, or small errors
        // would add up over many changes.
        Assert.Equal(lane * game.hero.moveLeftRight, game.hero.Transform.Position.X);
    }

    [Theory]
    [InlineData("Up")]
    [InlineData("swipe up")]
    public void A_plain_jump_stays_in_the_air_for_0_6_to_0_9_seconds_and_clears_a_low_barrier(string input)
    {
        var game = Playing();
        float ground = game.hero.Transform.Position.Y;
        Begin(game, input, () => game.hero.statusHero == StatusHero.jump);

        float peak = ground;
        // The condition also does work: it runs as the wait goes on and keeps the highest position
        // seen until the hero is running again.
        float airtime = game.SecondsUntil(() =>
        {
            peak = MathF.Max(peak, game.hero.Transform.Position.Y);
            return game.hero.statusHero == StatusHero.run;
        }) + GameHarness.frameTime;

        Assert.InRange(airtime, 0.6f, 0.9f);
        // The half unit on top demands a clear margin over the barrier, not a bare touch.
        Assert.True(peak - ground > LowBarrier.height + 0.5f, $"the jump peaked {peak - ground:F2} above the ground");
    }

    [Theory]
    [InlineData("Down")]
    [InlineData("swipe down")]
    public void A_roll_lasts_about_0_6_seconds_with_the_box_low_enough_for_a_high_barrier(string input)
    {
        var game = Playing();
        Begin(game, input, () => game.hero.isDown);
        var box = game.hero.myCollider!.Transform;
        // Centre plus half the world height gives the top of the box, and taking off the hero's
        // height makes it independent of the ground.
        float rolledTop = box.Position.Y + box.LossyScale.Y / 2f - game.hero.Transform.Position.Y;

        float seconds = game.SecondsUntil(() => !game.hero.isDown) + GameHarness.frameTime;

        Assert.InRange(seconds, 0.5f, 0.7f);
        Assert.True(rolledTop < HighBarrier.clearance, $"the rolled box reaches {rolledTop:F2}");
        // The transform is read again now that the roll is over. Without this check a box that was
        // low all the time would pass the test.
        Assert.True(box.Position.Y + box.LossyScale.Y / 2f - game.hero.Transform.Position.Y > HighBarrier.clearance, "standing, the box passes under a high barrier");
    }

    // Keys pressed two frames apart: the later ones land while the first lane change still runs.
    [Theory]
    [InlineData(new[] { Key.Left, Key.Right }, 0)]
    [InlineData(new[] { Key.Right, Key.Left, Key.Right }, 1)]
    [InlineData(new[] { Key.Left, Key.Left }, -1)]
    public void A_key_during_a_lane_change_is_queued_and_replayed_when_it_ends(Key[] keys, int finalLane)
    {
        // Left then Right goes to -1 and back to 0. Left twice stays at -1, the outer lane, where
        // the second press has nowhere to go.
        var game = Playing();
        foreach (var key in keys)
        {
            game.script.Tap(game.script.Frame, key);
            game.host.RunFrames(2);
        }

        // Even three changes of at most 0.18 seconds take 0.54, so every replayed move has ended
        // by now.
        game.host.RunSeconds(0.6f);

        Assert.Equal(finalLane, game.hero.numberLaneOld);
        Assert.Equal(finalLane * game.hero.moveLeftRight, game.hero.Transform.Position.X);
    }

    [Fact]
    public void A_swipe_during_a_lane_change_is_queued_and_replayed_when_it_ends()
    {
        var game = Playing();
        var from = new Vector2(640f, 360f);
        Begin(game, "swipe left", () => game.hero.mesStartMove);
        game.host.RunFrames(3);
        game.script.Drag(game.script.Frame, from, from + new Vector2(200f, 0f), 1);
        // Waits for the queue to fill instead of counting frames, since the drag takes a moment to
        // become a swipe.
        Assert.True(game.host.RunUntil(() => game.hero.addMoreMove != 0, 3), "the second swipe was not queued");

        Assert.Equal(2, game.hero.addMoreMove);
        // The queued swipe must not redirect the move under way: the target is still the left
        // lane.
        Assert.Equal(-1, game.hero.numberLaneNew);
        game.host.RunSeconds(0.6f);

        Assert.Equal(0, game.hero.numberLaneOld);
        Assert.Equal(0f, game.hero.Transform.Position.X);
        Assert.Equal(0, game.hero.addMoreMove);
    }

    [Fact]
    public void A_jump_swiped_in_the_air_is_queued_and_replayed_on_landing()
    {
        var game = Playing();
        game.script.Tap(game.script.Frame, Key.Up);
        game.host.RunFrames(10);
        game.script.Tap(game.script.Frame, Key.Up);
        game.host.RunFrames(2);
        Assert.Equal(3, game.hero.addMoreMove);

        // Two waits in this order: first for the fall to begin, then for it to end. On the rise
        // checkFalling is not yet set, so the second wait alone could finish at once.
        game.SecondsUntil(() => game.hero.checkFalling, 1f);
        float landing = game.SecondsUntil(() => !game.hero.checkFalling, 1f);

        Assert.False(float.IsNaN(landing));
        // Read right after the landing is seen, with no frames in between, so the queued jump has
        // to start together with the landing.
        Assert.True(game.hero.mesStartJump, "the queued jump starts on landing");
        Assert.Equal(0, game.hero.addMoreMove);
    }

    [Fact]
    public void Lane_change_and_jump_run_together()
    {
        var game = Playing();
        game.script.Tap(game.script.Frame, Key.Right);
        game.host.RunFrames(2);
        game.script.Tap(game.script.Frame, Key.Up);
        game.host.RunFrames(2);

        Assert.True(game.hero.mesStartJump);
        // Longer than the 0.18 seconds a lane change may take and far shorter than the 0.6 a jump
        // lasts at least, so the change is done while the hero is still up.
        game.host.RunSeconds(0.2f);
        Assert.Equal(1, game.hero.numberLaneOld);
        Assert.True(game.hero.Transform.Position.Y > 1f);
    }

    [Fact]
    public void Rolling_during_a_jump_cancels_the_rise_and_slams_the_hero_down()
    {
        var game = Playing();
        game.script.Tap(game.script.Frame, Key.Up);
        game.host.RunFrames(8);
        Assert.True(game.hero.mesStartJump);
        game.script.Tap(game.script.Frame, Key.Down);

        float toGround = game.SecondsUntil(() => game.hero.Transform.Position.Y < 0.05f, 1f);

        Assert.True(game.hero.isDown);
        // A plain jump lasts at least 0.6 seconds, so reaching the ground within 0.25 of the key
        // shows that the roll forced the hero down.
        Assert.InRange(toGround, 0f, 0.25f);
    }

    [Fact]
    public void Jumping_during_a_roll_ends_the_roll()
    {
        var game = Playing();
        game.script.Tap(game.script.Frame, Key.Down);
        game.host.RunFrames(6);
        Assert.True(game.hero.isDown);
        game.script.Tap(game.script.Frame, Key.Up);
        game.host.RunFrames(2);

        Assert.False(game.hero.isDown);
        Assert.True(game.hero.mesStartJump);
        // The collider must be back at its standing height of 2.2, as a roll cut short could
        // otherwise leave the low box on a jumping hero.
        Assert.Equal(2.2f, game.hero.myCollider!.Transform.LocalScale.Y, 3);
    }
}
