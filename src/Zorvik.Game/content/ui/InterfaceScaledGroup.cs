using System.Numerics;
using Zorvik.Engine.Core;
using Zorvik.Engine.UI;
using Zorvik.Game.state;

namespace Zorvik.Game.content.ui;

/// <summary>
/// Grows the widgets of the menu or the run (each one at a corner or an edge) by the player's interface size,
/// each about its own corner, all by one factor: the largest up to the chosen size at which no two widgets
/// that were apart come to overlap and none that was on screen leaves it. A wide screen so shows the full
/// size; a crowded layout grows as far as it can. Worked out again when the size, the screen or the set of
/// shown widgets changes.
/// </summary>
public sealed class InterfaceScaledGroup : Component
{
    private const int searchSteps = 10;

    private readonly List<RectTransform> widgets = [];
    /// <summary>Widgets that keep their size (the play prompt and its key hint) but that the others must not grow onto.</summary>
    private readonly List<RectTransform> fixedWidgets = [];
    private readonly List<RectTransform> shown = [];
    private readonly List<(Rect rect, Vector2 pivot)> placed = [];
    private readonly List<Rect> obstacles = [];
    private int appliedScale = -1;
    private Vector2 appliedSize;
    private int appliedShown = -1;

    /// <summary>The factor in use, 1 to the chosen size.</summary>
    public float factor { get; private set; } = 1f;

    /// <summary>Groups every widget directly under <paramref name="container"/> that sits at a corner or an edge
    /// (not one stretched over it); the play prompt, which animates its own scale, and its key hint stay as they are.</summary>
    public static InterfaceScaledGroup? AddTo(GameObject? container)
    {
        if (container is null) return null;
        var group = container.AddComponent<InterfaceScaledGroup>();
        foreach (var child in container.Transform.Children)
        {
            var rect = child.GameObject.GetComponent<RectTransform>();
            if (rect is null || rect.AnchorMin != rect.AnchorMax) continue;
            bool keepsSize = child.GameObject.GetComponent<PulseScale>() is not null || child.GameObject.GetComponent<PlayKeysHint>() is not null;
            (keepsSize ? group.fixedWidgets : group.widgets).Add(rect);
        }
        return group;
    }

    protected override void LateUpdate()
    {
        var canvas = GetComponent<RectTransform>()?.Canvas;
        if (canvas is null) return;
        int showing = 0;
        foreach (var widget in widgets)
        {
            if (widget.GameObject.ActiveSelf) showing++;
        }
        if (Modules.interfaceScale == appliedScale && canvas.Size == appliedSize && showing == appliedShown) return;
        appliedScale = Modules.interfaceScale;
        appliedSize = canvas.Size;
        appliedShown = showing;
        Measure();
        float wanted = Math.Max(1f, Modules.interfaceScale / 100f);
        if (Fits(wanted, canvas.Size)) factor = wanted;
        else
        {
            float low = 1f, high = wanted;
            for (int step = 0; step < searchSteps; step++)
            {
                float middle = (low + high) / 2f;
                if (Fits(middle, canvas.Size)) low = middle;
                else high = middle;
            }
            factor = low;
        }
        var scale = new Vector3(factor, factor, 1f);
        foreach (var widget in widgets) widget.Transform.LocalScale = scale;
    }

    /// <summary>The shown widgets' rectangles at their own size.</summary>
    private void Measure()
    {
        shown.Clear();
        placed.Clear();
        foreach (var widget in widgets)
        {
            widget.Transform.LocalScale = Vector3.One;
            if (!widget.GameObject.ActiveSelf) continue;
            shown.Add(widget);
        }
        foreach (var widget in shown) placed.Add((widget.GetCanvasRect(), widget.Pivot));
        obstacles.Clear();
        foreach (var widget in fixedWidgets)
        {
            // The prompt breathes: its rectangle at its own size is what it covers.
            if (widget.GameObject.ActiveSelf) obstacles.Add(Unscaled(widget));
        }
    }

    private bool Fits(float f, Vector2 screen)
    {
        var bounds = new Rect(0f, 0f, screen.X, screen.Y);
        for (int i = 0; i < placed.Count; i++)
        {
            var (rect, pivot) = placed[i];
            var grown = Grow(rect, pivot, f);
            if (Inside(rect, bounds) && !Inside(grown, bounds)) return false;
            foreach (var obstacle in obstacles)
            {
                if (!Overlap(rect, obstacle) && Overlap(grown, obstacle)) return false;
            }
            for (int j = i + 1; j < placed.Count; j++)
            {
                var (other, otherPivot) = placed[j];
                if (Overlap(rect, other)) continue;
                if (Overlap(grown, Grow(other, otherPivot, f))) return false;
            }
        }
        return true;
    }

    private static Rect Unscaled(RectTransform widget)
    {
        var rect = widget.GetCanvasRect();
        var scale = widget.Transform.LocalScale;
        var pivot = widget.Pivot;
        float w = scale.X != 0f ? rect.Width / scale.X : rect.Width, h = scale.Y != 0f ? rect.Height / scale.Y : rect.Height;
        var at = new Vector2(rect.X + rect.Width * pivot.X, rect.Y + rect.Height * pivot.Y);
        return new Rect(at.X - w * pivot.X, at.Y - h * pivot.Y, w, h);
    }

    private static Rect Grow(Rect rect, Vector2 pivot, float f)
    {
        var at = new Vector2(rect.X + rect.Width * pivot.X, rect.Y + rect.Height * pivot.Y);
        return new Rect(at.X - (at.X - rect.X) * f, at.Y - (at.Y - rect.Y) * f, rect.Width * f, rect.Height * f);
    }

    private static bool Overlap(Rect a, Rect b) => a.X < b.XMax && b.X < a.XMax && a.Y < b.YMax && b.Y < a.YMax;

    private static bool Inside(Rect a, Rect bounds) => a.X >= bounds.X - 0.5f && a.XMax <= bounds.XMax + 0.5f && a.Y >= bounds.Y - 0.5f && a.YMax <= bounds.YMax + 0.5f;
}
