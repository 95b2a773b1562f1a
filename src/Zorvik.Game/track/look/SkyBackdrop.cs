using System.Numerics;
using Zorvik.Engine.Core;
using Zorvik.Engine.Rendering;

namespace Zorvik.Game.track.look;

/// <summary>
/// The sky behind everything: a backdrop that stands <see cref="distance"/> in front of the main camera, squared to
/// its heading, drawn without light or fog and left out of the world's bend (its materials are unbent), so that
/// it keeps its place in the view however the camera turns and the world curves. Its clouds drift along a band
/// <see cref="bandWidth"/> wide as the sky material's "_Rotation" turns (a whole turn moves them once round the band).
/// </summary>
public sealed class SkyBackdrop : Component
{
    public float distance = 340f;
    /// <summary>Height of the backdrop's origin over the camera.</summary>
    public float height;
    public Material? skyMaterial;
    public List<GameObject> clouds = [];
    public float bandWidth = 1600f;

    private readonly List<float> homes = [];

    protected override void Start()
    {
        foreach (GameObject cloud in clouds)
            homes.Add(cloud.Transform.LocalPosition.X);
    }

    protected override void LateUpdate()
    {
        var camera = Camera.MainOf(World);
        if (!camera)
            return;
        // Squared to the heading, so that a shot that looks aside (the menu's, the intro's sweep) sees the
        // backdrop's middle and never its edge or a corner past the far clip.
        Vector3 forward = camera.Transform.Forward;
        var heading = new Vector2(forward.X, forward.Z);
        heading = heading.LengthSquared() > 1e-6f ? Vector2.Normalize(heading) : Vector2.UnitY;
        Vector3 eye = camera.Transform.Position;
        Transform.Position = new Vector3(eye.X + distance * heading.X, eye.Y + height, eye.Z + distance * heading.Y);
        Transform.Rotation = Quaternion.CreateFromAxisAngle(Vector3.UnitY, MathF.Atan2(heading.X, heading.Y));
        TurnClouds();
    }

    private void TurnClouds()
    {
        float shift = (skyMaterial?.GetFloat(RotateSkyBox.rotationName) ?? 0f) / 360f * bandWidth;
        for (int i = 0; i < clouds.Count && i < homes.Count; i++)
        {
            var place = clouds[i].Transform.LocalPosition;
            float x = homes[i] + shift + bandWidth / 2f;
            x -= MathF.Floor(x / bandWidth) * bandWidth;
            clouds[i].Transform.LocalPosition = place with { X = x - bandWidth / 2f };
        }
    }
}
