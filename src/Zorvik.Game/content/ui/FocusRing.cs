using System.Numerics;
using Zorvik.Engine;
using Zorvik.Engine.Rendering;
using Zorvik.Engine.UI;
using Zorvik.Game.settings;
using Zorvik.Game.state;

namespace Zorvik.Game.content.ui;

/// <summary>
/// The keyboard and gamepad focus, drawn: a bright rounded ring round the focused control (see
/// <see cref="UiNavigation"/>), above every canvas, breathing gently so the eye finds it. It glides to the next
/// control in a tenth of a second rather than jumping (with reduced motion it neither breathes nor glides), and
/// hides while the focus is not shown (the mouse moved off the controls). Built once per world and kept across
/// scenes.
/// </summary>
public sealed class FocusRing : Engine.Core.Component
{
    private const float margin = 6f;
    private const float glideSeconds = 0.08f;
    private const int cornerPixels = 16;
    private const int stroke = 5;

    private Image? ring;
    private Canvas? canvas;
    private Rect shown;
    private bool wasVisible;

    /// <summary>The ring of the running world: a watched replay's held frames keep it going.</summary>
    public static FocusRing? instance { get; private set; }

    public static FocusRing Build(World world)
    {
        var host = world.CreateObject("FocusRing");
        world.DontDestroyOnLoad(host);
        var canvas = host.AddComponent<Canvas>();
        canvas.SortOrder = 2000;
        // The ring goes where the focused control shows, already mirrored in a right-to-left language.
        canvas.PlacedOnScreen = true;
        var rect = world.CreateObject("Ring", host.Transform).AddComponent<RectTransform>();
        rect.AnchorMin = rect.AnchorMax = rect.Pivot = Vector2.Zero;
        var image = rect.GameObject.AddComponent<Image>();
        image.Sprite = outline;
        image.Type = ImageType.Sliced;
        image.RaycastTarget = false;
        var focus = host.AddComponent<FocusRing>();
        focus.ring = image;
        focus.canvas = canvas;
        image.GameObject.SetActive(false);
        instance = focus;
        return focus;
    }

    /// <summary>A white rounded outline, sliced so the stroke keeps its width at any size; the image tints it.</summary>
    private static readonly Sprite outline = bridge.Panels.RoundedOutline(cornerPixels, stroke);

    protected override void LateUpdate()
    {
        if (!ring || !canvas) return;
        var navigation = UiNavigation.Of(World);
        var focused = navigation.Focused;
        var frame = focused is null ? null : focused.FocusFrame ?? focused.GameObject.GetComponent<RectTransform>();
        bool visible = navigation.FocusVisible && frame is not null;
        if (ring.GameObject.ActiveSelf != visible) ring.GameObject.SetActive(visible);
        if (!visible)
        {
            wasVisible = false;
            return;
        }
        var target = frame!.GetScreenRect();
        float k = canvas.ScaleFactor;
        var wanted = new Rect(target.X / k - margin, target.Y / k - margin, target.Width / k + 2f * margin, target.Height / k + 2f * margin);
        bool still = Modules.reduceMotion == 1;
        float blend = wasVisible && !still ? Math.Clamp(World.Time.UnscaledDeltaTime / glideSeconds, 0f, 1f) : 1f;
        shown = new Rect(
            shown.X + (wanted.X - shown.X) * blend, shown.Y + (wanted.Y - shown.Y) * blend,
            shown.Width + (wanted.Width - shown.Width) * blend, shown.Height + (wanted.Height - shown.Height) * blend);
        wasVisible = true;
        var rect = ring.RectTransform;
        rect.AnchoredPosition = new Vector2(shown.X, shown.Y);
        rect.SizeDelta = new Vector2(shown.Width, shown.Height);
        float breath = still ? 1f : 0.8f + 0.2f * MathF.Sin((float)World.Time.UnscaledTime * MathF.Tau / 1.4f);
        ring.Color = ColourScheme.Current.focus.WithAlpha(breath);
    }
}
