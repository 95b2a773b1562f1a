using Zorvik.Contract.Replays;
using Zorvik.Engine.Core;
using Zorvik.Engine.Input;
using Zorvik.Engine.Rendering;
using Zorvik.Engine.UI;
using Zorvik.Game.bridge.ads;
using Zorvik.Game.economy;
using Zorvik.Game.economy.rewards;
using Zorvik.Game.lang;
using Zorvik.Game.online.race;
using Zorvik.Game.replay;
using Zorvik.Game.state;

namespace Zorvik.Game.online.results;

/// <summary>
/// The results page. After a run it counts up the run's score and coins and offers, blinking, to pay the
/// run's coins a second time for a watched video; opened from a menu it shows the best score and the
/// coin total with the offer switched off. The offer pays at most once per run, and the doubled total is
/// stored at once. Its buttons lead into a new run, home or to the shop; the back key leads home.
/// </summary>
public sealed class PageAchievement : Component
{
    public Label? textKey, textCoin;
    /// <summary>"TOP RUN", or the outcome after an online race.</summary>
    public Label? textTitle;
    /// <summary>After an online race, in place of the double-coin offer: both players' names and scores.</summary>
    public Label? textRaceScores;
    /// <summary>Score and coins shown, each counted up by its <see cref="EffectUpScore"/>.</summary>
    public Label? textHighScore, textHighCoin;
    public Button? doubleCoin;
    public Label? textDoubleCoin;
    public Label? textPlay;
    /// <summary>The leaderboard beside the score; it opens on the tab last chosen.</summary>
    public LeaderboardTabs? leaderboard;
    public Color colorBlinkCoinA = Color.White;
    public Color colorBlinkCoinB = new(0f, 1f, 0f, 1f);
    public Color colorBlinkTextA = Color.Black;
    public Color colorBlinkTextB = Color.White;

    private bool offerLive;
    private RaceSummary? race, raceToShow;

    /// <summary>The double-coin offer can still be taken.</summary>
    public bool isOfferLive => offerLive;

    /// <summary>The page after an online race: its outcome, both scores and the online-race ranking.</summary>
    public void OpenAfterRace(RaceSummary summary)
    {
        raceToShow = summary;
        PageNavigation.Open(Modules.containMainGame, Modules.containAchievement);
    }

    public void CallStart()
    {
        AdShow.AdWin();
        race = raceToShow;
        raceToShow = null;
        ChangeAllLanguage();
        float score = Modules.totalScore;
        float coins = Modules.totalCoin;
        // Right after the day's run its own board says where the run stands.
        bool afterDailyRun = Modules.showScorePlay && ReplaySession.lastRecorded?.header.kind == ReplayKind.daily;
        CancelInvoke(nameof(BlinkDoubleCoin));
        doubleCoin?.GameObject.SetActive(race is null);
        textRaceScores?.GameObject.SetActive(race is not null);
        if (race is not null)
        {
            // The race's coins were banked by its result box: shown here, never offered again.
            score = race.ownScore;
            coins = race.coins;
            SetOffer(false);
            ShowRaceScores();
        }
        else if (Modules.showScorePlay)
        {
            score = Modules.scorePlayer;
            coins = Modules.coinPlayer;
            SetOffer(true);
            BlinkDoubleCoin();
        }
        else
        {
            SetOffer(false);
        }
        Modules.SetLabel(textKey, Words.Number(Modules.totalKey));
        Modules.SetLabel(textCoin, Words.Number(Modules.totalCoin));
        CountUp(textHighScore, score);
        CountUp(textHighCoin, coins);
        Modules.showScorePlay = false;
        leaderboard?.Open(race is not null ? BoardTab.race : afterDailyRun ? BoardTab.today : leaderboard.shown);
    }

    /// <summary>Both players' scores of the race shown; the opponent's reads "…" until its game has told it.</summary>
    public void ShowRaceScores()
    {
        if (race is null) return;
        string opponent = race.opponentScore() is { } score ? Words.Number(score) : "…";
        Modules.SetLabel(textRaceScores, $"{race.ownName} {Words.Number(race.ownScore)}  ·  {race.opponentName} {opponent}");
    }

