using System.Numerics;

namespace Zorvik.Engine.UI;

/// <summary>A control that switches between on and off with each click; its <see cref="Graphic"/> shows only while on.</summary>
public sealed class Toggle : Selectable
{
    private bool _isOn;

    /// <summary>The check mark or knob shown while the toggle is on.</summary>
    public Graphic? Graphic { get; set; }

    public UiEvent<bool> OnValueChanged { get; private set; } = new();

    public bool IsOn
    {
        get => _isOn;
        set
        {
            if (_isOn == value) return;
            SetIsOnWithoutNotify(value);
            OnValueChanged.Invoke(value);
        }
    }

    public void SetIsOnWithoutNotify(bool value)
    {
        _isOn = value;
        if (Graphic is not null && Graphic.IsAlive) Graphic.Enabled = value;
    }

    protected internal override void Awake()
    {
        base.Awake();
        SetIsOnWithoutNotify(_isOn);
    }

    protected override void Click(Vector2 screenPosition) => IsOn = !IsOn;
}
