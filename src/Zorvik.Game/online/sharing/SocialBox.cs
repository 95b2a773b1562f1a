using Zorvik.Engine.Animation;
using Zorvik.Engine.Core;
using Zorvik.Engine.UI;
using Zorvik.Game.bridge.ads;
using Zorvik.Game.state;

namespace Zorvik.Game.online.sharing;

/// <summary>
/// What the share, rate and invite boxes have in common: a title, a note and one action button in the present
/// language, and the close button that every way out of the box goes through (its closing animation, the
/// click, and the home ad placement, once).
/// </summary>
public abstract class SocialBox : Component
{
    public Label? textTitle;
    public Label? textNote;
    public Label? textButton;

    protected abstract IReadOnlyList<string> titleRow { get; }
    protected abstract IReadOnlyList<string> noteRow { get; }
    protected abstract IReadOnlyList<string> buttonRow { get; }

    public void StartShowMessage()
    {
        int language = Modules.indexLanguage;
        Modules.SetLabel(textTitle, titleRow[language]);
        Modules.SetLabel(textNote, noteRow[language]);
        Modules.SetLabel(textButton, buttonRow[language]);
    }

    /// <summary>Shows the box in the present language with its opening animation.</summary>
    public void Open()
    {
        StartShowMessage();
        GameObject.SetActive(true);
        GetComponent<Animator>()?.SetTrigger("TriOpen");
    }

    public void ButtonCloseClick()
    {
        var animator = GetComponent<Animator>();
        if (animator)
            animator.SetTrigger("TriClose");
        else
            GameObject.SetActive(false);
        Modules.PlayAudioClipFree(Modules.audioButton, false);
        AdShow.AdHome();
    }
}
