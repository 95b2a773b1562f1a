using System.Numerics;
using Zorvik.Engine.Core;
using Zorvik.Game.state;

namespace Zorvik.Game.content.ui;

/// <summary>Breathes its object's scale gently, to draw the eye to the play prompt.</summary>
public sealed class PulseScale : Component
{
    /// <summary>How much a pulse grows its object at most, as a share of its size.</summary>
    public const float defaultAmount = 0.06f;

    public float amount = defaultAmount;
    public float period = 1.2f;

    protected override void Update()
    {
        // Reduced motion holds the prompt still.
        float s = Modules.reduceMotion == 1 ? 1f : 1f + amount * MathF.Sin((float)World.Time.UnscaledTime * MathF.Tau / period);
        Transform.LocalScale = new Vector3(s, s, 1f);
    }
}
