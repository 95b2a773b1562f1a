using Zorvik.Engine.Core;
using Zorvik.Engine.UI;

namespace Zorvik.Game.bridge.privacy;

/// <summary>The privacy-policy text view: asks the channel for the text and shows it from the top.</summary>
public sealed class JPPDetails : Component
{
    /// <summary>The answer that means "no text": the view opens with what it showed before.</summary>
    public const string noText = "-1";

    public Label? contetText;
    public GameObject? View;
    public ScrollRect? scrollView;

    public void show() => ClientIdeSystem.Control(ClientIde.YsclVal, (string text) =>
    {
        if (text != noText && contetText)
            contetText.Text = text;
        View?.SetActive(true);
        if (scrollView)
            scrollView.VerticalNormalizedPosition = 1f;
    });

    public void hide() => View?.SetActive(false);
}
