using System.Numerics;
using Zorvik.Engine.Core;

namespace Zorvik.Game.track;

/// <summary>
/// A floating pick-up that says "take me": its body bobs up and down and breathes a little bigger and smaller
/// while it spins, so it stands out from the scenery at a glance. The bob follows the pick-up's place along the
/// track (about once a second at the start speed), so a replayed run bobs it exactly as the recorded one did.
/// </summary>
public sealed class PickUpBeckon : Component
{
    public float bobHeight = 0.18f;
    /// <summary>Bob phase per unit of track, in radians.</summary>
    public float bobPerUnit = 0.19f;
    public float swell = 0.08f;

    protected override void LateUpdate()
    {
        var body = GetComponent<ItemInformation>()?.meshShow;
        if (!body) return;
        float phase = Transform.Position.Z * bobPerUnit;
        body.Transform.LocalPosition = new Vector3(0f, bobHeight * MathF.Sin(phase), 0f);
        body.Transform.LocalScale = new Vector3(1f + swell * MathF.Sin(phase * 2f));
    }
}
