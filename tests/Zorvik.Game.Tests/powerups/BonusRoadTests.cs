/*
 * Gives the hero the road bonus through PowerUpRun and follows the run by polling the static state
 * in Modules, the track's shown segments and the hero's status. One test walks through the phases
 * in order, each wait starting where the last one ended, so a phase that never comes fails with
 * its own message. The other follows a single loose tile by sampling its height every frame. Both
 * clear the air items first, so that no pick-up in the air can start another power-up.
 */
using Zorvik.Game.content.heroes;
using Zorvik.Game.content.track;
using Zorvik.Game.powerups;
using Zorvik.Game.state;
using Zorvik.Game.track;

namespace Zorvik.Game.Tests.powerups;

/// <summary>The bonus road in a real run: the road bonus ends the other power-ups and lifts the hero while
/// the track stops, rolls the bonus scene back to its start and turns around; the hero lands on the road,
/// runs it to its end and is sprung back onto the normal track.</summary>
public class BonusRoadTests
{
    [Fact]
    public void The_road_bonus_plays_the_lead_in_and_turn_around_then_the_road_and_returns_to_the_normal_track()
    {
        var run = new PowerUpRun().WithoutAirItems();
        var track = run.game.track;
        // Kept from before the bonus, because the return is checked against the very scene the
        // hero left.
        int normalScene = track.indexScenesNow;
        // The magnet and the multiplier are switched on only so that the bonus has something to
        // end; the multiplier must also fall back to 1.
        run.Take(TypeItems.magnet);
        run.Take(TypeItems.xpoint);

        run.Take(TypeItems.roadBonus, 0f);

        Assert.True(Modules.useBonus);
        Assert.Equal(StatusGame.bonusEffect, Modules.statusGame);
        Assert.False(Modules.useMagnet);
        Assert.False(Modules.useXPoint);
        Assert.Equal(1, Modules.xPointPlayer);
        Assert.False(Modules.allowUseHoverbike);
        Assert.Equal(0f, Modules.speedGame);
        Assert.Contains(track.indexScenesNow, track.listIndexScenesBonus);
        // During the lead-in the first shown segment is the last piece of the bonus road; after
        // the turn-around it must be the first piece.
        Assert.Equal(TrackScenes.bonusRoad[^1], track.listShowTerrain[0].GetComponent<TerrainInformation>()!.codeTerrain);

        bool rolledBack = false;
        run.StepsUntil(() =>
        {
            // Rolling back is a passing state, so it is latched: one frame with the front index
            // below 1 while the speed is above 0 is enough.
            rolledBack |= track.runFront < 1 && Modules.speedGame > 0f;
            return Modules.statusGame == StatusGame.play;
        }, 20f, "the bonus road never turned around");
        Assert.True(rolledBack, "the lead-in never rolled back");
        Assert.Equal(TrackScenes.bonusRoad[0], track.listShowTerrain[0].GetComponent<TerrainInformation>()!.codeTerrain);
        Assert.True(run.hero.Transform.Position.Y > HeroTuning.bonusFlightHeight - 0.5f, "the hero did not wait up in the air");
        run.StepsUntil(() => run.hero.statusHero == StatusHero.run && run.hero.Transform.Position.Y < 0.5f, 4f, "the hero never landed on the road");

        run.StepsUntil(() => !Modules.useBonus, 60f, "the bonus road never ended");
        Assert.Equal(normalScene, track.indexScenesNow);
        Assert.True(Modules.useJumper, "the hero was not sprung off the road's end");
        Assert.True(Modules.allowUseHoverbike);
        run.StepsUntil(() => !Modules.useJumper && run.hero.statusHero == StatusHero.run, 8f, "the hero never landed on the track");
        run.game.host.RunSeconds(2f);
        Assert.Equal(StatusGame.play, Modules.statusGame);
    }

    [Fact]
    public void A_loose_tile_the_hero_lands_on_dips_springs_back_and_drops_away_and_is_whole_on_its_next_pass()
    {
        var run = new PowerUpRun().WithoutAirItems();
        run.Take(TypeItems.roadBonus, 0f);
        BonusRoadDown? tile = null;
        // The condition assigns tile as a side effect, so when the wait succeeds it holds the
        // first tile found with statusRun set. The limit is 40 seconds at 60 frames a second.
        Assert.True(run.game.host.RunUntil(() => (tile = Tiles(run).FirstOrDefault(t => t.statusRun)) is not null, 60 * 40), "the hero never landed on a loose tile");

        var piece = tile!.parentTran!.Transform;
        // The tile may already have sunk a little when it is noticed, so speedDownStart times
        // runStart is added back to get its resting height.
        float rest = piece.LocalPosition.Y + tile.speedDownStart * tile.runStart;
        float lowest = rest, risen = float.NaN;
        Assert.True(run.game.host.RunUntil(() =>
        {
            lowest = MathF.Min(lowest, piece.LocalPosition.Y);
            // NaN marks the risen height as not yet read, so only the first frame with both phase
            // flags clear is recorded and later frames cannot overwrite it.
            if (!tile.startRunStart && !tile.startRunEnd && float.IsNaN(risen)) risen = piece.LocalPosition.Y;
            return tile.dropping;
        }, 60 * 2), "the tile never dropped");
        // The drop is fast; its segment soon passes out of sight behind the hero.
        run.game.host.RunSeconds(0.3f);

        Assert.InRange(rest - lowest, 2.6f, 3.8f);
        Assert.InRange(risen - rest, -0.6f, 0.6f);
        // After 0.3 seconds the tile should have fallen 0.3 times its drop speed; the factor 0.8
        // accepts a fifth less, for frame rounding.
        Assert.True(piece.LocalPosition.Y < rest - 0.3f * tile.speedDownTrap * 0.8f, $"the tile only fell to {piece.LocalPosition.Y}");

        // Switching the tile off and on stands in for the segment's next pass: enabling it must
        // restore the height and clear the flags.
        tile.GameObject.SetActive(false);
        tile.GameObject.SetActive(true);
        Assert.Equal(rest, piece.LocalPosition.Y, 0.01f);
        Assert.False(tile.statusRun || tile.dropping);
    }

    /// <summary>
    /// Searches the segments shown at the moment of the call, so a repeated call also finds tiles
    /// on segments that have come into view since.
    /// </summary>
    private static IEnumerable<BonusRoadDown> Tiles(PowerUpRun run) =>
        run.game.track.listShowTerrain.SelectMany(s => s.GetComponentsInChildren<BonusRoadDown>());
}
