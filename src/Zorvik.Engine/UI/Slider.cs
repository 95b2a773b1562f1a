using System.Numerics;

namespace Zorvik.Engine.UI;

/// <summary>
/// A value between <see cref="MinValue"/> and <see cref="MaxValue"/> picked by pressing and dragging along the
/// slider. The fill rectangle's anchors cover the part up to the value and the handle's anchors stand at it.
/// The pointer maps onto the handle's parent rectangle (else the fill's parent, else the slider's own).
/// </summary>
public sealed class Slider : Selectable, IDragHandler
{
    private float _minValue;
    private float _maxValue = 1f;
    private float _value;
    private bool _wholeNumbers;

    public RectTransform? FillRect { get; set; }
    public RectTransform? HandleRect { get; set; }
    public SliderDirection Direction { get; set; } = SliderDirection.LeftToRight;

    public UiEvent<float> OnValueChanged { get; private set; } = new();

    public float MinValue
    {
        get => _minValue;
        set
        {
            _minValue = value;
            SetValueWithoutNotify(_value);
        }
    }

    public float MaxValue
    {
        get => _maxValue;
        set
        {
            _maxValue = value;
            SetValueWithoutNotify(_value);
        }
    }

    /// <summary>Values are rounded to whole numbers (ties to even).</summary>
    public bool WholeNumbers
    {
        get => _wholeNumbers;
        set
        {
            _wholeNumbers = value;
            SetValueWithoutNotify(_value);
        }
    }

    /// <summary>The value, kept in range (and whole when asked); a change runs <see cref="OnValueChanged"/>.</summary>
    public float Value
    {
        get => _value;
        set
        {
            float before = _value;
            SetValueWithoutNotify(value);
            // Compared after clamping and rounding: with whole numbers on and a value of 2,
            // setting 2.3 stores 2 again and raises nothing.
            if (_value != before) OnValueChanged.Invoke(_value);
        }
    }

    /// <summary>The value as 0..1 of the range.</summary>
    public float NormalizedValue
    {
        // Equal limits would divide by zero, so they give 0. Swapped limits still work: from 10 to
        // 0, a value of 10 gives 0 and a value of 0 gives 1.
        get => _maxValue == _minValue ? 0f : (_value - _minValue) / (_maxValue - _minValue);
        set => Value = _minValue + (_maxValue - _minValue) * Math.Clamp(value, 0f, 1f);
    }

    public void SetValueWithoutNotify(float value)
    {
        // Math.Clamp throws when its lower bound exceeds the upper, so the limits are ordered
        // first.
        float lo = MathF.Min(_minValue, _maxValue), hi = MathF.Max(_minValue, _maxValue);
        // NaN would pass through Math.Clamp and then differ from every value, itself included.
        if (float.IsNaN(value)) value = lo;
        value = Math.Clamp(value, lo, hi);
        if (_wholeNumbers) value = MathF.Round(value, MidpointRounding.ToEven);
        _value = value;
        UpdateVisuals();
    }

    protected internal override void Awake()
    {
        base.Awake();
        UpdateVisuals();
    }

    bool IDragHandler.DragsAtOnce => true;

    /// <summary>A horizontal slider moves a twentieth of its range (one whole number) a step.</summary>
    protected internal override bool Step(int direction)
    {
        if (!IsInteractable() || Direction is not (SliderDirection.LeftToRight or SliderDirection.RightToLeft)) return false;
        float step = WholeNumbers ? 1f : (MaxValue - MinValue) / 20f;
        Value += (Direction == SliderDirection.RightToLeft ? -direction : direction) * step;
        return true;
    }

    protected override void PointerDown(Vector2 screenPosition) => SetFromPointer(screenPosition);

    void IDragHandler.OnBeginDrag(Vector2 pressPosition, Vector2 screenPosition) { }

    void IDragHandler.OnDrag(Vector2 screenPosition)
    {
        // The base clears IsPressed when the control is disabled or made non-interactable, which
        // also ends the effect of a drag under way.
        if (IsPressed) SetFromPointer(screenPosition);
    }

    void IDragHandler.OnEndDrag(Vector2 screenPosition) { }

    private void SetFromPointer(Vector2 screenPosition)
    {
        var area = HandleRect?.Transform.Parent?.GameObject.GetComponent<RectTransform>()
            ?? FillRect?.Transform.Parent?.GameObject.GetComponent<RectTransform>()
            ?? GameObject.GetComponent<RectTransform>();
        if (area is null) return;
        var rect = area.GetScreenRect();
        bool horizontal = Direction is SliderDirection.LeftToRight or SliderDirection.RightToLeft;
        float t = horizontal
            ? (rect.Width > 0f ? (screenPosition.X - rect.X) / rect.Width : 0f)
            : (rect.Height > 0f ? (screenPosition.Y - rect.Y) / rect.Height : 0f);
        t = Math.Clamp(t, 0f, 1f);
        if (Direction is SliderDirection.RightToLeft or SliderDirection.TopToBottom) t = 1f - t;
        // A mirrored slider grows from the right, as its fill is drawn.
        if (horizontal && area.IsMirrored) t = 1f - t;
        NormalizedValue = t;
    }

    private void UpdateVisuals()
    {
        float t = Math.Clamp(NormalizedValue, 0f, 1f);
        bool horizontal = Direction is SliderDirection.LeftToRight or SliderDirection.RightToLeft;
        bool reversed = Direction is SliderDirection.RightToLeft or SliderDirection.TopToBottom;
        if (FillRect is { } fill && fill.IsAlive)
        {
            var min = Vector2.Zero;
            var max = Vector2.One;
            if (horizontal)
            {
                if (reversed) min.X = 1f - t; else max.X = t;
            }
            else if (reversed)
            {
                min.Y = 1f - t;
            }
            else
            {
                max.Y = t;
            }
            // Only anchors change, so the fill's SizeDelta still adds to the span between them.
            fill.AnchorMin = min;
            fill.AnchorMax = max;
        }
        if (HandleRect is { } handle && handle.IsAlive)
        {
            float at = reversed ? 1f - t : t;
            // Both anchors coincide along the sliding axis, so the handle's length there is its
            // SizeDelta; across it they span the parent.
            var min = horizontal ? new Vector2(at, 0f) : new Vector2(0f, at);
            var max = horizontal ? new Vector2(at, 1f) : new Vector2(1f, at);
            handle.AnchorMin = min;
            handle.AnchorMax = max;
        }
    }
}
