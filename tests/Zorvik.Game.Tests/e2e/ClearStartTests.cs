using Zorvik.Game.state;

namespace Zorvik.Game.Tests.e2e;

/// <summary>
/// The track resumes where the last run ended, often right at the obstacle that ended it; the next run still
/// starts with a clear stretch in the hero's lane.
/// </summary>
public class ClearStartTests
{
    private const float clearSeconds = 2.5f;
    private static readonly System.Numerics.Vector2[] directions = [new(1f, 0f), new(-1f, 0f), new(0f, 1f), new(0f, -1f)];

    [Fact]
    public void Every_restart_gives_a_clear_stretch_before_the_first_obstacle_in_the_heros_lane()
    {
        var failures = new List<string>();
        for (int seed = 1; seed <= 50; seed++)
        {
            var game = new GameHarness(seed).ToMenu().ToPlay();
            // A player steering at random ends the run somewhere along the track, often at an obstacle.
            for (int step = 0; step < 150 && Modules.statusGame != StatusGame.over; step++)
            {
                game.Swipe(directions[game.world.Random.Range(0, directions.Length)]);
                game.host.RunFrames(game.world.Random.Range(5, 40));
            }
            Assert.True(game.host.RunUntil(() => Modules.statusGame == StatusGame.over, 60 * 60), $"seed {seed}: a hero who never steers must hit something within a minute");
            var offer = Modules.mesNotEnoughKey!;
            if (game.host.RunUntil(() => offer.ActiveInHierarchy, 4 * 60))
                game.Click(Modules.GetChildGameObject(offer, "ButtonCancel")!.GetComponent<Zorvik.Engine.UI.Button>()!);
            Assert.True(game.host.RunUntil(() => !game.page.containMainGame!.ActiveInHierarchy, 60), $"seed {seed}: the run never ended");
            game.HomeFromRunPages().ToPlay();

            // The hero neither steers nor jumps: anything standing in its lane within the stretch is hit.
            float hit = game.SecondsUntil(() => Modules.statusGame != StatusGame.play || game.hero.statusHero != StatusHero.run, 20f);
            if (hit < clearSeconds) failures.Add($"seed {seed}: hit after {hit:0.00} s");
        }

        Assert.Empty(failures);
    }
}
