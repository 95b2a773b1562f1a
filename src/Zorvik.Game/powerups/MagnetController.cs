using System.Numerics;
using Zorvik.Engine.Core;
using Zorvik.Engine.Physics;
using Zorvik.Game.state;
using Zorvik.Game.track;

namespace Zorvik.Game.powerups;

/// <summary>
/// Pulls coins out of their rows. Sits on the carried objects that attract: the magnet (every coin within
/// reach flies to the magnet) and, more modestly, the sneakers and the hoverboard glow, which only gather the
/// coins of the hero's lane that the hero has just jumped over. The sneakers give way to the magnet, the
/// hoverboard to both. Scans at most ten times a second; an attracted coin flies by its own <see cref="MoveToMagnet"/>.
/// </summary>
public sealed class MagnetController : Component
{
    /// <summary>Physics steps from one scan to the next: ten scans a second at 0.02 s a step. Counted in steps,
    /// not read off the clock, so that the scans fall on the same steps of a run however long the game has been open.</summary>
    private const int scanSteps = 5;
    /// <summary>How far sideways a jumped-over coin may lie from the hero and still be gathered.</summary>
    private const float laneTolerance = 0.5f;

    public float radiusMagnet = 10f;
    /// <summary>Travel of an attracted coin per physics step.</summary>
    public float speedMove = 0.1f;
    /// <summary>Distance at which an attracted coin counts as taken.</summary>
    public float radiusEnd = 0.1f;
    public TypeMagnet typeMagnet = TypeMagnet.magnet;
    /// <summary>Physics steps until the next scan.</summary>
    public int stepsToScan;

    // Roomy enough for everything within reach of the strongest magnet, even at the speed cap.
    private readonly List<Collider> nearby = new(64);

    protected override void FixedUpdate()
    {
        if (stepsToScan > 0)
        {
            stepsToScan--;
            return;
        }
        stepsToScan = scanSteps - 1;
        if (typeMagnet == TypeMagnet.sneaker && Modules.useMagnet) return;
        if (typeMagnet == TypeMagnet.hoverboard && (Modules.useMagnet || Modules.usePower)) return;
        var hero = Modules.mainCharacter;
        World.Physics.OverlapSphere(Transform.Position, radiusMagnet, nearby);
        foreach (var collider in nearby)
        {
            var coin = collider.GetComponent<ItemInformation>();
            if (!coin || coin.typeItem != TypeItems.coin || !coin.bodyShown) continue;
            var flight = coin.GetComponent<MoveToMagnet>();
            if (flight is null || flight.flying) continue;
            if (typeMagnet == TypeMagnet.magnet)
                flight.FlyTo(GameObject, speedMove, radiusEnd);
            else if (hero && JumpedOver(hero.Transform.Position, coin.Transform.Position))
                flight.FlyTo(hero, speedMove, radiusEnd);
        }
        nearby.Clear();
    }

    /// <summary>In the hero's lane, below and already behind the hero.</summary>
    private static bool JumpedOver(Vector3 hero, Vector3 coin) =>
        MathF.Abs(hero.X - coin.X) <= laneTolerance && hero.Y > coin.Y && hero.Z > coin.Z;
}
