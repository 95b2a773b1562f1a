/*
 * Builds the demo's whole interface in code under a single canvas. Build places the boxes through
 * small helpers that anchor them to a screen corner or stretch them over a parent, then wires the
 * controls to the two audio sources: the button plays one, the slider reads and sets the volume of
 * the other. The button face and the ring use textures computed here pixel by pixel, so no image
 * files are loaded. After Build returns, the listeners and the Countdown component keep the
 * interface moving.
 */
using System.Numerics;
using Zorvik.Engine;
using Zorvik.Engine.Audio;
using Zorvik.Engine.Core;
using Zorvik.Engine.Rendering;
using Zorvik.Engine.UI;

namespace Zorvik.Desktop.Demo;

/// <summary>
/// The demo's interface on one canvas (1280x720 reference): a label in each of the eleven languages on a dark
/// panel down the left side, and at the bottom right a button that plays the blip and counts its clicks, a
/// slider for the music's volume and a radial countdown ring.
/// </summary>
public static class DemoInterface
{
    public static readonly Color LabelBacking = new(0.08f, 0.09f, 0.14f, 1f);

    public const int LabelFontSize = 24;

    /// <summary>Left padding of a label inside its panel, in reference units.</summary>
    public const float LabelPadding = 10f;

    public static readonly Color ButtonColor = new(0.95f, 0.55f, 0.15f);

    /// <summary>The objects' names, so that tests can find them.</summary>
    public const string ButtonName = "Blip Button";
    public const string ClicksName = "Clicks";
    public const string SliderName = "Volume Slider";

    /// <summary>Where label panel <paramref name="index"/> sits, from the reference screen's top-left corner.</summary>
    public static (float X, float Y, float Width, float Height) LabelBox(int index) => (16, 16 + index * 46, 420, 40);

    public static void Build(World world, IReadOnlyList<(string Language, string Text)> labels, AudioSource blip, AudioSource music)
    {
        var canvas = world.CreateObject("Interface").AddComponent<Canvas>();
        for (var i = 0; i < labels.Count; i++)
        {
            // Rows are 46 units apart and 40 high, leaving a gap of 6. The eleventh, index 10,
            // starts at 476 and ends at 516, well inside the 720 units of height.
            var (x, y, w, h) = LabelBox(i);
            var panel = TopLeftBox(world, "Panel " + labels[i].Language, canvas.Transform, x, y, w, h);
            panel.GameObject.AddComponent<Image>().Color = LabelBacking;
            var label = Stretched(world, "Label " + labels[i].Language, panel.Transform, LabelPadding).GameObject.AddComponent<Label>();
            label.Text = labels[i].Text;
            label.FontSize = LabelFontSize;
            label.Alignment = Alignment.MiddleLeft;
            label.RaycastTarget = false;
        }

        // The click listener captures this local, so the count lives as long as the listener and
        // starts at zero for each call of Build.
        var clicks = 0;
        // The counter's lower edge at 96 leaves 8 units above the button, which spans 24 to 88.
        var counter = BottomRightBox(world, ClicksName, canvas.Transform, 24, 96, 220, 48).GameObject.AddComponent<Label>();
        counter.FontSize = 26;
        counter.Alignment = Alignment.MiddleCenter;
        counter.Text = "Clicks: 0";
        counter.RaycastTarget = false;

        var buttonBox = BottomRightBox(world, ButtonName, canvas.Transform, 24, 24, 220, 64);
        var face = buttonBox.GameObject.AddComponent<Image>();
        face.Sprite = RoundedPanel();
        face.Type = ImageType.Sliced;
        face.Color = ButtonColor;
        var button = buttonBox.GameObject.AddComponent<Button>();
        button.TargetGraphic = face;
        var caption = Stretched(world, "Caption", buttonBox.Transform, 0).GameObject.AddComponent<Label>();
        caption.Text = "Blip";
        caption.FontSize = 30;
        caption.Alignment = Alignment.MiddleCenter;
        // The caption covers the whole button, so it is taken out of pointer hits to leave them to
        // the face beneath.
        caption.RaycastTarget = false;
        button.OnClick.AddListener(() =>
        {
            clicks++;
            counter.Text = $"Clicks: <color=#FFC040>{clicks}</color>";
            blip.Play();
        });

        // The box spans 270 to 570 units from the right edge, between the button, which ends at
        // 244, and the ring, which starts at 600. Its vertical middle, 40 + 16 = 56, is also the
        // button's, 24 + 32.
        var sliderBox = BottomRightBox(world, SliderName, canvas.Transform, 270, 40, 300, 32);
        sliderBox.GameObject.AddComponent<Image>().Color = new Color(0.15f, 0.16f, 0.22f, 0.9f);
        var fillArea = Stretched(world, "Fill Area", sliderBox.Transform, 0);
        var fill = Stretched(world, "Fill", fillArea.Transform, 0);
        fill.GameObject.AddComponent<Image>().Color = new Color(0.3f, 0.8f, 0.5f);
        var handleArea = Stretched(world, "Handle Area", sliderBox.Transform, 0);
        var handle = Stretched(world, "Handle", handleArea.Transform, 0);
        handle.SizeDelta = new Vector2(20, 12);
        handle.GameObject.AddComponent<Image>().Color = Color.White;
        var slider = sliderBox.GameObject.AddComponent<Slider>();
        slider.FillRect = fill;
        slider.HandleRect = handle;
        // The slider takes the current volume before the listener is added, so only later changes
        // are written back to the music.
        slider.Value = music.Volume;
        slider.OnValueChanged.AddListener(v => music.Volume = v);

        var ring = BottomRightBox(world, "Countdown", canvas.Transform, 600, 24, 72, 72).GameObject.AddComponent<Image>();
        ring.Sprite = Disc();
        ring.Type = ImageType.Filled;
        ring.FillMethod = FillMethod.Radial360;
        ring.FillOrigin = 2;
        ring.Color = new Color(0.4f, 0.75f, 1f);
        ring.RaycastTarget = false;
        // Countdown looks up the Image on its own object, so it must sit on the ring itself. With
        // 4 seconds, a world time of 5 leaves a fill of 1 - 1/4 = 0.75.
        ring.GameObject.AddComponent<Countdown>().Seconds = 4f;
    }

