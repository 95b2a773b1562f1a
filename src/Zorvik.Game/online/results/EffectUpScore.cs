using Zorvik.Engine.Core;
using Zorvik.Engine.UI;
using Zorvik.Game.economy;

namespace Zorvik.Game.online.results;

/// <summary>
/// A number that counts up on its label: from 0 to the target in <see cref="timeEffect"/> seconds of
/// unscaled time, so it runs while the game is paused. A new start counts from 0 again.
/// </summary>
public sealed class EffectUpScore : Component
{
    public float timeEffect = 1f;

    private Label? label;
    private float target;
    private float elapsed;
    private bool running;

    /// <summary>The number the label counts towards.</summary>
    public float targetValue => target;

    public void StartEffect(float value)
    {
        target = value;
        elapsed = 0f;
        running = true;
        Show(0f);
    }

    protected override void Update()
    {
        if (!running) return;
        elapsed += Time.UnscaledDeltaTime;
        if (elapsed >= timeEffect)
        {
            running = false;
            Show(target);
            return;
        }
        Show(target * elapsed / timeEffect);
    }

    private void Show(float value)
    {
        label ??= GetComponent<Label>();
        if (label) label!.Text = Words.Number((long)MathF.Round(value, MidpointRounding.ToEven));
    }
}
