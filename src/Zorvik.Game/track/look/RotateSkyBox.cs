using Zorvik.Engine.Core;
using Zorvik.Engine.Rendering;
using Zorvik.Game.state;

namespace Zorvik.Game.track.look;

/// <summary>Turns the sky: its material's "_Rotation" follows the time since start × <see cref="speed"/>
/// (degrees, in game time). On the lowest effects level the sky stays where it is.</summary>
public sealed class RotateSkyBox : Component
{
    public const string rotationName = "_Rotation";

    public Material? myMatSky;
    public float speed = 1f;

    protected override void Update()
    {
        if (myMatSky is null || Modules.reducedEffect > 1)
            return;
        // A whole turn is the same sky, so the angle is kept below 360 to stay precise in long sessions.
        myMatSky.SetFloat(rotationName, (float)(Time.Time * speed % 360.0));
    }
}
