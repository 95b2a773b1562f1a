using Zorvik.Engine.Core;
using Zorvik.Engine.Rendering;

namespace Zorvik.Engine.UI;

/// <summary>
/// Something a canvas draws in its object's rectangle: an <see cref="Image"/> or a <see cref="Label"/>.
/// Graphics are drawn in tree order (parent before children, siblings in order), so the last drawn lies on top
/// and is the first a pointer press reaches when it is a <see cref="RaycastTarget"/>.
/// </summary>
public abstract class Graphic : Component
{
    private Color _color = Color.White;
    private RectTransform? _rectTransform;

    public Color Color
    {
        get => _color;
        set
        {
            if (_color == value) return;
            _color = value;
            OnColorChanged();
        }
    }

    /// <summary>Whether pointer presses stop at this graphic (and reach the buttons, sliders and lists it belongs to).</summary>
    public bool RaycastTarget { get; set; } = true;

    /// <summary>
    /// When set, colours at the four corners that replace <see cref="Color"/> and blend across the rectangle
    /// (interface gradients); for a label they lay over its rasterised runs.
    /// </summary>
    public CornerColors? CornerColors { get; set; }

    /// <summary>The colour a button's state lays over the graphic (white when no button drives it).</summary>
    public Color StateTint { get; internal set; } = Color.White;

    /// <summary>The object's rectangle, added when the object had none.</summary>
    public RectTransform RectTransform
    {
        get
        {
            if (_rectTransform is null || !_rectTransform.IsAlive || _rectTransform.GameObject != GameObject)
                _rectTransform = GameObject.GetComponent<RectTransform>() ?? GameObject.AddComponent<RectTransform>();
            return _rectTransform;
        }
    }

    protected internal override void Awake() => _ = RectTransform;

    protected virtual void OnColorChanged() { }
}
