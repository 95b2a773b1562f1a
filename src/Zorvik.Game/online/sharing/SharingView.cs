using System.Numerics;
using Zorvik.Engine.Core;
using Zorvik.Engine.UI;
using Zorvik.Game.bridge;
using Zorvik.Game.settings;
using Zorvik.Game.state;
using Zorvik.Game.flow;

namespace Zorvik.Game.online.sharing;

/// <summary>Lays out the share, rate and invite boxes in the look of the other boxes: title, note, one action
/// button and the close button on a rounded panel over the dimmed menu. Each starts hidden.</summary>
public static class SharingView
{
    private static readonly Vector2 panelSize = new(620f, 380f);

    public static (MessageShareFB share, MessageRate rate, MessageInviteFB invite) Create(Transform canvas)
    {
        var share = Box<MessageShareFB>(canvas, "MessageShareFB");
        Action(share, "ShareNow", share.ButtonShareClick);
        var rate = Box<MessageRate>(canvas, "MessageRate");
        Action(rate, "RateNow", rate.ButtonRateClick);
        var invite = Box<MessageInviteFB>(canvas, "MessageInviteFB");
        Action(invite, "InviteNow", invite.ButtonInviteClick);
        return (share, rate, invite);
    }

    private static T Box<T>(Transform canvas, string name) where T : SocialBox, new()
    {
        var root = Panels.Backdrop(canvas, name);
        root.GameObject.SetActive(false);
        var panel = Panels.Panel(root.Transform, "Panel", panelSize).Transform;
        var box = root.GameObject.AddComponent<T>();
        BackStack.Mark(root.GameObject, box.ButtonCloseClick);
        // Narrow enough to stay clear of the close button in the corner.
        box.textTitle = Panels.Text(panel, "Title", "", 40, new Vector2(440f, 56f), new Vector2(0f, panelSize.Y / 2f - 50f)).Fitting();
        box.textNote = Panels.Text(panel, "Note", "", 24, new Vector2(540f, 150f), new Vector2(0f, 20f));
        Panels.Button(panel, "Close", "X", new Vector2(56f, 56f), new Vector2(panelSize.X / 2f - 44f, panelSize.Y / 2f - 44f), Panels.quiet, box.ButtonCloseClick);
        BoxAnimation.Add(root.GameObject);
        return box;
    }

    private static void Action(SocialBox box, string name, Action onClick)
    {
        // The name must match the one Box gives the panel.
        Transform panel = box.Transform.Find("Panel")!;
        var button = Panels.Button(panel, name, "", new Vector2(280f, 64f), new Vector2(0f, -panelSize.Y / 2f + 60f), Panels.accent, onClick);
        // Kept so that StartShowMessage can write the button's text.
        box.textButton = Modules.GetChildGameObject(button.GameObject, "Caption")!.GetComponent<Label>();
    }
}
