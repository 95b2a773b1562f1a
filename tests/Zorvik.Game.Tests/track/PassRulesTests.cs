/*
 * Places single obstacles and coins at chosen distances in an otherwise empty world and checks
 * what their start call and the following frames do to them. The constructor resets the static
 * game state and puts it in a normal run; each test then changes the one condition it is about,
 * before CallStart, because that call decides whether the object appears. Tests of revealing and
 * moving also run frames on the headless host.
 */
using System.Numerics;
using Zorvik.Engine;
using Zorvik.Engine.Core;
using Zorvik.Engine.Hosting;
using Zorvik.Game.state;
using Zorvik.Game.track;

namespace Zorvik.Game.Tests.track;

/// <summary>How obstacles and pick-ups decide, at each pass of their segment, whether they appear, and how
/// they move, reveal and hide during the pass.</summary>
public sealed class PassRulesTests
{
    private readonly World world;
    private readonly HeadlessHost host;

    public PassRulesTests()
    {
        // The state in Modules is static and outlives a test, so it is reset before the world is
        // built; the two settings at the end hold for every test that does not override them.
        Modules.ResetToDefaults();
        world = new World(new WorldServices { Seed = 3 });
        Modules.UseServices(new GameServices(world));
        host = new HeadlessHost(world);
        Modules.gameGuide = "NO";
        Modules.statusGame = StatusGame.play;
    }

    /// <summary>
    /// In the menu the limit lies between 29 and 31 units; in play even 5 is near enough to appear,
    /// and after a crash even 60 is not.
    /// </summary>
    [Theory]
    [InlineData(StatusGame.menu, 29f, false)]
    [InlineData(StatusGame.menu, 31f, true)]
    [InlineData(StatusGame.start, 29f, false)]
    [InlineData(StatusGame.play, 5f, true)]
    [InlineData(StatusGame.over, 60f, false)]
    public void Outside_a_run_the_stretch_right_ahead_stays_clear(StatusGame phase, float rearZ, bool shown)
    {
        Modules.statusGame = phase;
        // The centre goes half a length beyond rearZ, so the rear end is what is tested: a centre
        // at 30 less 1 gives 29.
        var barrier = Barrier(length: 2f, z: rearZ + 1f);
        var coin = Coin(z: rearZ);
        barrier.CallStart();
        coin.CallStart();
        Assert.Equal(shown, barrier.GameObject.ActiveSelf);
        Assert.Equal(shown, coin.GameObject.ActiveSelf);
    }

    [Fact]
    public void In_the_tutorial_nothing_appears()
    {
        Modules.gameGuide = "YES";
        var barrier = Barrier(length: 2f, z: 60f);
        var coin = Coin(z: 60f);
        barrier.CallStart();
        coin.CallStart();
        Assert.False(barrier.GameObject.ActiveSelf);
        Assert.False(coin.GameObject.ActiveSelf);
    }

    [Theory]
    [InlineData(3.0f, false)]
    [InlineData(3.5f, true)]
    public void While_flying_only_long_obstacles_stay(float length, bool shown)
    {
        Modules.useRocket = true;
        var barrier = Barrier(length, z: 60f);
        barrier.CallStart();
        Assert.Equal(shown, barrier.GameObject.ActiveSelf);
    }

    /// <summary>
    /// The percentages 0 and 100 take chance out of the result. The replacement begins hidden, and
    /// its coin must also have been started, not merely made active.
    /// </summary>
    [Theory]
    [InlineData(0, false)]
    [InlineData(100, true)]
    public void An_obstacle_that_does_not_appear_shows_its_replacement(int percent, bool shown)
    {
        var barrier = Barrier(length: 1f, z: 60f);
        barrier.percentShow = percent;
        GameObject coins = world.CreateObject("Coins");
        var coin = world.CreateObject("Coin", coins.Transform).AddComponent<ItemInformation>();
        coin.Transform.Position = new Vector3(0f, 1f, 60f);
        coins.SetActive(false);
        barrier.objectOther = coins;
        barrier.CallStart();
        Assert.Equal(shown, barrier.GameObject.ActiveSelf);
        Assert.Equal(!shown, coins.ActiveSelf);
        Assert.Equal(!shown, coin.startNow);
    }

    /// <summary>
    /// The distance of 50 is inclusive. The body is hidden right after the start call, and only the
    /// frames that follow may show it.
    /// </summary>
    [Theory]
    [InlineData(50f, true)]
    [InlineData(50.5f, false)]
    public void A_coin_shows_its_body_once_within_reveal_distance(float z, bool revealed)
    {
        var coin = Coin(z);
        coin.CallStart();
        GameObject body = coin.Transform.GetChild(0).GameObject;
        Assert.False(body.ActiveSelf);
        host.RunFrames(2);
        Assert.Equal(revealed, body.ActiveSelf);
    }

    /// <summary>
    /// With a length of 24 the rear is 12 behind the centre: at 112.5 it is 100.5 away and the
    /// train waits, at 111.5 it is 99.5 away and the train moves.
    /// </summary>
    [Fact]
    public void A_moving_train_sets_off_within_reach_and_hides_once_well_behind_the_hero()
    {
        var train = Barrier(length: 24f, z: 112.5f);
        train.speedMove = -0.5f;
        Modules.speedGame = 1f;
        train.CallStart();
        host.RunFrames(3);
        Assert.Equal(112.5f, train.Transform.Position.Z);

        train.Transform.Position = new Vector3(0f, 0f, 111.5f); // rear end at 99.5
        host.RunFrames(1);
        Assert.True(train.Transform.Position.Z < 111.5f);

        // Hidden once its rear is its own length plus 10 behind the hero.
        Assert.True(host.RunUntil(() => !train.GameObject.ActiveSelf, 60 * 60));
        // The limit is -(24 + 10) = -34 for the rear; the other 0.6 allows for the distance
        // covered in the last frame.
        Assert.InRange(train.Transform.Position.Z - 12f, -34.6f, -34f);
    }

    private BarrierController Barrier(float length, float z)
    {
        GameObject obstacle = world.CreateObject("Obstacle");
        obstacle.Transform.Position = new Vector3(0f, 0f, z);
        var barrier = obstacle.AddComponent<BarrierController>();
        barrier.lengthBarrier = length;
        return barrier;
    }

    private ItemInformation Coin(float z)
    {
        GameObject coin = world.CreateObject("Coin");
        coin.Transform.Position = new Vector3(0f, 1f, z);
        world.CreateObject("Body", coin.Transform);
        return coin.AddComponent<ItemInformation>();
    }
}
