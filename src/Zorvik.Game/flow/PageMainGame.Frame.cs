using Zorvik.Engine.Input;
using Zorvik.Game.state;

namespace Zorvik.Game.flow;

public sealed partial class PageMainGame
{
    protected override void Update()
    {
        if (World.Time.TimeScale == 0f)
        {
            // A press held through the pause is dropped, so no swipe completes on the frozen world.
            InputButtonUp();
            if (BackRequested() || World.Input.GetKeyDown(Key.P)) ResumeFromKey();
            return;
        }
        // While a page between runs shows, the back key is that page's.
        if (BackRequested() && CheckNoMessageShow() && containMainGame && containMainGame.ActiveInHierarchy)
        {
            if (Modules.statusGame == StatusGame.play) ButtonPauseGameClick();
            else if (Modules.statusGame == StatusGame.menu) ButtonSettingClick();
        }
        else if (World.Input.GetKeyDown(Key.P) && Modules.statusGame == StatusGame.play && CheckNoMessageShow())
        {
            ButtonPauseGameClick();
        }
        RunIntro();
        ReadPointer();
        ReadCommandKeys();
    }

    private bool BackRequested() => World.Input.BackPressed || World.Input.GetKeyDown(Key.Escape);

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
