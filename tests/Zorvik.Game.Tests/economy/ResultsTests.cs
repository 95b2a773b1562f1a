/*
 * Ends runs through PlayAndEnd and checks the pages that come after: new best first, then boxes,
 * then results. The double coin tests follow the offer from the button over the bridge to the
 * desktop channel, where AnswerVideo plays the video out or closes it, and back to the coins.
 * Numbers on these pages count up over time, so the tests let a second or more pass before they
 * read a final value. Totals come from the static state in Modules, and Words turns a score into
 * the text the pages show.
 */
using Zorvik.Game.bridge;
using Zorvik.Game.economy.box;
using Zorvik.Game.lang;
using Zorvik.Game.online.results;
using Zorvik.Game.state;
using static Zorvik.Game.Tests.economy.EconomyGame;

namespace Zorvik.Game.Tests.economy;

/// <summary>The results page and the new-best page of the real game, reached by ending a run.</summary>
public sealed class ResultsTests
{
    [Fact]
    public void The_double_coin_offer_pays_the_run_s_coins_once_stores_them_at_once_and_a_restart_keeps_them()
    {
        using var game = new EconomyGame();
        Modules.totalCoin = 500;
        // Changing totalCoin alone does not store it. The 500 is saved first, and the 120 of the
        // run then make 620.
        Modules.SaveCoin();
        game.PlayAndEnd(coins: 120, score: 50f, boxes: 0);

        var results = Page<PageAchievement>(Modules.containAchievement);
        Assert.True(Modules.containAchievement!.ActiveInHierarchy);
        Assert.Equal(StatusGame.over, Modules.statusGame);
        Assert.Equal(620, Modules.totalCoin);
        game.Seconds(1.2f);
        Assert.Equal("120", results.textHighCoin!.Text);
        Assert.True(results.doubleCoin!.Interactable);

        game.Press(Modules.containAchievement!, "ButtonDoubleCoin");
        // The whole filtered list is compared, so a second request or another reward name would
        // fail as well.
        Assert.Equal([(ClientIde.TestVideo, "double")], game.channel.received.Where(c => c.method == ClientIde.TestVideo));
        game.AnswerVideo(watch: true);

        // The video pays the run's 120 once more: 620 + 120 = 740, and the run's own label goes
        // from 120 to 240.
        Assert.Equal(740, Modules.totalCoin);
        Assert.Equal("740", results.textCoin!.Text);
        Assert.Contains((ClientIde.Alert, AllLanguages.DoubleWin[0]), game.channel.received);
        Assert.False(results.doubleCoin.Interactable);
        game.Seconds(1.2f);
        Assert.Equal("240", results.textHighCoin.Text);

        // The offer is spent: another press asks for no video, and a late second answer pays nothing.
        game.Press(Modules.containAchievement!, "ButtonDoubleCoin");
        // Calls the page directly, past the disabled button, so the page itself has to refuse a
        // spent offer.
        results.DoubleCoins();
        game.Frames(3);
        Assert.Equal(1, game.Calls(ClientIde.TestVideo));
        // False says that the reward was turned down, although the answer claims a video watched
        // to its end.
        Assert.False(results.CallReward(true));
        Assert.Equal(740, Modules.totalCoin);

        using var again = game.Relaunch();
        Assert.Equal(740, Modules.totalCoin);
    }

    [Fact]
    public void A_double_coin_video_closed_early_pays_nothing_and_leaves_the_offer_for_another_try()
    {
        using var game = new EconomyGame();
        game.PlayAndEnd(coins: 30, score: 50f, boxes: 0);
        var results = Page<PageAchievement>(Modules.containAchievement);

        game.Press(Modules.containAchievement!, "ButtonDoubleCoin");
        game.AnswerVideo(watch: false);

        // Only the 30 coins of the run; a fresh profile starts with none.
        Assert.Equal(30, Modules.totalCoin);
        Assert.Contains((ClientIde.Toast, AllLanguages.no404[0]), game.channel.received);
        // An unfinished video does not spend the offer, so the second try below pays 30 more and
        // makes 60.
        Assert.True(results.isOfferLive);
        game.Press(Modules.containAchievement!, "ButtonDoubleCoin");
        game.AnswerVideo(watch: true);
        Assert.Equal(60, Modules.totalCoin);
    }

    [Fact]
    public void Opened_from_the_menu_the_results_show_the_totals_with_the_offer_switched_off()
    {
        using var game = new EconomyGame();
        // A run is finished first so that there are totals to show. With no run just ended there
        // is nothing to double, hence the disabled offer further down.
        game.PlayAndEnd(coins: 40, score: 50f, boxes: 0);
        game.Press(Modules.containAchievement!, "ButtonHome");
        Assert.True(Modules.containMainGame!.ActiveInHierarchy);
        Assert.Equal(StatusGame.menu, Modules.statusGame);

        game.Press(game.game.page.containUIMenu!, "ButtonRanking");
        game.Seconds(1.2f);

        var results = Page<PageAchievement>(Modules.containAchievement);
        Assert.Equal(Words(Modules.totalScore), results.textHighScore!.Text);
        Assert.Equal("40", results.textHighCoin!.Text);
        Assert.False(results.doubleCoin!.Interactable);
        // The button rests on the first of its blink colours instead of blinking.
        Assert.Equal(results.colorBlinkCoinA, results.doubleCoin.TargetGraphic!.Color);
    }

