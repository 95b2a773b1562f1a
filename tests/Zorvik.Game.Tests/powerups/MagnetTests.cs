using Zorvik.Game.powerups;
using Zorvik.Game.state;
using Zorvik.Game.track;

namespace Zorvik.Game.Tests.powerups;

/// <summary>Magnets in a real run: the coins they pull leave their rows, count once on arrival, and the
/// weaker magnets of the sneakers and the hoverboard give way to the magnet.</summary>
public class MagnetTests
{
    [Fact]
    public void The_magnet_pulls_the_coins_ahead_and_each_counts_once_on_arrival()
    {
        var run = new PowerUpRun().WithoutAirItems();
        Modules.levelUpgradeMagnet = 5;
        // The coins are listed before the magnet comes on: a coin in flight has left its segment.
        var coins = TrackCoins();
        int coinsBefore = Modules.coinPlayer;
        var flights = new Flights(coins);
        run.Take(TypeItems.magnet);
        flights.Look();
        var targets = new HashSet<string>();

        for (int frame = 0; frame < 60 * 12; frame++)
        {
            run.game.host.RunFrame();
            flights.Look();
            foreach (var flight in flights.now)
            {
                targets.Add(flight.myMagnet!.Name);
                Assert.False(flight.GetComponent<Zorvik.Engine.Physics.Collider>()!.Enabled, "a coin in flight can be touched");
            }
        }
        Assert.True(Modules.useMagnet);
        run.StepsUntil(() => !Flying(coins).Any(), 2f, "coins were still flying");

        Assert.True(flights.started >= 8, $"only {flights.started} coins were pulled, {Modules.coinPlayer - coinsBefore} counted");
        Assert.Equal(flights.started, Modules.coinPlayer - coinsBefore);
        Assert.Equal(["Magnet"], targets);
        Assert.Equal(StatusGame.play, Modules.statusGame);
    }

    [Fact]
    public void Without_the_magnet_the_sneakers_gather_only_coins_the_hero_has_jumped_over()
    {
        var run = new PowerUpRun().WithoutAirItems();
        Modules.levelUpgradePower = 5;
        run.Take(TypeItems.sneaker);
        var coins = TrackCoins();
        var flights = new Flights(coins);

        // Jumping all the time: coins on the ground pass under the hero's feet.
        for (int frame = 0; frame < 60 * 15; frame++)
        {
            run.hero.MoveUp(false);
            run.game.host.RunFrame();
            var hero = run.hero.Transform.Position;
            foreach (var flight in flights.Look())
            {
                Assert.Same(run.hero.GameObject, flight.myMagnet);
                Assert.True(flight.Transform.Position.Z < hero.Z + 1f, "a coin ahead of the hero flew to it");
            }
        }

        Assert.True(flights.started > 0, "no coin was gathered");

        run.Take(TypeItems.magnet);
        run.game.host.RunSeconds(2f);
        Assert.DoesNotContain(Flying(coins), flight => flight.myMagnet == run.hero.GameObject);
    }

    /// <summary>The coins of the track in flight; every coin lies in a pooled segment when the run starts.</summary>
    private static IEnumerable<MoveToMagnet> Flying(List<ItemInformation> coins) =>
        coins.Select(c => c.GetComponent<MoveToMagnet>()!).Where(f => f.flying);

    /// <summary>The flights seen frame by frame: a coin keeps its flight, so one that flies again later is a
    /// new flight once it has landed in between.</summary>
    private sealed class Flights(List<ItemInformation> coins)
    {
        public HashSet<MoveToMagnet> now = [];
        public int started;

        /// <summary>Looks at this frame's flights; returns those that began since the last look.</summary>
        public List<MoveToMagnet> Look()
        {
            var before = now;
            now = Flying(coins).ToHashSet();
            var begun = now.Where(f => !before.Contains(f)).ToList();
            started += begun.Count;
            return begun;
        }
    }

    private static List<ItemInformation> TrackCoins() =>
        Modules.poolTerrains!.GetComponentsInChildren<ItemInformation>(true).Where(i => i.typeItem == TypeItems.coin).ToList();
}
