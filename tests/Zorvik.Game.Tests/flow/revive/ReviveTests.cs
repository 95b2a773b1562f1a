/*
 * Checks the offer to revive after a crash: its price, paying with keys or a video, declining it,
 * and the timed quick offer. ReviveRun plays a real game and CrashToOffer drives the hero into a
 * barrier until the offer is up, so a test can crash again after each revive. The price follows
 * Modules.timeSaveMe, the number of revives so far, and the results are read from the shared state
 * in Modules and from the labels.
 */
using Zorvik.Engine.UI;
using Zorvik.Game.flow.revive;
using Zorvik.Game.lang;
using Zorvik.Game.state;

namespace Zorvik.Game.Tests.flow.revive;

public class ReviveTests
{
    private static string Text(Label? label) => label!.Text;

    /// <summary>
    /// The price is 2 to the power of the revives: 3 give 8 and 30 give 1 &lt;&lt; 30, the last
    /// power an int can hold. From 31 on it stays at int.MaxValue; a plain shift by 40 would wrap
    /// in C# to 1 &lt;&lt; 8, or 256.
    /// </summary>
    [Theory]
    [InlineData(0, 1)]
    [InlineData(3, 8)]
    [InlineData(30, 1 << 30)]
    [InlineData(31, int.MaxValue)]
    [InlineData(40, int.MaxValue)]
    public void The_price_doubles_with_every_revive_and_never_wraps_round_to_nothing(int revives, int price)
    {
        Modules.timeSaveMe = revives;
        Assert.Equal(price, Modules.RevivePrice);
    }

    [Fact]
    public void Revives_for_keys_cost_one_two_then_four_clear_the_area_and_the_run_goes_on()
    {
        using var run = new ReviveRun();
        var page = run.game.page;
        // Seven keys pay for exactly three revives, 1 + 2 + 4, so the fourth offer meets an empty
        // purse.
        Modules.totalKey = 7;
        Modules.timeUseMagnet = new System.Numerics.Vector2(30f, 30f);
        // A panel with 30 seconds to run is open at the first crash, so finding none at the offer
        // means the crash cleared it rather than its time running out.
        Modules.SetPanelShowItem(TypeItems.magnet, null);

        foreach (var (price, left) in new[] { (1, 6), (2, 4), (4, 0) })
        {
            int before = Modules.totalKey;
            run.CrashToOffer();
            Assert.Empty(Modules.containMesItems!.Transform.Children);
            Assert.False(page.containUIPlay!.ActiveSelf);
            Assert.Equal("NEED KEYS: " + price, Text(run.offer.textKey));
            Assert.Equal(AllLanguages.playKeyNeed[0] + " " + price, Text(page.textNeedKeys));
            Assert.Equal(before.ToString(), Text(page.textTotalKeySave));
            Assert.True(run.offer.keyBtn!.Interactable);
            // There must be an obstacle in range before the revive, or the count of 0 after it
            // would prove nothing.
            Assert.True(run.ObstaclesAround(Modules.rangeReborn * Modules.speedGame) > 0, "the barrier hit stands by the hero");

            run.game.Click(run.offer.keyBtn);

            Assert.Equal(StatusGame.play, Modules.statusGame);
            Assert.Equal(left, Modules.totalKey);
            Assert.Equal(StoredValueFormat.Counter(left), SaveLoadData.LoadData(StoredKeys.SaveKey, true));
            Assert.False(Modules.mesNotEnoughKey!.ActiveSelf);
            Assert.True(page.containUIPlay.ActiveSelf);
            Assert.Equal(0, run.ObstaclesAround(Modules.rangeReborn * Modules.speedGame));
            Assert.Equal(StatusHero.run, run.game.hero.statusHero);
            float score = Modules.scorePlayer;
            run.game.host.RunSeconds(1f);
            Assert.True(Modules.scorePlayer > score, "the run goes on after the revive");
            Assert.Empty(Modules.containMesItems.Transform.Children);
        }

        run.CrashToOffer();
        Assert.Equal("NEED KEYS: 8", Text(run.offer.textKey));
        Assert.False(run.offer.keyBtn!.Interactable);
        // The button is disabled, so the handler and HandleReborn are called directly: both must
        // refuse on their own when 8 keys are asked and 0 are held, leaving the count at 3
        // revives.
        run.offer.ButtonSaveMeClick();
        Assert.False(Modules.HandleReborn());
        Assert.Equal((StatusGame.over, 0, 3), (Modules.statusGame, Modules.totalKey, Modules.timeSaveMe));
        Assert.True(Modules.mesNotEnoughKey!.ActiveSelf);
    }

