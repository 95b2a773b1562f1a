using Zorvik.Game.flow.hud;
using Zorvik.Game.flow.pause;
using Zorvik.Game.flow.revive;
using Zorvik.Game.replay;
using Zorvik.Contract.Replays;
using Zorvik.Game.state;

namespace Zorvik.Game.flow;

/// <summary>Steers the hero from the page's input phase, where a player's swipes act (the autoplayer).</summary>
public interface IRunSteering
{
    void Steer(PageMainGame page);
}

public sealed partial class PageMainGame
{
    /// <summary>Steering besides the player's own devices, called in the page's input phase.</summary>
    public static IRunSteering? steering;

    /// <summary>Commands pressed on the run's buttons since the last input phase.</summary>
    private readonly List<RunCommand> pressedCommands = [];

    /// <summary>
    /// A run's button was pressed. Its command acts in the next input phase, with the swipes and keys, so that a
    /// replay, which knows only the tick a command came in, puts it at exactly the same point of the frame.
    /// </summary>
    public void PressCommand(RunCommand command) => pressedCommands.Add(command);

    /// <summary>The input phase: a replay's commands when one plays, otherwise the player's (and any steering's).</summary>
    private void ReadCommands(bool paused)
    {
        if (ReplaySession.playback is { } replay)
        {
            pressedCommands.Clear();
            InputButtonUp();
            foreach (var command in replay.CommandsDue(ReplaySession.Tick)) Command(command);
            return;
        }
        if (!paused)
        {
            ReadPointer();
            ReadCommandKeys();
            steering?.Steer(this);
        }
        for (int i = 0; i < pressedCommands.Count; i++) Command(pressedCommands[i]);
        pressedCommands.Clear();
    }

    /// <summary>Carries out one command of the run, and notes it in the run's recording.</summary>
    public void Command(RunCommand command)
    {
        ReplaySession.recording?.Note(ReplaySession.Tick, command);
        if (RunCommands.IsMove(command))
        {
            Move(command);
            return;
        }
        switch (command)
        {
            case RunCommand.headStart: PressBuyButton(ButtonItemBuy.headStart); break;
            case RunCommand.scoreBooster: PressBuyButton(ButtonItemBuy.scoreBooster); break;
            case RunCommand.pause: PauseRun(); break;
            case RunCommand.resume: Box<MessagePauseGame>(mesPauseGame)?.ButtonCloseClick(); break;
            case RunCommand.quit: Box<MessagePauseGame>(mesPauseGame)?.ButtonHomeClick(); break;
            case RunCommand.reviveWithKeys:
                if (Box<MessageSaveMe>(mesSaveMeBox) is { } quick) quick.ButtonSaveMeClick();
                else Box<MessageBuyKeys>(mesNotEnoughKey)?.ButtonSaveMeClick();
                break;
            case RunCommand.reviveWithVideo:
                if (Modules.statusGame != StatusGame.over) break;
                Modules.HandleRebornWin();
                if (mesNotEnoughKey) mesNotEnoughKey.SetActive(false);
                break;
            case RunCommand.giveUp: Box<MessageBuyKeys>(mesNotEnoughKey)?.ButtonCancel(); break;
            case RunCommand.skipTutorial: hero?.SkipGuide(); break;
        }
    }

    private void Move(RunCommand command)
    {
        var runner = hero;
        if (!runner) return;
        var (move, fresh) = RunCommands.SplitMove(command);
        switch (move)
        {
            case 0: runner.MoveLeft(fresh); break;
            case 1: runner.MoveRight(fresh); break;
            case 2: runner.MoveUp(fresh); break;
            case 3: runner.MoveDown(fresh); break;
            default: runner.UseSkis(fresh); break;
        }
    }

    private static void PressBuyButton(string codeItem)
    {
        var bar = Modules.containButtonBuy;
        if (!bar) return;
        foreach (var child in bar.Transform.Children)
        {
            var button = child.GameObject.GetComponent<ButtonItemBuy>();
            if (button && button.codeItem == codeItem && child.GameObject.ActiveInHierarchy)
            {
                button.ClickButton();
                return;
            }
        }
    }

    private static T? Box<T>(Zorvik.Engine.Core.GameObject? box) where T : Zorvik.Engine.Core.Component =>
        box && box.ActiveInHierarchy ? box.GetComponent<T>() : null;
}
