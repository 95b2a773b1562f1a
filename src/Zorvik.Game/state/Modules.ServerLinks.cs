namespace Zorvik.Game.state;

/// <summary>Server endpoints and polling times; the deployment fills the links.</summary>
public static partial class Modules
{
    public static string linkPost;
    /// <summary>Not used.</summary>
    public static string linkGet;
    public static string linkGetCountry;
    public static string linkGetDataMultiplayer;
    public static string linkGetMissions;
    public static string linkGetChallenge;
    /// <summary>First contact: where the install asks for its secret.</summary>
    public static string linkIdentity;
    /// <summary>The boards of verified scores: the world's, today's, and the rows around the player.</summary>
    public static string linkWorld;
    public static string linkDaily;
    public static string linkAround;
    /// <summary>Where a run's replay goes to be verified.</summary>
    public static string linkReplay;
    /// <summary>Polling step in seconds of the server routines.</summary>
    public static float requestTime;
    /// <summary>Time-out in seconds of the server routines.</summary>
    public static float maxTime;
    /// <summary>Store page link used by the rate box and the share flow.</summary>
    public static string linkStoreGame;
    public static string linkIconGame;
    public static string linkChange;
    /// <summary>Not used.</summary>
    public static string linkShortFB;

    private static void DefaultServerLinks()
    {
        linkPost = linkGet = linkIdentity = linkWorld = linkDaily = linkAround = linkReplay = linkGetCountry = linkGetDataMultiplayer = linkGetMissions = linkGetChallenge = "";
        requestTime = 0.1f;
        maxTime = 10f;
        linkStoreGame = "?index=0";
        linkIconGame = linkChange = linkShortFB = "";
    }
}
