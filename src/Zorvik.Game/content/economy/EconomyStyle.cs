using System.Numerics;
using Zorvik.Engine.Core;
using Zorvik.Engine.Rendering;
using Zorvik.Engine.UI;
using Zorvik.Game.bridge;
using Zorvik.Game.content.ui;
using Zorvik.Game.lang;

namespace Zorvik.Game.content.economy;

/// <summary>
/// The look of the pages between runs, the same as the channel's panels: flat rounded panels in the dark
/// blue of the game over a deeper backdrop, white captions, the gold accent, rounded buttons in the menu's
/// blue, green and orange.
/// </summary>
internal static class EconomyStyle
{
    public static readonly Color backdrop = Color.FromBytes(22, 30, 52);
    public static readonly Color panel = Panels.panel;
    public static readonly Color row = Color.FromBytes(48, 64, 100);
    public static readonly Color quiet = Panels.quiet;
    public static readonly Color accent = Panels.accent;
    public static readonly Color text = Panels.text;
    public static readonly Color dim = Color.FromBytes(180, 192, 216);
    public static readonly Color error = Color.FromBytes(255, 82, 82);
    public static readonly Color blue = Ui.buttonBlue;
    public static readonly Color green = Ui.buttonGreen;
    public static readonly Color orange = Ui.buttonOrange;

    /// <summary>Width of the middle column every page keeps its content in.</summary>
    public const float column = 680f;

    /// <summary>The page object "MainCamera" of a container, with a canvas of its own over an opaque backdrop.</summary>
    public static (GameObject page, GameObject canvas) PageObject(GameObject container, string canvasName, int sortOrder = 20)
    {
        var world = container.World;
        var page = world.CreateObject("MainCamera", container.Transform);
        var canvasObject = world.CreateObject(canvasName, page.Transform);
        var canvas = canvasObject.AddComponent<Canvas>();
        canvas.SortOrder = sortOrder;
        canvasObject.AddComponent<PageScreenFit>();
        var back = Fill(canvasObject, "Backdrop");
        Image(back, backdrop, Sprite.White);
        return (page, canvasObject);
    }

    public static RectTransform Rect(GameObject parent, string name, Vector2 anchor, Vector2 offset, Vector2 size) =>
        Ui.Rect(parent, name, anchor, offset, size);

    public static RectTransform Fill(GameObject parent, string name, float left = 0f, float bottom = 0f, float right = 0f, float top = 0f) =>
        Ui.Fill(parent, name, left, bottom, right, top);

    /// <summary>A band across the middle column: full column width, from <paramref name="bottom"/> to <paramref name="top"/> units off the screen's edges.</summary>
    public static RectTransform ColumnBand(GameObject parent, string name, float bottom, float top)
    {
        var rect = parent.World.CreateObject(name, parent.Transform).AddComponent<RectTransform>();
        rect.AnchorMin = new Vector2(0.5f, 0f);
        rect.AnchorMax = new Vector2(0.5f, 1f);
        rect.Pivot = new Vector2(0.5f, 0.5f);
        rect.SizeDelta = new Vector2(column, -(bottom + top));
        rect.AnchoredPosition = new Vector2(0f, (bottom - top) / 2f);
        return rect;
    }

    public static Image Image(RectTransform rect, Color color, Sprite? sprite = null)
    {
        var image = rect.GameObject.AddComponent<Image>();
        image.Sprite = sprite ?? Panels.rounded;
        if (sprite is null) image.Type = ImageType.Sliced;
        image.Color = color;
        return image;
    }

    public static Image Icon(GameObject parent, string name, Sprite sprite, Vector2 anchor, Vector2 offset, float side)
    {
        var image = Image(Rect(parent, name, anchor, offset, new Vector2(side, side)), Color.White, sprite);
        image.RaycastTarget = false;
        image.PreserveAspect = true;
        return image;
    }

    public static Label Text(GameObject parent, string name, Vector2 anchor, Vector2 offset, Vector2 size, int fontSize, Alignment alignment, Color? color = null)
    {
        var label = Ui.Text(parent, name, anchor, offset, size, fontSize, alignment, color ?? text);
        label.WordWrap = true;
        return label;
    }

    /// <summary>Lets a label's text shrink (down to half its size) so a long language still fits its box.</summary>
    public static Label Shrinking(Label label)
    {
        label.BestFit = true;
        label.MinFontSize = Math.Max(10, label.FontSize / 2);
        label.MaxFontSize = label.FontSize;
        return label;
    }

    /// <summary>A label filling its parent with a margin.</summary>
    public static Label FillText(GameObject parent, string name, int fontSize, Alignment alignment, float margin = 8f, Color? color = null)
    {
        var label = Fill(parent, name, margin, margin, margin, margin).GameObject.AddComponent<Label>();
        label.FontSize = fontSize;
        label.Alignment = alignment;
        label.Color = color ?? text;
        label.WordWrap = true;
        label.RaycastTarget = false;
        return Shrinking(label);
    }

