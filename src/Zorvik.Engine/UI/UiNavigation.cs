using System.Numerics;
using System.Runtime.CompilerServices;
using Zorvik.Engine.Core;

namespace Zorvik.Engine.UI;

/// <summary>
/// The interface without a pointer, once per frame for a world (run by <see cref="UiInput.Process"/>, after the
/// pointer): the back stack of <see cref="UiLayer"/>s and the keyboard and gamepad focus.
///
/// The back key goes to the top-most active layer only. Focus stays among the interactable controls of that
/// layer (of every canvas when no layer is active): the direction keys move it to the nearest control that way
/// on screen, Tab (Shift+Tab back) and the shoulder buttons cycle in reading order, and a press key presses it.
/// Left and right on a slider move its value. The pointer hovering a control focuses it too, so keys go on
/// from where the mouse was. While a text input takes typing, the keys are its own; the back key ends the edit
/// and Tab ends it and moves on.
/// When a layer comes on top its focus starts on its <see cref="UiLayer.FirstFocus"/>; when it goes, the layer
/// below gets back the control that had focus.
/// </summary>
public sealed class UiNavigation
{
    private const float RowBand = 32f;

    private static readonly ConditionalWeakTable<World, UiNavigation> ByWorld = new();

    private readonly World _world;
    private readonly List<UiLayer> _layers = new(8);
    private readonly List<Selectable> _found = new(32);
    private readonly List<Selectable> _candidates = new(32);
    private long _sequence;
    private long _processedFrame = -1;
    private bool _layersChanged = true;
    private UiLayer? _top;
    private UiLayer? _focusLayer;
    private Selectable? _hovered;
    private bool _keyMode;
    /// <summary>The last input was a key (any key, the game's own too), not the pointer.</summary>
    private bool _keyLast;
    private Vector2 _lastPointer;

    private UiNavigation(World world) => _world = world;

    public static UiNavigation Of(World world) => ByWorld.GetValue(world, static w => new UiNavigation(w));

    public NavigationKeys Keys { get; } = new();

    /// <summary>While set, the keys are taken by something else (a control waiting for a key to bind) and move
    /// nothing here; the pointer still hovers.</summary>
    public bool KeysTaken { get; set; }

    /// <summary>The control the keys press, or none.</summary>
    public Selectable? Focused { get; private set; }

    /// <summary>The focus ring shows: the keys moved focus since the pointer last moved, or the pointer is over the focused control.</summary>
    public bool FocusVisible => Focused is not null && Focused.IsAlive && (_keyMode || ReferenceEquals(_hovered, Focused));

    /// <summary>The layer the back key and the focus belong to, or none when no page or box is marked.</summary>
    public UiLayer? TopLayer
    {
        get
        {
            RefreshLayers();
            return _top;
        }
    }

    /// <summary>Moves focus to <paramref name="control"/> and shows the ring, as a key would.</summary>
    public void Focus(Selectable control)
    {
        _keyMode = true;
        SetFocus(control);
    }

    /// <summary>The controls focus can reach now, in reading order (top row first, left to right). The list is reused.</summary>
    public IReadOnlyList<Selectable> FocusOrder()
    {
        RefreshLayers();
        CollectCandidates();
        return _candidates;
    }

    internal long NextSequence() => ++_sequence;

    internal void LayersChanged() => _layersChanged = true;

