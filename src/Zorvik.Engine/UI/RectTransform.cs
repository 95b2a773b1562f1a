using System.Numerics;
using Zorvik.Engine.Core;

namespace Zorvik.Engine.UI;

/// <summary>
/// The rectangle of a UI object, a companion of its <see cref="Core.Transform"/>: the transform tree is the UI
/// tree, and the parent's rectangle is what the anchors refer to.
///
/// Units are canvas reference units; canvas space has its origin at the canvas's bottom-left corner, y up.
/// The anchors (0..1 of the parent's rectangle) pin the corners of this rectangle; <see cref="SizeDelta"/> is the
/// size beyond the distance between the anchors; <see cref="AnchoredPosition"/> places the <see cref="Pivot"/>
/// relative to the anchors' reference point. The transform's local position follows: it is the pivot relative to
/// the parent's pivot, and setting it (as template copies placed "at a local position" do) moves the rectangle,
/// the anchored position following. The transform's local scale scales the rectangle and its children about the
/// pivot; rotation only turns the drawing (see <see cref="UiDrawItem.Rotation"/>), never layout or hit tests.
///
/// The computed rectangle is cached and recomputed only after a change of this object, its transform or anything
/// above it (including the screen size), so reading it is cheap.
/// </summary>
public sealed class RectTransform : Component
{
    private Vector2 _anchorMin = new(0.5f, 0.5f);
    private Vector2 _anchorMax = new(0.5f, 0.5f);
    private Vector2 _pivot = new(0.5f, 0.5f);
    private Vector2 _anchoredPosition;
    private Vector2 _sizeDelta = new(100f, 100f);
    private int _inputVersion;

    // What the cache was computed from.
    private int _cachedInputVersion = -1;
    private object? _cachedParent;
    private int _cachedParentVersion = -1;
    private Vector3 _cachedLocalScale;
    private Vector2 _writtenLocalPosition;

    // The cache.
    private int _version;
    private Rect _rect;
    private Vector2 _origin;
    private Vector2 _scale = Vector2.One;
    private Rect _canvasRect;
    private Canvas? _canvas;
    // How the canvas's right-to-left mirroring reaches this rectangle (see UiDirection): not at all, reflected
    // about the canvas's middle, or shifted as part of a block kept left to right.
    private Mirroring _mirroring;
    private float _mirrorShift;
    private float _mirrorWidth;

    private enum Mirroring : byte { None, Reflect, Shift }

    /// <summary>Lower-left anchor, 0..1 of the parent's rectangle.</summary>
    public Vector2 AnchorMin
    {
        get => _anchorMin;
        set => SetInput(ref _anchorMin, value);
    }

    /// <summary>Upper-right anchor, 0..1 of the parent's rectangle.</summary>
    public Vector2 AnchorMax
    {
        get => _anchorMax;
        set => SetInput(ref _anchorMax, value);
    }

    /// <summary>The point of the rectangle that the position refers to and that scale and rotation turn about, 0..1.</summary>
    public Vector2 Pivot
    {
        get => _pivot;
        set => SetInput(ref _pivot, value);
    }

    /// <summary>The pivot's offset from the anchors' reference point, in the parent's units.</summary>
    public Vector2 AnchoredPosition
    {
        get
        {
            Refresh();
            return _anchoredPosition;
        }
        set => SetInput(ref _anchoredPosition, value);
    }

    /// <summary>The size beyond the distance between the anchors; with equal anchors it is the size.</summary>
    public Vector2 SizeDelta
    {
        get => _sizeDelta;
        set => SetInput(ref _sizeDelta, value);
    }

    /// <summary>Sets both anchors to one point (a rectangle of fixed size at that point of the parent).</summary>
    public void SetAnchors(Vector2 min, Vector2 max)
    {
        AnchorMin = min;
        AnchorMax = max;
    }

    /// <summary>Stretches over the whole parent with the given insets (left, bottom, right, top) from its edges.</summary>
    public void Stretch(float left = 0f, float bottom = 0f, float right = 0f, float top = 0f)
    {
        Refresh();
        _anchorMin = Vector2.Zero;
        _anchorMax = Vector2.One;
        _sizeDelta = new Vector2(-(left + right), -(bottom + top));
        // The pivot's offset from the anchors' reference point that leaves those insets.
        _anchoredPosition = new Vector2(
            left * (1f - _pivot.X) - right * _pivot.X,
            bottom * (1f - _pivot.Y) - top * _pivot.Y);
        _inputVersion++;
        Refresh();
    }

    /// <summary>Sets the size as the parent's current rectangle gives it, whatever the anchors.</summary>
    public void SetSize(Vector2 size)
    {
        var parentSize = ParentRect().Size;
        SizeDelta = size - (_anchorMax - _anchorMin) * parentSize;
    }