    /// <summary>A rounded button whose caption fills it; returns the button and its caption.</summary>
    public static (Button button, Label caption) Button(GameObject parent, string name, Vector2 anchor, Vector2 offset, Vector2 size, Color color, Action onClick, int fontSize = 24, IReadOnlyList<string>? row = null)
    {
        var rect = Rect(parent, name, anchor, offset, size);
        var face = Image(rect, color);
        var button = rect.GameObject.AddComponent<Button>();
        button.TargetGraphic = face;
        button.OnClick.AddListener(onClick);
        var caption = FillText(rect.GameObject, "Caption", fontSize, Alignment.MiddleCenter, 6f);
        if (row is not null) caption.GameObject.AddComponent<LocalizedLabel>().row = row;
        return (button, caption);
    }

    /// <summary>A rounded button showing an icon.</summary>
    public static Button IconButton(GameObject parent, string name, Vector2 anchor, Vector2 offset, Vector2 size, Color color, Sprite icon, Action onClick)
    {
        var rect = Rect(parent, name, anchor, offset, size);
        var face = Image(rect, color);
        var button = rect.GameObject.AddComponent<Button>();
        button.TargetGraphic = face;
        button.OnClick.AddListener(onClick);
        Icon(rect.GameObject, "Icon", icon, new Vector2(0.5f, 0.5f), Vector2.Zero, MathF.Min(size.X, size.Y) * 0.62f);
        return button;
    }

    /// <summary>The way home, bottom left of every page.</summary>
    public static Button HomeButton(GameObject canvas, Action onClick)
    {
        var button = IconButton(canvas, "ButtonHome", new Vector2(0.5f, 0f), new Vector2(-240f, 18f), new Vector2(180f, 70f), quiet, Icons.arrow, onClick);
        // Back points the way a page was reached from: the other way round in a right-to-left language.
        button.Transform.Find("Icon")!.GameObject.GetComponent<Image>()!.FollowsReadingDirection = true;
        return button;
    }

    /// <summary>A count of coins, keys or points: icon and number on a rounded chip.</summary>
    public static Label Counter(GameObject parent, string name, Sprite icon, Vector2 anchor, Vector2 offset, float width = 190f)
    {
        var chip = Rect(parent, name, anchor, offset, new Vector2(width, 56f));
        Image(chip, panel);
        Icon(chip.GameObject, "Icon", icon, new Vector2(0f, 0.5f), new Vector2(8f, 0f), 42f);
        var value = Text(chip.GameObject, "Value", new Vector2(0f, 0.5f), new Vector2(58f, 0f), new Vector2(width - 66f, 48f), 28, Alignment.MiddleLeft);
        value.Text = "0";
        return value;
    }

    /// <summary>The line every page wears at its top: coins, keys and best score.</summary>
    public static (Label coins, Label keys, Label best) TopBar(GameObject canvas)
    {
        var bar = ColumnBand(canvas, "TopBar", 0f, 0f);
        bar.AnchorMin = new Vector2(0.5f, 1f);
        bar.AnchorMax = new Vector2(0.5f, 1f);
        bar.Pivot = new Vector2(0.5f, 1f);
        bar.SizeDelta = new Vector2(column, 72f);
        bar.AnchoredPosition = new Vector2(0f, -10f);
        var coins = Counter(bar.GameObject, "Coins", Icons.coin, new Vector2(0f, 0.5f), Vector2.Zero, 210f);
        var keys = Counter(bar.GameObject, "Keys", Icons.key, new Vector2(0.5f, 0.5f), new Vector2(-10f, 0f), 170f);
        var best = Counter(bar.GameObject, "Best", Icons.trophy, new Vector2(1f, 0.5f), Vector2.Zero, 230f);
        return (coins, keys, best);
    }

    /// <summary>A fill bar: the track and its fill, which a fill amount cuts.</summary>
    public static Image Bar(GameObject parent, string name, Vector2 anchor, Vector2 offset, Vector2 size)
    {
        var track = Rect(parent, name, anchor, offset, size);
        Image(track, Color.FromBytes(24, 32, 56), Sprite.White);
        var fill = Image(Fill(track.GameObject, "Fill", 2f, 2f, 2f, 2f), accent, Sprite.White);
        fill.Type = ImageType.Filled;
        fill.FillMethod = FillMethod.Horizontal;
        fill.FillAmount = 0f;
        fill.RaycastTarget = false;
        return fill;
    }

    /// <summary>A vertical scroll list in <paramref name="area"/>: returns the content that receives the rows.</summary>
    public static (ScrollRect scroll, RectTransform content) VerticalList(RectTransform area, float spacing = 10f)
    {
        var viewport = Fill(area.GameObject, "Viewport");
        Image(viewport, new Color(0f, 0f, 0f, 0.01f), Sprite.White);
        viewport.GameObject.AddComponent<RectMask>();
        var content = viewport.World.CreateObject("Content", viewport.Transform).AddComponent<RectTransform>();
        content.AnchorMin = new Vector2(0f, 1f);
        content.AnchorMax = new Vector2(1f, 1f);
        content.Pivot = new Vector2(0.5f, 1f);
        content.SizeDelta = new Vector2(0f, 100f);
        var layout = content.GameObject.AddComponent<VerticalLayoutGroup>();
        layout.Spacing = spacing;
        layout.ChildControlHeight = true;
        layout.ChildControlWidth = true;
        content.GameObject.AddComponent<ContentSizeFitter>();
        var scroll = area.GameObject.AddComponent<ScrollRect>();
        scroll.Viewport = viewport;
        scroll.Content = content;
        scroll.Horizontal = false;
        return (scroll, content);
    }
}
