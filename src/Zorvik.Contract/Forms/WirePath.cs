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
}
