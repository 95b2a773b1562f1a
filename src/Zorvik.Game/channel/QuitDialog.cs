using System.Numerics;
using Zorvik.Game.bridge;
using Zorvik.Game.bridge.ads;
using Zorvik.Game.lang;

namespace Zorvik.Game.channel;

/// <summary>The channel's quit dialog: asks, and ends the game on yes.</summary>
public sealed class QuitDialog : ChannelOverlay
{
    public void Show() => Open();

    /// <summary>The yes button: the host ends the program after this frame.</summary>
    public void Confirm()
    {
        Close();
        World.Quit();
    }

    /// <summary>The no button.</summary>
    public void Cancel() => Close();

    protected override void BuildView()
    {
        Panels.Backdrop(Transform);
        var box = Panels.Panel(Transform, "Quit", new Vector2(520f, 280f));
        // In the player's language, made again each time the dialog opens.
        Panels.Text(box.Transform, "Title", "", 36, new Vector2(460f, 60f), new Vector2(0f, 80f)).Localized(AllLanguages.menuQuitGame);
        Panels.Text(box.Transform, "Question", "", 26, new Vector2(460f, 60f), new Vector2(0f, 10f)).Localized(AllLanguages.channelQuitQuestion);
        Panels.Caption(Panels.Button(box.Transform, "No", "", new Vector2(180f, 56f), new Vector2(-110f, -85f), Panels.quiet, Cancel)).Localized(AllLanguages.channelNo);
        Panels.Caption(Panels.Button(box.Transform, "Yes", "", new Vector2(180f, 56f), new Vector2(110f, -85f), Panels.accent, Confirm)).Localized(AllLanguages.channelYes);
    }
}