    /// <summary>
    /// Callers give y downwards from the top, while anchored offsets grow upwards, hence the sign:
    /// the second label at (16, 62) gets the offset (16, -62).
    /// </summary>
    private static RectTransform TopLeftBox(World world, string name, Transform parent, float x, float y, float width, float height) =>
        Box(world, name, parent, new Vector2(0, 1), new Vector2(x, -y), width, height);

    /// <summary>
    /// Distances are given inwards from the right and bottom edges, so only the horizontal one is
    /// negated.
    /// </summary>
    private static RectTransform BottomRightBox(World world, string name, Transform parent, float right, float bottom, float width, float height) =>
        Box(world, name, parent, new Vector2(1, 0), new Vector2(-right, bottom), width, height);

    /// <summary>
    /// Anchors and pivot share one corner, so the offset runs from the parent's corner to the same
    /// corner of the box. Because the two anchors coincide, SizeDelta is the box's actual size.
    /// </summary>
    private static RectTransform Box(World world, string name, Transform parent, Vector2 corner, Vector2 offset, float width, float height)
    {
        var rt = world.CreateObject(name, parent).AddComponent<RectTransform>();
        rt.AnchorMin = corner;
        rt.AnchorMax = corner;
        rt.Pivot = corner;
        rt.SizeDelta = new Vector2(width, height);
        rt.AnchoredPosition = offset;
        return rt;
    }

    private static RectTransform Stretched(World world, string name, Transform parent, float padding)
    {
        var rt = world.CreateObject(name, parent).AddComponent<RectTransform>();
        rt.Stretch(padding, 0, padding, 0);
        return rt;
    }

    // A white rounded rectangle with a 12-texel border, so the button keeps round corners at any size.
    private static Sprite RoundedPanel()
    {
        const int size = 32;
        const float radius = 12f;
        var texture = new Texture(size, size) { Name = "Rounded Panel" };
        for (var y = 0; y < size; y++)
        {
            for (var x = 0; x < size; x++)
            {
                // dx and dy tell how far a pixel centre lies beyond the straight part of the shape
                // towards a corner, and are zero in the middle. The half added below softens the
                // rim: pixel (3, 3) has 8.5 on both axes, a distance of 12.02 and so an alpha of
                // about 0.48, while pixel (0, 0) gets 0.
                var dx = MathF.Max(0, MathF.Max(radius - (x + 0.5f), x + 0.5f - (size - radius)));
                var dy = MathF.Max(0, MathF.Max(radius - (y + 0.5f), y + 0.5f - (size - radius)));
                var edge = Math.Clamp(radius - MathF.Sqrt(dx * dx + dy * dy) + 0.5f, 0f, 1f);
                texture.SetPixel(x, y, Color.White.WithAlpha(edge));
            }
        }

        // The border equals the corner radius, so the curves stay within the corner slices; a
        // larger radius needs a larger border.
        return Sprite.CreateSliced(texture, new SpriteBorder(radius, radius, radius, radius));
    }

    /// <summary>
    /// Draws a ring with a hole, not a full disc. The first factor fades the outer edge at radius
    /// 32 and the second the inner edge at 16: a distance of 24 gives alpha 1, 16.5 and 31.5 give
    /// 0.5, and below 16 it is 0.
    /// </summary>
    private static Sprite Disc()
    {
        const int size = 64;
        var texture = new Texture(size, size) { Name = "Ring" };
        for (var y = 0; y < size; y++)
        {
            for (var x = 0; x < size; x++)
            {
                var d = new Vector2(x + 0.5f - size / 2f, y + 0.5f - size / 2f).Length();
                var alpha = Math.Clamp(size / 2f - d, 0f, 1f) * Math.Clamp(d - size / 4f, 0f, 1f);
                texture.SetPixel(x, y, Color.White.WithAlpha(alpha));
            }
        }

        return Sprite.Create(texture);
    }
}
