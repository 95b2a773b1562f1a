using System.Numerics;
using Zorvik.Engine.Core;

namespace Zorvik.Game.track.look;

/// <summary>
/// Turns the speed lines to the screen's shape every frame: about y by −120 − 15 + 15 × a × 1.6666666 degrees,
/// a being the whole number of times the height goes into the width (0 on a portrait screen), held to
/// −135 … −110, in the world (the camera's own turns and shakes do not carry them). A landscape window turns them to −110.
/// </summary>
public sealed class RotateParticleSpeed : Component
{
    private const float numChange = 15f;

    protected override void Update()
    {
        int a = World.Input.ScreenWidth / World.Input.ScreenHeight;
        float y = Math.Clamp(-120f - numChange + numChange * a * 1.6666666f, -135f, -110f);
        Transform.EulerAngles = new Vector3(0f, y, 0f);
    }
}