    public void ChangeAllLanguage()
    {
        Modules.SetLabel(textTitle, Words.Of(race is null ? AllLanguages.menuTopRun : race.won ? AllLanguages.playYouWin : AllLanguages.playYouLose));
        Modules.SetLabel(textPlay, Words.Of(AllLanguages.menuPlay));
        Modules.SetLabel(textDoubleCoin, Words.Of(AllLanguages.topDoubleCoin));
    }

    public void DoubleCoins()
    {
        if (!offerLive || !(Modules.containAchievement && Modules.containAchievement.ActiveInHierarchy)) return;
        RewardedVideo.Request("double", watched =>
        {
            if (!watched)
            {
                RewardedVideo.Toast(Words.Of(AllLanguages.no404));
                return;
            }
            if (CallReward(true)) RewardedVideo.Alert(Words.Of(AllLanguages.DoubleWin));
        });
    }

    /// <summary>Pays the run's coins once more, stores the total and ends the offer. Nothing when the page
    /// is closed, the video failed or the offer was already taken; returns whether it paid.</summary>
    public bool CallReward(bool ok)
    {
        if (!ok || !offerLive || !IsActiveAndEnabled) return false;
        Modules.totalCoin += Modules.coinPlayer;
        Modules.SaveCoin();
        Modules.SetLabel(textCoin, Words.Number(Modules.totalCoin));
        CountUp(textHighCoin, 2f * Modules.coinPlayer);
        SetOffer(false);
        CancelInvoke(nameof(BlinkDoubleCoin));
        return true;
    }

    /// <summary>One blink of the offer, then the next in half a second.</summary>
    public void BlinkDoubleCoin()
    {
        var face = Face();
        bool showingA = face is null || face.Color == colorBlinkCoinA;
        Paint(showingA ? colorBlinkCoinB : colorBlinkCoinA, showingA ? colorBlinkTextB : colorBlinkTextA);
        Invoke(nameof(BlinkDoubleCoin), 0.5f);
    }

    public void ButtonPlayClick()
    {
        Modules.PlayAudioClipFree(Modules.audioTapPlay, false);
        PageNavigation.ToMenu(Modules.containAchievement, play: true);
    }

    /// <summary>Watches the run just played, and comes back to its result.</summary>
    public void ButtonWatchClick()
    {
        if (replay.ReplaySession.lastRecorded is not { } run || replay.ReplayView.Watching) return;
        var results = Modules.containAchievement;
        results?.SetActive(false);
        Modules.containMainGame?.SetActive(true);
        replay.ReplayView.Watch(run, () =>
        {
            results?.SetActive(true);
            Modules.containMainGame?.SetActive(false);
        });
    }

    public void ButtonGoHomeClick()
    {
        AdShow.AdHome();
        Modules.PlayAudioClipFree(Modules.audioButton, false);
        PageNavigation.ToMenu(Modules.containAchievement, play: false);
    }

    public void ButtonShopClick()
    {
        AdShow.AdCom();
        Modules.PlayAudioClipFree(Modules.audioButton, false);
        PageNavigation.Open(Modules.containAchievement, Modules.containShopItem);
    }

    protected override void OnDisable() => CancelInvoke();

    private void SetOffer(bool live)
    {
        offerLive = live;
        if (doubleCoin) doubleCoin.Interactable = live;
        if (!live) Paint(colorBlinkCoinA, colorBlinkTextA);
    }

    private void Paint(Color face, Color caption)
    {
        if (Face() is { } image) image.Color = face;
        if (textDoubleCoin) textDoubleCoin.Color = caption;
    }

    private Image? Face() => doubleCoin ? doubleCoin.TargetGraphic as Image : null;

    private static void CountUp(Label? label, float value) => label?.GameObject.GetComponent<EffectUpScore>()?.StartEffect(value);
}