    [Fact]
    public void A_failed_video_leaves_the_offer_with_a_notice_and_a_watched_one_revives_and_raises_the_price()
    {
        using var run = new ReviveRun();
        // Without keys, a revive in this test can come from the video alone.
        Modules.totalKey = 0;
        run.CrashToOffer();

        run.game.Click(run.OfferButton("ButtonVideo"));
        run.channel.AnswerVideo(watch: false);

        Assert.Contains(("ADShowVideo", "apply"), run.channel.channel.received);
        Assert.Contains(("ADShowTost", AllLanguages.no404[0]), run.channel.channel.received);
        Assert.Equal(StatusGame.over, Modules.statusGame);
        Assert.True(Modules.mesNotEnoughKey!.ActiveSelf);

        run.game.Click(run.OfferButton("ButtonVideo"));
        run.channel.AnswerVideo(watch: true);

        Assert.Equal(StatusGame.play, Modules.statusGame);
        Assert.False(Modules.mesNotEnoughKey.ActiveSelf);
        Assert.Equal((0, 1), (Modules.totalKey, Modules.timeSaveMe));
        // The single notice belongs to the failed video; the watched one adds none.
        Assert.Equal(1, run.channel.Calls("ADShowTost"));
        run.CrashToOffer();
        // A revive by video raises the price like a paid one, from 1 to 2.
        Assert.Equal("NEED KEYS: 2", Text(run.offer.textKey));
    }

    [Fact]
    public void Cancelling_the_offer_ends_the_run_for_the_pages_after_it()
    {
        using var run = new ReviveRun();
        Modules.coinPlayer = 9;
        run.CrashToOffer();

        run.game.Click(run.OfferButton("ButtonCancel"));
        run.game.host.RunFrames(2);

        Assert.False(Modules.mesNotEnoughKey!.ActiveSelf);
        Assert.False(Modules.containMainGame!.ActiveSelf);
        Assert.Equal(StatusGame.over, Modules.statusGame);
        // The nine coins of the run reach the total although the run ended by declining.
        Assert.Equal(9, Modules.totalCoin);
    }

    [Fact]
    public void The_quick_revive_counts_three_seconds_then_hands_over_to_the_offer_and_a_press_in_time_revives()
    {
        using var run = new ReviveRun();
        var quick = Modules.mesSaveMeBox!.GetComponent<MessageSaveMe>()!;
        Modules.totalKey = 3;
        run.CrashToOffer();
        // The crash brings up the full offer, so it is hidden by hand and the quick one opened in
        // its place.
        Modules.mesNotEnoughKey!.SetActive(false);

        Modules.mesSaveMeBox.SetActive(true);
        quick.StartShowMessage();
        Assert.Equal((AllLanguages.playSaveMe[0], "3", "1"), (Text(quick.textSaveMe), Text(quick.totalTextKey), Text(quick.textKey)));
        // Three seconds at 50 physics steps each make 150, so after 1.5 seconds the cooldown image
        // is about half full.
        Assert.Equal(150, quick.totalTime);
        run.game.host.RunSeconds(1.5f);
        Assert.InRange(quick.iconCooldown!.FillAmount, 0.4f, 0.6f);
        Assert.False(Modules.mesNotEnoughKey.ActiveSelf);
        // This brings the wait to 3.1 seconds, just past the limit, and the full offer takes over
        // at the price of a first revive.
        run.game.host.RunSeconds(1.6f);
        Assert.False(Modules.mesSaveMeBox.ActiveSelf);
        Assert.True(Modules.mesNotEnoughKey.ActiveSelf);
        Assert.Equal("NEED KEYS: 1", Text(run.offer.textKey));

        Modules.mesNotEnoughKey.SetActive(false);
        Modules.mesSaveMeBox.SetActive(true);
        quick.StartShowMessage();
        // Half a second is well inside the three, so the press still counts and takes one key,
        // from 3 to 2.
        run.game.host.RunSeconds(0.5f);
        run.game.Click(Modules.GetChildGameObject(Modules.mesSaveMeBox, "ButtonSaveMe")!.GetComponent<Button>()!);
        run.game.host.RunSeconds(0.5f);

        Assert.Equal((StatusGame.play, 2), (Modules.statusGame, Modules.totalKey));
        Assert.False(Modules.mesSaveMeBox.ActiveSelf);
        Assert.False(Modules.mesNotEnoughKey.ActiveSelf);
    }
}
