using Zorvik.Engine.Core;
using Zorvik.Engine.Rendering;
using Zorvik.Engine.UI;

namespace Zorvik.Game.flow.hud;

/// <summary>The look of a button that can be switched off: its background, caption and icon take the
/// enabled or the disabled colours, and the button on the same object follows.</summary>
public sealed class ButtonStatus : Component
{
    public Image? myBackground;
    public Label? myText;
    public Image? myIcon;
    public Color enableColorBackground = Color.White;
    public Color disableColorBackground = Color.Gray;
    public Color enableColorText = Color.White;
    public Color disableColorText = Color.Gray;

    public void Enable() => Show(true, enableColorBackground, enableColorText);

    public void Disable() => Show(false, disableColorBackground, disableColorText);

    private void Show(bool clickable, Color background, Color text)
    {
        var button = GetComponent<Selectable>();
        if (button) button.Interactable = clickable;
        if (myBackground) myBackground.Color = background;
        if (myText) myText.Color = text;
        if (myIcon) myIcon.Color = text;
    }
}
