using System.Numerics;
using Zorvik.Engine.Core;
using Zorvik.Engine.UI;
using Zorvik.Game.bridge;
using Zorvik.Game.bridge.privacy;
using Zorvik.Game.lang;
using Zorvik.Game.state;
using Zorvik.Game.flow;
using Zorvik.Game.settings.controls;

namespace Zorvik.Game.settings;

/// <summary>
/// Lays out the settings panel in the game's look: one row per setting (its name on the left, its value on
/// a button on the right, the sensitivity as a slider), the privacy-policy and quit buttons below, and the
/// language list and the policy's text view it opens. Each is a hidden box over the menu.
/// </summary>
public static class SettingsPanelView
{
    private static readonly Vector2 panelSize = new(780f, 660f);
    private const float rowStep = 60f;

    /// <summary>The panel, its language list and its policy view under <paramref name="canvas"/>.</summary>
    public static MessageSetting Create(Transform canvas)
    {
        var root = Panels.Backdrop(canvas, "MessageSetting");
        root.GameObject.SetActive(false);
        var panel = Panels.Panel(root.Transform, "Panel", panelSize).Transform;
        var setting = root.GameObject.AddComponent<MessageSetting>();
        BackStack.Mark(root.GameObject, setting.ButtonCloseMessage);

        setting.textTitle = Panels.Text(panel, "Title", "", 40, new Vector2(600f, 56f));
        PinTop(setting.textTitle.GetComponent<RectTransform>()!, new Vector2(0.5f, 1f), new Vector2(0f, -48f));
        var close = Panels.Button(panel, "Close", "X", new Vector2(56f, 56f), Vector2.Zero, Panels.quiet, setting.ButtonCloseMessage);
        PinTop(close.GetComponent<RectTransform>()!, new Vector2(1f, 1f), new Vector2(-44f, -44f));

        // The rows scroll under the title when a large interface size leaves the panel less height than they need.
        panel.GameObject.GetComponent<content.ui.InterfaceScaled>()!.scrollsToFit = true;
        var body = ScrollingBody(panel, bodyTop);
        // The rows keep their places from the panel's middle; the body's middle lies half the title's band lower.
        const float shift = bodyTop / 2f;
        float y = panelSize.Y / 2f - 130f + shift;
        (setting.textLanguage, setting.valueLanguage) = Row(body, "Language", y, setting.ButtonLanguageClick);
        setting.iconFlag = Flag(body, new Vector2(70f, y));
        (setting.textBGMusic, setting.valueVolumeBG) = Row(body, "Music", y -= rowStep, setting.ButtonVolumeBGClick);
        (setting.textAGMusic, setting.valueVolumeAT) = Row(body, "Sounds", y -= rowStep, setting.ButtonVolumeATClick);
        (setting.textLevelEffect, setting.valueReducedEffect) = Row(body, "Effects", y -= rowStep, setting.ButtonReducedEffects);
        setting.textSensitivity = RowName(body, "Sensitivity", y -= rowStep);
        setting.sliderSensitivity = Slider(body, new Vector2(190f, y), setting.SliderSensitivity);
        (setting.textCompetitor, setting.valueCountryEnemy) = Row(body, "Competitor", y -= rowStep, setting.ButtonCountryEnemy);
        (setting.textCurvedWorld, setting.valueCurvedWorld) = Row(body, "CurvedWorld", y -= rowStep, setting.ButtonCurvedWorld);
        setting.curvedWorld = Panels.Panel(body, "CurvedWorldOn", new Vector2(16f, 16f), new Vector2(36f, y), Panels.accent).GameObject;

        float buttons = -panelSize.Y / 2f + 44f + shift;
        float pages = buttons + 68f;
        setting.controls = ControlsPageView.Create(canvas);
        setting.accessibility = AccessibilityPanel.Create(canvas);
        setting.textButtonControls = Caption(Panels.Button(body, "Controls", "", new Vector2(300f, 56f), new Vector2(-170f, pages), Panels.quiet, setting.ButtonControls));
        setting.textButtonAccessibility = Caption(Panels.Button(body, "Accessibility", "", new Vector2(300f, 56f), new Vector2(170f, pages), Panels.quiet, setting.ButtonAccessibility));
        setting.textButtonPrivacyPolicy = Caption(Panels.Button(body, "PrivacyPolicy", "", new Vector2(300f, 56f), new Vector2(-170f, buttons), Panels.quiet, setting.ButtonPrivacyPolicy));
        setting.textButtonQuitGame = Caption(Panels.Button(body, "QuitGame", "", new Vector2(300f, 56f), new Vector2(170f, buttons), Panels.accent, setting.ButtonQuitGame));

        setting.listLanguages = LanguageList(canvas);
        setting.privacyPolicy = PrivacyView(canvas);
        setting.exitPanel = ExitPanelView.Create(canvas);
        return setting;
    }

