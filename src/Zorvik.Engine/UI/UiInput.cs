using System.Numerics;
using System.Runtime.CompilerServices;
using Zorvik.Engine.Core;

namespace Zorvik.Engine.UI;

/// <summary>
/// Sends the pointer to the UI, once per frame for all canvases of a world (a canvas's frame update runs it, and
/// so does the first question asked of it in a frame, so its answers never lag the frame).
///
/// A press goes to the top-most graphic under the pointer that is a raycast target, is not clipped away and is
/// under no canvas group that lets raycasts through: canvases in descending sort order, graphics in reverse
/// drawing order. From that graphic up, the nearest enabled <see cref="IPointerHandler"/> takes the press and the
/// nearest <see cref="IDragHandler"/> any drag. Release over the same handler is a click, unless a drag started in
/// between. A graphic blocks the press even when its control is not interactable; it just does nothing with it.
/// </summary>
public sealed class UiInput
{
    private static readonly ConditionalWeakTable<World, UiInput> ByWorld = new();

    private readonly World _world;
    private readonly List<Canvas> _canvases = new(4);
    private long _processedFrame = -1;
    private Vector2 _pressPosition;
    private IPointerHandler? _press;
    private IDragHandler? _drag;
    private bool _dragging;
    private bool _eligibleForClick;
    private Selectable? _hovered;

    private UiInput(World world) => _world = world;

    /// <summary>The world's pointer dispatcher, made on first use.</summary>
    public static UiInput Of(World world) => ByWorld.GetValue(world, static w => new UiInput(w));

    /// <summary>Pixels the pointer must move after a press before a drag starts (and the press's click is lost).</summary>
    public float DragThreshold { get; set; } = 10f;

    /// <summary>The pointer is over a graphic that stops presses: swipe detection ignores such presses.</summary>
    public bool IsPointerOverUi
    {
        get
        {
            Process();
            return HoveredGraphic is not null;
        }
    }

    /// <summary>The present (or last) press began over a graphic that stops presses.</summary>
    public bool IsPressOverUi
    {
        get
        {
            Process();
            return _pressOverUi;
        }
    }

    private bool _pressOverUi;

    /// <summary>The graphic under the pointer this frame, or none.</summary>
    public Graphic? HoveredGraphic { get; private set; }

    /// <summary>The text input that receives typing, or none.</summary>
    public InputField? FocusedInput { get; private set; }

    /// <summary>Gives typing to <paramref name="input"/>; the input that had it ends its edit first.</summary>
    internal void Focus(InputField input)
    {
        if (ReferenceEquals(FocusedInput, input)) return;
        FocusedInput?.DeactivateInputField();
        FocusedInput = input;
    }

    internal void ClearFocus() => FocusedInput = null;

    /// <summary>Handles this frame's pointer; does nothing when it already ran this frame.</summary>
    public void Process()
    {
        long frame = _world.Time.FrameCount;
        if (_processedFrame == frame) return;
        _processedFrame = frame;
        var input = _world.Input;
        var position = input.PointerPosition;

        Canvas.CollectRootCanvases(_world, _canvases);
        for (int i = 0; i < _canvases.Count; i++) _canvases[i].UseScreenSize(input.ScreenWidth, input.ScreenHeight);
        HoveredGraphic = Raycast(position);
        var handler = HoveredGraphic is null ? null : FindHandler<IPointerHandler>(HoveredGraphic);
        SetHovered(handler as Selectable);

        // A release and a new press between two frames: the earlier press ends before the new one begins.
        if (input.PointerWentUp && input.PointerHeld && (_press is not null || _drag is not null)) PointerUp(position, handler);
        if (input.PointerWentDown) PointerDown(position, handler);
        if (_press is not null || _drag is not null)
        {
            if (input.PointerHeld) PointerHeld(position);
            if (!input.PointerHeld) PointerUp(position, handler);
        }
        UiNavigation.Of(_world).Process(handler as Selectable);
    }

    /// <summary>The top-most graphic at a screen point that stops presses, or none.</summary>
    public Graphic? Raycast(Vector2 screenPosition)
    {
        if (_canvases.Count == 0) Canvas.CollectRootCanvases(_world, _canvases);
        for (int c = _canvases.Count - 1; c >= 0; c--)
        {
            var canvas = _canvases[c];
            if (!canvas.IsActiveAndEnabled) continue;
            var point = canvas.ScreenToCanvas(screenPosition);
            var nodes = canvas.CollectNodes();
            for (int i = nodes.Count - 1; i >= 0; i--)
            {
                var node = nodes[i];
                if (!node.Graphic.RaycastTarget || !node.BlocksRaycasts) continue;
                if (node.HasClip && !node.Clip.Contains(point)) continue;
                if (node.CanvasRect.Contains(point)) return node.Graphic;
            }
        }
        return null;
    }

    private void PointerDown(Vector2 position, IPointerHandler? handler)
    {
        _pressPosition = position;
        _pressOverUi = HoveredGraphic is not null;
        _press = handler;
        _drag = HoveredGraphic is null ? null : FindHandler<IDragHandler>(HoveredGraphic);
        _dragging = false;
        _eligibleForClick = true;
        if (FocusedInput is not null && !ReferenceEquals(FocusedInput, handler)) FocusedInput.DeactivateInputField();
        _press?.OnPointerDown(position);
        if (_drag is not null && _drag.DragsAtOnce && IsLive(_drag)) BeginDrag(position);
    }

    private void PointerHeld(Vector2 position)
    {
        if (_drag is null || !IsLive(_drag)) return;
        if (!_dragging)
        {
            if (Vector2.Distance(position, _pressPosition) < DragThreshold) return;
            BeginDrag(position);
        }
        _drag.OnDrag(position);
    }

    private void BeginDrag(Vector2 position)
    {
        _dragging = true;
        if (!ReferenceEquals(_press, _drag))
        {
            // The drag takes the pointer over: the press under it ends without a click.
            if (_press is not null && IsLive(_press)) _press.OnPointerUp(position);
            _press = null;
            _eligibleForClick = false;
        }
        _drag!.OnBeginDrag(_pressPosition, position);
    }

    private void PointerUp(Vector2 position, IPointerHandler? handlerUnderPointer)
    {
        var press = _press;
        var drag = _drag;
        bool dragged = _dragging;
        _press = null;
        _drag = null;
        _dragging = false;
        if (dragged && drag is not null && IsLive(drag)) drag.OnEndDrag(position);
        if (press is null || !IsLive(press)) return;
        press.OnPointerUp(position);
        if (_eligibleForClick && !dragged && ReferenceEquals(press, handlerUnderPointer)) press.OnPointerClick(position);
    }

    private void SetHovered(Selectable? selectable)
    {
        if (ReferenceEquals(_hovered, selectable)) return;
        if (_hovered is not null && _hovered.IsAlive) _hovered.IsHovered = false;
        _hovered = selectable;
        if (selectable is not null) selectable.IsHovered = true;
    }

    private static bool IsLive(object handler) => handler is Component c && c.IsActiveAndEnabled;

    /// <summary>The nearest enabled component of kind <typeparamref name="T"/> on the graphic's object or above it.</summary>
    private static T? FindHandler<T>(Graphic graphic) where T : class
    {
        for (var t = graphic.Transform; t is not null; t = t.Parent)
        {
            var components = t.GameObject.Components;
            for (int i = 0; i < components.Count; i++)
            {
                if (components[i] is T found && components[i].IsActiveAndEnabled) return found;
            }
        }
        return null;
    }
}
