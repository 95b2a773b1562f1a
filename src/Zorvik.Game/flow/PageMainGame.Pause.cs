using Zorvik.Engine.Animation;
using Zorvik.Game.bridge.ads;
using Zorvik.Game.flow.pause;
using Zorvik.Contract.Replays;
using Zorvik.Game.state;

namespace Zorvik.Game.flow;

public sealed partial class PageMainGame
{
    /// <summary>
    /// The pause button (and the back key in play): the pause box opens and the world stops. An online race
    /// cannot be paused. While the resume count-down runs the world is about to move again, so a press then
    /// changes nothing rather than leaving an open box over a running world.
    /// </summary>
    public void ButtonPauseGameClick()
    {
        AdShow.AdPause();
        if (Modules.startViewOnline) return;
        PressCommand(RunCommand.pause);
    }

    /// <summary>The pause command, in the input phase.</summary>
    private void PauseRun()
    {
        if (Modules.startViewOnline) return;
        if (mesCountTime && mesCountTime.ActiveInHierarchy) return;
        var box = mesPauseGame ? mesPauseGame.GetComponent<MessagePauseGame>() : null;
        if (!box) return;
        Modules.PlayAudioClipFree(Modules.audioButton, false);
        mesPauseGame!.SetActive(true);
        mesPauseGame.GetComponent<Animator>()?.SetTrigger("TriOpen");
        box.ShowMessageBox();
    }

    /// <summary>The back key or P while the world stands still: the pause box resumes; the count-down is left to run.</summary>
    private void ResumeFromKey()
    {
        if (!mesPauseGame || !mesPauseGame.ActiveInHierarchy) return;
        PressCommand(RunCommand.resume);
    }
}
