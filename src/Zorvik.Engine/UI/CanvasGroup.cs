using Zorvik.Engine.Core;

namespace Zorvik.Engine.UI;

/// <summary>
/// Fades and switches off a whole subtree at once: the alphas of nested groups multiply, and a group that is not
/// interactable or does not block raycasts makes everything below it so.
/// </summary>
public sealed class CanvasGroup : Component
{
    private float _alpha = 1f;

    public float Alpha
    {
        get => _alpha;
        set => _alpha = float.IsNaN(value) ? 0f : Math.Clamp(value, 0f, 1f);
    }

    /// <summary>Whether the buttons, sliders, lists and text inputs below react to the pointer.</summary>
    public bool Interactable { get; set; } = true;

    /// <summary>Whether the graphics below stop pointer presses at all; when not, presses pass through to what lies beneath.</summary>
    public bool BlocksRaycasts { get; set; } = true;
}
