/*
 * Builds a hidden box with three setting rows and handles their buttons. Create lays out the box
 * once and hands its labels to the component, which keeps no setting values itself: they live in
 * Modules. Each row's handler writes the new value there, applies any immediate effect, then calls
 * Changed, which saves, clicks and redraws the labels through Refresh. Opening the box also runs
 * Refresh, so it shows the present language and values.
 */
using System.Numerics;
using Zorvik.Engine.Core;
using Zorvik.Engine.UI;
using Zorvik.Game.bridge;
using Zorvik.Game.flow;
using Zorvik.Game.lang;
using Zorvik.Game.state;

namespace Zorvik.Game.settings;

/// <summary>
/// The accessibility settings over the settings panel: the colour-blind-safe colours, reduced motion and the
/// interface size. Each change is stored with the other settings and shows at once.
/// </summary>
public sealed class AccessibilityPanel : Component
{
    /// <summary>The interface sizes the size button steps through, in percent.</summary>
    public static readonly IReadOnlyList<int> scales = [100, 115, 130, 150];

    public Label? textTitle, textColourBlind, textReduceMotion, textScale, valueColourBlind, valueReduceMotion, valueScale;

    protected override void OnEnable() => Refresh();

    public void Refresh()
    {
        int lang = Modules.indexLanguage;
        Modules.SetLabel(textTitle, AllLanguages.menuAccessibility[lang]);
        Modules.SetLabel(textColourBlind, AllLanguages.menuColourBlind[lang]);
        Modules.SetLabel(textReduceMotion, AllLanguages.menuReduceMotion[lang]);
        Modules.SetLabel(textScale, AllLanguages.menuInterfaceScale[lang]);
        Modules.SetLabel(valueColourBlind, (Modules.colourBlindPalette == 1 ? AllLanguages.menuOn : AllLanguages.menuOff)[lang]);
        Modules.SetLabel(valueReduceMotion, (Modules.reduceMotion == 1 ? AllLanguages.menuOn : AllLanguages.menuOff)[lang]);
        Modules.SetLabel(valueScale, Modules.interfaceScale + "%");
    }

    public void ButtonColourBlindClick()
    {
        // Any value other than 1 counts as off, so the first click turns it on.
        Modules.colourBlindPalette = Modules.colourBlindPalette == 1 ? 0 : 1;
        // Must follow the flip: Apply picks its scheme by reading colourBlindPalette again.
        ColourScheme.Apply(World);
        Changed();
    }

    public void ButtonReduceMotionClick()
    {
        Modules.reduceMotion = Modules.reduceMotion == 1 ? 0 : 1;
        // Speed lines already flying stop at once.
        if (Modules.reduceMotion == 1 && Modules.parSpeedFly) Modules.parSpeedFly.SetActive(false);
        Changed();
    }

    /// <summary>The next size up, after the largest the smallest.</summary>
    public void ButtonScaleClick()
    {
        // Relies on the sizes being in ascending order. From 115 the first larger size is 130;
        // from 150 none is larger, so FirstOrDefault gives 0, which is no real size and marks the
        // wrap to 100. A stored size outside the list, such as 120, moves on to 130.
        int next = scales.FirstOrDefault(s => s > Modules.interfaceScale);
        Modules.interfaceScale = next == 0 ? scales[0] : next;
        Changed();
    }

    public void ButtonCloseClick()
    {
        Modules.PlayAudioClipFree(Modules.audioButton, false);
        GameObject.SetActive(false);
    }

    private void Changed()
    {
        Modules.SaveSettingValue();
        Modules.PlayAudioClipFree(Modules.audioButton, false);
        Refresh();
    }

    public static AccessibilityPanel Create(Transform canvas)
    {
        var size = new Vector2(720f, 420f);
        var root = Panels.Backdrop(canvas, "AccessibilityPanel");
        root.GameObject.SetActive(false);
        var panel = Panels.Panel(root.Transform, "Panel", size).Transform;
        var box = root.GameObject.AddComponent<AccessibilityPanel>();
        // Going back runs the same handler as the X button, so both ways of closing behave alike.
        BackStack.Mark(root.GameObject, box.ButtonCloseClick);
        BoxAnimation.Add(root.GameObject);
        box.textTitle = Panels.Text(panel, "Title", "", 38, new Vector2(560f, 56f), new Vector2(0f, size.Y / 2f - 44f));
        Panels.Button(panel, "Close", "X", new Vector2(56f, 56f), new Vector2(size.X / 2f - 44f, size.Y / 2f - 44f), Panels.quiet, box.ButtonCloseClick);
        // Half the height is 210, so the first row sits at 80; each later call lowers y by 80 as
        // it passes it, giving 0 and -80. Reordering the rows therefore moves them.
        float y = size.Y / 2f - 130f;
        (box.textColourBlind, box.valueColourBlind) = Row(panel, "ColourBlind", y, box.ButtonColourBlindClick);
        (box.textReduceMotion, box.valueReduceMotion) = Row(panel, "ReduceMotion", y -= 80f, box.ButtonReduceMotionClick);
        (box.textScale, box.valueScale) = Row(panel, "InterfaceScale", y -= 80f, box.ButtonScaleClick);
        return box;
    }

    private static (Label name, Label value) Row(Transform panel, string name, float y, Action onClick)
    {
        var label = Panels.Text(panel, name, "", 26, new Vector2(380f, 56f), new Vector2(-130f, y), Alignment.MiddleLeft);
        var button = Panels.Button(panel, name + "Button", "", new Vector2(220f, 56f), new Vector2(210f, y), Panels.quiet, onClick);
        // The button's own caption serves as the value label, so Refresh can rewrite it after a
        // click.
        return (label, Panels.Caption(button));
    }
}
