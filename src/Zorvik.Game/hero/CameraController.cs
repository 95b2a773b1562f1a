using System.Numerics;
using Zorvik.Engine.Animation;
using Zorvik.Engine.Core;
using Zorvik.Engine.Mathematics;
using Zorvik.Game.state;

namespace Zorvik.Game.hero;

/// <summary>
/// The run camera, on the main camera object. In the menu the object's state machine moves the camera
/// through the intro shot; once that machine reaches its run pose ("CameraMenuRun") this controller switches
/// it off and follows the hero with a fixed offset, critically damped. Under a roof it lowers the camera as
/// the hero climbs, so low ceilings never cut the view.
/// </summary>
public sealed class CameraController : Component
{
    public const string runPoseState = "CameraMenuRun";

    /// <summary>Smoothing time of the follow in seconds: small is tight. The hero changes it in jumps and crashes.</summary>
    public float timeFollow = 0.25f;
    private float originTimeFollow = 0.25f;
    /// <summary>The start position, and the follow offset from the hero (who starts at the origin).</summary>
    public Vector3 originPoint;
    /// <summary>The start Euler angles in degrees, and the follow angle offset.</summary>
    public Vector3 originAngle;
    private Vector3 originDeltaPoint;
    private Vector3 deltaPoint;
    private Vector3 deltaAngle;
    public bool mesStartFollow;
    public bool allowFollow = true;
    private Vector3 velocityPoint;
    private Vector3 velocityRotate;
    public GameObject? objectFollow;
    public float heightBasic = -1f;
    public float heightUnder = -20.7f;
    public float numConver = 2.5f;
    public float heightMaxAllow = 15f;

    private Animator? shots;

    protected override void Awake()
    {
        allowFollow = true;
        originTimeFollow = timeFollow;
        shots = GetComponent<Animator>();
    }

    protected override void OnEnable()
    {
        CancelInvoke();
        Invoke(nameof(CheckDoneAnimation), 0.1f);
    }

    protected override void OnDisable() => CancelInvoke();

    /// <summary>Restart for a new run (the menu reset).</summary>
    public void CallStart()
    {
        CancelInvoke();
        deltaPoint = Vector3.Zero;
        deltaAngle = Vector3.Zero;
        allowFollow = true;
        ResetPointAngle();
        timeFollow = originTimeFollow;
        Invoke(nameof(CheckDoneAnimation), 0.1f);
    }

    public void ResetTimeFollow() => timeFollow = originTimeFollow;

    public void SetObjectFollow(GameObject? newObject) => objectFollow = newObject;

    public void ResetPointAngle()
    {
        Transform.Position = originPoint;
        Transform.EulerAngles = originAngle;
    }

    /// <summary>A fixed shot for <paramref name="timeStay"/> seconds, then the follow resumes.</summary>
    public void SetPointAngle(Vector3 newPoint, Vector3 newAngle, float timeStay, float newTimeFollow)
    {
        timeFollow = newTimeFollow;
        allowFollow = false;
        Transform.Position = newPoint;
        Transform.EulerAngles = newAngle;
        Invoke(nameof(StartAllowFollow), timeStay);
    }

    public void StartAllowFollow() => allowFollow = true;

    public void UpdateDeltaPoint(Vector3 addMore) => deltaPoint += addMore;

    public void ResetDeltaPoint() => deltaPoint = originDeltaPoint;

    /// <summary>Polled every 0.1 s until the intro shot stands in its run pose; then the follow takes over.</summary>
    public void CheckDoneAnimation()
    {
        if (shots && shots.CurrentStateName == runPoseState)
        {
            objectFollow = Modules.mainCharacter;
            shots.Enabled = false;
            deltaPoint = originPoint;
            originDeltaPoint = originPoint;
            deltaAngle = originAngle;
            mesStartFollow = true;
            return;
        }
        Invoke(nameof(CheckDoneAnimation), 0.1f);
    }

    protected override void LateUpdate()
    {
        if (!mesStartFollow || !objectFollow || !allowFollow) return;
        var hero = objectFollow.Transform;
        var offset = deltaPoint;
        var heroPosition = hero.Position;
        if (CompensatesHeight())
        {
            float y = heroPosition.Y;
            float floor = y < heightBasic ? heightUnder : heightBasic;
            if (y < floor + heightMaxAllow) offset.Y = deltaPoint.Y - (y - floor) / numConver;
        }
        float dt = Time.DeltaTime;
        Transform.Position = Mathx.SmoothDamp(Transform.Position, heroPosition + offset, ref velocityPoint, timeFollow, dt);
        // Each angle is damped on its own, in 0..360 as read, without wrapping round.
        Transform.EulerAngles = Mathx.SmoothDamp(Transform.EulerAngles, hero.EulerAngles + deltaAngle, ref velocityRotate, timeFollow, dt);
    }

    /// <summary>Only under a roof, on foot: flights, the bonus road and open sky keep the plain offset.</summary>
    private bool CompensatesHeight()
    {
        if (Modules.useJumper || Modules.useRocket || Modules.useCable) return false;
        if (Modules.statusGame == StatusGame.flyScene || Modules.allowUseHoverbike) return false;
        var hero = objectFollow!.GetComponent<HeroController>();
        return !(hero && hero.hideMeshBonus);
    }
}
