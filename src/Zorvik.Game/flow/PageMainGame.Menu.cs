using Zorvik.Engine.Core;
using Zorvik.Game.state;

namespace Zorvik.Game.flow;

public sealed partial class PageMainGame
{
    /// <summary>The best runs: the results page.</summary>
    public void ButtonRankingClick()
    {
        Modules.PlayAudioClipFree(Modules.audioButton, false);
        OpenPage(containAchievement);
    }

    /// <summary>Heroes and boards.</summary>
    public void ButtonHeroClick()
    {
        Modules.PlayAudioClipFree(Modules.audioButton, false);
        OpenPage(containHeroConstruct);
    }

    public void ButtonShopClick()
    {
        Modules.PlayAudioClipFree(Modules.audioButton, false);
        OpenPage(containShopItem);
    }

    public void ButtonSettingClick()
    {
        Modules.PlayAudioClipFree(Modules.audioButton, false);
        OpenBox(mesSetting, "StartShowMessage");
    }

    public void ButtonSkisMenuClick()
    {
        Modules.PlayAudioClipFree(Modules.audioButton, false);
        OpenBox(getSkisBox, "ShowMessageBox");
    }

    public void ButtonKeyMenuClick()
    {
        Modules.PlayAudioClipFree(Modules.audioButton, false);
        OpenBox(getKeysBox, "ShowMessageBox");
    }

    public void ButtonMissionsClick()
    {
        Modules.PlayAudioClipFree(Modules.audioButton, false);
        OpenBox(missionsBox, "UpdateLanguage");
    }

    public void ButtonChallengeClick()
    {
        Modules.PlayAudioClipFree(Modules.audioButton, false);
        OpenBox(challengeBox, "UpdateLanguage");
    }

    /// <summary>The online panel: the race rooms and the online-race ranking.</summary>
    public void ButtonOnlineClick()
    {
        Modules.PlayAudioClipFree(Modules.audioButton, false);
        OpenBox(networkBox, "CallStart");
    }

    /// <summary>The day's run: the day's track on the standard loadout, straight from the menu.</summary>
    public void ButtonDailyRunClick()
    {
        Modules.PlayAudioClipFree(Modules.audioButton, false);
        replay.DailyRun.Start(this, online.ServerClock.UtcNow);
    }

    /// <summary>Race your best: the best run of the replays folder comes back as a ghost to race. A race needs only
    /// the run's seed, starting state and path, so a run recorded by an earlier build of the game races too.</summary>
    public void ButtonRaceBestClick()
    {
        Modules.PlayAudioClipFree(Modules.audioButton, false);
        if (replay.ReplaySession.folder?.Best() is not { } best) return;
        try
        {
            replay.GhostRace.Start(this, Zorvik.Contract.Replays.ReplayReader.ReadFile(best.path, expectedBuild: null));
        }
        catch (Zorvik.Contract.Replays.ReplayRefusedException refused)
        {
            Zorvik.Engine.Diagnostics.Log.Warn(refused.Message);
            bridge.ClientIdeSystem.Control(bridge.ClientIde.Toast, refused.Message);
        }
    }

    /// <summary>The replays page: every run of the replays folder, to watch, race, keep or delete.</summary>
    public void ButtonReplaysClick()
    {
        Modules.PlayAudioClipFree(Modules.audioButton, false);
        OpenPage(containReplays);
    }

    public void ButtonInviteFacebook() => Modules.PlayAudioClipFree(Modules.audioButton, false);

    /// <summary>The rate reminder: the rate box, with its click.</summary>
    public void ButtonRateClick()
    {
        Modules.PlayAudioClipFree(Modules.audioButton, false);
        if (rateBox && Modules.ratePage.Length > 0) rateBox.Open();
    }

    /// <summary>
    /// Leaves the menu for a page: its container shows, the main page hides, and the page starts through
    /// the "CallStart" of its "MainCamera". A page that is not part of the game yet leaves the menu as it is.
    /// </summary>
    private void OpenPage(GameObject? container)
    {
        var page = Modules.PageOf(container);
        if (page is null) return;
        container!.SetActive(true);
        containMainGame?.SetActive(false);
        page.SendMessage("CallStart");
    }

    /// <summary>Opens a message box through its own opening operation, with its "TriOpen" animation. A box
    /// that is not part of the game yet stays closed.</summary>
    private static void OpenBox(GameObject? box, string openOperation)
    {
        if (!box || box.SendMessage(openOperation) == 0) return;
        box.SetActive(true);
        box.GetComponent<Zorvik.Engine.Animation.Animator>()?.SetTrigger("TriOpen");
    }
}
