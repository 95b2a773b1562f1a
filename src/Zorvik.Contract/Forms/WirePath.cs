namespace Zorvik.Contract.Forms;

/// <summary>Where each endpoint listens, below the server's base address. The server may move them by setting; these are the defaults the game knows.</summary>
public static class WirePath
{
    public const string Post = "/leaderboard/post";
    public const string Country = "/leaderboard/country";
    public const string Multiplayer = "/leaderboard/multiplayer";
    public const string Missions = "/missions";
    public const string Challenge = "/challenge";
    public const string Rooms = "/rooms";

    /// <summary>The best verified scores of all time: fields table and limit.</summary>
    public const string World = "/leaderboard/world";

    /// <summary>Today's best verified scores of the daily run (today in UTC, by the server's clock): fields table and limit.</summary>
    public const string Daily = "/leaderboard/daily";

    /// <summary>A player's rank on a board and the rows around it: fields table, board, idUser and span.</summary>
    public const string Around = "/leaderboard/around";

    /// <summary>
    /// A replay upload: the body is the replay file (application/octet-stream); the headers name the player
    /// (<see cref="IdentityHeader.Player"/>) and prove it (<see cref="IdentityHeader.Secret"/>).
    /// </summary>
    public const string Replay = "/leaderboard/replay";

    /// <summary>First contact: fields table and idUser; the reply is the secret that binds the identifier from then on.</summary>
    public const string Identity = "/identity";
}
