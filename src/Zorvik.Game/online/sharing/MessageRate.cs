using Zorvik.Game.lang;
using Zorvik.Game.state;

namespace Zorvik.Game.online.sharing;

/// <summary>The invitation to rate the game: the button opens the configured store page, and only a page that
/// really opened ends the menu's rate reminder for good. Without a page the box is never offered.</summary>
public sealed class MessageRate : SocialBox
{
    protected override IReadOnlyList<string> titleRow => AllLanguages.menuRate;
    protected override IReadOnlyList<string> noteRow => AllLanguages.menuNoteRate;
    protected override IReadOnlyList<string> buttonRow => AllLanguages.menuButtonRate;

    public void ButtonRateClick()
    {
        string page = Modules.ratePage;
        if (page.Length > 0 && World.Device.OpenUrl(page))
        {
            Modules.clickRate = 1;
            Modules.SaveRateGame();
        }
        ButtonCloseClick();
    }
}
