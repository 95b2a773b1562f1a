using Zorvik.Engine.UI;
using Zorvik.Game.content.track;
using Zorvik.Game.flow.revive;
using Zorvik.Game.state;
using Zorvik.Game.Tests.e2e;
using Zorvik.Game.Tests.economy;
using Zorvik.Game.track;

namespace Zorvik.Game.Tests.flow.revive;

/// <summary>A run of the real game, with the desktop channel answering videos, that crashes head-on into a
/// low barrier put on a swept track whenever a case asks, up to the revive offer.</summary>
internal sealed class ReviveRun : IDisposable
{
    private readonly EconomyGame install = new();

    public ReviveRun()
    {
        game = install.game.ToPlay();
        hazards = new HazardRun(game);
    }

    public GameHarness game { get; }
    public HazardRun hazards { get; }
    public EconomyGame channel => install;

    public MessageBuyKeys offer => Modules.mesNotEnoughKey!.GetComponent<MessageBuyKeys>()!;

    public Button OfferButton(string name) => Modules.GetChildGameObject(Modules.mesNotEnoughKey!, name)!.GetComponent<Button>()!;

    public void CrashToOffer()
    {
        hazards.SweepTrack();
        hazards.Place("LowBarrier", Lane.Middle, 12f);
        Assert.True(game.host.RunUntil(() => Modules.statusGame == StatusGame.over, 120), "the hero never crashed");
        Assert.True(game.host.RunUntil(() => Modules.mesNotEnoughKey!.ActiveInHierarchy, 5 * 60), "the revive offer never came");
        game.host.RunFrames(2);
    }

    /// <summary>Obstacles still standing, shown, within <paramref name="radius"/> of the hero.</summary>
    public int ObstaclesAround(float radius)
    {
        var near = new List<Zorvik.Engine.Physics.Collider>();
        game.world.Physics.OverlapSphere(game.hero.Transform.Position, radius, near);
        return near.Count(c => c.GameObject.GetComponent<BarrierInformation>() is { } b && b.parentBarrier && !b.neverDestroy && b.parentBarrier!.ActiveInHierarchy);
    }

    public void Dispose() => install.Dispose();
}
