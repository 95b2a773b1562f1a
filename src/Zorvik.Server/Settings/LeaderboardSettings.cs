namespace Zorvik.Server.Settings;

/// <summary>The form endpoints: where they listen, which table names they answer to, and what they accept.</summary>
public sealed class LeaderboardSettings
{
    public const string Section = "Leaderboard";

    public string PostPath { get; set; } = "/leaderboard/post";
    public string CountryPath { get; set; } = "/leaderboard/country";
    public string MultiplayerPath { get; set; } = "/leaderboard/multiplayer";
    public string MissionsPath { get; set; } = "/missions";
    public string ChallengePath { get; set; } = "/challenge";

    /// <summary>The value of the "table" field that the score and list requests must carry.</summary>
    public string ScoreTable { get; set; } = "useZorvik";
    public string MissionsTable { get; set; } = "MissionsVexo";
    public string ChallengeTable { get; set; } = "ChallengeVexo";

    public int MaxBodyBytes { get; set; } = 4096;
    public int MaxIdLength { get; set; } = 128;
    public int MaxNameLength { get; set; } = 32;
    public int MaxAvatarLength { get; set; } = 512;
    public long MaxScore { get; set; } = 1_000_000_000;

    /// <summary>Upper bound of each race counter in one post; a client carries at most the races since its last accepted post.</summary>
    public int MaxRaceCountPerPost { get; set; } = 1000;

    public int MaxListLimit { get; set; } = 100;
}
