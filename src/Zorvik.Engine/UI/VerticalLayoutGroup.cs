using System.Numerics;
using Zorvik.Engine.Core;

namespace Zorvik.Engine.UI;

/// <summary>
/// Stacks the active children from the top down, <see cref="Spacing"/> apart inside <see cref="Padding"/>. A child
/// is as high as it prefers (its <see cref="LayoutElement"/>, else its own layout group, else its present height)
/// and, with <see cref="ChildForceExpandWidth"/>, as wide as the group. The group pins each child's anchors to its
/// top-left corner and sets the child's size and position; the canvas applies it in every layout pass.
/// </summary>
public sealed class VerticalLayoutGroup : Component
{
    private readonly List<RectTransform> _children = new(8);

    public Padding Padding { get; set; } = Padding.None;
    public float Spacing { get; set; }

    /// <summary>Where the stack sits when it is smaller than the group (and where narrow children sit across).</summary>
    public Alignment ChildAlignment { get; set; } = Alignment.UpperLeft;

    /// <summary>Whether the group sets its children's widths; when not, each keeps its own.</summary>
    public bool ChildControlWidth { get; set; } = true;

    /// <summary>Whether the group sets its children's heights to what they prefer; when not, each keeps its own.</summary>
    public bool ChildControlHeight { get; set; } = true;

    /// <summary>Children the group sizes are as wide as the group (less its padding) rather than as wide as they prefer.</summary>
    public bool ChildForceExpandWidth { get; set; } = true;

    /// <summary>The height the stack needs: the children's heights, the spacing between them and the padding.</summary>
    public float PreferredHeight
    {
        get
        {
            CollectChildren();
            float total = Padding.Top + Padding.Bottom;
            for (int i = 0; i < _children.Count; i++)
            {
                total += ChildControlHeight ? PreferredHeightOf(_children[i]) : _children[i].Rect.Height;
            }
            if (_children.Count > 1) total += Spacing * (_children.Count - 1);
            return total;
        }
    }

    /// <summary>The width the widest child needs, with the padding.</summary>
    public float PreferredWidth
    {
        get
        {
            CollectChildren();
            float widest = 0f;
            for (int i = 0; i < _children.Count; i++) widest = MathF.Max(widest, PreferredWidthOf(_children[i]));
            return widest + Padding.Left + Padding.Right;
        }
    }

    /// <summary>Places the children in the group's present rectangle.</summary>
    internal void Apply()
    {
        var own = GameObject.GetComponent<RectTransform>();
        if (own is null) return;
        var rect = own.Rect;
        float needed = PreferredHeight; // also collects the children
        float available = rect.Width - Padding.Left - Padding.Right;
        int row = (int)ChildAlignment / 3, column = (int)ChildAlignment % 3;
        float top = rect.YMax - Padding.Top;
        if (needed < rect.Height) top -= (rect.Height - needed) * row * 0.5f;
        for (int i = 0; i < _children.Count; i++)
        {
            var child = _children[i];
            float h = ChildControlHeight ? PreferredHeightOf(child) : child.Rect.Height;
            float w = !ChildControlWidth ? child.Rect.Width
                : ChildForceExpandWidth ? available
                : MathF.Min(PreferredWidthOf(child), available);
            float left = rect.X + Padding.Left + (available - w) * column * 0.5f;
            var pivot = child.Pivot;
            child.AnchorMin = new Vector2(0f, 1f);
            child.AnchorMax = new Vector2(0f, 1f);
            child.SizeDelta = new Vector2(w, h);
            child.AnchoredPosition = new Vector2(left + w * pivot.X - rect.X, top - h + h * pivot.Y - rect.YMax);
            top -= h + Spacing;
        }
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
            var rt = go.GetComponent<RectTransform>();
            if (rt is not null) _children.Add(rt);
        }
    }

    internal static float PreferredHeightOf(RectTransform child)
    {
        var element = child.GameObject.GetComponent<LayoutElement>();
        float preferred = element is not null && element.PreferredHeight >= 0f ? element.PreferredHeight
            : child.GameObject.GetComponent<VerticalLayoutGroup>() is { } group ? group.PreferredHeight
            : child.Rect.Height;
        return element is not null && element.MinHeight > preferred ? element.MinHeight : preferred;
    }

    internal static float PreferredWidthOf(RectTransform child)
    {
        var element = child.GameObject.GetComponent<LayoutElement>();
        float preferred = element is not null && element.PreferredWidth >= 0f ? element.PreferredWidth
            : child.GameObject.GetComponent<VerticalLayoutGroup>() is { } group ? group.PreferredWidth
            : child.Rect.Width;
        return element is not null && element.MinWidth > preferred ? element.MinWidth : preferred;
    }
}