    internal void Process(Selectable? hovered)
    {
        long frame = _world.Time.FrameCount;
        if (_processedFrame == frame) return;
        _processedFrame = frame;
        var input = _world.Input;
        RefreshLayers();
        FollowTopLayer();

        bool pointerMoved = input.PointerPosition != _lastPointer || input.PointerWentDown;
        if (pointerMoved)
        {
            _lastPointer = input.PointerPosition;
            _keyMode = false;
            _keyLast = false;
        }
        if (input.FirstKeyDown() != Input.Key.None) _keyLast = true;
        if (!ReferenceEquals(hovered, _hovered))
        {
            _hovered = hovered;
            // A control that shows its focus elsewhere (a screen-wide play area) is under the pointer everywhere: hovering it says nothing.
            // While the keys lead, a list they scroll brings other rows under a resting pointer: only the pointer's own move takes the focus then.
            if (hovered is not null && hovered.FocusFrame is null && IsCandidate(hovered) && (pointerMoved || !_keyMode)) SetFocus(hovered);
        }

        if (KeysTaken) return;
        if (UiInput.Of(_world).FocusedInput is { } typing)
        {
            bool tab = NavigationKeys.AnyDown(input, Keys.Next) || NavigationKeys.AnyDown(input, Keys.Previous);
            if (!Keys.BackDown(input) && !tab) return;
            // Escape ends the edit; Tab ends it and goes on to the next control, as in desktop forms.
            typing.DeactivateInputField();
            if (!tab) return;
        }
        else if (Keys.BackDown(input))
        {
            _top?.OnBack.Invoke();
            return;
        }
        if (_top is not null && !_top.KeysMoveFocus) return;
        if (Focused is not null && !IsCandidate(Focused)) Focused = null;

        var direction = Direction(input);
        if (direction != Vector2.Zero)
        {
            if (Focused is null || !_keyMode) StartFocus();
            else if (direction.Y == 0f && Focused.Step((int)direction.X)) _keyMode = true;
            else Move(direction);
        }
        else if (NavigationKeys.AnyDown(input, Keys.Next) || NavigationKeys.AnyDown(input, Keys.Previous))
        {
            bool back = NavigationKeys.AnyDown(input, Keys.Previous) || Keys.ShiftHeld(input);
            if (Focused is null || !_keyMode) StartFocus();
            else Cycle(back ? -1 : 1);
        }
        else if (NavigationKeys.AnyDown(input, Keys.Press))
        {
            if (Focused is not null && FocusVisible)
            {
                _keyMode = true;
                Focused.Submit();
            }
            else if (_top is { PressFirstFocusDirectly: true, FirstFocus: { } first } && IsCandidate(first))
            {
                first.Submit();
            }
            else
            {
                StartFocus();
            }
        }
    }

    private Vector2 Direction(Input.InputState input)
    {
        if (NavigationKeys.AnyDown(input, Keys.Up)) return Vector2.UnitY;
        if (NavigationKeys.AnyDown(input, Keys.Down)) return -Vector2.UnitY;
        if (NavigationKeys.AnyDown(input, Keys.Left)) return -Vector2.UnitX;
        if (NavigationKeys.AnyDown(input, Keys.Right)) return Vector2.UnitX;
        return Vector2.Zero;
    }

    /// <summary>A new top layer: the one it covers keeps its focused control for later. A layer a key brought
    /// up or back (a box opened with the game's pause key, a page closed with the back key) shows its focus
    /// ring at once, as the keys will go on there.</summary>
    private void FollowTopLayer()
    {
        if (ReferenceEquals(_top, _focusLayer)) return;
        if (_focusLayer is not null && _focusLayer.IsAlive && _focusLayer.IsActiveAndEnabled) _focusLayer.LastFocused = Focused;
        _focusLayer = _top;
        if (_keyLast && _top is { KeysMoveFocus: true }) _keyMode = true;
        var back = _top?.LastFocused;
        Focused = back is not null && IsCandidate(back) ? back : null;
        if (Focused is null && _keyMode && _top is not { KeysMoveFocus: false }) StartFocus();
    }

    private void StartFocus()
    {
        _keyMode = true;
        if (_top?.FirstFocus is { } first && IsCandidate(first))
        {
            SetFocus(first);
            return;
        }
        CollectCandidates();
        if (Focused is not null && _candidates.Contains(Focused)) return;
        SetFocus(_candidates.Count > 0 ? _candidates[0] : null);
    }

