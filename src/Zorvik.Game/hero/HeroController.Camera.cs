using Zorvik.Engine.Rendering;

namespace Zorvik.Game.hero;

public sealed partial class HeroController
{
    private CameraController? runCamera
    {
        get
        {
            var camera = Camera.MainOf(World);
            return camera ? camera.GetComponent<CameraController>() : null;
        }
    }

    /// <summary>The camera's follow smoothing back to its rest value.</summary>
    private void ResetCameraFollow() => runCamera?.ResetTimeFollow();

    private void SetCameraFollow(float timeFollow)
    {
        var camera = runCamera;
        if (camera) camera.timeFollow = timeFollow;
    }

    /// <summary>The camera follows this hero again.</summary>
    private void SetCameraTarget() => runCamera?.SetObjectFollow(GameObject);

    /// <summary>During a flight's rise the camera tips down by 70 degrees a second, not below level.</summary>
    private void PitchCameraDown()
    {
        var camera = runCamera;
        if (!camera) return;
        var t = camera.Transform;
        var e = t.EulerAngles;
        float pitch = e.X > 180f ? 0f : MathF.Max(0f, e.X - 70f * Time.DeltaTime);
        t.EulerAngles = e with { X = pitch };
    }
}
