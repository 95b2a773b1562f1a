using System.Numerics;
using Zorvik.Engine.Core;
using Zorvik.Engine.UI;

namespace Zorvik.Game.content.ui;

/// <summary>
/// The widgets an arrangement moves, each with the place and size it was built with, so that an arrangement
/// starts every time from the layout as built and a room large enough again gets exactly that layout back.
/// </summary>
internal sealed class WidgetPlaces
{
    private readonly Dictionary<string, (RectTransform rect, Vector2 offset, Vector2 size)> built = [];

    public WidgetPlaces(GameObject container, params string[] names)
    {
        foreach (var name in names)
        {
            if (Find(container.Transform, name)?.GameObject.GetComponent<RectTransform>() is { } rect)
                built[name] = (rect, rect.AnchoredPosition, rect.SizeDelta);
        }
    }

    /// <summary>Every widget back to its built place and size.</summary>
    public void Restore()
    {
        foreach (var (rect, offset, size) in built.Values)
        {
            rect.AnchoredPosition = offset;
            rect.SizeDelta = size;
        }
    }

    public bool Shown(string name) => built.TryGetValue(name, out var widget) && widget.rect.GameObject.ActiveSelf;

    public Vector2 Offset(string name) => built.TryGetValue(name, out var widget) ? widget.offset : Vector2.Zero;

    public Vector2 Size(string name) => built.TryGetValue(name, out var widget) ? widget.size : Vector2.Zero;

    public void Place(string name, Vector2 offset, Vector2? size = null)
    {
        if (!built.TryGetValue(name, out var widget)) return;
        widget.rect.AnchoredPosition = offset;
        if (size is { } s) widget.rect.SizeDelta = s;
    }

    private static Transform? Find(Transform under, string name)
    {
        foreach (var child in under.Children)
        {
            if (child.GameObject.Name == name) return child;
            if (Find(child, name) is { } found) return found;
        }
        return null;
    }
}
