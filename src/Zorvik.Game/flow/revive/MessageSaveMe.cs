using Zorvik.Engine.Animation;
using Zorvik.Engine.Core;
using Zorvik.Engine.UI;
using Zorvik.Game.economy;
using Zorvik.Game.lang;
using Zorvik.Game.state;

namespace Zorvik.Game.flow.revive;

/// <summary>
/// The quick revive: three seconds, counted in physics steps, to revive for keys with one press. When the
/// time runs out, or the keys are too few, the full revive offer (<see cref="MessageBuyKeys"/>) takes over.
/// </summary>
public sealed class MessageSaveMe : Component
{
    public Image? iconCooldown;
    /// <summary>The price.</summary>
    public Label? textKey;
    /// <summary>The keys owned.</summary>
    public Label? totalTextKey;
    public Label? textSaveMe;
    /// <summary>Seconds to decide.</summary>
    public int timeCooldown = 3;
    public bool mesShow;
    public int totalTime;
    public int tunTime;

    public void StartShowMessage()
    {
        Modules.SetLabel(textSaveMe, Words.Of(AllLanguages.playSaveMe));
        Modules.SetLabel(totalTextKey, Words.Number(Modules.totalKey));
        Modules.SetLabel(textKey, Words.Number(Modules.RevivePrice));
        if (iconCooldown) iconCooldown.FillAmount = 1f;
        totalTime = Modules.SecondsToTimePerFrame(timeCooldown);
        tunTime = 0;
        mesShow = true;
    }

    protected override void FixedUpdate()
    {
        if (!mesShow) return;
        if (tunTime < totalTime)
        {
            tunTime += 1;
            if (iconCooldown) iconCooldown.FillAmount = 1f - tunTime / (float)totalTime;
            return;
        }
        mesShow = false;
        GameObject.SetActive(false);
        ShowOffer();
    }

    public void ButtonSaveMeClick()
    {
        if (tunTime >= totalTime) return;
        Modules.PlayAudioClipFree(Modules.audioButton, false);
        if (!Modules.HandleReborn()) ShowOffer();
        GetComponent<Animator>()?.SetTrigger("TriClose");
        tunTime = 0;
        mesShow = false;
    }

    /// <summary>A press beside the box changes nothing.</summary>
    public void PanelOutsideClick() { }

    private static void ShowOffer()
    {
        var offer = Modules.mesNotEnoughKey;
        if (!offer) return;
        offer.SetActive(true);
        offer.GetComponent<MessageBuyKeys>()?.StartShowMessage();
    }
}
