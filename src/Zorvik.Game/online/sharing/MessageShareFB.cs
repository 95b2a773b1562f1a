using Zorvik.Game.lang;
using Zorvik.Game.state;

namespace Zorvik.Game.online.sharing;

/// <summary>The invitation to share the game. The desktop has no share sheet of its own: sharing copies the
/// message and link to the clipboard (and opens the web share dialog when one is configured).</summary>
public sealed class MessageShareFB : SocialBox
{
    protected override IReadOnlyList<string> titleRow => AllLanguages.menuShare;
    protected override IReadOnlyList<string> noteRow => AllLanguages.menuNoteShare;
    protected override IReadOnlyList<string> buttonRow => AllLanguages.menuButtonShare;

    public void ButtonShareClick()
    {
        Modules.ShareFromDesktop();
        ButtonCloseClick();
    }
}
