/*
 * Shows the creator's room and passes kick, start and cancel on to the room manager. UpdateStatus
 * redraws the whole box from the shared name list, so it has to run again after that list changes.
 */
using Zorvik.Engine.Core;
using Zorvik.Engine.UI;
using Zorvik.Game.online.rooms;
using Zorvik.Game.state;

namespace Zorvik.Game.online.panels;

/// <summary>The room box of the room's creator: the room, the competitor once one joined, kick and start.</summary>
public sealed class MessageRoom : Component
{
    public Label? textTitleMessage;
    public Label? nameCompetitor;
    public Button? butKick;
    public Button? butStart;
    public NetworkMagnager? network;

    public void CallStart()
    {
        GameObject.SetActive(true);
        UpdateStatus();
    }

    public void ResetDefault() { }

    /// <summary>Shows the room from <c>Modules.listNamePlayer</c>: the competitor is the name that is not ours.</summary>
    public void UpdateStatus()
    {
        // Takes the first non-empty name that differs from ours. With our name "Ann" and the list
        // "Ann", "", the result is empty, so the waiting text shows and both buttons are off.
        string competitor = Modules.listNamePlayer.FirstOrDefault(name => name != Modules.namePlayOnline && name.Length > 0) ?? "";
        if (textTitleMessage is not null)
        {
            // Markup is off so that tags typed into a room or player name appear as plain text.
            textTitleMessage.RichText = false;
            textTitleMessage.Text = network?.roomName ?? Modules.nameRoomOnline;
        }
        if (nameCompetitor is not null)
        {
            nameCompetitor.RichText = false;
            nameCompetitor.Text = competitor.Length > 0 ? competitor : OnlineTexts.waitMoment;
        }
        // A missing network counts as not being the creator.
        bool ready = competitor.Length > 0 && network is { isRoomCreator: true };
        if (butKick is not null)
            butKick.Interactable = ready;
        if (butStart is not null)
            butStart.Interactable = ready;
    }

    public void ButtonKick()
    {
        network?.KickPlayer();
        Modules.PlayAudioClipFree(Modules.audioButton, false);
    }

    public void ButtonStart() => network?.StartGame();

    public void ButtonClose()
    {
        network?.CancelRoom();
        GameObject.SetActive(false);
        Modules.PlayAudioClipFree(Modules.audioButton, false);
    }
}