    /// <summary>The rectangle in this object's own units, relative to its pivot (its x and y are 0 or negative).</summary>
    public Rect Rect
    {
        get
        {
            Refresh();
            return _rect;
        }
    }

    /// <summary>The rectangle in canvas space (reference units from the canvas's bottom-left corner), scale included.</summary>
    public Rect GetCanvasRect()
    {
        Refresh();
        return _canvasRect;
    }

    /// <summary>The rectangle in screen pixels (origin bottom-left, y up), as pointer input measures.</summary>
    public Rect GetScreenRect()
    {
        Refresh();
        return _canvasRect.Scaled(_canvas is { } c ? c.ScaleFactor : 1f);
    }

    /// <summary>The root canvas above this object (or on it), or none for a rectangle outside every canvas.</summary>
    public Canvas? Canvas
    {
        get
        {
            Refresh();
            return _canvas;
        }
    }

    /// <summary>Whether a point in screen pixels lies inside the rectangle.</summary>
    public bool ContainsScreenPoint(Vector2 screenPoint) => GetScreenRect().Contains(screenPoint);

    /// <summary>A canvas-space point in this object's own units, relative to its pivot.</summary>
    public Vector2 CanvasToLocal(Vector2 canvasPoint)
    {
        Refresh();
        var x = Unmirror(canvasPoint.X);
        return new Vector2(SafeDiv(x - _origin.X, _scale.X), SafeDiv(canvasPoint.Y - _origin.Y, _scale.Y));
    }

    /// <summary>Whether this rectangle is drawn reflected, for a right-to-left language (not inside a <see cref="KeepLeftToRight"/> block).</summary>
    public bool IsMirrored
    {
        get
        {
            Refresh();
            return _mirroring == Mirroring.Reflect;
        }
    }

    /// <summary>The pivot's place on the canvas as drawn (mirrored where the layout is).</summary>
    internal Vector2 DrawPivot
    {
        get
        {
            Refresh();
            return new Vector2(Mirror(_origin.X), _origin.Y);
        }
    }

    /// <summary>Makes the rectangle compute again (a component it depends on came or went).</summary>
    internal void Invalidate() => _inputVersion++;

    private float Mirror(float x) => _mirroring switch
    {
        Mirroring.Reflect => _mirrorWidth - x,
        Mirroring.Shift => x + _mirrorShift,
        _ => x,
    };

    private float Unmirror(float x) => _mirroring switch
    {
        Mirroring.Reflect => _mirrorWidth - x,
        Mirroring.Shift => x - _mirrorShift,
        _ => x,
    };

    /// <summary>Canvas units per own unit (the product of the local scales from the canvas down).</summary>
    internal Vector2 CanvasScale
    {
        get
        {
            Refresh();
            return _scale;
        }
    }

    /// <summary>Canvas units per unit of the parent: what a move of <see cref="AnchoredPosition"/> by one unit moves on the canvas.</summary>
    internal Vector2 ParentCanvasScale
    {
        get
        {
            Refresh();
            var ls = Transform.LocalScale;
            // Mirrored, a move to the right in the layout is a move to the left on the canvas.
            var sign = _mirroring == Mirroring.Reflect ? -1f : 1f;
            return new Vector2(sign * SafeDiv(_scale.X, ls.X), SafeDiv(_scale.Y, ls.Y));
        }
    }

    /// <summary>Changes whenever the computed rectangle changes; children compare it to know when to recompute.</summary>
    internal int Version
    {
        get
        {
            Refresh();
            return _version;
        }
    }

    /// <summary>The pivot's place in canvas space.</summary>
    internal Vector2 CanvasPivot
    {
        get
        {
            Refresh();
            return _origin;
        }
    }

    private void SetInput(ref Vector2 field, Vector2 value)
    {
        // A local position set from outside is taken in against the old anchors before they change.
        Refresh();
        if (field == value) return;
        field = value;
        _inputVersion++;
        Refresh();
    }

    private RectTransform? ParentRectTransform()
    {
        var parent = Transform.Parent;
        if (parent is null) return null;
        var rt = parent.GameObject.GetComponent<RectTransform>();
        if (rt is not null) return rt;
        // A plain object inside a canvas (a container made without a rectangle) takes its parent's whole rectangle.
        return parent.GameObject.GetComponentInParent<Canvas>() is not null ? Ensure(parent.GameObject) : null;
    }

    /// <summary>The object's rectangle; an object inside a canvas that has none gets one stretched over its parent.</summary>
    internal static RectTransform Ensure(GameObject go)
    {
        var rt = go.GetComponent<RectTransform>();
        if (rt is not null) return rt;
        rt = go.AddComponent<RectTransform>();
        rt._anchorMin = Vector2.Zero;
        rt._anchorMax = Vector2.One;
        rt._sizeDelta = Vector2.Zero;
        rt._inputVersion++;
        return rt;
    }

