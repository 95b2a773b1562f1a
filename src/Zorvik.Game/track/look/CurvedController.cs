using System.Numerics;
using Zorvik.Engine.Core;
using Zorvik.Engine.Rendering;
using Zorvik.Game.state;

namespace Zorvik.Game.track.look;

/// <summary>
/// Lets the bend of the world wander during a run. Sits beside the <see cref="CurvedWorld"/> controller; with the
/// curved-world setting off it switches its object off when created, so nothing bends (the setting counts the
/// next time the scene is built). Each fixed step of a run, each of the four values on its own either draws a
/// new step (a uniform draw in its speed range × the game speed) or moves by its step until it reaches one of
/// its bounds, where it stops and draws again in the next step. So each bend drifts between its bounds, the
/// faster the faster the game runs.
/// </summary>
public sealed class CurvedController : Component
{
    public float maxXBend, minXBend, maxXBias, minXBias, maxYBend, minYBend, maxYBias, minYBias;
    /// <summary>Range of a value's step per fixed step at game speed 1.</summary>
    public Vector2 speedXBend = new(-0.01f, 0.01f);
    public Vector2 speedYBend = new(-0.01f, 0.01f);
    public Vector2 speedXBias = new(-0.01f, 0.01f);
    public Vector2 speedYBias = new(-0.01f, 0.01f);

    private CurvedWorld? myCurved;
    private bool mesRunXBend, mesRunYBend, mesRunXBias, mesRunYBias;
    private float valueXBend, valueYBend, valueXBias, valueYBias;

    protected override void Awake()
    {
        if (Modules.curvedWorld == 0)
        {
            GameObject.SetActive(false);
            return;
        }
        myCurved = GetComponent<CurvedWorld>();
    }

    protected override void FixedUpdate()
    {
        if (!myCurved || Modules.statusGame != StatusGame.play)
            return;
        var curve = myCurved;
        curve.XBend = Drift(curve.XBend, ref mesRunXBend, ref valueXBend, speedXBend, minXBend, maxXBend);
        curve.YBend = Drift(curve.YBend, ref mesRunYBend, ref valueYBend, speedYBend, minYBend, maxYBend);
        curve.XBias = Drift(curve.XBias, ref mesRunXBias, ref valueXBias, speedXBias, minXBias, maxXBias);
        curve.YBias = Drift(curve.YBias, ref mesRunYBias, ref valueYBias, speedYBias, minYBias, maxYBias);
    }

    private static float Drift(float value, ref bool drifting, ref float step, Vector2 speed, float min, float max)
    {
        if (!drifting)
        {
            step = LookRandom.shared.Range(speed.X, speed.Y) * Modules.speedGame;
            drifting = true;
            return value;
        }
        value += step;
        if (value > max)
        {
            drifting = false;
            return max;
        }
        if (value < min)
        {
            drifting = false;
            return min;
        }
        return value;
    }
}
