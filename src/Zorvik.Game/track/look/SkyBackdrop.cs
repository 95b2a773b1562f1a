using System.Numerics;
using Zorvik.Engine.Core;
using Zorvik.Engine.Rendering;

namespace Zorvik.Game.track.look;

/// <summary>
/// The sky behind everything: a backdrop that stands <see cref="distance"/> in front of the main camera, squared to
/// the track, drawn without light or fog. The bend of the world would sink and push aside anything that far
/// ahead, so the backdrop stands raised and moved back by exactly what the bend takes, and keeps its place in
/// the view however the world curves. Its clouds drift along a band <see cref="bandWidth"/> wide as the sky
/// material's "_Rotation" turns (a whole turn moves them once round the band).
/// </summary>
public sealed class SkyBackdrop : Component
{
    public float distance = 340f;
    /// <summary>Height of the backdrop's origin over the camera.</summary>
    public float height;
    public Material? skyMaterial;
    public List<GameObject> clouds = [];
    public float bandWidth = 1600f;

    private static readonly Quaternion behind = Quaternion.CreateFromAxisAngle(Vector3.UnitY, MathF.PI);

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
        Vector3 eye = camera.Transform.Position;
        // The menu's camera looks back along the track at the hero: the sky then stands behind the hero, where
        // nothing bends (the bend only reaches ahead).
        bool ahead = camera.Transform.Forward.Z >= 0f;
        Vector2 bend = ahead ? BendAt(CurvedWorld.ActiveIn(World), distance) : Vector2.Zero;
        Transform.Position = new Vector3(eye.X - bend.X, eye.Y + height + bend.Y, eye.Z + (ahead ? distance : -distance));
        Transform.Rotation = ahead ? Quaternion.Identity : behind;
        TurnClouds();
    }

    /// <summary>How far the bend moves geometry <paramref name="ahead"/> units in front of the camera:
    /// sideways (x) and down (y).</summary>
    public static Vector2 BendAt(CurvedWorld? curve, float ahead)
    {
        if (!curve)
            return Vector2.Zero;
        float x = MathF.Max(ahead - curve.XBias, 0f);
        float y = MathF.Max(ahead - curve.YBias, 0f);
        return new Vector2(curve.XBend * x * x, curve.YBend * y * y);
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
