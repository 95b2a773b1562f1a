/*
 * Starts one trampoline flight through PowerUpRun and inspects the first moment an item of the
 * trail is active. The coin index, coin count and occupied lane are read from the trail itself, so
 * the check holds whichever lane the trail picks.
 */
using Zorvik.Game.state;

namespace Zorvik.Game.Tests.powerups;

/// <summary>The air trail laid during a trampoline flight in a real run.</summary>
public class AirTrailTests
{
    [Fact]
    public void A_trampoline_flight_puts_two_items_beside_the_eighth_coin_in_the_lanes_the_trail_leaves_free()
    {
        var run = new PowerUpRun();
        var trail = run.trail;
        run.Take(TypeItems.trampoline);

        Assert.True(run.game.host.RunUntil(() => trail.listItems.Count(i => i.ActiveInHierarchy) > 0, 120), "no items came out");

        var items = trail.listItems.Where(i => i.ActiveInHierarchy).ToList();
        var eighth = trail.listCoins[trail.oldIndexCoins].Transform.Position;
        Assert.Equal(8, trail.runCoinLane);
        Assert.Equal(2, items.Count);
        // Lanes are 5 units apart, so X positions of -5, 0 and 5 become -1, 0 and 1; a trail in
        // lane 0 must have its items in -1 and 1.
        var lanes = items.Select(i => (int)MathF.Round(i.Transform.Position.X / 5f)).OrderBy(l => l).ToArray();
        Assert.Equal(new[] { -1, 0, 1 }.Where(l => l != trail.indexLane).ToArray(), lanes);
        Assert.All(items, item =>
        {
            Assert.Equal(eighth.Z, item.Transform.Position.Z, 0.01f);
            Assert.Equal(trail.heighItems, item.Transform.Position.Y, 0.01f);
        });
    }
}
