using System.Numerics;
using Zorvik.Engine.Core;

namespace Zorvik.Engine.UI;

/// <summary>
/// The root of a UI tree drawn over the screen. Its rectangle covers the screen; sizes below it are in reference
/// units, scaled to pixels by <see cref="ScaleFactor"/>, which fits <see cref="ReferenceResolution"/> to the
/// screen, matching its width (<see cref="MatchWidthOrHeight"/> 0), its height (1) or a blend in between.
///
/// Canvas space: reference units from the canvas's bottom-left corner, y up. Screen pixels = canvas units ×
/// <see cref="ScaleFactor"/>, with the same origin, as pointer input arrives.
///
/// A canvas below another canvas is part of that canvas's tree and has no scale or order of its own.
/// Enabled root canvases are in <c>World.Set&lt;Canvas&gt;()</c>; hosts draw them in ascending
/// <see cref="SortOrder"/> (see <see cref="CollectRootCanvases"/>).
/// </summary>
public sealed partial class Canvas : Component
{
    private static long _nextSequence;

    private Vector2 _referenceResolution = new(1280f, 720f);
    private float _match = 0.5f;
    private int _screenWidth;
    private int _screenHeight;
    private float _scaleFactor = 1f;
    private Vector2 _size;
    private bool _sizeKnown;
    private bool _rightToLeft;
    private long _sequence = Interlocked.Increment(ref _nextSequence);

    public Vector2 ReferenceResolution
    {
        get => _referenceResolution;
        set
        {
            if (!(value.X > 0f) || !(value.Y > 0f)) throw new ArgumentOutOfRangeException(nameof(value), "A reference resolution needs a positive width and height.");
            _referenceResolution = value;
            RefreshSize();
        }
    }

    /// <summary>0 scales with the screen's width, 1 with its height; values between blend the two (kept in 0..1).</summary>
    public float MatchWidthOrHeight
    {
        get => _match;
        set
        {
            _match = float.IsNaN(value) ? 0f : Math.Clamp(value, 0f, 1f);
            RefreshSize();
        }
    }

    /// <summary>Canvases with a higher order are drawn later (on top) and reached first by the pointer.</summary>
    public int SortOrder { get; set; }

    /// <summary>Screen pixels per reference unit.</summary>
    public float ScaleFactor
    {
        get
        {
            RefreshSize();
            return _scaleFactor;
        }
    }

    /// <summary>The canvas's size in reference units: the screen's size divided by the scale factor.</summary>
    public Vector2 Size
    {
        get
        {
            RefreshSize();
            return _size;
        }
    }

    public int ScreenWidth => _screenWidth > 0 ? _screenWidth : World.Input.ScreenWidth;
    public int ScreenHeight => _screenHeight > 0 ? _screenHeight : World.Input.ScreenHeight;

    /// <summary>Whether this canvas lays out mirrored, for a right-to-left language (see <see cref="UiDirection"/>).</summary>
    public bool RightToLeft => !PlacedOnScreen && UiDirection.Of(World).RightToLeft;

    /// <summary>The canvas's content is placed where other canvases show things (a focus ring over a control):
    /// in screen terms, which a right-to-left layout must not reflect a second time.</summary>
    public bool PlacedOnScreen { get; set; }

    /// <summary>Changes whenever the canvas's size, scale or direction changes; the rectangles below recompute then.</summary>
    internal int LayoutVersion { get; private set; }

    /// <summary>The canvas's rectangle, added when the object had none.</summary>
    public RectTransform RectTransform => GameObject.GetComponent<RectTransform>() ?? GameObject.AddComponent<RectTransform>();

    /// <summary>True unless a canvas lies above this one.</summary>
    public bool IsRootCanvas
    {
        get
        {
            for (var t = Transform.Parent; t is not null; t = t.Parent)
            {
                if (t.GameObject.GetComponent<Canvas>() is not null) return false;
            }
            return true;
        }
    }

    /// <summary>
    /// Maps world positions of objects below the canvas (a 3D preview inside a list row: its transform's
    /// <c>LocalToWorldMatrix</c> times this) to screen pixels, origin bottom-left, depth scaled like x and y.
    /// </summary>
    public Matrix4x4 WorldToScreenMatrix
    {
        get
        {
            var pivot = RectTransform.CanvasPivot;
            float k = ScaleFactor;
            return Transform.WorldToLocalMatrix * Matrix4x4.CreateTranslation(pivot.X, pivot.Y, 0f) * Matrix4x4.CreateScale(k);
        }
    }

    /// <summary>A screen point in pixels as a canvas-space point in reference units.</summary>
    public Vector2 ScreenToCanvas(Vector2 screenPoint) => screenPoint / ScaleFactor;

    protected internal override void Awake() => _ = RectTransform;

    protected internal override void OnEnable() => World.Set<Canvas>().Add(this);

    protected internal override void OnDisable() => World.Set<Canvas>().Remove(this);

    protected internal override void OnCopied(Component original) => _sequence = Interlocked.Increment(ref _nextSequence);

    /// <summary>Follows the screen size of this frame's input and runs the pointer over the canvases once per frame.</summary>
    protected internal override void Update()
    {
        UseScreenSize(World.Input.ScreenWidth, World.Input.ScreenHeight);
        UiInput.Of(World).Process();
    }

    /// <summary>Lays the canvas out for a screen of this size (the host's drawing size, or this frame's input).</summary>
    public void UseScreenSize(int width, int height)
    {
        _screenWidth = Math.Max(1, width);
        _screenHeight = Math.Max(1, height);
        RefreshSize();
    }

    private void RefreshSize()
    {
        float w = ScreenWidth, h = ScreenHeight;
        float logWidth = MathF.Log2(w / _referenceResolution.X);
        float logHeight = MathF.Log2(h / _referenceResolution.Y);
        float scale = MathF.Pow(2f, logWidth + (logHeight - logWidth) * _match);
        var size = new Vector2(w / scale, h / scale);
        var rightToLeft = RightToLeft;
        if (_sizeKnown && scale == _scaleFactor && size == _size && rightToLeft == _rightToLeft) return;
        _scaleFactor = scale;
        _size = size;
        _rightToLeft = rightToLeft;
        _sizeKnown = true;
        LayoutVersion++;
    }

    /// <summary>The enabled root canvases of the world in drawing order: ascending sort order, then creation order.</summary>
    public static void CollectRootCanvases(World world, List<Canvas> result)
    {
        result.Clear();
        foreach (var c in world.Set<Canvas>())
        {
            if (c.IsRootCanvas) result.Add(c);
        }
        result.Sort(DrawingOrder);
    }

    private static readonly Comparison<Canvas> DrawingOrder = static (a, b) =>
        a.SortOrder != b.SortOrder ? a.SortOrder.CompareTo(b.SortOrder) : a._sequence.CompareTo(b._sequence);
}
