using Zorvik.Engine.Core;
using Zorvik.Engine.Rendering;

namespace Zorvik.Game.state;

/// <summary>
/// Scene objects many components need, registered by their owners when the scenes are created. The scenes
/// own them; a reference is only the last one registered, and a destroyed object reads as none.
/// </summary>
public static partial class Modules
{
    /// <summary>Colour of every other leaderboard list line.</summary>
    public static readonly Color colorListLine = new(235f / 255f, 235f / 255f, 235f / 255f, 1f);
    /// <summary>The player's own row in a ranking list.</summary>
    public static readonly Color colorOwnLine = new(1f, 213f / 255f, 79f / 255f, 1f);

    /// <summary>The hero of the present run; replaced each time the run flow creates a hero.</summary>
    public static GameObject? mainCharacter;
    public static GameObject? itemShoeLeft;
    public static GameObject? itemShoeRight;
    public static GameObject? itemMagnet;
    public static GameObject? itemRocket;
    public static GameObject? itemCable;

    /// <summary>Templates of the timer panels of the left and right column.</summary>
    public static GameObject? panelShowEatItemsLeft;
    public static GameObject? panelShowEatItemsRight;
    /// <summary>Template of the floating "+N" effect (<see cref="ShowPanelEffectAddPoint"/>).</summary>
    public static GameObject? panelEffectAddPoint;
    public static GameObject? panelHighScoreNow;
    /// <summary>The opponent's view in the online race.</summary>
    public static GameObject? panelViewEnemy;
    public static GameObject? panelGameGuide;
    public static GameObject? panelCrackGlass;
    /// <summary>Backdrop of the normal scenes.</summary>
    public static GameObject? panelFakeCity;
    /// <summary>Parent of the timer panels.</summary>
    public static GameObject? containMesItems;
    /// <summary>Hidden parent of the closed timer panels, kept for the next power-ups.</summary>
    public static GameObject? spareMesItems;
    /// <summary>Parent of the in-run buy buttons.</summary>
    public static GameObject? containButtonBuy;
    /// <summary>Parent of the pick-ups' "+N" effects.</summary>
    public static GameObject? containEffectAddPoint;

    /// <summary>The revive countdown box.</summary>
    public static GameObject? mesSaveMeBox;
    /// <summary>The revive offer box.</summary>
    public static GameObject? mesNotEnoughKey;
    public static GameObject? bonusFirstBox;
    public static GameObject? resultOnlineBox;
    public static GameObject? parentResultOnline;

    // Page containers; exactly one is shown at a time.
    public static GameObject? containMainGame;
    public static GameObject? containHeroConstruct;
    public static GameObject? containAchievement;
    public static GameObject? containShopItem;
    public static GameObject? containHighScore;
    public static GameObject? containOpenBox;
    public static GameObject? containReplays;

    /// <summary>The resources object, which carries the rival list loader.</summary>
    public static GameObject? listResources;
    /// <summary>The track segment pool.</summary>
    public static GameObject? poolTerrains;
    /// <summary>The pick-up pool.</summary>
    public static GameObject? poolOthers;
    /// <summary>The online-race manager, registered by itself.</summary>
    public static GameObject? networkManager;

    public static GameObject? parReborn;
    public static GameObject? parSkisCollider;
    public static GameObject? parSpeedFly;

    private static void DefaultSceneReferences()
    {
        mainCharacter = itemShoeLeft = itemShoeRight = itemMagnet = itemRocket = itemCable = null;
        panelShowEatItemsLeft = panelShowEatItemsRight = panelEffectAddPoint = panelHighScoreNow = null;
        panelViewEnemy = panelGameGuide = panelCrackGlass = panelFakeCity = null;
        containMesItems = spareMesItems = containButtonBuy = containEffectAddPoint = null;
        mesSaveMeBox = mesNotEnoughKey = bonusFirstBox = resultOnlineBox = parentResultOnline = null;
        containMainGame = containHeroConstruct = containAchievement = containShopItem = containHighScore = containOpenBox = containReplays = null;
        listResources = poolTerrains = poolOthers = networkManager = null;
        parReborn = parSkisCollider = parSpeedFly = null;
    }
}
