using System.Globalization;
using Zorvik.Contract.Replays;
using Zorvik.Engine.Core;
using Zorvik.Engine.Diagnostics;
using Zorvik.Engine.Input;
using Zorvik.Engine.Timing;
using Zorvik.Engine.UI;
using Zorvik.Game.economy;
using Zorvik.Game.flow;
using Zorvik.Game.lang;
using Zorvik.Game.state;

namespace Zorvik.Game.replay;

/// <summary>
/// A replay watched in the game itself: the recorded run plays in the real world, HUD, sounds and effects,
/// from its recorded loadout, with the player's own game set aside (<see cref="WatchSandbox"/>). The view sets
/// the world's pace: 1, 2 or 4 recorded ticks a step, none while paused. The player's input steers nothing of
/// the run: the view's canvas lies over the run's and takes every press. A checkpoint that differs stops the
/// run in that very frame with a box saying so; the end shows the run's result and offers to watch it again.
/// Leaving (the bar's back, Escape, the boxes' back) ends the run, gives the player's game back and returns to
/// where the view was opened from.
/// </summary>
public sealed partial class ReplayView : Component
{
    public static readonly int[] speeds = [1, 2, 4];

    /// <summary>The view of this game, built with the main scene.</summary>
    public static ReplayView? instance { get; internal set; }

    /// <summary>A replay is being watched (its run, its end or its stop box showing).</summary>
    public static bool Watching => instance is { } view && view.IsAlive && view.watched is not null;

    private Replay? watched;
    private Action? leave;
    private WatchSandbox? sandbox;
    private FramePace? pace;
    private ReplayPlayback? playback;
    private int speedIndex;
    private bool paused;
    private Key[]? ownPressKeys;

    /// <summary>The speed shown: 1, 2 or 4 ticks a step.</summary>
    public int speed => speeds[speedIndex];
    public bool isPaused => paused;
    /// <summary>The box in front of the run, or null while it plays.</summary>
    public ViewBox box { get; private set; }

    public enum ViewBox { none, end, wentOff, refused }

    protected override void Awake() => instance = this;

    protected override void OnDestroy()
    {
        if (ReferenceEquals(instance, this)) instance = null;
    }

    /// <summary>Reads and watches the replay file at <paramref name="path"/>; a file that is refused says why in a box.</summary>
    public static void WatchFile(string path, Action back)
    {
        Replay replay;
        try
        {
            replay = ReplayReader.ReadFile(path, ReplayBuild.Current);
        }
        catch (Exception e) when (e is ReplayRefusedException or IOException or UnauthorizedAccessException)
        {
            Log.Warn(e.Message);
            instance?.Refuse(e is ReplayRefusedException refused ? RefusalWords.Of(refused) : RefusalWords.Unreadable, back);
            return;
        }
        Watch(replay, back);
    }

    /// <summary>Watches <paramref name="replay"/>; <paramref name="back"/> takes the player back to where they came from.</summary>
    public static void Watch(Replay replay, Action back)
    {
        var view = instance;
        if (!view || Watching || !Modules.pageMainGame) return;
        try
        {
            ReplayReader.CheckBuild(replay.header.build, ReplayBuild.Current);
            ReplaySimulator.CheckShape(replay);
        }
        catch (ReplayRefusedException refused)
        {
            Log.Warn(refused.Message);
            view.Refuse(RefusalWords.Of(refused), back);
            return;
        }
        view.leave = back;
        view.sandbox = new WatchSandbox(view.World);
        view.watched = replay;
        view.Show();
        view.speedIndex = 0;
        view.BeginPlayback();
    }

    /// <summary>The run of the replay begins from its header, through the one way a replay is played.</summary>
    private void BeginPlayback()
    {
        paused = false;
        ShowBox(ViewBox.none);
        Modules.autoTapPlay = false;
        playback = ReplaySession.PlayFromMenu(Modules.pageMainGame!, watched!);
        playback.onStopped = Stopped;
        pace ??= new FramePace(ReplayFormat.tickSeconds, GameObject, content.ui.FocusRing.instance?.GameObject ?? GameObject);
        World.Pace = pace;
        Pace();
    }

    protected override void Update()
    {
        ReadKeys();
        ShowProgress();
    }

    private void ReadKeys()
    {
        var input = World.Input;
        if (box != ViewBox.none || watched is null) return;
        if (input.GetKeyDown(Key.P) || input.GetKeyDown(Key.Space) || input.GetKeyDown(Key.GamepadStart)) TogglePause();
    }

    public void TogglePause()
    {
        if (box != ViewBox.none || watched is null) return;
        paused = !paused;
        Modules.PlayAudioClipFree(Modules.audioButton, false);
        Pace();
    }

