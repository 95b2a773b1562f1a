using Zorvik.Engine.Core;
using Zorvik.Engine.UI;
using Zorvik.Game.bridge;
using Zorvik.Game.economy;
using Zorvik.Game.lang;
using Zorvik.Game.state;

namespace Zorvik.Game.flow.revive;

/// <summary>
/// The revive offer after a fatal crash: revive for the run's key price (1, 2, 4 ... keys), for a watched
/// video, or give up and end the run. The run's display hides while the offer shows.
/// </summary>
public sealed class MessageBuyKeys : Component
{
    /// <summary>The run's display.</summary>
    public GameObject? gamePanel;
    /// <summary>The price line.</summary>
    public Label? textKey;
    /// <summary>Pay with keys; clickable only with enough keys.</summary>
    public Button? keyBtn;

    public void StartShowMessage()
    {
        gamePanel?.SetActive(false);
        int price = Modules.RevivePrice;
        var page = Modules.pageMainGame;
        page?.UpdateNeedKeys(price);
        page?.UpdateKeys();
        Modules.SetLabel(textKey, Words.Of(AllLanguages.playKeyNeed) + " " + Words.Number(price));
        if (keyBtn) keyBtn.Interactable = Modules.totalKey >= price;
    }

    public void ButtonSaveMeClick()
    {
        Modules.PlayAudioClipFree(Modules.audioButton, false);
        if (Modules.totalKey < Modules.RevivePrice) return;
        Modules.HandleReborn();
        Close();
    }

    /// <summary>A rewarded video; watched to the end it revives, otherwise the channel says so and the offer stays.</summary>
    public void ButtonApply()
    {
        Modules.PlayAudioClipFree(Modules.audioButton, false);
        ClientIdeSystem.Control(ClientIde.Video, "apply", (bool watched) =>
        {
            // An answer that comes after the offer was settled otherwise has nothing left to revive.
            if (!GameObject.ActiveInHierarchy || Modules.statusGame != StatusGame.over) return;
            if (watched) Modules.pageMainGame?.PressCommand(Zorvik.Contract.Replays.RunCommand.reviveWithVideo);
            else ClientIdeSystem.Control(ClientIde.Toast, Words.Of(AllLanguages.no404));
        });
        gamePanel?.SetActive(true);
    }

    public void ButtonCancel()
    {
        Modules.HandleGameOver();
        GameObject.SetActive(false);
        Modules.PlayAudioClipFree(Modules.audioButton, false);
        gamePanel?.SetActive(true);
    }

    private void Close()
    {
        GameObject.SetActive(false);
        gamePanel?.SetActive(true);
    }
}
