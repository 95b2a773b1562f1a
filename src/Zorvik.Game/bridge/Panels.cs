using System.Numerics;
using Zorvik.Engine.Core;
using Zorvik.Engine.Rendering;
using Zorvik.Engine.UI;


namespace Zorvik.Game.bridge;

/// <summary>
/// The look of the channel's panels: flat rounded panels over a dimmed screen, white captions in the
/// game's fonts, rounded buttons. Builders for the privacy views and the desktop channel's overlays.
/// </summary>
public static class Panels
{
    public static readonly Color shade = new(0f, 0f, 0f, 0.6f);
    public static readonly Color panel = Color.FromBytes(34, 46, 74);
    public static readonly Color accent = Color.FromBytes(255, 196, 38);
    public static readonly Color quiet = Color.FromBytes(86, 104, 140);
    public static readonly Color text = Color.White;

    private const int cornerPixels = 24;

    /// <summary>A white rounded rectangle, sliced so its corners keep their radius at any size; images tint it.</summary>
    public static Sprite rounded { get; } = RoundedSprite();

    /// <summary>A canvas laid out for the screen's shape, above the game's own canvases.</summary>
    public static Canvas OverlayCanvas(GameObject owner, int sortOrder)
    {
        var canvas = owner.AddComponent<Canvas>();
        var fit = privacy.ScreenFit.For(canvas.ScreenWidth, canvas.ScreenHeight);
        canvas.ReferenceResolution = fit.referenceResolution;
        canvas.MatchWidthOrHeight = fit.matchWidthOrHeight;
        canvas.SortOrder = sortOrder;
        return canvas;
    }

    /// <summary>A dimmed full-screen backdrop that also keeps the pointer from the game beneath.</summary>
    public static RectTransform Backdrop(Transform parent, string name = "Backdrop")
    {
        var backdrop = Rect(parent, name);
        backdrop.Stretch();
        var image = backdrop.GameObject.AddComponent<Image>();
        image.Sprite = Sprite.White;
        image.Color = shade;
        return backdrop;
    }

    /// <summary>A rounded panel of <paramref name="size"/> centred at <paramref name="offset"/> from its parent's centre.</summary>
    public static RectTransform Panel(Transform parent, string name, Vector2 size, Vector2 offset = default, Color? colour = null)
    {
        var box = Rect(parent, name);
        box.SizeDelta = size;
        box.AnchoredPosition = offset;
        var image = box.GameObject.AddComponent<Image>();
        image.Sprite = rounded;
        image.Type = ImageType.Sliced;
        image.Color = colour ?? panel;
        return box;
    }

    public static Label Text(Transform parent, string name, string caption, int fontSize, Vector2 size, Vector2 offset = default,
        Alignment alignment = Alignment.MiddleCenter)
    {
        var box = Rect(parent, name);
        box.SizeDelta = size;
        box.AnchoredPosition = offset;
        var label = box.GameObject.AddComponent<Label>();
        label.Text = caption;
        label.FontSize = fontSize;
        label.Alignment = alignment;
        label.WordWrap = true;
        label.Color = text;
        label.RaycastTarget = false;
        return label;
    }

    public static Button Button(Transform parent, string name, string caption, Vector2 size, Vector2 offset, Color colour, Action onClick)
    {
        var box = Panel(parent, name, size, offset, colour);
        var button = box.GameObject.AddComponent<Button>();
        button.TargetGraphic = box.GameObject.GetComponent<Image>();
        button.OnClick.AddListener(onClick);
        Text(box.Transform, "Caption", caption, 26, size);
        return button;
    }

    /// <summary>The caption label of a <see cref="Button"/> made here.</summary>
    public static Label Caption(Button button) => button.Transform.Find("Caption")!.GameObject.GetComponent<Label>()!;

    /// <summary>A longer text gets smaller letters, down to half, rather than lines that spill out of the label's box.</summary>
    public static Label Fitting(this Label label)
    {
        label.BestFit = true;
        label.MaxFontSize = label.FontSize;
        label.MinFontSize = Math.Max(10, label.FontSize / 2);
        return label;
    }

    /// <summary>Gives <paramref name="label"/> the text of <paramref name="row"/> in the player's language, again after
    /// every language change; a language that says it at more length gets smaller letters (down to half) rather
    /// than lines that spill out of the label's box.</summary>
    public static Label Localized(this Label label, IReadOnlyList<string> row)
    {
        label.Fitting().GameObject.AddComponent<content.ui.LocalizedLabel>().Show(row);
        return label;
    }

    private static RectTransform Rect(Transform parent, string name) =>
        parent.GameObject.World.CreateObject(name, parent).AddComponent<RectTransform>();

    private static Sprite RoundedSprite() => Rounded("RoundedPanel", cornerPixels, stroke: null);

    /// <summary>A white rounded outline <paramref name="stroke"/> pixels wide, sliced like <see cref="rounded"/>.</summary>
    public static Sprite RoundedOutline(int corner, float stroke) => Rounded("RoundedOutline", corner, stroke);

    private static Sprite Rounded(string name, int corner, float? stroke)
    {
        int side = corner * 2 + 2;
        var texture = new Texture(side, side) { Name = name };
        float radius = corner;
        for (int y = 0; y < side; y++)
        {
            for (int x = 0; x < side; x++)
            {
                // Distance from the rectangle's inner core (zero in the middle, the corner's centre in a corner
                // square); antialiased over one pixel at the outer edge and, for an outline, at the inner one.
                float cx = Math.Clamp(x + 0.5f, radius, side - radius);
                float cy = Math.Clamp(y + 0.5f, radius, side - radius);
                float distance = Vector2.Distance(new Vector2(x + 0.5f, y + 0.5f), new Vector2(cx, cy));
                float alpha = Math.Clamp(radius - distance + 0.5f, 0f, 1f);
                if (stroke is float width) alpha *= Math.Clamp(distance - (radius - width) + 0.5f, 0f, 1f);
                texture.SetPixel(x, y, Color.White.WithAlpha(alpha));
            }
        }
        return Sprite.CreateSliced(texture, new SpriteBorder(corner, corner, corner, corner));
    }
}
