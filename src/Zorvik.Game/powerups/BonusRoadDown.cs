using System.Numerics;
using Zorvik.Engine.Core;
using Zorvik.Engine.Physics;
using Zorvik.Game.state;

namespace Zorvik.Game.powerups;

/// <summary>
/// A floor piece of the bonus road that gives way: landed on, it dips, springs back and, a moment later,
/// drops out of sight. The hero's ground probe counts it as ground only until the drop begins. Sits on the
/// piece's collider; re-armed every time its segment shows it again.
/// </summary>
public sealed class BonusRoadDown : Component
{
    /// <summary>The object that moves.</summary>
    public GameObject? parentTran;
    /// <summary>Bounds of the random wait between springing back and dropping.</summary>
    public Vector2 timeFall = new(0.1f, 0.5f);
    public float timeDownStart = 0.2f, speedDownStart = 16f;
    public float timeDownEnd = 0.4f, speedDownEnd = 8f;
    public float timeDownTrap = 2f, speedDownTrap = 70f;
    /// <summary>Chance in percent that a landing starts the sequence.</summary>
    public int percentPlay = 100;
    public bool statusRun;
    public float runStart, runEnd, runTrap;
    public bool startRunStart, startRunEnd, startRunTrap;

    private Vector3 restingPoint;

    /// <summary>Whether the drop has begun: from then on the piece is no ground to stand on.</summary>
    public bool dropping => startRunTrap;

    protected override void Awake()
    {
        if (parentTran) restingPoint = parentTran.Transform.LocalPosition;
    }

    /// <summary>Shown again: armed, and back in its place if it fell on an earlier pass.</summary>
    protected override void OnEnable()
    {
        if (parentTran) parentTran.Transform.LocalPosition = restingPoint;
        statusRun = false;
        startRunStart = startRunEnd = startRunTrap = false;
        runStart = runEnd = runTrap = 0f;
        CancelInvoke(nameof(StartTrap));
    }

    protected override void OnCollisionEnter(Collision collision)
    {
        if (statusRun || collision.GameObject.Layer != GameLayers.hero) return;
        if (World.Random.Range(0, 100) >= percentPlay) return;
        statusRun = true;
        startRunStart = true;
    }

    protected override void Update()
    {
        float dt = Time.DeltaTime;
        if (startRunStart)
        {
            Lower(speedDownStart * dt);
            runStart += dt;
            if (runStart < timeDownStart) return;
            startRunStart = false;
            startRunEnd = true;
        }
        else if (startRunEnd)
        {
            Lower(-speedDownEnd * dt);
            runEnd += dt;
            if (runEnd < timeDownEnd) return;
            startRunEnd = false;
            Invoke(nameof(StartTrap), World.Random.Range(timeFall.X, timeFall.Y));
        }
        else if (startRunTrap && runTrap < timeDownTrap)
        {
            Lower(speedDownTrap * dt);
            runTrap += dt;
        }
    }

    /// <summary>The drop itself.</summary>
    public void StartTrap() => startRunTrap = true;

    private void Lower(float by)
    {
        if (!parentTran) return;
        var t = parentTran.Transform;
        t.LocalPosition -= new Vector3(0f, by, 0f);
    }
}