    private void Cycle(int step)
    {
        _keyMode = true;
        CollectCandidates();
        if (_candidates.Count == 0) return;
        int at = Focused is null ? -1 : _candidates.IndexOf(Focused);
        int next = at < 0 ? 0 : ((at + step) % _candidates.Count + _candidates.Count) % _candidates.Count;
        SetFocus(_candidates[next]);
    }

    /// <summary>
    /// Inside a scroll view the arrows walk its rows in order: the next row that way, at the control nearest
    /// across. Past its last row, or from outside, the nearest control that way on screen, where a scroll view
    /// counts as one block at its viewport (the rows it hides are not on screen) and is entered at its first
    /// shown row that way.
    /// </summary>
    private void Move(Vector2 direction)
    {
        _keyMode = true;
        CollectCandidates();
        var focused = Focused!;
        var from = FrameOf(focused);
        var ownScroll = ScrollOf(focused);
        if (ownScroll is not null && NextInRows(ownScroll, from, direction, entering: false) is { } inList)
        {
            SetFocus(inList);
            return;
        }

        Selectable? best = null;
        ScrollRect? bestScroll = null;
        float bestScore = float.MaxValue;
        foreach (var candidate in _candidates)
        {
            if (ReferenceEquals(candidate, focused)) continue;
            var scroll = ScrollOf(candidate);
            if (scroll is not null && (ReferenceEquals(scroll, ownScroll) || ReferenceEquals(scroll, bestScroll))) continue;
            float score = Score(from, scroll is null ? FrameOf(candidate) : ViewOf(scroll), direction);
            if (score < bestScore)
            {
                bestScore = score;
                best = candidate;
                bestScroll = scroll;
            }
        }
        if (bestScroll is not null) best = NextInRows(bestScroll, from, direction, entering: true);
        if (best is not null) SetFocus(best);
    }

    /// <summary>How far a move goes from one frame to another that way (or infinity when that is not that way):
    /// the distance along, the distance across between the middles, and twice the gap across between the edges, so a control straight below beats a nearer one off to the side.</summary>
    private static float Score(Rect from, Rect to, Vector2 direction)
    {
        var offset = to.Center - from.Center;
        float along = Vector2.Dot(offset, direction);
        // Overlapping controls in that direction (a row under a wide one) still count when they reach further.
        if (along <= 1f) return float.MaxValue;
        bool vertical = direction.X == 0f;
        float gap = vertical
            ? Math.Max(0f, Math.Max(to.X - from.XMax, from.X - to.XMax))
            : Math.Max(0f, Math.Max(to.Y - from.YMax, from.Y - to.YMax));
        float centres = MathF.Abs(vertical ? offset.X : offset.Y);
        return along + 2f * gap + centres;
    }

    /// <summary>The control of <paramref name="scroll"/> in the nearest row that way from <paramref name="from"/>
    /// (rows in bands of <see cref="RowBand"/>), nearest across. <paramref name="entering"/> from outside, every
    /// row lies that way and the first one shown is nearest (any row when it shows none).</summary>
    private Selectable? NextInRows(ScrollRect scroll, Rect from, Vector2 direction, bool entering)
    {
        var view = ViewOf(scroll);
        bool anyShown = false;
        if (entering)
        {
            foreach (var candidate in _candidates)
                anyShown |= ReferenceEquals(ScrollOf(candidate), scroll) && Shows(view, FrameOf(candidate));
        }
        float nearestRow = float.MaxValue;
        Selectable? best = null;
        float bestAside = float.MaxValue;
        for (int pass = 0; pass < 2; pass++)
        {
            foreach (var candidate in _candidates)
            {
                if (!ReferenceEquals(ScrollOf(candidate), scroll)) continue;
                var rect = FrameOf(candidate);
                if (anyShown && !Shows(view, rect)) continue;
                var offset = rect.Center - from.Center;
                float along = Vector2.Dot(offset, direction);
                if (!entering && along <= 1f) continue;
                if (pass == 0)
                {
                    nearestRow = Math.Min(nearestRow, along);
                    continue;
                }
                if (along > nearestRow + RowBand) continue;
                float aside = MathF.Abs(offset.X * direction.Y - offset.Y * direction.X);
                if (aside < bestAside)
                {
                    bestAside = aside;
                    best = candidate;
                }
            }
        }
        return best;
    }

