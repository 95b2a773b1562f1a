using System.Numerics;
using Zorvik.Engine;
using Zorvik.Engine.Core;
using Zorvik.Engine.Rendering;
using Zorvik.Engine.UI;
using Zorvik.Game.flow.hud;

namespace Zorvik.Game.content.ui;

/// <summary>
/// Builders for the interface: canvases at the reference size of 1280 x 720, rectangles anchored to a corner
/// or an edge of their parent, panels, labels and buttons in the game's one flat style.
/// </summary>
internal static class Ui
{
    public static readonly Color ink = new(1f, 1f, 1f);
    public static readonly Color shade = new(0.07f, 0.1f, 0.18f, 0.55f);
    private static readonly Color captionShade = new(0.07f, 0.1f, 0.18f, 0.6f);
    public static readonly Color buttonBlue = new(0.18f, 0.5f, 0.93f);
    public static readonly Color buttonGreen = new(0.15f, 0.68f, 0.38f);
    public static readonly Color buttonOrange = new(0.95f, 0.6f, 0.29f);

    public static Canvas NewCanvas(World world, string name, int sortOrder)
    {
        var canvas = world.CreateObject(name).AddComponent<Canvas>();
        canvas.ReferenceResolution = new Vector2(1280f, 720f);
        canvas.MatchWidthOrHeight = 0.5f;
        canvas.SortOrder = sortOrder;
        return canvas;
    }

    /// <summary>A rectangle of <paramref name="size"/> whose anchor and pivot both sit at <paramref name="anchor"/> (0..1 of the parent), moved by <paramref name="offset"/>.</summary>
    public static RectTransform Rect(GameObject parent, string name, Vector2 anchor, Vector2 offset, Vector2 size)
    {
        var rect = parent.World.CreateObject(name, parent.Transform).AddComponent<RectTransform>();
        rect.AnchorMin = anchor;
        rect.AnchorMax = anchor;
        rect.Pivot = anchor;
        rect.AnchoredPosition = offset;
        rect.SizeDelta = size;
        return rect;
    }

    /// <summary>A rectangle covering its parent, less the margins given.</summary>
    public static RectTransform Fill(GameObject parent, string name, float left = 0f, float bottom = 0f, float right = 0f, float top = 0f)
    {
        var rect = parent.World.CreateObject(name, parent.Transform).AddComponent<RectTransform>();
        rect.Stretch(left, bottom, right, top);
        return rect;
    }

    public static Image Panel(RectTransform rect, Color color, Sprite? sprite = null)
    {
        var image = rect.GameObject.AddComponent<Image>();
        image.Color = color;
        image.Sprite = sprite;
        return image;
    }

    /// <summary>
    /// A shaded panel that catches the light: a touch brighter at its top edge, deeper at the bottom, so a box
    /// over the 3D world reads as a raised plate rather than a flat hole in the picture.
    /// </summary>
    public static Image ShadedPanel(RectTransform rect)
    {
        var image = Panel(rect, shade);
        var gradient = rect.GameObject.AddComponent<Zorvik.Game.track.look.Gradient>();
        gradient.StartColor = new Color(0.2f, 0.27f, 0.42f, 0.72f);
        gradient.EndColor = new Color(0.04f, 0.06f, 0.12f, 0.72f);
        return image;
    }

    public static Label Text(GameObject parent, string name, Vector2 anchor, Vector2 offset, Vector2 size, int fontSize, Alignment alignment, Color? color = null)
    {
        var label = Rect(parent, name, anchor, offset, size).GameObject.AddComponent<Label>();
        label.FontSize = fontSize;
        label.Alignment = alignment;
        label.Color = color ?? ink;
        label.RaycastTarget = false;
        return label;
    }

    /// <summary>A label that shows one row of the language tables.</summary>
    public static Label Localized(GameObject parent, string name, IReadOnlyList<string> row, Vector2 anchor, Vector2 offset, Vector2 size, int fontSize, Alignment alignment)
    {
        var label = Text(parent, name, anchor, offset, size, fontSize, alignment);
        label.GameObject.AddComponent<LocalizedLabel>().row = row;
        return label;
    }

    /// <summary>A rounded button with an icon above its caption (either may be absent).</summary>
    public static Button Button(GameObject parent, string name, Vector2 anchor, Vector2 offset, Vector2 size, Color color, Sprite? icon, IReadOnlyList<string>? caption, Action onClick)
    {
        var rect = Rect(parent, name, anchor, offset, size);
        var face = Panel(rect, color, size.X == size.Y ? Icons.round : Sprite.White);
        var button = rect.GameObject.AddComponent<Button>();
        button.TargetGraphic = face;
        button.OnClick.AddListener(onClick);
        if (icon is not null)
        {
            float side = MathF.Min(size.X, size.Y) * (caption is null ? 0.62f : 0.5f);
            var iconRect = Rect(rect.GameObject, "Icon", new Vector2(0.5f, caption is null ? 0.5f : 0.62f), Vector2.Zero, new Vector2(side, side));
            Panel(iconRect, Color.White, icon).RaycastTarget = false;
        }
        if (caption is not null)
        {
            // A caption can be wider than a round button; on its own shaded band it stays readable over the bright
            // track and sky around the button.
            var band = Panel(Rect(rect.GameObject, "CaptionBand", new Vector2(0.5f, 0f), new Vector2(0f, 6f), new Vector2(size.X + 30f, 24f)), captionShade, bridge.Panels.rounded);
            band.Type = ImageType.Sliced;
            band.RaycastTarget = false;
            Localized(rect.GameObject, "Caption", caption, new Vector2(0.5f, 0f), new Vector2(0f, 6f), new Vector2(size.X + 30f, 24f), 17, Alignment.MiddleCenter);
        }
        return button;
    }

    /// <summary>
    /// Every label under <paramref name="root"/> gets the outline and shadow of text that stands over the 3D
    /// world, so that white and pale words stay readable over bright sky, clouds and track.
    /// </summary>
    public static void OverWorld(GameObject root)
    {
        foreach (var label in root.GetComponentsInChildren<Label>(true)) label.Effect = TextEffect.OverWorld;
    }

    public static Image? IconOf(Button button) => button.Transform.Find("Icon")?.GameObject.GetComponent<Image>();

    /// <summary>The enabled and disabled look of a shaded button of the run interface: switched off, it fades.</summary>
    public static ButtonStatus SwitchableLook(Button button)
    {
        var look = button.GameObject.AddComponent<ButtonStatus>();
        look.myBackground = button.TargetGraphic as Image;
        look.myIcon = IconOf(button);
        look.enableColorBackground = shade;
        look.disableColorBackground = shade.WithAlpha(0.2f);
        look.enableColorText = ink;
        look.disableColorText = ink.WithAlpha(0.35f);
        return look;
    }
}
