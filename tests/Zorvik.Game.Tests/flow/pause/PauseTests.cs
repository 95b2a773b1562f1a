/*
 * Checks pausing a run and the ways out of it: resuming after a count-down, going home, and the
 * cases where pausing is refused. The tests enter play through GameHarness, pause by button, key
 * or direct call, and watch the world's TimeScale, which is 0 from the pause until the count-down
 * ends. A StepCounter in the world shows whether physics steps really stop, while frames go on
 * running.
 */
using Zorvik.Engine.Core;
using Zorvik.Engine.Input;
using Zorvik.Engine.UI;
using Zorvik.Game.flow.pause;
using Zorvik.Game.lang;
using Zorvik.Game.state;
using Zorvik.Game.Tests.e2e;

namespace Zorvik.Game.Tests.flow.pause;

public class PauseTests
{
    private static Button Control(GameObject parent, string name) => Modules.GetChildGameObject(parent, name)!.GetComponent<Button>()!;

    [Fact]
    public void The_pause_button_stops_the_physics_steps_and_resume_starts_them_again_after_three_two_one()
    {
        var game = new GameHarness().ToMenu().ToPlay();
        var counter = game.world.CreateObject("Steps").AddComponent<StepCounter>();
        var box = game.page.mesPauseGame!;

        game.Click(Control(game.page.containUIPlay!, "ButtonPause"));
        Assert.True(box.ActiveSelf);
        Assert.Equal(0f, game.world.Time.TimeScale);
        Assert.Equal(AllLanguages.playGoHome[0], box.GetComponent<MessagePauseGame>()!.textGoHome!.Text);
        int paused = counter.steps;
        game.host.RunSeconds(2f);
        Assert.Equal(paused, counter.steps);

        game.Click(Control(box, "ButtonResume"));
        var countBox = game.page.mesCountTime!;
        var shown = new List<string>();
        int frames = 0;
        // TimeScale stays 0 throughout the count-down, so its return ends the loop; the 400 frame
        // limit keeps a stuck count from hanging the test.
        while (game.world.Time.TimeScale == 0f && frames++ < 400)
        {
            var number = countBox.GetComponentInChildren<UpdateCountTime>();
            // A number stays up for many frames, so a text is recorded when it differs from the
            // last one, leaving 3, 2, 1.
            if (number && number!.myText!.Text is { Length: > 0 } text && (shown.Count == 0 || shown[^1] != text)) shown.Add(text);
            Assert.Equal(paused, counter.steps);
            game.host.RunFrame();
        }

        Assert.Equal(["3", "2", "1"], shown.Take(3));
        Assert.InRange(frames * GameHarness.frameTime, 2.9f, 3.2f);
        Assert.False(box.ActiveSelf);
        Assert.False(countBox.ActiveSelf);
        Assert.Equal(AllLanguages.playStartIn[0], countBox.GetComponent<MessageTimeCount>()!.textStartIn!.Text);
        game.host.RunSeconds(0.5f);
        // Half a second holds about 25 steps, so more than 20 shows physics back at full speed.
        Assert.True(counter.steps > paused + 20);
        Assert.Equal(StatusGame.play, Modules.statusGame);
    }

    [Fact]
    public void Keys_while_paused_resume_from_the_box_but_leave_the_count_down_alone()
    {
        var game = new GameHarness().ToMenu().ToPlay();
        game.Key(Key.P);
        Assert.True(game.page.mesPauseGame!.ActiveSelf);

        game.Key(Key.Escape);
        game.host.RunSeconds(1f);
        // About one second into the count-down, both keys and the pause call must neither reopen
        // the box nor restart or cut short the count. It is still 0 at about 1.5 seconds and back
        // to 1 after about 3.2.
        game.Key(Key.P);
        game.Key(Key.Escape);
        game.page.ButtonPauseGameClick();
        game.host.RunSeconds(0.5f);

        Assert.False(game.page.mesPauseGame.ActiveSelf);
        Assert.Equal(0f, game.world.Time.TimeScale);
        game.host.RunSeconds(1.7f);
        Assert.Equal(1f, game.world.Time.TimeScale);
    }

    [Fact]
    public void Home_from_the_pause_box_keeps_the_runs_coins_and_best_score_and_goes_straight_to_the_menu()
    {
        var game = new GameHarness().ToMenu().ToPlay();
        game.host.RunSeconds(1f);
        Modules.coinPlayer = 12;
        // A best score of 1 is low enough for this run to beat, which the check on score below
        // confirms before Home is pressed.
        Modules.totalScore = 1f;
        game.page.ButtonPauseGameClick();
        game.host.RunFrames(2);
        // The score is read once the game is paused, so it cannot grow before it is compared with
        // the saved best.
        float score = Modules.scorePlayer;
        Assert.True(score > 1f);

        game.Click(Control(game.page.mesPauseGame!, "ButtonHome"));

        Assert.Equal(1f, game.world.Time.TimeScale);
        Assert.Equal(StatusGame.menu, Modules.statusGame);
        Assert.True(game.page.containUIMenu!.ActiveInHierarchy);
        Assert.True(Modules.containMainGame!.ActiveSelf);
        Assert.False(Modules.containAchievement!.ActiveSelf);
        Assert.Equal(12, Modules.totalCoin);
        Assert.Equal(score, Modules.totalScore, 0.01f);
        Assert.False(game.page.mesPauseGame!.ActiveSelf);
    }

    [Fact]
    public void An_online_race_cannot_be_paused_and_a_language_change_reaches_the_open_pause_box()
    {
        var game = new GameHarness().ToMenu().ToPlay();
        // While startViewOnline is set the pause call does nothing; clearing it lets the same call
        // open the box.
        Modules.startViewOnline = true;
        game.page.ButtonPauseGameClick();
        Assert.False(game.page.mesPauseGame!.ActiveSelf);
        Assert.Equal(1f, game.world.Time.TimeScale);

        Modules.startViewOnline = false;
        game.page.ButtonPauseGameClick();
        game.host.RunFrames(1);
        var box = game.page.mesPauseGame.GetComponent<MessagePauseGame>()!;
        Modules.indexLanguage = 2;
        LanguageRefresh.RefreshOpenPages();

        // The heading is shown in capitals and the home text as it is listed, so a refresh has to
        // apply the capitals again.
        Assert.Equal(AllLanguages.controlPause[2].ToUpperInvariant(), box.textSetting!.Text);
        Assert.Equal(AllLanguages.playGoHome[2], box.textGoHome!.Text);
    }
}