    private Canvas? OwnRootCanvas()
    {
        var c = GameObject.GetComponent<Canvas>();
        return c is not null && c.IsRootCanvas ? c : null;
    }

    /// <summary>The parent's rectangle relative to the parent's pivot (zero size outside a canvas).</summary>
    private Rect ParentRect() => ParentRectTransform()?.Rect ?? Rect.Empty;

    /// <summary>Brings the cached rectangle up to date with everything it depends on.</summary>
    internal void Refresh()
    {
        var canvas = OwnRootCanvas();
        RectTransform? parent = canvas is null ? ParentRectTransform() : null;
        object? parentKey = (object?)canvas ?? parent;
        int parentVersion = canvas?.LayoutVersion ?? parent?.Version ?? 0;
        var localPosition = Transform.LocalPosition;
        var localScale = Transform.LocalScale;
        bool movedFromOutside = canvas is null && (localPosition.X != _writtenLocalPosition.X || localPosition.Y != _writtenLocalPosition.Y);
        if (!movedFromOutside && _cachedInputVersion == _inputVersion && ReferenceEquals(_cachedParent, parentKey)
            && _cachedParentVersion == parentVersion && _cachedLocalScale == localScale) return;

        Rect rect;
        Vector2 origin, scale;
        Canvas? rootCanvas;
        if (canvas is not null)
        {
            // The root canvas covers the screen; its own transform is not part of the layout.
            var size = canvas.Size;
            rect = new Rect(-_pivot.X * size.X, -_pivot.Y * size.Y, size.X, size.Y);
            origin = _pivot * size;
            scale = Vector2.One;
            rootCanvas = canvas;
        }
        else
        {
            var parentRect = parent?.Rect ?? Rect.Empty;
            var parentOrigin = parent?.CanvasPivot ?? Vector2.Zero;
            var parentScale = parent?.CanvasScale ?? Vector2.One;
            rootCanvas = parent?.Canvas;
            var span = (_anchorMax - _anchorMin) * parentRect.Size;
            var size = span + _sizeDelta;
            var reference = parentRect.Min + parentRect.Size * (_anchorMin + (_anchorMax - _anchorMin) * _pivot);
            if (movedFromOutside) _anchoredPosition = new Vector2(localPosition.X, localPosition.Y) - reference;
            var pivotInParent = reference + _anchoredPosition;
            if (pivotInParent.X != localPosition.X || pivotInParent.Y != localPosition.Y)
            {
                Transform.LocalPosition = new Vector3(pivotInParent, localPosition.Z);
            }
            _writtenLocalPosition = pivotInParent;
            rect = new Rect(-_pivot.X * size.X, -_pivot.Y * size.Y, size.X, size.Y);
            origin = parentOrigin + parentScale * pivotInParent;
            scale = parentScale * new Vector2(localScale.X, localScale.Y);
        }
        var a = origin + scale * rect.Min;
        var b = origin + scale * rect.Max;
        var canvasRect = Rect.FromMinMax(Vector2.Min(a, b), Vector2.Max(a, b));

        // The layout above is worked out left to right; a mirrored canvas publishes it reflected.
        var (mirroring, width, shift) = canvas is not null
            ? (canvas.RightToLeft ? Mirroring.Reflect : Mirroring.None, canvas.Size.X, 0f)
            : parent is null ? (Mirroring.None, 0f, 0f)
            : (parent._mirroring, parent._mirrorWidth, parent._mirrorShift);
        if (mirroring == Mirroring.Reflect && canvas is null && GameObject.GetComponent<KeepLeftToRight>() is not null)
        {
            mirroring = Mirroring.Shift;
            shift = width - canvasRect.XMax - canvasRect.X;
        }
        canvasRect = mirroring switch
        {
            Mirroring.Reflect => new Rect(width - canvasRect.XMax, canvasRect.Y, canvasRect.Width, canvasRect.Height),
            Mirroring.Shift => new Rect(canvasRect.X + shift, canvasRect.Y, canvasRect.Width, canvasRect.Height),
            _ => canvasRect,
        };

        if (rect != _rect || origin != _origin || scale != _scale || canvasRect != _canvasRect || !ReferenceEquals(rootCanvas, _canvas)
            || mirroring != _mirroring || width != _mirrorWidth || shift != _mirrorShift)
        {
            _rect = rect;
            _origin = origin;
            _scale = scale;
            _canvasRect = canvasRect;
            _canvas = rootCanvas;
            _mirroring = mirroring;
            _mirrorWidth = width;
            _mirrorShift = shift;
            _version++;
        }
        _cachedInputVersion = _inputVersion;
        _cachedParent = parentKey;
        _cachedParentVersion = parentVersion;
        _cachedLocalScale = localScale;
    }

    private static float SafeDiv(float a, float b) => MathF.Abs(b) < 1e-12f ? 0f : a / b;
}