    private static bool Shows(Rect view, Rect rect) =>
        rect.Center.X >= view.X && rect.Center.X <= view.XMax && rect.Center.Y >= view.Y && rect.Center.Y <= view.YMax;

    private static ScrollRect? ScrollOf(Selectable control) =>
        control.GameObject.GetComponentInParent<ScrollRect>() is { } scroll && scroll.IsActiveAndEnabled ? scroll : null;

    /// <summary>Focus on a control of a scroll view scrolls its whole row into view (the control last, should the row be taller than the view).</summary>
    private void SetFocus(Selectable? control)
    {
        Focused = control;
        if (control is null) return;
        var frame = control.FocusFrame ?? control.GameObject.GetComponent<RectTransform>();
        var scroll = ScrollOf(control);
        if (frame is null || scroll is null) return;
        var content = scroll.Content?.Transform;
        var row = control.Transform;
        while (row.Parent is not null && content is not null && !ReferenceEquals(row.Parent, content)) row = row.Parent;
        if (content is not null && ReferenceEquals(row.Parent, content) && row.GameObject.GetComponent<RectTransform>() is { } rowRect) scroll.ScrollIntoView(rowRect);
        scroll.ScrollIntoView(frame);
    }

    private static Rect FrameOf(Selectable control) =>
        (control.FocusFrame ?? control.GameObject.GetComponent<RectTransform>())?.GetScreenRect() ?? Rect.Empty;

    /// <summary>Interactable, shown, on screen, and inside the top layer (anywhere when there is none).</summary>
    private bool IsCandidate(Selectable control)
    {
        if (!control.IsAlive || !control.IsInteractable()) return false;
        if (_top is not null && !ReferenceEquals(control.Transform, _top.Transform) && !control.Transform.IsChildOf(_top.Transform)) return false;
        var rect = control.GameObject.GetComponent<RectTransform>();
        if (rect?.Canvas is not { } canvas || !canvas.IsActiveAndEnabled) return false;
        var screen = rect.GetScreenRect();
        if (screen.Width <= 0f || screen.Height <= 0f) return false;
        if (screen.XMax <= 0f || screen.X >= canvas.ScreenWidth || screen.YMax <= 0f || screen.Y >= canvas.ScreenHeight)
            return control.GameObject.GetComponentInParent<ScrollRect>() is not null;
        for (var t = control.Transform; t is not null; t = t.Parent)
        {
            if (t.GameObject.GetComponent<CanvasGroup>() is { } group && group.IsActiveAndEnabled && group.Alpha <= 0f) return false;
        }
        return true;
    }

    private void CollectCandidates()
    {
        _candidates.Clear();
        _found.Clear();
        if (_top is not null)
        {
            _top.GameObject.GetComponentsInChildren(_found);
        }
        else
        {
            foreach (var canvas in _world.Set<Canvas>())
            {
                if (canvas.IsRootCanvas && canvas.IsActiveAndEnabled) canvas.GameObject.GetComponentsInChildren(_found);
            }
        }
        foreach (var control in _found)
        {
            if (IsCandidate(control)) _candidates.Add(control);
        }
        _candidates.Sort(ReadingOrder);
    }

