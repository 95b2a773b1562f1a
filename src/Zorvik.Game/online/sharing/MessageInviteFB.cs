using Zorvik.Game.lang;

namespace Zorvik.Game.online.sharing;

/// <summary>The invitation to invite friends. No invitation service is reached: the button only closes the box.</summary>
public sealed class MessageInviteFB : SocialBox
{
    protected override IReadOnlyList<string> titleRow => AllLanguages.menuInvite;
    protected override IReadOnlyList<string> noteRow => AllLanguages.menuNoteInvite;
    protected override IReadOnlyList<string> buttonRow => AllLanguages.menuButtonInvite;

    public void ButtonInviteClick() => ButtonCloseClick();
}