    private const float bodyTop = 80f;

    /// <summary>Holds a rectangle's middle at <paramref name="offset"/> from a point of the panel's top edge, however tall the panel.</summary>
    private static void PinTop(RectTransform rect, Vector2 anchor, Vector2 offset)
    {
        rect.AnchorMin = rect.AnchorMax = anchor;
        rect.Pivot = new Vector2(0.5f, 0.5f);
        rect.AnchoredPosition = offset;
    }

    /// <summary>The panel's body below its title band: a view that clips and scrolls a content of the body's full height.</summary>
    private static Transform ScrollingBody(Transform panel, float top)
    {
        var view = content.ui.Ui.Fill(panel.GameObject, "Body", 0f, 0f, 0f, top);
        var face = view.GameObject.AddComponent<Image>();
        face.Sprite = Sprite.White;
        face.Color = new Zorvik.Engine.Rendering.Color(0f, 0f, 0f, 0.01f);
        view.GameObject.AddComponent<RectMask>();
        var body = panel.World.CreateObject("Rows", view.Transform).AddComponent<RectTransform>();
        body.AnchorMin = body.AnchorMax = body.Pivot = new Vector2(0.5f, 1f);
        body.SizeDelta = new Vector2(panelSize.X, panelSize.Y - top);
        var scroll = view.GameObject.AddComponent<ScrollRect>();
        scroll.Viewport = view;
        scroll.Content = body;
        scroll.Horizontal = false;
        return body.Transform;
    }

    private static (Label name, Label value) Row(Transform panel, string name, float y, Action onClick)
    {
        Label label = RowName(panel, name, y);
        // The suffix keeps the button's name distinct from its label's, since children are looked
        // up by name.
        Button button = Panels.Button(panel, name + "Button", "", new Vector2(260f, 52f), new Vector2(190f, y), Panels.quiet, onClick);
        return (label, Caption(button));
    }

    private static Label RowName(Transform panel, string name, float y) =>
        Panels.Text(panel, name, "", 24, new Vector2(380f, 56f), new Vector2(-170f, y), Alignment.MiddleLeft);

    /// <summary>
    /// Relies on the button having a child named "Caption" with a Label; without either, building
    /// the panel throws.
    /// </summary>
    private static Label Caption(Button button) => Modules.GetChildGameObject(button.GameObject, "Caption")!.GetComponent<Label>()!;

    private static Image Flag(Transform panel, Vector2 offset)
    {
        var rect = panel.GameObject.World.CreateObject("Flag", panel).AddComponent<RectTransform>();
        rect.SizeDelta = new Vector2(44f, 30f);
        rect.AnchoredPosition = offset;
        var image = rect.GameObject.AddComponent<Image>();
        image.PreserveAspect = true;
        // Lets a press on the flag reach the button or list row beneath it.
        image.RaycastTarget = false;
        return image;
    }