    /// <summary>
    /// Top row first, left to right. A scroll view counts as one block where its viewport is, read by the
    /// places its controls hold in its content, so scrolling (which focus itself does) never reorders the walk.
    /// </summary>
    private static readonly Comparison<Selectable> ReadingOrder = static (a, b) =>
    {
        var scrollA = a.GameObject.GetComponentInParent<ScrollRect>();
        var scrollB = b.GameObject.GetComponentInParent<ScrollRect>();
        var blockA = scrollA is null ? FrameOf(a) : ViewOf(scrollA);
        var blockB = scrollB is null ? FrameOf(b) : ViewOf(scrollB);
        if (!ReferenceEquals(scrollA, scrollB) || scrollA is null)
        {
            int byBlock = CompareRects(blockA, blockB);
            if (byBlock != 0 || scrollA is null || scrollB is null) return byBlock;
        }
        var content = scrollA.Content?.GetScreenRect() ?? Rect.Empty;
        var inA = FrameOf(a);
        var inB = FrameOf(b);
        return CompareRects(new Rect(inA.X - content.X, inA.Y - content.YMax, inA.Width, inA.Height),
            new Rect(inB.X - content.X, inB.Y - content.YMax, inB.Width, inB.Height));
    };

    private static Rect ViewOf(ScrollRect scroll) =>
        (scroll.Viewport ?? scroll.GameObject.GetComponent<RectTransform>())?.GetScreenRect() ?? Rect.Empty;

    /// <summary>Rows by the controls' middles, in bands of <see cref="RowBand"/> pixels (so a control a little higher
    /// than its neighbours is still read with them), then left to right.</summary>
    private static int CompareRects(Rect a, Rect b)
    {
        int rowA = (int)MathF.Floor(-a.Center.Y / RowBand), rowB = (int)MathF.Floor(-b.Center.Y / RowBand);
        return rowA != rowB ? rowA.CompareTo(rowB) : a.X.CompareTo(b.X);
    }

    private void RefreshLayers()
    {
        if (!_layersChanged) return;
        _layersChanged = false;
        _layers.Clear();
        foreach (var layer in _world.Set<UiLayer>()) _layers.Add(layer);
        _layers.Sort(DrawingOrder);
        _top = _layers.Count > 0 ? _layers[^1] : null;
    }

    /// <summary>Bottom first: by the sort order of the canvas they are drawn on, then by place in one tree, then the later shown.</summary>
    private static readonly Comparison<UiLayer> DrawingOrder = static (a, b) =>
    {
        int sortA = SortOrderOf(a), sortB = SortOrderOf(b);
        if (sortA != sortB) return sortA.CompareTo(sortB);
        if (ReferenceEquals(a.Transform.Root, b.Transform.Root))
        {
            int tree = TreeOrder(a.Transform, b.Transform);
            if (tree != 0) return tree;
        }
        return a.Sequence.CompareTo(b.Sequence);
    };

    /// <summary>The sort order of the canvas the layer is drawn on: the root canvas above it, else the first canvas below it.</summary>
    private static int SortOrderOf(UiLayer layer)
    {
        if (layer.GameObject.GetComponent<RectTransform>()?.Canvas is { } above) return above.SortOrder;
        var below = layer.GameObject.GetComponentInChildren<Canvas>();
        return below?.SortOrder ?? 0;
    }

    /// <summary>Depth-first order in one tree: an ancestor comes before its descendants, earlier siblings before later ones.</summary>
    private static int TreeOrder(Transform a, Transform b)
    {
        if (ReferenceEquals(a, b)) return 0;
        if (b.IsChildOf(a)) return -1;
        if (a.IsChildOf(b)) return 1;
        var pathA = PathOf(a);
        var pathB = PathOf(b);
        for (int i = 0; i < Math.Min(pathA.Count, pathB.Count); i++)
        {
            if (pathA[i] != pathB[i]) return pathA[i].CompareTo(pathB[i]);
        }
        return 0;
    }

    private static List<int> PathOf(Transform t)
    {
        var path = new List<int>();
        for (var x = t; x.Parent is not null; x = x.Parent) path.Add(x.GetSiblingIndex());
        path.Reverse();
        return path;
    }
}
