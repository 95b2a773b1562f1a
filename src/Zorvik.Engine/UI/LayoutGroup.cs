using System.Numerics;
using Zorvik.Engine.Core;

namespace Zorvik.Engine.UI;

/// <summary>
/// Lines the active children up along one axis, <see cref="Spacing"/> apart inside <see cref="Padding"/>: from
/// the top down (<see cref="VerticalLayoutGroup"/>) or from the left (<see cref="HorizontalLayoutGroup"/>). Along
/// the line a child is as long as it prefers (its <see cref="LayoutElement"/>, else its own layout group, else its
/// present size); across it, with the force-expand flag of that axis, as wide as the group. The group pins each
/// child's anchors to its own top-left corner and sets the child's size and position; the canvas applies it in
/// every layout pass.
/// </summary>
public abstract class LayoutGroup : Component
{
    private readonly List<RectTransform> _children = new(8);

    public Padding Padding { get; set; } = Padding.None;
    public float Spacing { get; set; }

    /// <summary>Where the line sits when it is shorter than the group, and where narrower children sit across it.</summary>
    public Alignment ChildAlignment { get; set; } = Alignment.UpperLeft;

    /// <summary>Whether the group sets its children's widths; when not, each keeps its own.</summary>
    public bool ChildControlWidth { get; set; } = true;

    /// <summary>Whether the group sets its children's heights; when not, each keeps its own.</summary>
    public bool ChildControlHeight { get; set; } = true;

    /// <summary>Across a horizontal line: children the group sizes are as high as the group (less its padding).</summary>
    public bool ChildForceExpandHeight { get; set; }

    /// <summary>Across a vertical line: children the group sizes are as wide as the group (less its padding).</summary>
    public bool ChildForceExpandWidth { get; set; }

    /// <summary>1 for a vertical line (y), 0 for a horizontal one (x).</summary>
    private protected abstract int Axis { get; }

    public float PreferredWidth => Preferred(0);
    public float PreferredHeight => Preferred(1);

    private float Preferred(int axis)
    {
        CollectChildren();
        float padding = axis == 0 ? Padding.Left + Padding.Right : Padding.Top + Padding.Bottom;
        float result = 0f;
        for (int i = 0; i < _children.Count; i++)
        {
            float size = SizeOf(_children[i], axis);
            result = axis == Axis ? result + size : MathF.Max(result, size);
        }
        if (axis == Axis && _children.Count > 1) result += Spacing * (_children.Count - 1);
        return result + padding;
    }

    /// <summary>Places the children in the group's present rectangle.</summary>
    internal void Apply()
    {
        var own = GameObject.GetComponent<RectTransform>();
        if (own is null) return;
        var rect = own.Rect;
        float needed = Preferred(Axis); // also collects the children
        int row = (int)ChildAlignment / 3, column = (int)ChildAlignment % 3;
        float innerWidth = rect.Width - Padding.Left - Padding.Right;
        float innerHeight = rect.Height - Padding.Top - Padding.Bottom;
        bool vertical = Axis == 1;
        // The start of the line: its top for a vertical group, its left end for a horizontal one.
        float cursor = vertical
            ? rect.YMax - Padding.Top - MathF.Max(0f, rect.Height - needed) * row * 0.5f
            : rect.X + Padding.Left + MathF.Max(0f, rect.Width - needed) * column * 0.5f;
        for (int i = 0; i < _children.Count; i++)
        {
            var child = _children[i];
            float w = Extent(child, 0, innerWidth, ChildControlWidth, !vertical || ChildForceExpandWidth);
            float h = Extent(child, 1, innerHeight, ChildControlHeight, vertical || ChildForceExpandHeight);
            float x, y;
            if (vertical)
            {
                x = rect.X + Padding.Left + (innerWidth - w) * column * 0.5f;
                y = cursor - h;
                cursor -= h + Spacing;
            }
            else
            {
                x = cursor;
                y = rect.YMax - Padding.Top - (innerHeight - h) * row * 0.5f - h;
                cursor += w + Spacing;
            }
            var pivot = child.Pivot;
            child.AnchorMin = new Vector2(0f, 1f);
            child.AnchorMax = new Vector2(0f, 1f);
            child.SizeDelta = new Vector2(w, h);
            child.AnchoredPosition = new Vector2(x + w * pivot.X - rect.X, y + h * pivot.Y - rect.YMax);
        }
    }

    /// <summary>A child's size on one axis: its own, what it prefers along the line, or the room across it.</summary>
    private float Extent(RectTransform child, int axis, float room, bool control, bool expandOrAlong)
    {
        if (!control) return child.Rect.Size[axis];
        if (axis == Axis) return SizeOf(child, axis);
        return expandOrAlong ? room : MathF.Min(SizeOf(child, axis), room);
    }

    private void CollectChildren()
    {
        _children.Clear();
        var t = Transform;
        for (int i = 0; i < t.ChildCount; i++)
        {
            var go = t.GetChild(i).GameObject;
            if (!go.ActiveSelf || !go.IsAlive) continue;
            var element = go.GetComponent<LayoutElement>();
            if (element is not null && element.IgnoreLayout) continue;
            _children.Add(RectTransform.Ensure(go));
        }
    }

    /// <summary>What a child prefers on one axis: its layout element, else its own layout group, else its present size.</summary>
    private static float SizeOf(RectTransform child, int axis)
    {
        var element = child.GameObject.GetComponent<LayoutElement>();
        float elementPreferred = element is null ? -1f : axis == 0 ? element.PreferredWidth : element.PreferredHeight;
        float preferred = elementPreferred >= 0f ? elementPreferred
            : child.GameObject.GetComponent<LayoutGroup>() is { } group ? group.Preferred(axis)
            : child.Rect.Size[axis];
        float min = element is null ? -1f : axis == 0 ? element.MinWidth : element.MinHeight;
        return MathF.Max(preferred, min);
    }
}
