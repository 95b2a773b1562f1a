using System.Globalization;
using System.Numerics;
using Zorvik.Engine;
using Zorvik.Engine.Core;
using Zorvik.Engine.UI;
using Zorvik.Game.content.ui;
using Zorvik.Game.flow;

namespace Zorvik.Game.state;

/// <summary>The run flow of the game state: the menu reset of the run values, the game over, the in-run
/// labels, and the helpers the pages share.</summary>
public static partial class Modules
{
    public static Label? textCoinPlay;
    public static Label? textScorePlay;
    public static Label? textXPointPlay;
    /// <summary>Points still missing to the next rival.</summary>
    public static Label? textHighScore;
    /// <summary>The main page of the present game scene.</summary>
    public static PageMainGame? pageMainGame;

    /// <summary>"+n" pop-ups that may be up at once in a run: a multiplier's and a bought booster's.</summary>
    private const int runPopUps = 2;

    /// <summary>Forgets the references of a previous game scene, for a world that starts over.</summary>
    internal static void ForgetFlowReferences()
    {
        textCoinPlay = textScorePlay = textXPointPlay = textHighScore = null;
        pageMainGame = null;
    }

    /// <summary>The run values back to the start of a run, and the run's panels cleared.</summary>
    public static void ResetGame()
    {
        statusGame = StatusGame.menu;
        startBonusRoad = false;
        speedGame = 0.78f;
        speedAddMoreUse = 1f;
        timePlayer = 0;
        coinPlayer = 0;
        scorePlayer = 0f;
        xPointPlayer = 1;
        numberXpoint = 1;
        AllPowerUpsOff();
        allowUseHoverbike = true;
        distanceEnemy = 1;
        timeSaveMe = 0;
        pitchCoin = 0.95f;
        oldTime = 0f;
        showScorePlay = false;
        runGameOverEffect = false;
        getPointFirst = false;
        ResetMissions();
        ResetChallenge();
        if (panelCrackGlass) panelCrackGlass.SetActive(false);
        if (listResources) listResources.SendMessage("CallStart");
        if (parentResultOnline) parentResultOnline.SetActive(false);
        if (gameGuide == "YES") ResetGuidePanel();
        else if (panelGameGuide) panelGameGuide.SetActive(false);
        DestroyChildren(containButtonBuy);
        PutAwayPanels();
        StockPopUps();
        SetLabel(textXPointPlay, CountTexts.Times(xPointPlayer));
        if (poolOthers) poolOthers.SendMessage("ResetAllItems");
        startViewOnline = false;
    }

    private static void ResetGuidePanel()
    {
        stepGuide = 0;
        var panel = panelGameGuide;
        if (!panel) return;
        panel.SetActive(true);
        foreach (var child in panel.Transform.Children) child.GameObject.SetActive(true);
        SetGuideText(panel, lang.AllLanguages.playSwipeLeft, hero.GuideMove.left);
        var arrow = GetChildGameObject(panel, "ArrowGuide");
        if (arrow) arrow.Transform.LocalRotation = Quaternion.Identity;
        var icon = GetChildGameObject(panel, "IconItemBuy");
        var image = icon ? icon.GetComponent<Image>() : null;
        if (image) image.Enabled = false;
    }

    /// <summary>
    /// The end of a run: the track position, the coins and a new best score are stored, then the mystery box
    /// page (when boxes were collected), the new-best page (when the run beat the best score) or the results
    /// page opens. In a scene without those pages the menu comes back at once, showing the stretch of track
    /// the run ended on.
    /// </summary>
    public static void HandleGameOver()
    {
        // A watched replay's run ends in the view, which shows its result; no page of a run's end opens.
        if (replay.ReplayView.Watching)
        {
            BankRun();
            return;
        }
        showScorePlay = true;
        bool beatBest = BankRun();
        if (!online.results.GameOverPages.Open(beatBest)) pageMainGame?.ResetGame();
    }

    /// <summary>
    /// Stores what the run earned, once per run: the track position, the run's coins, a new best score (sent
    /// with its replay to be verified, as is a kept run whose upload button was pressed) and the boxes still to open. The game over, the pause box's home and a program closed mid-run all end a
    /// run through here. Returns whether the run beat the best score.
    /// </summary>
    public static bool BankRun()
    {
        // The run's replay ends here too, before anything is stored: its last checkpoint is the run as played.
        replay.ReplaySession.EndRun();
        // A replay playing on its own was someone's run, once: it earns and stores nothing.
        if (replay.ReplaySession.playback is not null)
        {
            runBanked = true;
            return false;
        }
        bool beatBest = scorePlayer > totalScore;
        if (runBanked) return beatBest;
        runBanked = true;
        // The boards' best is the best played, which a first run below the first launch's 100 still raises.
        bool beatPlayedBest = scorePlayer > playedBest;
        NotePlayedScore(scorePlayer);
        UpdateIndexRunTerrain();
        totalCoin += coinPlayer;
        SaveCoin();
        if (beatBest)
        {
            totalScore = scorePlayer;
            SaveScore();
        }
        // A new best (of the runs played, or of its day for the day's run) goes to the verified boards with the run that made
        // it, and so does a kept run the player chose to send.
        if (replay.ReplaySession.lastRecorded is { } run && pageMainGame
            && (beatPlayedBest || online.leaderboard.ReplayUpload.currentRequested || replay.DailyRun.IsDayBest(run)))
            pageMainGame.StartCoroutine(online.leaderboard.ReplayUpload.Send(pageMainGame.World, run));
        online.leaderboard.ReplayUpload.currentRequested = false;
        SaveMysteryBox();
        return beatBest;
    }

