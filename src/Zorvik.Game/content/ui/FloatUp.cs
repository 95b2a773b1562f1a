using System.Numerics;
using Zorvik.Engine.Core;
using Zorvik.Engine.UI;

namespace Zorvik.Game.content.ui;

/// <summary>Lifts a pop-up away from where it appeared, in unscaled time so it also moves in the menu.</summary>
public sealed class FloatUp : Component
{
    public float unitsPerSecond = 120f;

    protected override void Update()
    {
        var rect = GetComponent<RectTransform>();
        if (rect) rect!.AnchoredPosition += new Vector2(0f, unitsPerSecond * Time.UnscaledDeltaTime);
    }
}
