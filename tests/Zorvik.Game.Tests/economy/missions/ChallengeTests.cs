/*
 * Follows a letter challenge from the record fetched from the server, through the reset that
 * parses it and the letters placed and taken one by one, to the single payment. The tests start an
 * OfferWorld, then call the dialog, ChallengeLetters and MissionHud directly. Results are read
 * from the static Modules fields that this code shares. The main test calls StartShowMessage
 * before placing letters, and after it the required letters and the reward are set.
 */
using Zorvik.Engine.Core;
using Zorvik.Game.economy.missions;
using Zorvik.Game.lang;
using Zorvik.Game.state;

namespace Zorvik.Game.Tests.economy.missions;

public sealed class ChallengeTests : IDisposable
{
    /// <summary>
    /// The third field is the word, the fourth picks what is paid (0 pays coins) and the fifth is
    /// the reward range. The upper bound is left out: 100,200 is expected to give 100 to 199.
    /// </summary>
    private const string cityChallenge = "C001;City;CITY;0;100,200";

    private OfferWorld game = null!;

    public void Dispose() => game.Dispose();

    private GameObject Place(string name) => game.install.world.CreateObject(name);

    /// <summary>Also over a real loopback socket: the one exchange of the record client that crosses the network.</summary>
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void The_letters_come_out_in_order_and_the_word_pays_once(bool overLoopback)
    {
        game = new OfferWorld(challenge: cityChallenge, overLoopback: overLoopback);
        Assert.Equal("table=ChallengeVexo", game.server.received.Single(r => r.path == "/challenge").body);
        // The day's first record is taken at once, and the dialog shows it.
        game.Open(game.challenge);
        Assert.Equal(cityChallenge, Modules.dataChallengeUse);
        Assert.Equal("CITY", game.challenge.textValueText!.Text);
        game.challenge.ButtonCloseClick();

        game.challenge.StartShowMessage(false);
        Assert.Equal(["C", "I", "T", "Y"], Modules.listTextRequire);
        Assert.Empty(Modules.listTextColect);
        Assert.InRange(Modules.totalBonusChallenge, 100, 199);
        int coins = Modules.totalCoin;

        var first = Place("challenge 1");
        var second = Place("challenge 2");
        Assert.Equal("C", ChallengeLetters.PlaceLetter(first));
        // One letter at a time: the next place stays hidden while the first is still ahead.
        Assert.Null(ChallengeLetters.PlaceLetter(second));
        Assert.False(ChallengeLetters.TakeLetter(second));

        // Missed: the place went out of sight, so the letter comes again at the next place.
        first.SetActive(false);
        // C comes out again because the object holding it is inactive and C was not taken; a
        // letter is used up by TakeLetter, not by being shown.
        Assert.Equal("C", ChallengeLetters.PlaceLetter(second));
        Assert.True(ChallengeLetters.TakeLetter(second));
        Assert.False(ChallengeLetters.TakeLetter(second));

        foreach (string letter in new[] { "I", "T", "Y" })
        {
            var place = Place("challenge " + letter);
            Assert.Equal(letter, ChallengeLetters.PlaceLetter(place));
            game.host.RunFrame();
            Assert.True(ChallengeLetters.TakeLetter(place));
            Assert.Equal(letter == "Y" ? coins + Modules.totalBonusChallenge : coins, Modules.totalCoin);
        }
        Assert.Equal(["C", "I", "T", "Y"], Modules.listTextColect);
        game.host.RunFrame();
        Assert.Equal("<color=#7BD389>C I T Y</color>", game.hud.textLetters!.Text);

        // Nothing more comes out or pays, and the payment was stored.
        Assert.Null(ChallengeLetters.PlaceLetter(Place("after")));
        int paid = Modules.totalCoin;
        // The relaunch reads the same profile folder, so a payment that was not stored would show
        // as fewer coins here.
        game.Relaunch();
        Assert.Equal(paid, Modules.totalCoin);
        Assert.Equal("", Modules.dataChallengeUse);
        Assert.Equal(cityChallenge, Modules.dataChallengeOld);
    }

    [Fact]
    public void The_letters_line_lights_what_was_collected()
    {
        game = new OfferWorld();
        // The space between the two groups belongs to the second tag; with nothing lit the first
        // tag stays but is empty, and the second has no leading space.
        Assert.Equal("<color=#FFC426>C I</color><color=#FFFFFF73> T Y</color>",
            MissionHud.Lit(["C", "I", "T", "Y"], 2, done: false));
        Assert.Equal("<color=#FFC426></color><color=#FFFFFF73>C I</color>", MissionHud.Lit(["C", "I"], 0, done: false));
    }

    [Fact]
    public void The_reward_is_drawn_anew_at_every_run_reset()
    {
        game = new OfferWorld();
        Modules.dataChallengeUse = cityChallenge;
        var draws = new HashSet<int>();
        for (int i = 0; i < 30; i++)
        {
            game.challenge.StartShowMessage(false);
            Assert.InRange(Modules.totalBonusChallenge, 100, 199);
            draws.Add(Modules.totalBonusChallenge);
        }
        // With about a hundred possible amounts, 30 equal draws in a row are practically
        // impossible unless the reward is kept between resets.
        Assert.True(draws.Count > 1);
    }

    /// <summary>
    /// In order: no reward range, a sixth field, no word, a range that runs backwards, a range with
    /// one number, and a reward kind of 7.
    /// </summary>
    [Theory]
    [InlineData("C001;City;CITY;0")]
    [InlineData("C001;City;CITY;0;100,200;x")]
    [InlineData("C001;City;;0;100,200")]
    [InlineData("C001;City;CITY;0;200,100")]
    [InlineData("C001;City;CITY;0;100")]
    [InlineData("C001;City;CITY;7;100,200")]
    public void A_malformed_reply_is_no_challenge(string reply)
    {
        game = new OfferWorld(challenge: reply);
        game.Open(game.challenge);
        game.AwaitReplies("/challenge", requests: 2);
        Assert.True(OfferWorld.Shows(game.challenge.textNoContent!.GameObject));
        Assert.Equal("", Modules.dataChallengeUse);
    }

    [Fact]
    public void Cancelling_in_another_language_cancels()
    {
        game = new OfferWorld(challenge: cityChallenge);
        Modules.indexLanguage = 7;
        game.Open(game.challenge);
        Assert.Equal(AllLanguages.menuCancel[7], game.challenge.textApplyCancel!.Text);
        // The language changes after the label was written, so the press has to cancel by the
        // state of the challenge and not by matching the label with the current word.
        Modules.indexLanguage = 2;
        game.challenge.ButtonApplyCancelClick();
        Assert.Equal("", Modules.dataChallengeUse);
        Assert.Null(ChallengeLetters.NextLetter);
        Assert.True(OfferWorld.Shows(game.challenge.textNoContent!.GameObject));
        Assert.False(OfferWorld.Shows(game.challenge.parentContent));
    }

    [Fact]
    public void A_challenge_whose_reward_range_is_one_amount_is_offered_and_pays_it()
    {
        // Equal bounds are a case of their own: with the upper bound left out the range would be
        // empty, yet the record is valid and gives 150.
        game = new OfferWorld(challenge: "C002;City;CITY;0;150,150");
        game.Open(game.challenge);

        Assert.True(OfferWorld.Shows(game.challenge.parentContent));
        Assert.Equal("C002;City;CITY;0;150,150", Modules.dataChallengeUse);
        Assert.Equal(150, Modules.totalBonusChallenge);
    }
}
