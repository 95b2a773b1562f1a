using System.Numerics;

namespace Zorvik.Game.state;

/// <summary>The values of the run in progress; none is stored. The run reset and the revive put most of
/// them back.</summary>
public static partial class Modules
{
    public const float maxSpeedGame = 1.5f;
    /// <summary>Extra animation speed added to the run animations.</summary>
    public const float moreSpeedAni = 0f;
    /// <summary>Animation speed bound used when the hero returns to basic running.</summary>
    public const float maxSpeedAni = 1.75f;
    /// <summary>Seconds until the chaser falls back.</summary>
    public const int timeFarEnemy = 5;
    /// <summary>Speed used by slowing obstacles.</summary>
    public const float speedSlowCollider = 0f;
    /// <summary>Extra speed factor while flying.</summary>
    public const float speedAddUseRocket = 2f;
    /// <summary>Reference screen size (width, height) of the swipe thresholds.</summary>
    public static readonly Vector2 KTCScenes = new(480f, 800f);

    public static StatusGame statusGame;
    /// <summary>Forward speed factor of the world, raised during a run up to <see cref="maxSpeedGame"/>.</summary>
    public static float speedGame;
    /// <summary>Cleared by the run reset; nothing reads it.</summary>
    public static int timePlayer;
    public static int coinPlayer;
    public static float scorePlayer;
    /// <summary>Current score multiplier, shown as "x" and the value.</summary>
    public static int xPointPlayer;
    public static int numberXpoint;
    /// <summary>Revives taken in this run; the revive costs 2 to this power in keys.</summary>
    public static int timeSaveMe;
    /// <summary>Score of the rival shown in the rival panel.</summary>
    public static float totalScoreNow;
    /// <summary>The run's earnings are stored (<see cref="BankRun"/>); cleared when a run starts.</summary>
    public static bool runBanked;
    /// <summary>Set at game over so that the results page shows this run.</summary>
    public static bool showScorePlay;
    /// <summary>When set, the next return to the menu starts a run at once.</summary>
    public static bool autoTapPlay;
    /// <summary>Page opened after the mystery box page: "ShowAchievement" or "ShopItems".</summary>
    public static string nextPageOpenBox;
    public static bool startBonusRoad;
    /// <summary>Chaser distance stage: 1 at run start, 2 after a revive.</summary>
    public static int distanceEnemy;
    public static float speedAddMoreUse;
    /// <summary>Set by the bonus item; nothing reads it.</summary>
    public static bool runAffterDownBonus;
    public static bool runGameOverEffect;
    public static bool getPointFirst;
    public static bool allowUseHoverbike;

    /// <summary>The power-ups on in this run, one bit per <see cref="TypeItems"/> value: a new power-up's flag
    /// is one more bit, and <see cref="AllPowerUpsOff"/> clears it with the others.</summary>
    private static uint powerUpsOn;

    public static bool IsPowerUpOn(TypeItems kind) => (powerUpsOn & Bit(kind)) != 0;

    public static void SetPowerUp(TypeItems kind, bool on) => powerUpsOn = on ? powerUpsOn | Bit(kind) : powerUpsOn & ~Bit(kind);

    /// <summary>Every power-up off: the run reset, the revive and the defaults.</summary>
    public static void AllPowerUpsOff() => powerUpsOn = 0;

    private static uint Bit(TypeItems kind) => 1u << (int)kind;

    public static bool useSkis { get => IsPowerUpOn(TypeItems.hoverboard); set => SetPowerUp(TypeItems.hoverboard, value); }
    public static bool usePower { get => IsPowerUpOn(TypeItems.sneaker); set => SetPowerUp(TypeItems.sneaker, value); }
    public static bool useMagnet { get => IsPowerUpOn(TypeItems.magnet); set => SetPowerUp(TypeItems.magnet, value); }
    public static bool useRocket { get => IsPowerUpOn(TypeItems.jetpack); set => SetPowerUp(TypeItems.jetpack, value); }
    public static bool useJumper { get => IsPowerUpOn(TypeItems.trampoline); set => SetPowerUp(TypeItems.trampoline, value); }
    public static bool useXPoint { get => IsPowerUpOn(TypeItems.xpoint); set => SetPowerUp(TypeItems.xpoint, value); }
    public static bool useCable { get => IsPowerUpOn(TypeItems.hoverbike); set => SetPowerUp(TypeItems.hoverbike, value); }
    public static bool useBonus { get => IsPowerUpOn(TypeItems.roadBonus); set => SetPowerUp(TypeItems.roadBonus, value); }

    /// <summary>Base duration range in seconds of the hoverboard.</summary>
    public static Vector2 timeUseSkis;
    public static Vector2 timeUsePower;
    public static Vector2 timeUseMagnet;
    public static Vector2 timeUseRocket;
    public static Vector2 timeUseXPoint;
    public static Vector2 timeUseCable;
    /// <summary>Seconds a power-up lasts longer per upgrade level.</summary>
    public static float timeAddPerLevel;

    /// <summary>Revive clean-up radius factor, multiplied by <see cref="speedGame"/>.</summary>
    public static float rangeReborn;
    /// <summary>Distance at which moving obstacles start.</summary>
    public static float rangeRunObj;
    /// <summary>Distance at which pick-ups are shown.</summary>
    public static float rangeShowCoin;
    public static float rangeTakeOff;
    /// <summary>Distance behind the hero at which objects are hidden.</summary>
    public static float rangeHireBack;
    /// <summary>Delay of the bonus-scene chest.</summary>
    public static float timeShowChest;

    /// <summary>Tutorial switch, "YES" or "NO"; stored.</summary>
    public static string gameGuide;
    public static int stepGuide;

    private static void DefaultRun()
    {
        statusGame = StatusGame.menu;
        speedGame = 0.78f;
        timePlayer = 0;
        coinPlayer = 0;
        scorePlayer = 0f;
        xPointPlayer = 1;
        numberXpoint = 1;
        timeSaveMe = 0;
        totalScoreNow = 0f;
        runBanked = true;
        showScorePlay = false;
        autoTapPlay = false;
        nextPageOpenBox = "ShowAchievement";
        startBonusRoad = false;
        distanceEnemy = 1;
        speedAddMoreUse = 1f;
        runAffterDownBonus = false;
        runGameOverEffect = false;
        getPointFirst = false;
        allowUseHoverbike = true;
        AllPowerUpsOff();
        timeUseSkis = new Vector2(10f, 12f);
        timeUsePower = timeUseMagnet = timeUseRocket = timeUseXPoint = timeUseCable = new Vector2(5f, 10f);
        timeAddPerLevel = 3f;
        rangeReborn = 100f;
        rangeRunObj = 100f;
        rangeShowCoin = 50f;
        rangeTakeOff = 30f;
        rangeHireBack = 10f;
        timeShowChest = 1.5f;
        gameGuide = "YES";
        stepGuide = 0;
    }
}