    private static Slider Slider(Transform panel, Vector2 offset, Action onChange)
    {
        var track = Panels.Panel(panel, "Sensitivity" + "Slider", new Vector2(260f, 16f), offset, Panels.quiet);
        var fill = Panels.Panel(track.Transform, "Fill", Vector2.Zero, colour: Panels.accent);
        fill.SetAnchors(Vector2.Zero, new Vector2(0f, 1f));
        fill.Pivot = new Vector2(0f, 0.5f);
        var area = panel.GameObject.World.CreateObject("HandleArea", track.Transform).AddComponent<RectTransform>();
        area.Stretch();
        var handle = Panels.Panel(area.Transform, "Handle", new Vector2(36f, 36f), colour: Panels.text);
        handle.SetAnchors(Vector2.Zero, new Vector2(0f, 1f));
        // With the anchors stretched vertically, the height is added to the track's: 16 + 20 gives
        // a 36 by 36 handle.
        handle.SizeDelta = new Vector2(36f, 20f);
        var slider = track.GameObject.AddComponent<Slider>();
        slider.FillRect = fill;
        slider.HandleRect = handle;
        slider.TargetGraphic = handle.GameObject.GetComponent<Image>();
        // The new value is dropped, so the handler has to read it from the slider.
        slider.OnValueChanged.AddListener(_ => onChange());
        return slider;
    }

    /// <summary>The language list: a row per language, built from its "Item" row by the list itself. The rows
    /// scroll under the title when a large interface size leaves the panel less height than they need.</summary>
    private static GameObject LanguageList(Transform canvas)
    {
        var root = Panels.Backdrop(canvas, "ListLanguage");
        root.GameObject.SetActive(false);
        var panel = Panels.Panel(root.Transform, "Panel", new Vector2(520f, 660f));
        var list = root.GameObject.AddComponent<MessageListLanguage>();
        BackStack.Mark(root.GameObject, list.CloseListLanguage);
        panel.GameObject.GetComponent<content.ui.InterfaceScaled>()!.scrollsToFit = true;
        list.textTitle = Panels.Text(panel.Transform, "Title", "", 36, new Vector2(440f, 56f));
        PinTop(list.textTitle.GetComponent<RectTransform>()!, new Vector2(0.5f, 1f), new Vector2(0f, -48f));
        var view = content.ui.Ui.Fill(panel.GameObject, "Rows", 40f, 20f, 40f, 80f);
        var face = view.GameObject.AddComponent<Image>();
        face.Sprite = Sprite.White;
        face.Color = new Zorvik.Engine.Rendering.Color(0f, 0f, 0f, 0.01f);
        view.GameObject.AddComponent<RectMask>();
        var rows = canvas.GameObject.World.CreateObject("Content", view.Transform).AddComponent<RectTransform>();
        rows.AnchorMin = new Vector2(0f, 1f);
        rows.AnchorMax = Vector2.One;
        rows.Pivot = new Vector2(0.5f, 1f);
        rows.SizeDelta = Vector2.Zero;
        var layout = rows.GameObject.AddComponent<VerticalLayoutGroup>();
        layout.Spacing = 6f;
        rows.GameObject.AddComponent<ContentSizeFitter>();
        var scroll = view.GameObject.AddComponent<ScrollRect>();
        scroll.Viewport = view;
        scroll.Content = rows;
        scroll.Horizontal = false;
        var row = Panels.Button(rows.Transform, "Item", "", new Vector2(440f, 44f), Vector2.Zero, Panels.quiet, () => { });
        var rowLanguage = row.GameObject.AddComponent<ButtonLanguage>();
        row.OnClick.RemoveAllListeners();
        row.OnClick.AddListener(rowLanguage.ClickButton);
        Modules.GetChildGameObject(row.GameObject, "Caption")!.Name = "Name";
        Flag(row.Transform, new Vector2(-190f, 0f)).GameObject.Name = "Avatar";
        list.contentList = rows.GameObject;
        BoxAnimation.Add(root.GameObject);
        return root.GameObject;
    }

    /// <summary>The privacy policy's text in a scrolling view, with a close button.</summary>
    private static JPPDetails PrivacyView(Transform canvas)
    {
        // Sits on the canvas object itself, unlike the settings and language components, which sit
        // on their own hidden roots.
        var details = canvas.GameObject.AddComponent<JPPDetails>();
        PolicyTextView.Build(details, canvas, "PrivacyPolicyView");
        return details;
    }
}
