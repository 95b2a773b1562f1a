using System.Numerics;
using Zorvik.Engine.Core;
using Zorvik.Engine.Mathematics;

namespace Zorvik.Engine.UI;

/// <summary>
/// A scroll view: its <see cref="Content"/> moves inside its <see cref="Viewport"/> when dragged with the pointer,
/// keeps moving after release with <see cref="Inertia"/> (losing speed by <see cref="DecelerationRate"/> each
/// second), and with <see cref="ScrollMovementType.Elastic"/> movement can be pulled past its edges with growing
/// resistance and springs back within about <see cref="Elasticity"/> seconds. It runs in unscaled time, so lists
/// scroll while the game is paused. The viewport clips its children (it is given a <see cref="RectMask"/>).
///
/// Content smaller than the viewport rests at the side its pivot names (a top-pivoted list rests at the top).
/// </summary>
public sealed class ScrollRect : Component, IDragHandler
{
    private Vector2 _velocity;
    private bool _dragging;
    private Vector2 _pointerStart;
    private Vector2 _contentStart;
    private Vector2 _previousContentPosition;
    private bool _hasPrevious;

    public RectTransform? Content { get; set; }

    /// <summary>The visible area; the scroll view's own rectangle when none is set.</summary>
    public RectTransform? Viewport { get; set; }

    public bool Horizontal { get; set; } = true;
    public bool Vertical { get; set; } = true;
    public ScrollMovementType MovementType { get; set; } = ScrollMovementType.Elastic;

    /// <summary>Seconds the content takes to spring back from past an edge.</summary>
    public float Elasticity { get; set; } = 0.1f;

    public bool Inertia { get; set; } = true;

    /// <summary>The part of its speed the content keeps after one second of gliding (0 stops at once).</summary>
    public float DecelerationRate { get; set; } = 0.135f;

    /// <summary>The content's speed in canvas units per second.</summary>
    public Vector2 Velocity
    {
        get => _velocity;
        set => _velocity = value;
    }

    public bool IsDragging => _dragging;

    /// <summary>Runs with the content's normalized position whenever the content moves.</summary>
    public UiEvent<Vector2> OnValueChanged { get; private set; } = new();

    /// <summary>0 at the bottom of the content, 1 at the top (where a list starts).</summary>
    public float VerticalNormalizedPosition
    {
        get => GetNormalized(1);
        set => SetNormalized(value, 1);
    }

    /// <summary>0 at the left of the content, 1 at the right.</summary>
    public float HorizontalNormalizedPosition
    {
        get => GetNormalized(0);
        set => SetNormalized(value, 0);
    }

    public void StopMovement() => _velocity = Vector2.Zero;

    private RectTransform? ViewRect => Viewport ?? GameObject.GetComponent<RectTransform>();

    protected internal override void Awake()
    {
        var view = ViewRect;
        if (view is not null && view.GameObject.GetComponent<RectMask>() is null) view.GameObject.AddComponent<RectMask>();
    }

    bool IDragHandler.DragsAtOnce => false;

    void IDragHandler.OnBeginDrag(Vector2 pressPosition, Vector2 screenPosition)
    {
        if (Content is null || !IsActiveAndEnabled) return;
        var canvas = Content.Canvas;
        if (canvas is null) return;
        canvas.UpdateLayout();
        _velocity = Vector2.Zero;
        _pointerStart = canvas.ScreenToCanvas(pressPosition);
        _contentStart = Content.AnchoredPosition;
        _dragging = true;
        ((IDragHandler)this).OnDrag(screenPosition);
    }

