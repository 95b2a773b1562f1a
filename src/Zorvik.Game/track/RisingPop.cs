using System.Numerics;
using Zorvik.Engine.Core;

namespace Zorvik.Game.track;

/// <summary>
/// Lettering that pops up where something was taken (the "+1" over a coin): it swells in, rises
/// <see cref="rise"/> units and shrinks away over <see cref="seconds"/>, then waits hidden for its next play.
/// Only its size and place change, so its painted lettering is made once.
/// </summary>
public sealed class RisingPop : Component
{
    public float rise = 2f;
    /// <summary>Where the rise starts over the point where the thing was taken, clear of the hero's head.</summary>
    public float lift = 1.1f;
    public float seconds = 0.6f;

    /// <summary>The share of <see cref="seconds"/> after which the lettering shrinks away.</summary>
    private const float shrinkFrom = 0.75f;

    private float age = -1f;

    protected override void Awake() => Transform.LocalScale = Vector3.Zero;

    public void Play()
    {
        age = 0f;
        Show(0f);
    }

    /// <summary>
    /// Shrinks away now if still rising: coins taken one after another would otherwise stack their numbers
    /// into a column, each new one rising into the last.
    /// </summary>
    public void GiveWay()
    {
        if (age >= 0f) age = MathF.Max(age, shrinkFrom * seconds);
    }

    protected override void Update()
    {
        if (age < 0f) return;
        age += Time.DeltaTime;
        float t = age / seconds;
        if (t >= 1f)
        {
            age = -1f;
            Transform.LocalScale = Vector3.Zero;
            return;
        }
        Show(t);
    }

    private void Show(float t)
    {
        // Out fast and easing to a stop; a quick swell past full size at the start, shrinking away at the end.
        float eased = 1f - (1f - t) * (1f - t);
        Transform.LocalPosition = new Vector3(0f, lift + rise * eased, 0f);
        float size = t < 0.15f ? 0.5f + 0.7f * (t / 0.15f)
            : t < shrinkFrom ? 1.2f - 0.2f * MathF.Min(1f, (t - 0.15f) / 0.2f)
            : 1f - (t - shrinkFrom) / (1f - shrinkFrom);
        Transform.LocalScale = new Vector3(size);
    }
}
