using System.Numerics;
using Zorvik.Engine.Core;
using Zorvik.Engine.Physics;
using Zorvik.Engine.Rendering;
using Zorvik.Game.state;

namespace Zorvik.Game.track.look;

/// <summary>
/// The hero's blob shadow: every frame while the menu or the new-best page shows, a soft disc on the surface
/// straight below <see cref="pointRaycast"/> (the track, a train roof, a ramp), lying along that surface. It
/// shrinks and fades as the hero rises, so the height of a jump reads at a glance. Hidden on the bonus road
/// and where nothing lies within reach below.
/// </summary>
public sealed class ShadowFixed : Component
{
    /// <summary>How far down the ray looks for a surface.</summary>
    public const float reach = 50f;
    /// <summary>How far over the surface the disc lies, so it never flickers into it.</summary>
    public const float lift = 0.1f;

    public GameObject? fakeShadow;
    public GameObject? pointRaycast;
    public int colliderAllow;
    /// <summary>The height over the surface at which the shadow is smallest and faintest.</summary>
    public float fadeHeight = 7f;
    /// <summary>The disc's diameter and darkness on the ground, and at <see cref="fadeHeight"/> and above.</summary>
    public float nearSize = 1.5f, farSize = 0.6f, nearAlpha = 0.5f, farAlpha = 0.12f;

    private GameObject? shadowShow;
    private RaycastHit hit;
    private MeshRenderer? shadowLook;

    /// <summary>The shadow now on the ground, if one has been made.</summary>
    public GameObject? shadow => shadowShow;

    // After the frame's moves, so that the shadow does not trail a frame behind a lane change.
    protected override void LateUpdate()
    {
        bool menu = Modules.containMainGame && Modules.containMainGame.ActiveInHierarchy;
        bool best = Modules.containHighScore && Modules.containHighScore.ActiveInHierarchy;
        if (!menu && !best) return;
        if (Modules.statusGame == StatusGame.bonusEffect)
        {
            SetActiveShadow(false);
            return;
        }
        var from = pointRaycast ? pointRaycast.Transform.Position : Transform.Position;
        if (!World.Physics.Raycast(from, -Vector3.UnitY, out hit, reach, colliderAllow))
        {
            SetActiveShadow(false);
            return;
        }
        if (!shadowShow)
        {
            if (!fakeShadow) return;
            var parent = best ? Modules.containHighScore! : Modules.containMainGame!;
            shadowShow = World.Instantiate(fakeShadow!, hit.Point, Quaternion.Identity);
            shadowShow.Transform.SetParent(parent.Transform, keepWorld: true);
            shadowShow.SetActive(true);
            shadowLook = shadowShow.GetComponentInChildren<MeshRenderer>();
            if (shadowLook && shadowLook.Material is { } shared) shadowLook.Material = shared.Clone();
        }
        else if (!shadowShow.ActiveSelf) shadowShow.SetActive(true);
        Place();
    }

    private void Place()
    {
        var t = shadowShow!.Transform;
        t.Position = hit.Point + Vector3.UnitY * lift;
        // Along the surface, so a ramp's slope does not swallow half of it.
        t.Rotation = Tilt(hit.Normal);
        float height = MathF.Max(0f, Transform.Position.Y - hit.Point.Y);
        float k = Math.Clamp(height / fadeHeight, 0f, 1f);
        float size = nearSize + (farSize - nearSize) * k;
        t.LocalScale = new Vector3(size, 1f, size);
        if (shadowLook && shadowLook.Material is { } m) m.Color = m.Color with { A = nearAlpha + (farAlpha - nearAlpha) * k };
    }

    private static Quaternion Tilt(Vector3 normal)
    {
        if (normal.LengthSquared() < 1e-6f) return Quaternion.Identity;
        normal = Vector3.Normalize(normal);
        var axis = Vector3.Cross(Vector3.UnitY, normal);
        float sin = axis.Length();
        if (sin < 1e-5f) return Quaternion.Identity;
        return Quaternion.CreateFromAxisAngle(axis / sin, MathF.Atan2(sin, Vector3.Dot(Vector3.UnitY, normal)));
    }

    /// <summary>Shows or hides the shadow made so far.</summary>
    public void SetActiveShadow(bool value)
    {
        if (shadowShow && shadowShow.ActiveSelf != value) shadowShow.SetActive(value);
    }

    /// <summary>Destroys the shadow; the next frame that finds a surface makes a new one.</summary>
    public void RemoveShadow()
    {
        if (shadowShow) Destroy(shadowShow);
        shadowShow = null;
        shadowLook = null;
    }

    // The shadow lives under a page container, not under the hero: it goes with its caster.
    protected override void OnDestroy() => RemoveShadow();
}
