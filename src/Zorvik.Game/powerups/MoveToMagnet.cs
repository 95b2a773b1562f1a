using System.Numerics;
using Zorvik.Engine.Core;
using Zorvik.Engine.Physics;
using Zorvik.Game.hero;
using Zorvik.Game.state;
using Zorvik.Game.track;

namespace Zorvik.Game.powerups;

/// <summary>
/// A coin on its way to a magnet. It leaves its segment (so it no longer scrolls) and cannot be touched on
/// the way; it counts once, on arrival, and is then put away hidden until its segment comes round again.
/// </summary>
public sealed class MoveToMagnet : Component
{
    /// <summary>The object the coin flies to.</summary>
    public GameObject? myMagnet;
    public float speedMove = 0.1f;
    public float radiusEnd = 0.1f;
    public Transform? oldParent;

    private bool done;

    protected override void Start()
    {
        oldParent = Transform.Parent;
        Transform.SetParent(null, keepWorld: true);
        SetColliderEnabled(false);
    }

    protected override void FixedUpdate()
    {
        if (done) return;
        if (!myMagnet || !myMagnet!.ActiveInHierarchy || Modules.statusGame == StatusGame.over)
        {
            DestroyMe();
            return;
        }
        var target = myMagnet.Transform.Position;
        var at = Transform.Position;
        float distance = Vector3.Distance(at, target);
        if (distance > radiusEnd)
        {
            // Never past the target: a step longer than the remaining way would circle it for ever.
            var heading = (target - at) / distance;
            Transform.Rotation = Quaternion.CreateFromRotationMatrix(Matrix4x4.CreateLookAt(Vector3.Zero, -heading, Vector3.UnitY));
            Transform.Position = at + heading * MathF.Min(speedMove, distance);
            return;
        }
        Arrive(at);
    }

    /// <summary>The coin is taken: its effect where it arrived, one coin for the run, and away with it.</summary>
    private void Arrive(Vector3 at)
    {
        HighItemsController.shared?.PlayEffectEatCoins(at);
        var hero = Modules.mainCharacter ? Modules.mainCharacter!.GetComponent<HeroController>() : null;
        hero?.RunFunctionItem(TypeItems.coin, at.X, false);
        DestroyMe();
    }

    /// <summary>Ends the flight: the coin goes back under its segment, touchable again but hidden and spent.</summary>
    public void DestroyMe()
    {
        if (done) return;
        done = true;
        if (oldParent is not null) Transform.SetParent(oldParent, keepWorld: true);
        SetColliderEnabled(true);
        GetComponent<ItemInformation>()?.ResetItem();
        GameObject.SetActive(false);
        Destroy(this);
    }

    private void SetColliderEnabled(bool enabled)
    {
        var collider = GetComponent<Collider>();
        if (collider) collider!.Enabled = enabled;
    }
}
