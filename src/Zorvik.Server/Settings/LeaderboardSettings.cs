using Zorvik.Contract.Forms;

namespace Zorvik.Server.Settings;

/// <summary>The form endpoints: where they listen, which table names they answer to, and what they accept.</summary>
public sealed class LeaderboardSettings
{
    public const string Section = "Leaderboard";

    public string PostPath { get; set; } = WirePath.Post;
    public string CountryPath { get; set; } = WirePath.Country;
    public string MultiplayerPath { get; set; } = WirePath.Multiplayer;
    public string MissionsPath { get; set; } = WirePath.Missions;
    public string ChallengePath { get; set; } = WirePath.Challenge;

    /// <summary>The value of the "table" field that the score and list requests must carry.</summary>
    public string ScoreTable { get; set; } = TableName.Scores;
    public string MissionsTable { get; set; } = TableName.Missions;
    public string ChallengeTable { get; set; } = TableName.Challenge;

    public int MaxBodyBytes { get; set; } = 4096;
    public int MaxIdLength { get; set; } = 128;
    public int MaxNameLength { get; set; } = 32;
    public int MaxAvatarLength { get; set; } = 512;
    public long MaxScore { get; set; } = 1_000_000_000;

    /// <summary>Upper bound of each race counter in one post; a client carries at most the races since its last accepted post.</summary>
    public int MaxRaceCountPerPost { get; set; } = 1000;

    public int MaxListLimit { get; set; } = 100;
}
