using System.Numerics;
using Zorvik.Engine.Animation;
using Zorvik.Engine.Core;
using Zorvik.Engine.Diagnostics;
using Zorvik.Engine.UI;
using Zorvik.Game.content.chaser;
using Zorvik.Game.hero;
using Zorvik.Game.lang;
using Zorvik.Game.state;
using Zorvik.Game.track;

namespace Zorvik.Game.flow;

/// <summary>
/// The main page, on the main camera beside the track controller and the run camera: the menu, the start
/// of a run and its intro walk, the per-frame checks of the run (back key, pause) and the player's swipes.
/// The partial files beside this one split it by concern, one concern a file.
/// </summary>
public sealed partial class PageMainGame : Component
{
    // ---- Page containers and interfaces ----

    public GameObject? containMainGame, containHeroConstruct, containAchievement, containShopItem, containHighScore, containOpenBox, containReplays;
    /// <summary>The menu: tap-to-play area and menu buttons.</summary>
    public GameObject? containUIMenu;
    /// <summary>The in-run display.</summary>
    public GameObject? containUIPlay;
    public Label? textTotalSkis, textTotalKeys;
    public GameObject? parentSkis, parentKey;
    public Label? textSkis, textKey;
    public Label? textNeedKeys, textTotalKeySave;

    // ---- Message boxes ----

    public GameObject? mesSaveMeBox, mesPauseGame, mesCountTime, mesNotEnoughKey, mesSetting, getSkisBox, getKeysBox;
    public GameObject? missionsBox, challengeBox, listLanguageBox, inviteFBBox, networkBox, roomBox, bonusFirstBox;
    /// <summary>The rate box the rate reminder opens.</summary>
    public online.sharing.MessageRate? rateBox;
    public GameObject? findOpponentsBox, resultOnlineBox;
    public GameObject? buttonPause;

    // ---- Scene references registered in the game state ----

    public Label? textCoinPlay, textScorePlay, textXPointPlay, textHighScore;
    public GameObject? panelShowEatItemsLeft, panelShowEatItemsRight, panelEffectAddPoint, panelHighScoreNow, panelViewEnemy;
    public GameObject? panelGameGuide, panelCrackGlass, panelFakeCity, containMesItems, spareMesItems, containButtonBuy, containEffectAddPoint;
    public GameObject? parentResultOnline, parReborn, parSkisCollider, parSpeedFly;
    public GameObject? itemShoeLeft, itemShoeRight, itemMagnet, itemRocket, itemCable;

    // ---- Characters ----

    /// <summary>Camera rig, placed at the saved track height.</summary>
    public GameObject? parentCam;
    /// <summary>The chaser template and its live copy.</summary>
    public GameObject? enemyLeft;
    public GameObject? createEnemyLeft;
    public Vector3 pointStartEnemyLeft;
    public Vector3 pointStartEnemyRight;
    /// <summary>The police car template and its live copy.</summary>
    public GameObject? policeCar;
    public GameObject? carPolice;
    public Vector3 pointPoliceCar;
    public Vector3 pointHeroTarget;
    public Vector3 pointEnemyLeftTarget;

    // ---- The intro walk ----

    public bool mesAniStart;
    public float timeAniStart = 1f;
    public float runTimeAniStart;

    // ---- The menu counters ----

    public int oldValueSkis;
    public int oldValueKeys;

    private Animator? pageAnimator;
    private TerrainController? track;
    private CameraController? runCamera;

    protected override void Awake()
    {
        pageAnimator = GetComponent<Animator>();
        runCamera = GetComponent<CameraController>();
        track = GetComponent<TerrainController>();
        RegisterSceneReferences();
        originSwipeDistX = minSwipeDistX;
        originSwipeDistY = minSwipeDistY;
        Modules.UpdateValueSensitivity();
        ChangeAllLanguage();
        LanguageRefresh.mainPage = ChangeAllLanguage;
    }

    protected override void OnDestroy()
    {
        if (LanguageRefresh.mainPage == ChangeAllLanguage) LanguageRefresh.mainPage = null;
    }

    /// <summary>The log's line once the menu's first frame has been drawn; the start-up benchmark waits for it.</summary>
    public const string menuReadyLog = "The menu is ready";

    // The frame the menu was first made in, until the host has drawn it (see LogMenuDrawn).
    private long menuMadeFrame = -1;

    protected override void Start()
    {
        InvokeRepeating(nameof(EffectAddSkisKeys), 2f, 2f);
        ResetGame();
        menuMadeFrame = World.Time.FrameCount;
    }

    /// <summary>Logs <see cref="menuReadyLog"/> in the first frame after the host drew the menu: the frame the menu
    /// is made in is still to be drawn (the menu's first pictures and meshes then), and a window runs several
    /// frames between two drawings.</summary>
    private void LogMenuDrawn()
    {
        if (menuMadeFrame < 0 || containUIMenu?.GetComponentInParent<Canvas>() is not { } canvas || canvas.DrawnFrame < menuMadeFrame) return;
        menuMadeFrame = -1;
        Log.Info($"{menuReadyLog}, {World.Time.UnscaledTime:F2} s of frames after the start");
    }

    private void RegisterSceneReferences()
    {
        Modules.containMainGame = containMainGame;
        Modules.containHeroConstruct = containHeroConstruct;
        Modules.containAchievement = containAchievement;
        Modules.containReplays = containReplays;
        Modules.containShopItem = containShopItem;
        Modules.containHighScore = containHighScore;
        Modules.containOpenBox = containOpenBox;
        Modules.textCoinPlay = textCoinPlay;
        Modules.textScorePlay = textScorePlay;
        Modules.textXPointPlay = textXPointPlay;
        Modules.textHighScore = textHighScore;
        Modules.panelShowEatItemsLeft = panelShowEatItemsLeft;
        Modules.panelShowEatItemsRight = panelShowEatItemsRight;
        Modules.panelEffectAddPoint = panelEffectAddPoint;
        Modules.panelHighScoreNow = panelHighScoreNow;
        Modules.panelViewEnemy = panelViewEnemy;
        Modules.panelGameGuide = panelGameGuide;
        Modules.panelCrackGlass = panelCrackGlass;
        Modules.panelFakeCity = panelFakeCity;
        Modules.containMesItems = containMesItems;
        Modules.spareMesItems = spareMesItems;
        Modules.containButtonBuy = containButtonBuy;
        Modules.containEffectAddPoint = containEffectAddPoint;
        Modules.mesSaveMeBox = mesSaveMeBox;
        Modules.mesNotEnoughKey = mesNotEnoughKey;
        Modules.bonusFirstBox = bonusFirstBox;
        Modules.resultOnlineBox = resultOnlineBox;
        Modules.parentResultOnline = parentResultOnline;
        Modules.parReborn = parReborn;
        Modules.parSkisCollider = parSkisCollider;
        Modules.parSpeedFly = parSpeedFly;
        Modules.itemShoeLeft = itemShoeLeft;
        Modules.itemShoeRight = itemShoeRight;
        Modules.itemMagnet = itemMagnet;
        Modules.itemRocket = itemRocket;
        Modules.itemCable = itemCable;
        Modules.pageMainGame = this;
    }

    /// <summary>The hero of the present run, when there is one.</summary>
    private HeroController? hero => Modules.mainCharacter ? Modules.mainCharacter.GetComponent<HeroController>() : null;
}
