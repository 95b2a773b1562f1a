using System.Globalization;
using Zorvik.Engine.Core;
using Zorvik.Engine.UI;
using Zorvik.Game.lang;
using Zorvik.Game.online.leaderboard;
using Zorvik.Game.online.results;
using Zorvik.Game.online.rooms;
using Zorvik.Game.state;

namespace Zorvik.Game.online.race;

/// <summary>
/// The result box of an online race: the outcome, the run's score and coins, and — when the win reached a
/// milestone — its title and the bonus coins already paid. OK banks the run, leaves the room and goes back to
/// the menu.
/// </summary>
public sealed class MessageResultOnline : Component
{
    public Label? textButOkay;
    public Label? textOutcome;
    public Label? textScore;
    public Label? textCoins;
    public Label? textTitle;
    public Label? textBonus;
    /// <summary>The main page, reset for a new run when the box closes.</summary>
    public GameObject? mainPage;
    /// <summary>The room manager, which leaves the race's room when the box closes.</summary>
    public NetworkMagnager? network;

    private int coinsShown;
    private bool won;

    /// <summary>The run's coins as the box shows them: what OK banks.</summary>
    public int runCoins => coinsShown;

    public void ShowMessageBox(RunEffectViewEnemy outcome)
    {
        int language = Modules.indexLanguage;
        Set(textButOkay, AllLanguages.playBonusButton[language]);
        Set(textOutcome, outcome.lastWon ? AllLanguages.playYouWin[language] : AllLanguages.playYouLose[language]);
        Set(textScore, AllLanguages.topScore[language] + " " + Whole(Modules.scorePlayer));
        coinsShown = Modules.coinPlayer;
        Set(textCoins, "+" + coinsShown.ToString(CultureInfo.InvariantCulture) + " " + AllLanguages.playCoins[language]);
        Set(textTitle, outcome.title);
        Set(textBonus, outcome.milestoneCoins > 0
            ? "+" + outcome.milestoneCoins.ToString(CultureInfo.InvariantCulture) + " " + AllLanguages.playCoins[language]
            : "");
        won = outcome.lastWon;
    }

    public void ButtonOkayClick()
    {
        Modules.UpdateIndexRunTerrain();
        Modules.NotePlayedScore(Modules.scorePlayer);
        // Only the box on show leads to the race's results: an OK after it closed (its back key) banks nothing more.
        var network = this.network;
        var race = network is null || !GameObject.ActiveSelf ? null : new RaceSummary(won, Modules.namePlayOnline, network.raceScore ?? LeaderboardForms.RoundScore(Modules.scorePlayer), coinsShown,
            network.opponentName, () => network.opponentScore);
        if (Modules.scorePlayer > Modules.totalScore)
        {
            Modules.totalScore = Modules.scorePlayer;
            Modules.SaveScore();
        }
        // The box is the run's account: it banks the coins it shows, once. A coin still flying to a stopped hero
        // when it opened is not counted, and a second click (or the menu's game over) finds none left.
        Modules.totalCoin += coinsShown;
        Modules.SaveCoin();
        coinsShown = 0;
        Modules.coinPlayer = 0;
        GameObject.SetActive(false);
        Modules.parentResultOnline?.SetActive(false);
        Modules.autoTapPlay = false;
        network?.EndRace();
        mainPage?.SendMessage("ResetGame");
        Modules.PlayAudioClipFree(Modules.audioButton, false);
        if (race is not null)
            Modules.PageOf(Modules.containAchievement)?.GetComponent<PageAchievement>()?.OpenAfterRace(race);
    }

    private static string Whole(float value) =>
        Math.Round((double)value, MidpointRounding.ToEven).ToString("0", CultureInfo.InvariantCulture);

    private static void Set(Label? label, string text)
    {
        if (label is not null)
            label.Text = text;
    }
}
