using System.Numerics;
using Zorvik.Engine.Core;

namespace Zorvik.Engine.UI;

/// <summary>
/// The base of the controls the pointer works (buttons, toggles, sliders, text inputs): whether it is
/// interactable, whether the pointer is over it or holding it, and the tint that shows it on its target graphic.
/// A control that is not interactable still stops presses (it is drawn there), but does nothing with them.
/// </summary>
public abstract class Selectable : Component, IPointerHandler
{
    private bool _interactable = true;

    public bool Interactable
    {
        get => _interactable;
        set
        {
            _interactable = value;
            if (!value) IsPressed = false;
            ApplyTint();
        }
    }

    /// <summary>The graphic tinted by the state; the image on the same object when none is set.</summary>
    public Graphic? TargetGraphic { get; set; }

    public TransitionColors Colors { get; set; } = TransitionColors.Default;

    /// <summary>The pointer is over the control (a desktop mouse hovers).</summary>
    public bool IsHovered { get; internal set; }

    /// <summary>A press that began on the control is still held.</summary>
    public bool IsPressed { get; private set; }

    /// <summary>Interactable itself, enabled, and under no canvas group that switches interaction off.</summary>
    public bool IsInteractable()
    {
        if (!_interactable || !IsActiveAndEnabled) return false;
        for (var t = Transform; t is not null; t = t.Parent)
        {
            var group = t.GameObject.GetComponent<CanvasGroup>();
            if (group is not null && group.IsActiveAndEnabled && !group.Interactable) return false;
            if (t.GameObject.GetComponent<Canvas>() is { IsRootCanvas: true }) break;
        }
        return true;
    }

    protected internal override void Awake() => TargetGraphic ??= GameObject.GetComponent<Graphic>();

    protected internal override void OnDisable()
    {
        IsPressed = false;
        IsHovered = false;
        ApplyTint();
    }

    protected internal override void LateUpdate() => ApplyTint();

    /// <summary>Lays the state's tint over the target graphic.</summary>
    protected void ApplyTint()
    {
        var target = TargetGraphic;
        if (target is null || !target.IsAlive) return;
        target.StateTint = !IsInteractable() ? Colors.Disabled
            : IsPressed ? Colors.Pressed
            : IsHovered ? Colors.Highlighted
            : Colors.Normal;
    }

    void IPointerHandler.OnPointerDown(Vector2 screenPosition)
    {
        if (!IsInteractable()) return;
        IsPressed = true;
        ApplyTint();
        PointerDown(screenPosition);
    }

    void IPointerHandler.OnPointerUp(Vector2 screenPosition)
    {
        if (!IsPressed) return;
        IsPressed = false;
        ApplyTint();
    }

    void IPointerHandler.OnPointerClick(Vector2 screenPosition)
    {
        if (IsInteractable()) Click(screenPosition);
    }

    /// <summary>The rectangle the focus ring surrounds and key moves measure from; the control's own when unset
    /// (a screen-wide play area sets its caption).</summary>
    public RectTransform? FocusFrame { get; set; }

    /// <summary>Keyboard and gamepad focus is on the control.</summary>
    public bool IsKeyFocused => ReferenceEquals(UiNavigation.Of(World).Focused, this);

    /// <summary>A press key (Enter, Space, the gamepad's A) on the focused control: what a click does.</summary>
    protected internal virtual void Submit()
    {
        if (!IsInteractable()) return;
        Click(GameObject.GetComponent<RectTransform>()?.GetScreenRect().Center ?? Vector2.Zero);
    }

    /// <summary>Left (−1) or right (+1) on the focused control; true when the control used the step, so focus stays.</summary>
    protected internal virtual bool Step(int direction) => false;

    /// <summary>A press began on the control while it was interactable.</summary>
    protected virtual void PointerDown(Vector2 screenPosition) { }

    /// <summary>Press and release over the control while it was interactable.</summary>
    protected virtual void Click(Vector2 screenPosition) { }
}
