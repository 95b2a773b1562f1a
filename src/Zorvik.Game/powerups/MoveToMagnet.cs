using System.Numerics;
using Zorvik.Engine.Core;
using Zorvik.Engine.Physics;
using Zorvik.Game.hero;
using Zorvik.Game.state;
using Zorvik.Game.track;

namespace Zorvik.Game.powerups;

/// <summary>
/// The flight of a coin to a magnet. Every coin carries one, disabled until a magnet pulls the coin, so a
/// pull creates nothing. In flight the coin leaves its segment (so it no longer scrolls) and cannot be
/// touched; it counts once, on arrival, and is then put away hidden until its segment comes round again.
/// So that the pull reads, a glint rides with the coin and the coin shrinks as it closes in on the magnet.
/// </summary>
public sealed class MoveToMagnet : Component
{
    /// <summary>The object the coin flies to.</summary>
    public GameObject? myMagnet;
    public float speedMove = restingSpeed;
    public float radiusEnd = restingRadius;
    private const float restingSpeed = 0.1f, restingRadius = 0.1f;
    public Transform? oldParent;
    private Quaternion restingRotation = Quaternion.Identity;
    private float startDistance;
    private const float smallestScale = 0.45f;

    /// <summary>The coin is on its way to a magnet.</summary>
    public bool flying => Enabled;

    /// <summary>Every coin still in flight comes down, put away with its segment or not (a run that begins
    /// while the last one's coins fly must not find them spent on its own track).</summary>
    public static void EndAllFlights(Zorvik.Engine.World world)
    {
        // The set holds the coins from their flight's start to its end, whether or not they are shown; each
        // ending flight leaves it, and its last entry takes its place: from the end, none is skipped.
        var flights = world.Set<MoveToMagnet>();
        for (int i = flights.Count - 1; i >= 0; i--) flights[i].EndFlight();
    }

    /// <summary>A flight that waits on every coin, off until <see cref="FlyTo"/>.</summary>
    public static void AddTo(GameObject coin) => coin.AddComponent<MoveToMagnet>().Enabled = false;

    /// <summary>Sends the coin to <paramref name="magnet"/> at <paramref name="speed"/> per physics step,
    /// taken within <paramref name="radius"/> of it.</summary>
    public void FlyTo(GameObject magnet, float speed, float radius)
    {
        myMagnet = magnet;
        speedMove = speed;
        radiusEnd = radius;
        oldParent = Transform.Parent;
        restingRotation = Transform.LocalRotation;
        Transform.SetParent(null, keepWorld: true);
        SetColliderEnabled(false);
        startDistance = MathF.Max(Vector3.Distance(Transform.Position, magnet.Transform.Position), radius + 0.01f);
        HighItemsController.shared?.PlayEffectCoin(GameObject);
        Enabled = true;
        World.Set<MoveToMagnet>().Add(this);
    }

    protected override void FixedUpdate()
    {
        if (!myMagnet || !myMagnet.ActiveInHierarchy || Modules.statusGame == StatusGame.over)
        {
            EndFlight();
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
            float left = Math.Clamp(distance / startDistance, 0f, 1f);
            Transform.LocalScale = new Vector3(smallestScale + (1f - smallestScale) * left);
            return;
        }
        Arrive(at);
    }

    /// <summary>The coin is taken: its effect where it arrived, one coin for the run, and away with it.</summary>
    private void Arrive(Vector3 at)
    {
        HighItemsController.shared?.PlayEffectEatCoins(at);
        var hero = Modules.mainCharacter ? Modules.mainCharacter.GetComponent<HeroController>() : null;
        hero?.RunFunctionItem(TypeItems.coin, at.X, false);
        EndFlight();
    }

    /// <summary>Ends the flight: the coin goes back under its segment, touchable again but hidden and spent,
    /// reading as a coin never pulled, so that its next pass is the same whatever this one did.</summary>
    public void EndFlight()
    {
        if (!flying) return;
        Enabled = false;
        World.Set<MoveToMagnet>().Remove(this);
        if (oldParent is not null) Transform.SetParent(oldParent, keepWorld: true);
        // Turned toward the magnet in flight, the coin would keep a tilted box, larger than the coin, on its
        // later passes: it is set square again.
        Transform.LocalRotation = restingRotation;
        Transform.LocalScale = Vector3.One;
        oldParent = null;
        myMagnet = null;
        speedMove = restingSpeed;
        radiusEnd = restingRadius;
        startDistance = 0f;
        SetColliderEnabled(true);
        GetComponent<ItemInformation>()?.ResetItem();
        GameObject.SetActive(false);
    }

    private void SetColliderEnabled(bool enabled)
    {
        var collider = GetComponent<Collider>();
        if (collider) collider.Enabled = enabled;
    }
}
