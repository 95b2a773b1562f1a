using Zorvik.Engine.Animation;
using Zorvik.Engine.Core;
using Zorvik.Engine.UI;
using Zorvik.Game.bridge.ads;
using Zorvik.Game.economy;
using Zorvik.Game.lang;
using Zorvik.Game.state;

namespace Zorvik.Game.flow.pause;

/// <summary>
/// The pause box. Opening it stops the world (time scale 0); resuming closes it and counts 3, 2, 1 before
/// the world moves again, so the player has a moment to take hold; home ends the run where it stands,
/// keeping its coins and a new best score, without the pages after a run.
/// </summary>
public sealed class MessagePauseGame : Component
{
    /// <summary>The resume count-down box.</summary>
    public GameObject? countTimeResume;
    /// <summary>Template of one count-down number.</summary>
    public GameObject? effectCount;
    public Label? textSetting, textGoHome;

    protected override void Awake() => LanguageRefresh.pausePanel = UpdateLanguages;

    protected override void OnDestroy()
    {
        if (LanguageRefresh.pausePanel == UpdateLanguages) LanguageRefresh.pausePanel = null;
    }

    public void ShowMessageBox()
    {
        UpdateLanguages();
        World.Time.TimeScale = 0f;
    }

    public void UpdateLanguages()
    {
        // The box says the run is paused (the pause command's own word), not "SETTINGS": it holds no settings.
        Modules.SetLabel(textSetting, Words.Of(AllLanguages.controlPause).ToUpperInvariant());
        Modules.SetLabel(textGoHome, Words.Of(AllLanguages.playGoHome));
    }

    /// <summary>Resume: the box closes and the count-down starts (a second press while it closes is the same press).</summary>
    public void ButtonCloseClick()
    {
        if (countTimeResume && countTimeResume.ActiveSelf) return;
        GetComponent<Animator>()?.SetTrigger("TriClose");
        if (countTimeResume)
        {
            countTimeResume.SetActive(true);
            var count = countTimeResume.GetComponent<MessageTimeCount>();
            if (count)
            {
                count.effectTimeShow = effectCount;
                count.StartCount();
            }
        }
        Modules.PlayAudioClipFree(Modules.audioButton, false);
        AdShow.AdHome();
    }

    public void ButtonHomeClick()
    {
        World.Time.TimeScale = 1f;
        Modules.BankRun();
        GameObject.SetActive(false);
        Modules.autoTapPlay = false;
        Modules.pageMainGame?.ResetGame();
    }
}
