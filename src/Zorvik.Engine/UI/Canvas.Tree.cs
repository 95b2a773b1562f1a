using Zorvik.Engine.Core;

namespace Zorvik.Engine.UI;

public sealed partial class Canvas
{
    private readonly List<UiNode> _nodes = new(64);

    /// <summary>
    /// Runs the layout of the tree: content fitters size their objects and layout groups place their children,
    /// from the canvas down. Drawing and pointer handling run it first; call it to read laid-out rectangles
    /// right after changing preferred sizes.
    /// </summary>
    public void UpdateLayout() => LayoutTree(Transform);

    private static void LayoutTree(Transform t)
    {
        var go = t.GameObject;
        if (!go.ActiveInHierarchy) return;
        var components = go.Components;
        for (int i = 0; i < components.Count; i++)
        {
            if (components[i] is ContentSizeFitter f && f.IsActiveAndEnabled) f.Apply();
        }
        for (int i = 0; i < components.Count; i++)
        {
            if (components[i] is LayoutGroup g && g.IsActiveAndEnabled) g.Apply();
        }
        for (int i = 0; i < t.ChildCount; i++) LayoutTree(t.GetChild(i));
    }

    /// <summary>The graphics of the tree in drawing order, after a layout pass. The list is reused between calls.</summary>
    internal List<UiNode> CollectNodes()
    {
        UpdateLayout();
        _nodes.Clear();
        Walk(Transform, false, Rect.Empty, 1f, true, true, _nodes);
        return _nodes;
    }

    private static void Walk(Transform t, bool hasClip, Rect clip, float alpha, bool interactable, bool blocks, List<UiNode> nodes)
    {
        var go = t.GameObject;
        if (!go.ActiveInHierarchy) return;
        var components = go.Components;
        RectTransform? rect = null;
        bool masks = false;
        for (int i = 0; i < components.Count; i++)
        {
            switch (components[i])
            {
                case RectTransform r:
                    rect = r;
                    break;
                case CanvasGroup g when g.IsActiveAndEnabled:
                    alpha *= g.Alpha;
                    interactable &= g.Interactable;
                    blocks &= g.BlocksRaycasts;
                    break;
                case RectMask m when m.IsActiveAndEnabled:
                    masks = true;
                    break;
            }
        }
        rect ??= RectTransform.Ensure(go);
        var canvasRect = rect.GetCanvasRect();
        for (int i = 0; i < components.Count; i++)
        {
            if (components[i] is Graphic graphic && graphic.IsActiveAndEnabled)
                nodes.Add(new UiNode(graphic, canvasRect, hasClip, clip, alpha, interactable, blocks));
        }
        if (masks)
        {
            clip = hasClip ? clip.Intersect(canvasRect) : canvasRect;
            hasClip = true;
        }
        for (int i = 0; i < t.ChildCount; i++) Walk(t.GetChild(i), hasClip, clip, alpha, interactable, blocks, nodes);
    }
}
