using Zorvik.Game.settings.controls;
using ControlCommand = Zorvik.Game.settings.controls.Command;
using Zorvik.Game.state;

namespace Zorvik.Game.flow;

public sealed partial class PageMainGame
{
    protected override void Update()
    {
        LogMenuDrawn();
        if (World.Time.TimeScale == 0f)
        {
            // A press held through the pause is dropped, so no swipe completes on the frozen world.
            InputButtonUp();
            if (ControlBindings.Pressed(World.Input, ControlCommand.Pause)) ResumeFromKey();
            ReadCommands(paused: true);
            return;
        }
        BeginRequestedPlay();
        if (ControlBindings.Pressed(World.Input, ControlCommand.Pause) && Modules.statusGame == StatusGame.play && CheckNoMessageShow())
        {
            ButtonPauseGameClick();
        }
        RunIntro();
        ReadCommands(paused: false);
    }

    /// <summary>The back key on the run's display (the back stack's entry for it): a run in play pauses.</summary>
    public void BackInRun()
    {
        if (Modules.statusGame == StatusGame.play && CheckNoMessageShow()) ButtonPauseGameClick();
    }

    /// <summary>True when none of the page's message boxes is showing.</summary>
    public bool CheckNoMessageShow()
    {
        foreach (var box in new[] { mesSetting, mesPauseGame, mesSaveMeBox, mesNotEnoughKey, getSkisBox, getKeysBox, missionsBox, challengeBox, listLanguageBox, mesCountTime, networkBox, roomBox, findOpponentsBox, resultOnlineBox })
        {
            if (box && box.ActiveInHierarchy) return false;
        }
        return true;
    }
}
