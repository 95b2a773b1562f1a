using Zorvik.Engine.Core;
using Zorvik.Game.state;

namespace Zorvik.Game.track;

/// <summary>What a collider of an obstacle means to the hero who touches it: the collision class, the
/// kind of crash, whether it is a side wall, and the whole obstacle it belongs to.</summary>
public sealed class BarrierInformation : Component
{
    /// <summary>While the hero rides the hoverboard, touching it makes the hero jump.</summary>
    public bool supportSkis;
    public TypeBarrier typeBarrier = TypeBarrier.normal;
    public TypeFalling typeFalling = TypeFalling.back;
    public bool isWallLeft;
    public bool isWallRight;
    /// <summary>Never removed by the revive clean-up.</summary>
    public bool neverDestroy;
    /// <summary>The whole obstacle; this object itself when left empty.</summary>
    public GameObject? parentBarrier;

    protected override void Awake()
    {
        if (!parentBarrier)
            parentBarrier = GameObject;
    }
}
