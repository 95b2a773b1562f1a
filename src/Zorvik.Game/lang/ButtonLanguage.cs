using Zorvik.Engine.Core;

namespace Zorvik.Game.lang;

/// <summary>A row of the language list; its button (wired in the scene) calls <see cref="ClickButton"/>.</summary>
public sealed class ButtonLanguage : Component
{
    public int indexLang;
    public GameObject? listLanguageBox;

    public void ClickButton()
    {
        if (listLanguageBox)
            listLanguageBox.SendMessage(nameof(MessageListLanguage.ChangeLanguage), indexLang);
    }
}