    void IDragHandler.OnDrag(Vector2 screenPosition)
    {
        if (!_dragging || Content is null || Content.Canvas is not { } canvas) return;
        var delta = canvas.ScreenToCanvas(screenPosition) - _pointerStart;
        var parentScale = Content.ParentCanvasScale;
        var position = _contentStart + new Vector2(SafeDiv(delta.X, parentScale.X), SafeDiv(delta.Y, parentScale.Y));
        if (!Horizontal) position.X = Content.AnchoredPosition.X;
        if (!Vertical) position.Y = Content.AnchoredPosition.Y;
        // Back to the edge first; an elastic view then lets the content hang past it, less the further it is pulled.
        var offset = OffsetToBounds(ToCanvas(position - Content.AnchoredPosition));
        if (MovementType == ScrollMovementType.Elastic)
        {
            var view = ViewRect!.GetCanvasRect();
            if (offset.X != 0f) offset.X -= RubberDelta(offset.X, view.Width);
            if (offset.Y != 0f) offset.Y -= RubberDelta(offset.Y, view.Height);
        }
        position += new Vector2(SafeDiv(offset.X, parentScale.X), SafeDiv(offset.Y, parentScale.Y));
        MoveContentTo(position);
    }

    void IDragHandler.OnEndDrag(Vector2 screenPosition) => _dragging = false;

    protected internal override void OnDisable()
    {
        _dragging = false;
        _velocity = Vector2.Zero;
        _hasPrevious = false;
    }

    protected internal override void LateUpdate()
    {
        if (Content is null || !Content.IsAlive || ViewRect is null) return;
        float dt = Time.UnscaledDeltaTime;
        Content.Canvas?.UpdateLayout();
        var offset = OffsetToBounds(Vector2.Zero);
        var position = Content.AnchoredPosition;
        var parentScale = Content.ParentCanvasScale;
        if (!_dragging && dt > 0f && (offset != Vector2.Zero || _velocity != Vector2.Zero))
        {
            var canvasPosition = ToCanvas(position);
            for (int axis = 0; axis < 2; axis++)
            {
                float p = canvasPosition[axis], v = _velocity[axis], o = offset[axis];
                if (MovementType == ScrollMovementType.Elastic && o != 0f)
                {
                    p = Mathx.SmoothDamp(p, p + o, ref v, Elasticity, dt);
                    if (MathF.Abs(v) < 1f) v = 0f;
                }
                else if (Inertia)
                {
                    v *= MathF.Pow(Math.Clamp(DecelerationRate, 0f, 1f), dt);
                    if (MathF.Abs(v) < 1f) v = 0f;
                    p += v * dt;
                }
                else
                {
                    v = 0f;
                }
                canvasPosition[axis] = p;
                _velocity[axis] = v;
            }
            if (!Horizontal) { canvasPosition.X = ToCanvas(position).X; _velocity.X = 0f; }
            if (!Vertical) { canvasPosition.Y = ToCanvas(position).Y; _velocity.Y = 0f; }
            position = new Vector2(SafeDiv(canvasPosition.X, parentScale.X), SafeDiv(canvasPosition.Y, parentScale.Y));
            if (MovementType == ScrollMovementType.Clamped)
            {
                var back = OffsetToBounds(ToCanvas(position - Content.AnchoredPosition));
                position += new Vector2(SafeDiv(back.X, parentScale.X), SafeDiv(back.Y, parentScale.Y));
            }
            MoveContentTo(position);
        }
        if (_dragging && Inertia && dt > 0f && _hasPrevious)
        {
            var moved = ToCanvas(Content.AnchoredPosition - _previousContentPosition) / dt;
            _velocity = Vector2.Lerp(_velocity, moved, MathF.Min(1f, dt * 10f));
        }
        _previousContentPosition = Content.AnchoredPosition;
        _hasPrevious = true;
    }

    /// <summary>Moves the content the least that brings <paramref name="item"/> (inside the content) into the viewport.</summary>
    public void ScrollIntoView(RectTransform item)
    {
        if (Content is null || !Content.IsAlive || ViewRect is not { } viewRect) return;
        Content.Canvas?.UpdateLayout();
        var view = viewRect.GetCanvasRect();
        var rect = item.GetCanvasRect();
        var shift = Vector2.Zero;
        if (Horizontal) shift.X = rect.X < view.X ? view.X - rect.X : rect.XMax > view.XMax ? view.XMax - rect.XMax : 0f;
        if (Vertical) shift.Y = rect.YMax > view.YMax ? view.YMax - rect.YMax : rect.Y < view.Y ? view.Y - rect.Y : 0f;
        if (shift == Vector2.Zero) return;
        _velocity = Vector2.Zero;
        var parentScale = Content.ParentCanvasScale;
        MoveContentTo(Content.AnchoredPosition + new Vector2(SafeDiv(shift.X, parentScale.X), SafeDiv(shift.Y, parentScale.Y)));
    }

