namespace Zorvik.Game.state;

/// <summary>The player's identity, the rivals, the social bonus and the online race.</summary>
public static partial class Modules
{
    /// <summary>Coins per social invite, quoted in the invitation text.</summary>
    public const int coinBonusInvite = 300;
    public const int dailyInviteAllowance = 5000;

    /// <summary>Social account id; nothing reads it.</summary>
    public static string fbID;
    /// <summary>Display name; "Null" is replaced at load by the localized no-name text.</summary>
    public static string fbName;
    /// <summary>Avatar link sent with score posts.</summary>
    public static string fbLinkAvatar;
    /// <summary>Rival avatar links; the last entry is the next rival, parallel to the next two lists.</summary>
    public static List<string> fbAvatarEnemy;
    public static List<string> fbNameEnemy;
    public static List<float> fbHighScore;
    /// <summary>State of the social share bonus; stored.</summary>
    public static string bonusFacebook;
    /// <summary>Daily invite coin allowance; set back each new day and stored.</summary>
    public static int coinMaxInvite;
    /// <summary>Hero granted by the social share bonus.</summary>
    public static string codeHeroReward;
    /// <summary>Board granted by the first bonus.</summary>
    public static string codeSkisReward;
    /// <summary>Online player and room names; stored.</summary>
    public static string namePlayOnline;
    public static string nameRoomOnline;
    public static List<string> listNamePlayer;
    /// <summary>An online race is running.</summary>
    public static bool startViewOnline;
    /// <summary>Race results not yet posted.</summary>
    public static int winNow;
    public static int loseNow;
    public static int failNow;
    /// <summary>1 once the first bonus was granted; stored with the next two.</summary>
    public static int bonusFirst;
    /// <summary>Highest race-win milestone already rewarded.</summary>
    public static int bonusWin;
    /// <summary>Races won.</summary>
    public static int totalWin;

    private static void DefaultOnline()
    {
        fbID = "Null";
        fbName = "Null";
        fbLinkAvatar = "Null";
        fbAvatarEnemy = [];
        fbNameEnemy = [];
        fbHighScore = [];
        bonusFacebook = "No";
        coinMaxInvite = dailyInviteAllowance;
        codeHeroReward = "002";
        codeSkisReward = "002";
        namePlayOnline = "";
        nameRoomOnline = "";
        listNamePlayer = [];
        startViewOnline = false;
        winNow = loseNow = failNow = 0;
        bonusFirst = bonusWin = totalWin = 0;
    }
}