    /// <summary>Closing the window is an ordinary way to stop on a desktop, also in the middle of a run or at
    /// the revive offer: the run is banked as its end would bank it.</summary>
    public static void BankRunOnClose()
    {
        if (runBanked) return;
        replay.ReplaySession.NoteClosed();
        BankRun();
    }

    /// <summary>The page object ("MainCamera") of a page container, when the container holds a page that can start.</summary>
    public static GameObject? PageOf(GameObject? container)
    {
        if (!container) return null;
        var page = GetChildGameObject(container, "MainCamera");
        if (!page) return null;
        foreach (var component in page.Components)
        {
            if (component.GetType().GetMethod("CallStart", Type.EmptyTypes) is not null) return page;
        }
        return null;
    }

    /// <summary>Recomputes the swipe lengths of the main page from the sensitivity (0..100): 60 reference pixels
    /// at 0, 48 at the default 60, 40 at 100, with origins of 50.</summary>
    public static void UpdateValueSensitivity()
    {
        var page = pageMainGame;
        if (!page) return;
        int d = (int)MathF.Round((50 - valueSensitivity) / 5f, MidpointRounding.ToEven);
        page.minSwipeDistX = page.originSwipeDistX + d;
        page.minSwipeDistY = page.originSwipeDistY + d;
    }

    /// <summary>The floating "+n" above a counter or a pick-up, gone after <paramref name="timeDestroy"/> seconds;
    /// one whose time is up under the same parent shows the next.</summary>
    public static void ShowPanelEffectAddPoint(int pointAdd, Vector3 location, GameObject parent, float timeDestroy)
    {
        if (!panelEffectAddPoint) return;
        var popUp = HiddenPopUp(parent) ?? NewPopUp(parent);
        if (!popUp) return;
        // Where a pop-up starts: at the location, as the template stands, drawn over its siblings.
        popUp.Transform.LocalPosition = location;
        popUp.Transform.LocalRotation = Quaternion.Identity;
        var rect = popUp.GetComponent<RectTransform>();
        if (rect) rect!.AnchoredPosition = panelEffectAddPoint!.GetComponent<RectTransform>()!.AnchoredPosition;
        popUp.Transform.SetAsLastSibling();
        var text = GetChildGameObject(popUp.GameObject, "TextXPoint");
        SetLabel(text ? text.GetComponent<Label>() : null, CountTexts.Plus(pointAdd));
        popUp.Show(timeDestroy);
    }

    /// <summary>Has the run's "+n" pop-ups made before it starts, hidden, so that the run makes none.</summary>
    private static void StockPopUps()
    {
        var parent = containEffectAddPoint;
        if (!parent || !panelEffectAddPoint) return;
        int hidden = 0;
        foreach (var child in parent.Transform.Children)
        {
            if (child.GameObject.GetComponent<FloatUp>() && !child.GameObject.ActiveSelf) hidden++;
        }
        for (; hidden < runPopUps; hidden++)
        {
            var popUp = NewPopUp(parent);
            if (!popUp) return;
            popUp.GameObject.SetActive(false);
        }
    }

    private static FloatUp? NewPopUp(GameObject parent) =>
        services.world.Instantiate(panelEffectAddPoint!, parent.Transform).GetComponent<FloatUp>();

    /// <summary>A "+N" pop-up under <paramref name="parent"/> whose time is up, to show the next one.</summary>
    private static FloatUp? HiddenPopUp(GameObject parent)
    {
        foreach (var child in parent.Transform.Children)
        {
            var popUp = child.GameObject.GetComponent<FloatUp>();
            if (popUp && !child.GameObject.ActiveSelf) return popUp;
        }
        return null;
    }

    public static void SetLabel(Label? label, string text)
    {
        if (label) label.Text = text;
    }

    /// <summary>
    /// The instruction line of the tutorial panel in the current language, again after every language change.
    /// On a machine without a touch screen the desktop controls for the asked <paramref name="move"/> follow
    /// on a line of their own.
    /// </summary>
    public static void SetGuideText(GameObject panel, IReadOnlyList<string> row, hero.GuideMove? move = null)
    {
        var line = GetChildGameObject(panel, "TextGuide");
        var localized = line ? line.GetComponent<LocalizedLabel>() : null;
        if (!localized) return;
        var input = services.world.Input;
        Func<string, string>? withControls = move is { } asked && !input.HasTouchScreen
            ? text => text + "\n<color=#FFE27A>" + flow.ControlNames.DesktopLine(asked, input.GamepadConnected) + "</color>"
            : null;
        localized.Show(row, withControls);
    }

    /// <summary>Whether the pointer is over a control of the interface, where a press is not a swipe.</summary>
    public static bool IsPointerOverInterface(World world) => UiInput.Of(world).IsPressOverUi;

    private static void DestroyChildren(GameObject? parent)
    {
        if (!parent) return;
        foreach (var child in parent.Transform.Children) services.world.Destroy(child.GameObject);
    }
}
