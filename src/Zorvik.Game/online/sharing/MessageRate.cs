using Zorvik.Game.lang;
using Zorvik.Game.state;

namespace Zorvik.Game.online.sharing;

/// <summary>The invitation to rate the game: the button opens the store page and ends the menu's rate
/// reminder for good.</summary>
public sealed class MessageRate : SocialBox
{
    protected override IReadOnlyList<string> titleRow => AllLanguages.menuRate;
    protected override IReadOnlyList<string> noteRow => AllLanguages.menuNoteRate;
    protected override IReadOnlyList<string> buttonRow => AllLanguages.menuButtonRate;

    public void ButtonRateClick()
    {
        World.Device.OpenUrl(Modules.linkChange + Modules.linkStoreGame);
        Modules.clickRate = 1;
        Modules.SaveRateGame();
        ButtonCloseClick();
    }
}