    public void SetSpeed(int index)
    {
        if (watched is null || index < 0 || index >= speeds.Length) return;
        speedIndex = index;
        Modules.PlayAudioClipFree(Modules.audioButton, false);
        Pace();
    }

    /// <summary>Steps of the world: none while paused or stopped, otherwise the speed's ticks.</summary>
    private void Pace()
    {
        if (pace is not null) pace.FramesPerStep = paused || box != ViewBox.none || playback?.Stopped == true ? 0 : speed;
        ShowControls();
    }

    /// <summary>The playback stopped in this frame: the world holds before another frame of the run goes by.</summary>
    private void Stopped()
    {
        if (playback is null) return;
        if (playback.mismatch is not null)
        {
            Zorvik.Engine.Diagnostics.Log.Warn(playback.mismatch);
            ShowBox(ViewBox.wentOff);
        }
        else ShowBox(ViewBox.end);
        Pace();
    }

    /// <summary>The replay from its start again.</summary>
    public void WatchAgain()
    {
        if (watched is null) return;
        Modules.PlayAudioClipFree(Modules.audioButton, false);
        EndRun();
        sandbox!.PutBack();
        BeginPlayback();
    }

    /// <summary>Back to where the view was opened from, with the player's own game.</summary>
    public void Leave()
    {
        Modules.PlayAudioClipFree(Modules.audioButton, false);
        var back = leave;
        leave = null;
        if (watched is not null)
        {
            EndRun();
            World.Pace = null;
            // The menu is built again from the player's own state; what the reset clears of the page they go
            // back to (the last run's result) is then put back as it was.
            sandbox!.PutBack();
            Modules.pageMainGame?.ResetGame();
            sandbox.PutBack();
            sandbox.Close();
            sandbox = null;
            watched = null;
        }
        World.Pace = null;
        Hide();
        back?.Invoke();
    }

    /// <summary>The watched run ends wherever it stands: the playback stops, its boxes close.</summary>
    private void EndRun()
    {
        ReplaySession.StopPlaying();
        ReplaySession.EndRun();
        playback = null;
        World.Time.TimeScale = 1f;
        var page = Modules.pageMainGame;
        if (!page) return;
        foreach (var open in new[] { page!.mesPauseGame, page.mesCountTime, page.mesNotEnoughKey, page.mesSaveMeBox })
            if (open) open.SetActive(false);
    }

    private void Refuse(string why, Action back)
    {
        leave = back;
        Show();
        refusedText!.Text = why;
        ShowBox(ViewBox.refused);
    }

    /// <summary>The run's own buttons, which the view's bar stands in for while it shows; the tutorial's skip goes
    /// too, since a watched tutorial run shows its lines but can skip nothing.</summary>
    private static readonly string[] runControls = ["ButtonPause", "ButtonRecord", "ButtonUploadVideo", "ButtonSkipTutorial"];

    private static void HideRunControls(bool hide)
    {
        var run = Modules.pageMainGame?.containUIPlay;
        if (!run) return;
        foreach (var name in runControls)
        {
            if (Modules.GetChildGameObject(run!, name) is not { } control) continue;
            var group = control.GetComponent<CanvasGroup>() ?? control.AddComponent<CanvasGroup>();
            group.Alpha = hide ? 0f : 1f;
            group.BlocksRaycasts = !hide;
            group.Interactable = !hide;
        }
    }

    private void Show()
    {
        GameObject.SetActive(true);
        HideRunControls(true);
        // Space pauses here; Enter and the gamepad's A still press the focused control.
        var keys = UiNavigation.Of(World).Keys;
        ownPressKeys ??= keys.Press;
        keys.Press = [.. ownPressKeys.Where(k => k != Key.Space)];
    }

    private void Hide()
    {
        HideRunControls(false);
        if (ownPressKeys is not null) UiNavigation.Of(World).Keys.Press = ownPressKeys;
        ownPressKeys = null;
        box = ViewBox.none;
        GameObject.SetActive(false);
    }

    /// <summary>Minutes and seconds of play at <paramref name="tick"/>.</summary>
    public static string Clock(int tick)
    {
        int seconds = Math.Max(0, tick) / ReplayFormat.ticksPerSecond;
        return string.Create(CultureInfo.InvariantCulture, $"{seconds / 60}:{seconds % 60:00}");
    }

    /// <summary>The sentence of the box that stops a replay which went another way.</summary>
    public static string WentOffText(int tick) => Words.Of(AllLanguages.replayWentOff).Replace("?", Clock(tick), StringComparison.Ordinal);
}
