/*
 * Plays the menu of the real game through GameHarness and checks what it does by itself and in
 * answer to the player: the counters' pop-ups, the reminder to rate, pausing with the back key and
 * changing the language. Each test starts its own game, but much of the state it sets and reads is
 * static in Modules, so values a case depends on are set before the step that uses them.
 */
using Zorvik.Engine.Input;
using Zorvik.Engine.UI;
using Zorvik.Game.state;
using Zorvik.Game.Tests.e2e;

namespace Zorvik.Game.Tests.flow;

public class MenuTests
{
    [Fact]
    public void Two_seconds_after_a_first_launch_the_counters_pop_up_their_whole_stocks()
    {
        var game = new GameHarness().ToMenu();
        var anchor = game.page.parentSkis!;
        Assert.Equal(0, anchor.Transform.ChildCount);

        game.host.RunSeconds(2f);

        var pop = Modules.GetChildGameObject(anchor, "TextXPoint");
        Assert.NotNull(pop);
        Assert.Equal("+" + Modules.totalSkis, pop!.GetComponent<Label>()!.Text);
        game.host.RunSeconds(0.4f);
        Assert.False(pop.ActiveInHierarchy, "the pop-up was still up");
        Assert.Equal(Modules.totalSkis.ToString(), game.page.textSkis!.Text);
        Assert.Equal(Modules.totalKey.ToString(), game.page.textKey!.Text);
    }

    /// <summary>
    /// The row with 3 stores 2 before the game starts, so that this launch is the third. The other
    /// rows each take away one condition: too few launches, already rated, or no store page.
    /// </summary>
    [Theory]
    [InlineData(2, 0, "https://store.example/app", 0)]
    [InlineData(3, 0, "https://store.example/app", 1)]
    [InlineData(5, 1, "https://store.example/app", 0)]
    [InlineData(3, 0, "", 0)]
    public void From_the_third_launch_the_menu_reminds_a_player_who_never_rated_with_the_rate_box_after_a_second(int launchesBefore, int rated, string storePage, int clicks)
    {
        var game = new GameHarness(beforeLaunch: () =>
        {
            Modules.services.store.SetInt(StoredKeys.SaveTotalUseGame, launchesBefore - 1);
            Modules.linkChange = storePage;
        });
        // The stored answer of an earlier launch, in force when the main scene comes up.
        Assert.True(game.host.RunUntil(() => game.world.Scenes.Active.Name == Zorvik.Game.content.scenes.MainGameScene.name, 20_000));
        Modules.clickRate = rated;
        game.ToMenu();
        // Earlier button sounds are counted first, so that the difference covers just the 1.2
        // seconds in which the reminder is due.
        int before = game.host.Audio.Played.Count(name => name == Modules.audioButton!.Name);

        game.host.RunSeconds(1.2f);

        Assert.Equal(clicks, game.host.Audio.Played.Count(name => name == Modules.audioButton!.Name) - before);
        Assert.Equal(clicks == 1, game.page.rateBox!.GameObject.ActiveSelf);
        // The button depends on the store page alone: it stays for a player who has already rated.
        Assert.Equal(storePage.Length > 0, Modules.GetChildGameObject(game.page.containUIMenu!, "ButtonRate")!.ActiveSelf);
    }

    [Fact]
    public void The_back_key_pauses_a_run_and_resumes_it()
    {
        var game = new GameHarness().ToMenu().ToPlay();
        game.Key(Key.Escape);
        Assert.Equal(0f, game.world.Time.TimeScale);
        float score = Modules.scorePlayer;
        game.host.RunSeconds(1f);
        Assert.Equal(score, Modules.scorePlayer);

        game.Key(Key.Escape);
        // Outlasts the resume count-down of three seconds, leaving a moment in which the score
        // must grow.
        game.host.RunSeconds(3.2f);

        Assert.Equal(1f, game.world.Time.TimeScale);
        Assert.True(Modules.scorePlayer > score);
    }

    [Fact]
    public void Choosing_a_language_in_the_settings_turns_the_menus_captions_at_once()
    {
        var game = new GameHarness().ToMenu();
        Label Caption(string button) => Modules.GetChildGameObject(game.world.Find(button)!, "Caption")!.GetComponent<Label>()!;
        Assert.Equal(Zorvik.Game.lang.AllLanguages.menuShop[0], Caption("ButtonShop").Text);

        // The index is looked up by the language's own name, so the test survives a reordering of
        // the list; a missing name would give -1.
        int russian = Zorvik.Game.lang.AllLanguages.listLanguage.ToList().IndexOf("Русский");
        game.ChooseLanguage(russian);

        Assert.Equal(russian, Modules.indexLanguage);
        Assert.Equal(Zorvik.Game.lang.AllLanguages.menuShop[russian], Caption("ButtonShop").Text);
        Assert.Equal(Zorvik.Game.lang.AllLanguages.menuHero[russian], Caption("ButtonHero").Text);
    }
}