    private Vector2 ToCanvas(Vector2 contentUnits) => contentUnits * Content!.ParentCanvasScale;

    private void MoveContentTo(Vector2 position)
    {
        if (Content!.AnchoredPosition == position) return;
        Content.AnchoredPosition = position;
        OnValueChanged.Invoke(new Vector2(GetNormalized(0), GetNormalized(1)));
    }

    /// <summary>
    /// How far (in canvas units) the content, moved by <paramref name="delta"/>, must go back to lie within the
    /// viewport's edges; zero when it does, or when movement is unrestricted.
    /// </summary>
    private Vector2 OffsetToBounds(Vector2 delta)
    {
        if (MovementType == ScrollMovementType.Unrestricted || Content is null || ViewRect is not { } viewRect) return Vector2.Zero;
        var view = viewRect.GetCanvasRect();
        var (min, max) = ContentBounds(view);
        min += delta;
        max += delta;
        var offset = Vector2.Zero;
        if (Horizontal)
        {
            if (min.X > view.X) offset.X = view.X - min.X;
            else if (max.X < view.XMax) offset.X = view.XMax - max.X;
        }
        if (Vertical)
        {
            if (max.Y < view.YMax) offset.Y = view.YMax - max.Y;
            else if (min.Y > view.Y) offset.Y = view.Y - min.Y;
        }
        return offset;
    }

    /// <summary>The content's extent, grown about its pivot to at least the viewport's size.</summary>
    private (Vector2 Min, Vector2 Max) ContentBounds(Rect view)
    {
        var content = Content!.GetCanvasRect();
        var min = content.Min;
        var size = content.Size;
        var pivot = Content.Pivot;
        // Mirrored for a right-to-left language, the content's pivot stands on its other side.
        if (Content.IsMirrored) pivot.X = 1f - pivot.X;
        var excess = view.Size - size;
        if (excess.X > 0f) { min.X -= excess.X * pivot.X; size.X += excess.X; }
        if (excess.Y > 0f) { min.Y -= excess.Y * pivot.Y; size.Y += excess.Y; }
        return (min, min + size);
    }

    private float GetNormalized(int axis)
    {
        if (Content is null || ViewRect is not { } viewRect) return 0f;
        var view = viewRect.GetCanvasRect();
        var content = Content.GetCanvasRect();
        float hidden = content.Size[axis] - view.Size[axis];
        if (hidden <= 0f) return ContentSmallerNormalized(view, content, axis);
        return (view.Min[axis] - content.Min[axis]) / hidden;
    }

    private static float ContentSmallerNormalized(Rect view, Rect content, int axis) =>
        view.Min[axis] > content.Min[axis] ? 1f : 0f;

    private void SetNormalized(float value, int axis)
    {
        if (Content is null || ViewRect is not { } viewRect) return;
        Content.Canvas?.UpdateLayout();
        var view = viewRect.GetCanvasRect();
        var content = Content.GetCanvasRect();
        float hidden = content.Size[axis] - view.Size[axis];
        if (hidden < 0f) hidden = 0f;
        float wantedMin = view.Min[axis] - Math.Clamp(value, 0f, 1f) * hidden;
        float move = wantedMin - content.Min[axis];
        var position = Content.AnchoredPosition;
        position[axis] += SafeDiv(move, Content.ParentCanvasScale[axis]);
        MoveContentTo(position);
    }

    /// <summary>How far content pulled <paramref name="overStretch"/> past an edge is drawn past it: less and less, never more than the view.</summary>
    private static float RubberDelta(float overStretch, float viewSize) =>
        viewSize <= 0f ? 0f : (1f - 1f / (MathF.Abs(overStretch) * 0.55f / viewSize + 1f)) * viewSize * MathF.Sign(overStretch);

    private static float SafeDiv(float a, float b) => MathF.Abs(b) < 1e-12f ? 0f : a / b;
}
