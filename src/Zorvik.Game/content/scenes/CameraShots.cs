using System.Numerics;
using Zorvik.Engine.Animation;

namespace Zorvik.Game.content.scenes;

/// <summary>
/// The main camera's shots. In the menu it looks at the hero's face from in front and drifts a little; the
/// tap swings it round the hero's right side to the run pose behind and above, and the end of that swing
/// starts the run (the "StartMainGame" event). It then holds "CameraMenuRun" until the follow takes over.
/// </summary>
public static class CameraShots
{
    /// <summary>Behind and above the hero, looking a little down the track: the run camera's offset.</summary>
    public static readonly Vector3 runPoint = new(0f, 4.6f, -7.8f);
    public static readonly Vector3 runAngle = new(13f, 0f, 0f);
    private static readonly Vector3 menuPoint = new(2.6f, 2.5f, 7.2f);
    // Facing back toward the hero; -160 rather than 200 so the swing ends exactly on the run heading.
    private static readonly Vector3 menuAngle = new(6f, -160f, 0f);
    private const float swingSeconds = 1.1f;

    public static AnimatorController Make()
    {
        var menu = new AnimationClip("CameraMenu", WrapMode.Loop)
            .AddPosition("", [0f, 3f, 6f], [menuPoint, menuPoint + new Vector3(-0.5f, 0.15f, 0.3f), menuPoint])
            .AddRotation("", [0f, 3f, 6f], [menuAngle, menuAngle + new Vector3(0f, 3f, 0f), menuAngle]);
        var swingMiddle = new Vector3(5.5f, 4.2f, -2f);
        var start = new AnimationClip("CameraStart", WrapMode.Once)
            .AddPosition("", [0f, swingSeconds * 0.5f, swingSeconds], [menuPoint, swingMiddle, runPoint])
            .AddRotation("", [0f, swingSeconds * 0.5f, swingSeconds], [menuAngle, new Vector3(12f, -70f, 0f), runAngle])
            .AddEvent(swingSeconds, "StartMainGame");
        var run = new AnimationClip(hero.CameraController.runPoseState, WrapMode.ClampForever)
            .AddPosition("", [0f], [runPoint])
            .AddRotation("", [0f], [runAngle]);
        return new AnimatorController("MainCameraShots")
            .AddState("CameraMenu", menu)
            .AddState("CameraStart", start)
            .AddState(hero.CameraController.runPoseState, run)
            .OnTrigger("CameraMenu", "CameraStart", "TriPlay")
            .AfterExit("CameraStart", hero.CameraController.runPoseState)
            .OnTrigger(null, "CameraMenu", "TriReset");
    }
}
