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

    /// <summary>First contact: fields table and idUser; the reply is the secret that binds the identifier from then on.</summary>
    public const string Identity = "/identity";
}