    [Fact]
    public void A_run_that_beats_the_best_shows_the_new_best_page_first_then_its_boxes_then_the_results()
    {
        using var game = new EconomyGame();
        game.PlayAndEnd(coins: 10, score: 5000f, boxes: 1);

        var best = Page<PageHighScore>(Modules.containHighScore);
        Assert.True(Modules.containHighScore!.ActiveInHierarchy);
        // A lower bound, because PlayAndEnd still runs frames after it has set the score.
        Assert.True(Modules.totalScore >= 5000f);
        Assert.Equal(Modules.codeHeroUse, best.hero!.GetComponent<Zorvik.Game.hero.HeroController>()!.idHero);
        game.Seconds(1.8f);
        Assert.Equal(Words(Modules.totalScore), best.textHighScore!.Text);

        game.Press(Modules.containHighScore!, "TapToContinue");
        Assert.True(Modules.containOpenBox!.ActiveInHierarchy);
        Assert.False(Modules.containHighScore.ActiveInHierarchy);
        var boxes = Page<PageOpenMysteryBox>(Modules.containOpenBox);
        boxes.TapScene();
        // The opening has to finish between the two taps; a tap during it is ignored and the page
        // would stay.
        game.Seconds(1.1f);
        boxes.TapScene();
        game.Frames(2);
        Assert.True(Modules.containAchievement!.ActiveInHierarchy);
        Assert.False(Modules.containOpenBox.ActiveInHierarchy);
    }

    [Fact]
    public void The_results_page_leads_into_a_new_run_and_to_the_shop()
    {
        using var game = new EconomyGame();
        game.PlayAndEnd(coins: 0, score: 50f, boxes: 0);
        game.Press(Modules.containAchievement!, "ButtonShop");
        Assert.True(Modules.containShopItem!.ActiveInHierarchy);
        Assert.False(Modules.containAchievement!.ActiveInHierarchy);

        game.Press(Modules.containShopItem!, "ButtonPlay");
        Assert.True(game.game.host.RunUntil(() => Modules.statusGame == StatusGame.play, 600), "play from the page never started a run");
        Assert.True(Modules.containMainGame!.ActiveInHierarchy);
    }

    /// <summary>
    /// Rounds halves to the even number, so 2.5 gives 2, and writes plain digits without separators
    /// in any culture.
    /// </summary>
    private static string Words(float value) => ((long)MathF.Round(value, MidpointRounding.ToEven)).ToString(System.Globalization.CultureInfo.InvariantCulture);

    [Fact]
    public void The_new_best_counts_up_under_a_fanfare_and_confetti_and_the_hero_cheers_once_it_has_ridden_in()
    {
        using var game = new EconomyGame();
        game.PlayAndEnd(coins: 10, score: 5000f, boxes: 0);
        var best = Page<PageHighScore>(Modules.containHighScore);
        var shown = best.hero!.GetComponent<Zorvik.Game.hero.HeroController>()!;
        Assert.Contains("Fanfare", game.game.host.Audio.Played);

        // Half a second in: the number is on its way up, the poppers have gone off, the hero still rides in.
        game.Seconds(0.5f);
        long counted = long.Parse(best.textHighScore!.Text.Replace(",", "").Replace(".", "").Replace(" ", ""));
        // Both ends are inclusive, so the count must have left zero and must not have reached the
        // total yet.
        Assert.InRange(counted, 1, (long)Modules.totalScore - 1);
        Assert.True(best.celebration!.confetti!.flying > 50, "no confetti in the air");
        // The hero still plays its riding clip; the cheer is expected only after the further two
        // seconds.
        Assert.True(shown.aniHero!.IsPlaying(shown.aniRunSkis!.Name));

        game.Seconds(2f);
        Assert.Equal(Words(Modules.totalScore), best.textHighScore.Text);
        Assert.True(shown.aniHero.IsPlaying(shown.aniCheer!.Name), "the hero does not cheer");
    }

    [Fact]
    public void With_reduced_motion_the_new_best_sounds_its_fanfare_without_confetti()
    {
        using var game = new EconomyGame();
        // Set before the run ends, because the page starts its celebration when it opens.
        Modules.reduceMotion = 1;
        game.PlayAndEnd(coins: 10, score: 5000f, boxes: 0);
        var best = Page<PageHighScore>(Modules.containHighScore);
        game.Seconds(1.5f);
        Assert.Contains("Fanfare", game.game.host.Audio.Played);
        Assert.Equal(0, best.celebration!.confetti!.flying);
    }
}
