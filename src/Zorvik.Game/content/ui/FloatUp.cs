using System.Numerics;
using Zorvik.Engine.Core;
using Zorvik.Engine.UI;

namespace Zorvik.Game.content.ui;

/// <summary>
/// Lifts a pop-up away from where it appeared, in unscaled time so it also moves in the menu, and hides it
/// once its time (scaled, as a delayed destroy counts it) is up; a hidden pop-up serves the next one.
/// </summary>
public sealed class FloatUp : Component
{
    public float unitsPerSecond = 120f;

    /// <summary>Scaled time at which the pop-up hides.</summary>
    private double hideAt = double.PositiveInfinity;

    /// <summary>Shows the pop-up for <paramref name="seconds"/>.</summary>
    public void Show(float seconds)
    {
        hideAt = Time.Time + Math.Max(0f, seconds);
        GameObject.SetActive(true);
    }

    protected override void Update()
    {
        var rect = GetComponent<RectTransform>();
        if (rect) rect.AnchoredPosition += new Vector2(0f, unitsPerSecond * Time.UnscaledDeltaTime);
        if (hideAt <= Time.Time + 1e-9) GameObject.SetActive(false);
    }
}
